namespace Korvo;

/// <summary>When the player is asked to rate the app.</summary>
public enum RatePromptType
{
    None,
    Once,
    ConditionPassed,
}

/// <summary>Whether the player is asked only once or until they have rated.</summary>
public enum RatePromptRepeatType
{
    Once,
    Rated,
}

/// <summary>What a rating rule measures.</summary>
public enum RateCondition
{
    LaunchTime,
    Count,
    Time,
}

/// <summary>A threshold for the rating prompt, in seconds or, for a count, in evaluations.</summary>
public readonly record struct RatePromptRule(RateCondition condition, int amount);
