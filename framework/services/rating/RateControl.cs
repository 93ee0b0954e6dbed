namespace Korvo;

/// <summary>Decides when to ask the player for a rating and opens the store page for it.</summary>
public sealed class RateControl : SingletonMB<RateControl>
{
    public const string LAST_VERSION = "_RATE_LAST_VERSION";
    public const string FIRST_LAUNCH_TIME = "_RATE_FIRST_LAUNCH_TIME";
    public const string CHECK_COUNT = "_RATE_CHECK_COUNT";
    public const string ASKED = "_RATE_ASKED";
    public const string LAST_ASKED_TIME = "_RATE_LAST_ASKED_TIME";
    public const string RATED = "_RATE_RATED";

    public int timeSinceFirstLaunch => SecondsSince(FIRST_LAUNCH_TIME);
    public int timeSinceLastAsked => SecondsSince(LAST_ASKED_TIME);
    public bool asked => EncryptedPrefs.GetInt(ASKED) == 1;
    public bool rated => EncryptedPrefs.GetInt(RATED) == 1;

    /// <summary>Records the build number; a new build starts the counters afresh.</summary>
    public void Init(int version)
    {
        if (version != EncryptedPrefs.GetInt(LAST_VERSION))
            EncryptedPrefs.SetInt(LAST_VERSION, version);
        else if (EncryptedPrefs.GetInt(FIRST_LAUNCH_TIME) != 0)
            return;

        EncryptedPrefs.SetInt(FIRST_LAUNCH_TIME, TimeUtil.GetTimeStamp());
        foreach (var key in (string[])[CHECK_COUNT, ASKED, LAST_ASKED_TIME, RATED])
            EncryptedPrefs.SetInt(key, 0);
    }

    /// <summary>Whether a prompt is due; every call counts as one evaluation of each count rule.</summary>
    public bool ShouldPrompt(RatePromptType promptType, RatePromptRepeatType repeatType, params IEnumerable<RatePromptRule> rules)
    {
        switch (promptType, repeatType)
        {
            case (RatePromptType.None, _):
                return false;
            case (RatePromptType.Once, RatePromptRepeatType.Rated):
                return !rated;
            case (RatePromptType.Once, RatePromptRepeatType.Once):
                return !asked;
        }

        if (rated || (repeatType == RatePromptRepeatType.Once && asked))
            return false;

        var isDue = true;
        foreach (var rule in rules)
        {
            isDue &= Passes(rule);
            if (isDue && repeatType == RatePromptRepeatType.Rated)
                Restart(rule.condition);
        }
        return isDue;
    }

    public void ShowPrompt(string? appId = null) => DeviceUtil.OpenMarketForReview(appId);

    bool Passes(RatePromptRule rule) => rule.condition switch
    {
        RateCondition.Count => EncryptedPrefs.SetInt(CHECK_COUNT, EncryptedPrefs.GetInt(CHECK_COUNT) + 1) >= rule.amount,
        RateCondition.Time => timeSinceLastAsked >= rule.amount,
        RateCondition.LaunchTime => timeSinceFirstLaunch >= rule.amount,
        _ => true,
    };

    static void Restart(RateCondition condition)
    {
        if (condition == RateCondition.Count)
            EncryptedPrefs.SetInt(CHECK_COUNT, 0);
        else if (condition == RateCondition.Time)
            EncryptedPrefs.SetInt(LAST_ASKED_TIME, TimeUtil.GetTimeStamp());
    }

    static int SecondsSince(string key) => EncryptedPrefs.GetInt(key) is not 0 and var then ? TimeUtil.GetTimeStamp() - then : 0;
}
