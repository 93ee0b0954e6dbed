using System.Text.Json;

/// <summary>What the local game service remembers; it lies among the preferences, and so is saved with the progress.</summary>
sealed class PlayerRecords
{
    const string StorageKey = "_LOCAL_GAME_SERVICE";
    const int ScoresKept = 5;

    public sealed record Score(long Value, DateTimeOffset Time);

    /// <summary>The best scores of each leaderboard, highest first.</summary>
    public Dictionary<string, Score[]> Leaderboards { get; init; } = [];

    /// <summary>The progress of each achievement, in percent.</summary>
    public Dictionary<string, double> Achievements { get; init; } = [];

    /// <summary>An edited or damaged text fails its check code, and so reads as no records.</summary>
    public static PlayerRecords Load() => JsonSerializer.Deserialize<PlayerRecords>(EncryptedPrefs.GetString(StorageKey, "{}"))!;

    public void Save() => EncryptedPrefs.SetString(StorageKey, JsonSerializer.Serialize(this));

    public Score[] ScoresOf(string leaderboardId) => Leaderboards.GetValueOrDefault(leaderboardId, []);

    public void AddScore(string leaderboardId, long value) => Leaderboards[leaderboardId] =
    [
        .. ScoresOf(leaderboardId)
            .Append(new Score(value, Time.Clock.GetLocalNow()))
            .DistinctBy(score => score.Value)
            .OrderByDescending(score => score.Value)
            .Take(ScoresKept),
    ];

    public void AddProgress(string achievementId, double percent) =>
        Achievements[achievementId] = Math.Clamp(percent, Achievements.GetValueOrDefault(achievementId), 100);
}
