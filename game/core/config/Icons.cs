/// <summary>The resource paths of the icons, each 96 units square and centred on its pivot.</summary>
public static class Icons
{
    /// <summary>
    /// The compiler checks only the constant's name, not that a resource exists at its path, so
    /// renaming an icon's resource means changing the text here as well.
    /// </summary>
    public const string Play = Folder + "play";
    public const string Pause = Folder + "pause";
    public const string Home = Folder + "home";
    public const string Retry = Folder + "retry";
    public const string Next = Folder + "next";
    public const string Left = Folder + "left";
    public const string Right = Folder + "right";
    public const string Close = Folder + "close";
    public const string Check = Folder + "check";
    public const string Settings = Folder + "settings";
    public const string Stages = Folder + "stages";
    public const string Costumes = Folder + "costumes";
    public const string Leaderboard = Folder + "leaderboard";
    public const string Trophy = Folder + "trophy";
    public const string Music = Folder + "music";
    public const string Sound = Folder + "sound";
    public const string Vibration = Folder + "vibration";
    public const string Swap = Folder + "swap";
    public const string Language = Folder + "language";
    public const string Tutorial = Folder + "tutorial";
    public const string User = Folder + "user";
    public const string Lock = Folder + "lock";
    public const string Video = Folder + "video";
    public const string Star = Folder + "star";
    /// <summary>
    /// The resource name is hyphenated where the constant is in Pascal case, so a path cannot be
    /// worked out from the constant's name alone.
    /// </summary>
    public const string StarEmpty = Folder + "star-empty";
    public const string Heart = Folder + "heart";
    public const string Coin = Folder + "coin";
    public const string Crystal = Folder + "crystal";
    public const string CrystalEmpty = Folder + "crystal-empty";
    public const string Gift = Folder + "gift";
    public const string Flag = Folder + "flag";
    public const string Jump = Folder + "jump";
    public const string Roll = Folder + "roll";
    public const string Skip = Folder + "skip";
    public const string Exit = Folder + "exit";
    public const string Hand = Folder + "hand";

    /// <summary>
    /// Ends in a slash because the constants above append their names directly: Play comes to
    /// Art/Icons/play. It has to stay const, since a const can only be built from other consts.
    /// Moving the icons to another folder takes a change to this line alone.
    /// </summary>
    const string Folder = "Art/Icons/";
}
