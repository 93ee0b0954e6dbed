/*
 * Compares the live value of one counter with a fixed target; the value is read from AchieveStore
 * at each evaluation, so the result follows every change.
 */
namespace Korvo.Achievement;

/// <summary>How a counter's value is compared with its target.</summary>
public enum AchieveCondition
{
    Greater,
    GreaterOrEquals,
    Less,
    LessOrEquals,
    Equals,
}

/// <summary>One condition of an achievement.</summary>
public sealed class AchieveProperty
{
    public int itemId;
    public AchieveCondition condition;
    public int target;

    /// <summary>
    /// Zero means not yet looked up; once filled, a later change of itemId has no effect.
    /// </summary>
    int _hash;

    public int hash => _hash != 0 ? _hash : _hash = AchieveItems.instance.HashOf(itemId);

    /// <summary>
    /// A counter never set reads as 0, so a condition such as Less than 5 holds from the start.
    /// </summary>
    public int current => AchieveStore.Get(hash);

    public bool isActive => condition switch
    {
        AchieveCondition.Greater => current > target,
        AchieveCondition.GreaterOrEquals => current >= target,
        AchieveCondition.Less => current < target,
        AchieveCondition.LessOrEquals => current <= target,
        AchieveCondition.Equals => current == target,
        _ => false,
    };
}
