/// <summary>Everything of the player's that outlives a run; every change is stored at once.</summary>
public sealed partial class GameData : DataContext<GameData>
{
    SafeBool isAllStages = null!, isAllPebbo = null!, review = null!, firstRewardCostume = null!;

    /// <summary>A switch for testing: every stage can be selected.</summary>
    public bool IsAllStages
    {
        get => isAllStages.Get();
        set => isAllStages.Reset(value);
    }

    /// <summary>A switch for testing: every costume counts as owned.</summary>
    public bool IsAllPebbo
    {
        get => isAllPebbo.Get();
        set => isAllPebbo.Reset(value);
    }

    protected override void Init()
    {
        // The test switches must be loaded before Init_Game, whose KeepConsistent asks
        // HasCharacter and IsUnlockedStage. Both read these switches, which are null until then.
        Init_Test();
        Init_Flag();
        Init_Setting();
        Init_Game();
    }

    /// <summary>
    /// The flag records that the review is done, so it starts false and this answers true until
    /// SetReview.
    /// </summary>
    public bool CanReview() => !review.Get();

    public void SetReview() => SetData(BindingDataType.REVIEW, review.Reset(true));

    public bool IsFirstRewardCostume() => firstRewardCostume.Get();

    /// <summary>
    /// Runs the other way round from the review flag: it starts true and is cleared once the reward
    /// is used up.
    /// </summary>
    public void SetFirstRewardCostume() => SetData(BindingDataType.FIRST_REWARD_COSTUME, firstRewardCostume.Reset(false));

    void Init_Test()
    {
        isAllStages = Stored("Test_IsAllStages", false);
        isAllPebbo = Stored("Test_IsAllPebbo", false);
    }

    void Init_Flag()
    {
        review = Published(BindingDataType.REVIEW, Stored("_REVIEW", false));
        firstRewardCostume = Published(BindingDataType.FIRST_REWARD_COSTUME, Stored("_FIRST_REWARD_COSTUME", true));
    }

    /// <summary>
    /// Publishes the flag's value at this moment, not the flag itself. A later change reaches the
    /// bound widgets only when it also goes through SetData, as in SetReview.
    /// </summary>
    SafeBool Published(string dataKey, SafeBool flag)
    {
        AddData(dataKey, new PropertyData<bool>(flag.Get()));
        return flag;
    }

    static SafeBool Stored(string key, bool atFirstStart) => new(atFirstStart, key, SafeData.SyncMode.Normal);

    static SafeInt Stored(string key, int atFirstStart) => new(atFirstStart, key, SafeData.SyncMode.Normal);
}
