using System.Globalization;

/// <summary>Tells the player, once in a run, that part of their progress was damaged beyond recovery at the start, and
/// where the damaged files are kept.</summary>
public sealed class DamagedSaveNotice : OnceNotice<DamagedSaveNotice>
{
    public const string TemplatePath = "Services/DamageNotice";
    public const string MessageKey = "@LR.notice.progress_damaged";

    /// <remarks>Not on the splash, which gives way before a notice of this length can be read.</remarks>
    protected override bool IsDue => Prefs.IsPartLost && Scenes.Current != SceneType.SPLASH;

    protected override string Template => TemplatePath;

    protected override string Message() => string.Format(CultureInfo.CurrentCulture, Localization.Get(MessageKey), App.DataFolder);
}
