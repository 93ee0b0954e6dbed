/// <summary>The names of the game's sounds; each is a score of that name under Resources/Sound.</summary>
public static class Sounds
{
    // Categories
    public const string Music = "BGM";
    public const string Effects = "SFX";

    // Music
    public const string Title = "TitleBGM";
    public const string Defeat = "DieBGM";

    // A run
    public const string Whistle = "SfxWhistle";
    public const string Jump = "SfxJump";
    public const string Roll = "SfxRoll";
    public const string Attack = "SfxAttack";
    public const string Crash = "SfxCrash";
    public const string Die = "SfxDie";
    public const string Revive = "SfxRevive";
    public const string Coin = "SfxCoin";
    public const string BigCoin = "SfxBigCoin";
    public const string Glimmet = "SfxGlimmet";
    public const string BalloonPop = "SfxBalloonPop";

    // Screens
    public const string Click = "SfxClick";
    public const string Toggle = "SfxToggle";
    public const string PopIn = "SfxPopIn";
    public const string Refuse = "SfxRefuse";
    public const string CountUp = "SfxCountUp";
    public const string CountEnd = "SfxCountEnd";
    public const string Purchase = "SfxPurchase";
    public const string CountDown = "SfxCountDown";
    public const string CountGo = "SfxCountGo";
    public const string Praise = "SfxPraise";
    public const string StageClear = "SfxStageClear";
    public const string Unlock = "SfxUnlock";

    const int ChapterTunes = 5;

    /// <summary>Every tune. A name above that is in neither this list nor the next is no sound.</summary>
    public static IReadOnlyList<string> Tunes { get; } = [Title, Defeat, .. Enumerable.Range(1, ChapterTunes).Select(Chapter)];

    /// <summary>Every effect.</summary>
    public static IReadOnlyList<string> EffectNames { get; } =
    [
        Whistle, Jump, Roll, Attack, Crash, Die, Revive, Coin, BigCoin, Glimmet, BalloonPop,
        Click, Toggle, PopIn, Refuse, CountUp, CountEnd, Purchase, CountDown, CountGo, Praise, StageClear, Unlock,
    ];

    public static string Chapter(int chapter) => $"BGM_C{chapter:D2}";

    /// <summary>The resource path of a sound's score.</summary>
    public static string ScorePath(string id) => $"Sound/{(Tunes.Contains(id) ? "Music" : "Effects")}/{id}";

    /// <summary>An effect, as the target of one of the sound-playing components.</summary>
    public static AudioItemInfo Effect(string id) => new() { categoryName = Effects, itemId = id };

    /// <summary>Plays an effect whenever its object is shown.</summary>
    public static AudioPlaySingle OnShow(string id) => new() { target = Effect(id), trigger = AudioPlaySingle.Trigger.OnEnabled };

    public static void Register(Catalog catalog)
    {
        foreach (var id in Tunes)
            catalog.AddSound(Music, id, ScorePath(id));
        foreach (var id in EffectNames)
            catalog.AddSound(Effects, id, ScorePath(id));
    }
}
