using Korvo.Achievement;

/// <summary>Looks up local achievements by the reward that they give.</summary>
public static class AchieveHelper
{
    static readonly Dictionary<int, int> rewardIdToSettingId = [];

    static AchieveHelper() => ProcessState.OnReset(() =>
    {
        rewardIdToSettingId.Clear();
        (remainRewardIds, remainRewardIndex, rewardFeedbackCallback, rewardFeedbackController) = ([], 0, null, null);
    });

    /// <summary>The rewards that the player has yet to be told of.</summary>
    public static int[] remainRewardIds { get; private set; } = [];

    public static int remainRewardIndex { get; private set; }

    public static Action? rewardFeedbackCallback { get; private set; }

    public static UINavigationController? rewardFeedbackController { get; private set; }

    public static void Init()
    {
        rewardIdToSettingId.Clear();
        foreach (var id in AchieveSettings.instance.ids)
            rewardIdToSettingId[AchieveSettings.instance[id]!.rewardId] = id;
    }

    /// <summary>The stored progress of the item behind an id: 2005 reads item 1205.</summary>
    public static int GetAchieveItemScore(int id) =>
        AchieveItems.instance[id % 1000 + id / 1000 * 100 + 1000] is { } item ? AchieveStore.Get(item.hash) : 0;

    public static AchieveStatus GetAchieveStatus(int rewardId)
    {
        if (SettingOf(rewardId) is { } setting)
            return new AchieveStatus(rewardId, setting.id, setting.description, setting.current, setting.total, setting.progress);

        var score = GetAchieveItemScore(rewardId);
        return new AchieveStatus(rewardId, achieveId: 0, desc: "", current: score, total: score, progress: 1);
    }

    public static float GetAchieveProgress(int rewardId) => SettingOf(rewardId) switch
    {
        null => 0,
        { isUnlocked: true } => 1,
        var setting => setting.progress,
    };

    /// <summary>The rewards of some achievements; the progress that earned them is stored.</summary>
    public static int[] GetRewards(int[] unlocked)
    {
        int[] rewards = [.. unlocked.Select(AchieveControl.instance.GetReward).Where(reward => reward > 0)];
        AchieveControl.instance.Flush();
        return rewards;
    }

    /// <summary>Keeps rewards for a later display: those given, or else those of the newly unlocked achievements.</summary>
    /// <returns>Whether there are any.</returns>
    public static bool OpenRewardFeedback(UINavigationController navigator, Action? onClose, int[]? rewardIds = null)
    {
        rewardIds ??= GetRewards(AchieveControl.instance.GetNewUnlockedAchieveIds());
        if (rewardIds.Length == 0)
            return false;

        (remainRewardIds, remainRewardIndex, rewardFeedbackCallback, rewardFeedbackController) = (rewardIds, 0, onClose, navigator);
        return true;
    }

    static AchieveSetting? SettingOf(int rewardId) =>
        rewardIdToSettingId.TryGetValue(rewardId, out var id) ? AchieveSettings.instance[id] : null;

    /// <summary>How near the player is to a reward.</summary>
    public sealed record AchieveStatus(
        int rewardId, int achieveId, string desc, int current, int total, float progress, int pose = -1, int character = -1)
    {
        public override string ToString() => $"R:{rewardId} , A:{achieveId} , {current}/{total} ({progress})";
    }
}
