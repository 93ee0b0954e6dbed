/// <summary>The costumes that crystals earn.</summary>
public sealed class RewardControl : RewardControlBase
{
    /// <summary>
    /// ConditionValue is both the threshold and the price that HandleReward takes off. Among
    /// unowned rows within reach, the base draws at random from those sharing the lowest
    /// RewardOrder.
    /// </summary>
    protected override Dictionary<GameEventType, List<RewardInfo>> GetRewardInfos() => new()
    {
        [GameEventType.OnIncreaseGlimmet] =
        [
            .. from row in TableCharacter.instance.GetAllDatas()
               where row.Condition == TableCharacter.CONDITION_GLIMMET
               orderby row.ConditionValue, row.RewardOrder
               select new RewardInfo(GameEventType.OnIncreaseGlimmet, row.ConditionValue, row.ID, row.RewardOrder),
        ],
    };

    /// <summary>
    /// Asked afresh on each query, so a costume gained meanwhile no longer counts.
    /// </summary>
    protected override bool NoHas(RewardInfo info) => !GameData.instance.HasCharacter(info.rewardID);

    /// <summary>The crystals are spent whether or not the player takes the costume.</summary>
    protected override void HandleReward(Action onEnd)
    {
        // Dequeue throws on an empty queue; Check runs this once per queued reward.
        var info = PopRewardQueue();
        GameData.instance.Glimmet -= info.conditionValue;
        popupController.PushPanel<PanelNewCostume>(PanelType.NEWCOSTUME).Set(info.rewardID, onEnd);
    }
}
