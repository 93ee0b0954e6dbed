namespace Korvo;

public sealed partial class SocialControl
{
    /// <summary>What the game service is known to hold of an achievement, with the progress in percent.</summary>
    public readonly record struct AchievementInfo(float progress, bool completed);

    readonly Dictionary<string, AchievementInfo> syncedAchievements = [];

    /// <summary>Reports progress in percent, unless the service is known to have as much already.</summary>
    public void SetAchievement(string id, float current, Action<bool>? callback = null)
    {
        if (!CanUseWith(id))
            callback?.Invoke(false);
        else if (syncedAchievements.TryGetValue(id, out var known) && (known.completed || known.progress >= current))
            callback?.Invoke(true);
        else
            Guarded(() => Service.ReportProgress(id, current, OnReported));

        void OnReported(bool success)
        {
            if (success)
                syncedAchievements[id] = new AchievementInfo(current, completed: current == 100);
            callback?.Invoke(success);
        }
    }

    public void LoadAchievements() => Guarded(() => Sdks.GameService?.LoadAchievements(achievements =>
    {
        syncedAchievements.Clear();
        foreach (var achievement in achievements ?? [])
            syncedAchievements[achievement.Id] = new AchievementInfo((float)achievement.Percent, achievement.IsCompleted);
    }));
}
