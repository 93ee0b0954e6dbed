/// <summary>The settings asset with the tunables of ad pacing, rating and cross-promotion.</summary>
public sealed class GameSettings : SingletonSO<GameSettings>
{
    const string PromotionListNumber = "12";

    public string version { get; set; } = "1";
    public int buildNumber { get; set; } = 1;

    /// <summary>Seconds before the first banner.</summary>
    public int firstBannerDelay { get; init; } = 60;

    /// <summary>Chances for an interstitial that must pass before one shows.</summary>
    public int interstitialCount { get; init; } = 2;

    /// <summary>Seconds after which an interstitial may show whatever the count.</summary>
    public int interstitialTime { get; init; } = 120;

    /// <summary>Seconds in the background after which the game resumes on the title screen.</summary>
    public float timeLimitSceneToTitle { get; init; } = 600;

    public int maxStage { get; init; } = 3;
    public bool useCrossPromotion { get; init; } = true;
    public string? crossPromotionDataUri { get; init; } = Constants.PROMOTION_DATA_URI;
    public bool useCrossPromotionTest { get; init; }
    public string? crossPromotionDataTestUri { get; init; } = "https://share.korvo.example/_crosspromotion/common-m{0}.json";

    /// <summary>Today's address of the promotion list; empty while cross-promotion is off.</summary>
    public string crossPromotionDataUrl =>
        useCrossPromotion ? PromotionUrlOfToday(useCrossPromotionTest ? crossPromotionDataTestUri : crossPromotionDataUri) : "";

    /// <summary>Fills in an address pattern and adds the date, so that no cache keeps a list for more than a day.</summary>
    public static string PromotionUrlOfToday(string? pattern) =>
        string.IsNullOrEmpty(pattern) ? "" : $"{pattern.Replace("{0}", PromotionListNumber)}?c={TimeUtil.GetYYYYMMDD()}";
}
