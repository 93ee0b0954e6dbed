/// <summary>Tells the player, once in a run, that their progress cannot be written. The game plays on, and the store keeps
/// trying to write it.</summary>
/// <remarks>A notice that a change of scene takes away before its time is up is shown again in the next scene.</remarks>
public sealed class SaveFailureNotice : SingletonMB<SaveFailureNotice>
{
    public const string TemplatePath = "Services/SaveNotice";
    public const string MessageKey = "@LR.notice.save_failed";

    NoticeToast? shown;
    bool told;

    protected override void OnFrame()
    {
        if (shown is not null)
            (told, shown) = (told || shown.isEnded, shown.IsAlive && !shown.isEnded ? shown : null);
        if (told || shown is not null || !Prefs.IsFailingToWrite || UINavigationController.instance is not { IsAlive: true } navigator)
            return;

        navigator.ShowToastMessage(Localization.Get(MessageKey), TemplatePath);
        shown = Scenes.FindAll<NoticeToast>().LastOrDefault();
    }
}

/// <summary>A toast that stays a few seconds of real time, so that a pause does not hold it.</summary>
public sealed class NoticeToast : ToastMessage
{
    public float seconds { get; init; } = 6;

    public override void Show(Action onEnded)
    {
        base.Show(onEnded);
        var end = Time.RealNow + seconds;
        StartRoutine(Until());

        IEnumerator<Wait> Until()
        {
            yield return Wait.Until(() => Time.RealNow >= end);
            isEnded = true;
            this.onEnded?.Invoke();
        }
    }
}
