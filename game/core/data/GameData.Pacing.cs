public sealed partial class GameData
{
    /// <summary>
    /// These texts are the keys of saved values. Changing one makes the game forget what players
    /// have stored under it.
    /// </summary>
    public const string PF_KEY_TUTORIAL_SHOW = "_TUTORIAL_SHOW";
    public const string PF_KEY_FIRST_CLEAR = "_FIRST_CLEAR";
    public const string PF_KEY_SECOND_START = "_SECOND_START";
    public const string PF_KEY_WAIT_INTERSTITIAL_COUNT = "_WAIT_INTERSTITIAL_COUNT";
    public const string PF_KEY_WAIT_INTERSTITIAL_TIME = "_WAIT_INTERSTITIAL_TIME";
    public const string PF_KEY_REVIEW_CONFIRMED_VERSION = "_REVIEW_CONFIRMED_VERSION";
    public const string PF_KEY_REVIEW_COUNT = "_REVIEW_COUNT";
    public const string PF_KEY_CROSSPROMOTION_TITLE_COUNT = "_CROSSPROMOTION_TITLE_COUNT";
    public const string PF_KEY_CROSSPROMOTION_RESULT_COUNT = "_CROSSPROMOTION_RESULT_COUNT";

    /// <summary>The promotion counters start below zero, so a new player gets one more visit in peace.</summary>
    const int NeverCounted = -1;

    public bool IsTutorialClear(string? tutorialPanelType = null) => IsFlagSet(PF_KEY_TUTORIAL_SHOW);

    public void SetTutorialClearFlag() => SetFlag(PF_KEY_TUTORIAL_SHOW);

    public bool IsFirstClear() => IsFlagSet(PF_KEY_FIRST_CLEAR);

    public void SetFirstClearFlag() => SetFlag(PF_KEY_FIRST_CLEAR);

    public bool IsSecondStart() => IsFlagSet(PF_KEY_SECOND_START);

    public void SetSecondStartFlag() => SetFlag(PF_KEY_SECOND_START);

    public int GetInterstitialCount() => EncryptedPrefs.GetInt(PF_KEY_WAIT_INTERSTITIAL_COUNT, 0);

    /// <summary>
    /// Returns the count after the increment, so the first call after a reset gives 1.
    /// </summary>
    public int IncrInterstitialCount() => Store(PF_KEY_WAIT_INTERSTITIAL_COUNT, GetInterstitialCount() + 1);

    /// <summary>
    /// Both measures restart together. Were only the count cleared, an old time stamp would still
    /// let CanShowInterstitial say yes at once.
    /// </summary>
    public void ResetInterstitial()
    {
        Store(PF_KEY_WAIT_INTERSTITIAL_COUNT, 0);
        Store(PF_KEY_WAIT_INTERSTITIAL_TIME, TimeUtil.GetTimeStamp());
    }

    public bool CanShowInterstitial()
    {
        var settings = GameSettings.instance;
        var now = TimeUtil.GetTimeStamp();
        // With no time stored, the fallback lies exactly one interval back: at 120 seconds, now -
        // last is 120 and passes the test below. Until the first ResetInterstitial, an
        // interstitial is therefore allowed whatever the count.
        var last = EncryptedPrefs.GetInt(PF_KEY_WAIT_INTERSTITIAL_TIME, now - settings.interstitialTime);
        // Either condition is enough: with the default settings, two counted chances or 120
        // seconds since the last reset.
        return GetInterstitialCount() >= settings.interstitialCount || now - last >= settings.interstitialTime;
    }

    /// <summary>
    /// The stored value is the letter Y and not a version, so a confirmation given once also holds
    /// for later versions.
    /// </summary>
    public bool IsConfirmedReview() => EncryptedPrefs.GetString(PF_KEY_REVIEW_CONFIRMED_VERSION, "") == "Y";

    public void SetConfirmedReview() => EncryptedPrefs.SetString(PF_KEY_REVIEW_CONFIRMED_VERSION, "Y");

    public int GetReviewWaitCount() => EncryptedPrefs.GetInt(PF_KEY_REVIEW_COUNT, 0);

    public void IncrReviewWaitCount() => Store(PF_KEY_REVIEW_COUNT, GetReviewWaitCount() + 1);

    public void ResetReviewWaitCount() => Store(PF_KEY_REVIEW_COUNT, 0);

    public int GetTitleCrossPromotionCount() => EncryptedPrefs.GetInt(PF_KEY_CROSSPROMOTION_TITLE_COUNT, NeverCounted);

    public int IncrTitleCrossPromotionCount() => Store(PF_KEY_CROSSPROMOTION_TITLE_COUNT, GetTitleCrossPromotionCount() + 1);

    public void ResetTitleCrossPromotion() => Store(PF_KEY_CROSSPROMOTION_TITLE_COUNT, 0);

    /// <summary>
    /// From the initial -1 it takes three increments to reach 2 and pass; after a reset to 0 it
    /// takes two.
    /// </summary>
    public bool CanShowTitleCrossPromotion() => GetTitleCrossPromotionCount() > 1;

    public int GetResultCrossPromotionCount() => EncryptedPrefs.GetInt(PF_KEY_CROSSPROMOTION_RESULT_COUNT, NeverCounted);

    public int IncrResultCrossPromotionCount() => Store(PF_KEY_CROSSPROMOTION_RESULT_COUNT, GetResultCrossPromotionCount() + 1);

    public void ResetResultCrossPromotion() => Store(PF_KEY_CROSSPROMOTION_RESULT_COUNT, 0);

    /// <summary>
    /// One visit more than on the title screen: four increments from -1 to reach 3, and three after
    /// a reset.
    /// </summary>
    public bool CanShowResultCrossPromotion() => GetResultCrossPromotionCount() > 2;

    /// <summary>
    /// A key never written reads as 0 and so counts as not set.
    /// </summary>
    static bool IsFlagSet(string key) => EncryptedPrefs.GetInt(key, 0) == 1;

    static void SetFlag(string key) => Store(key, 1);

    /// <summary>
    /// Hands the value back so that the Incr methods can store and return the new count in one
    /// expression.
    /// </summary>
    static int Store(string key, int value)
    {
        EncryptedPrefs.SetInt(key, value);
        return value;
    }
}
