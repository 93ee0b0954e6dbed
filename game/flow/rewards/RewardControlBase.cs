/// <summary>Queues a reward when a game event's value reaches it, and hands the queue out when asked.</summary>
public abstract class RewardControlBase
{
    readonly Queue<RewardInfo> rewardQueue = [];
    Dictionary<GameEventType, List<RewardInfo>> rewardInfos = [];

    /// <summary>The navigator on which rewards are shown.</summary>
    protected UINavigationController popupController { get; private set; } = null!;

    public void Set(UINavigationController popupController)
    {
        this.popupController = popupController;
        EventBus.Subscribe<GameEventType>(OnGameEvent);
        rewardInfos = GetRewardInfos();
    }

    public void Clear()
    {
        EventBus.Unsubscribe<GameEventType>(OnGameEvent);
        rewardInfos.Clear();
    }

    /// <summary>Hands out every queued reward in turn, and then calls back.</summary>
    public void Check(Action onEnd) =>
        CommandMgr.RunInTurn([.. Enumerable.Repeat<Action<Action>>(HandleReward, rewardQueue.Count), _ => onEnd()]);

    public bool HasAllReward(GameEventType eventKey) => !NotOwned(eventKey).Any();

    /// <summary>The price of the cheapest reward that is not owned yet; the largest number when all are.</summary>
    public int GetConditionValueForReward(GameEventType eventKey) =>
        NotOwned(eventKey).Min(info => (int?)info.conditionValue) ?? int.MaxValue;

    protected abstract Dictionary<GameEventType, List<RewardInfo>> GetRewardInfos();

    protected abstract bool NoHas(RewardInfo info);

    /// <summary>Hands out the first queued reward.</summary>
    protected abstract void HandleReward(Action onEnd);

    protected RewardInfo PopRewardQueue() => rewardQueue.Dequeue();

    IEnumerable<RewardInfo> NotOwned(GameEventType eventKey) => rewardInfos.GetValueOrDefault(eventKey, []).Where(NoHas);

    void OnGameEvent(GameEventType e, object param)
    {
        if (rewardInfos.ContainsKey(e))
            HandleEvent(e, (int)param);
    }

    void HandleEvent(GameEventType e, int value)
    {
        if (NotOwned(e).Where(info => info.Check(value)).GroupBy(info => info.rewardOrder).MinBy(same => same.Key) is { } first)
            rewardQueue.Enqueue(first.ElementAt(Dice.Range(0, first.Count())));
    }
}
