using System.Globalization;

/// <summary>Tells the player, once in a run, that their progress cannot be written, where and why. The game plays on, and
/// the store keeps trying to write it.</summary>
public sealed class SaveFailureNotice : OnceNotice<SaveFailureNotice>
{
    public const string TemplatePath = "Services/SaveNotice";
    public const string MessageKey = "@LR.notice.save_failed";
    public const string FaultKey = "@LR.notice.save_fault";

    protected override bool IsDue => Prefs.IsFailingToWrite;

    protected override string Template => TemplatePath;

    protected override string Message() => Text(Prefs.WriteFailure);

    /// <summary>The folder and the system's words; for a fault of the game's own, where the log that tells of it is kept.</summary>
    public static string Text(PrefsFailure? failure) => failure is { OfTheCode: true }
        ? string.Format(CultureInfo.CurrentCulture, Localization.Get(FaultKey), failure.Folder)
        : string.Format(CultureInfo.CurrentCulture, Localization.Get(MessageKey), failure?.Folder ?? App.DataFolder, failure?.Reason ?? "");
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
