using System.Globalization;

/// <summary>Tells the player, once in a run, that the save in their data folder is another account's, which this account
/// may not read: whose it is, where it is kept and how to get it back. Nothing is saved over it meanwhile.</summary>
public sealed class UnreadableSaveNotice : OnceNotice<UnreadableSaveNotice>
{
    public const string TemplatePath = "Services/UnreadableNotice";
    public const string MessageKey = "@LR.notice.save_unreadable";

    /// <remarks>Not on the splash, which gives way before a notice of this length can be read.</remarks>
    protected override bool IsDue => Prefs.Unreadable is not null && Scenes.Current != SceneType.SPLASH;

    protected override string Template => TemplatePath;

    protected override string Message() => Text(Prefs.Unreadable!);

    public static string Text(PrefsUnreadable save) =>
        string.Format(CultureInfo.CurrentCulture, Localization.Get(MessageKey), save.Folder, save.Owner ?? "?", save.Remedy);
}
