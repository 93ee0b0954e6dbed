/// <summary>Tells the player, once in a run, that their progress cannot be written. The game plays on, and the store keeps
/// trying to write it.</summary>
public sealed class SaveFailureNotice : OnceNotice<SaveFailureNotice>
{
    public const string TemplatePath = "Services/SaveNotice";
    public const string MessageKey = "@LR.notice.save_failed";

    protected override bool IsDue => Prefs.IsFailingToWrite;

    protected override string Template => TemplatePath;

    protected override string Message() => Localization.Get(MessageKey);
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
