/// <summary>A reward and what earns it.</summary>
/// <param name="conditionValue">The amount that the event's value must reach, and also the price.</param>
/// <param name="rewardOrder">Of the rewards within reach, the lowest order goes first.</param>
public sealed record RewardInfo(
    GameEventType conditionType, int conditionValue, int rewardID, int rewardOrder, int rewardAmount = 1, int rewardType = 0)
{
    public bool Check(int curValue) => curValue >= conditionValue;
}
