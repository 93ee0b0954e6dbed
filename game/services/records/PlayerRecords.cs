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

    /// <summary>An edited or damaged text fails its check code, and one that holds what this service never stores (an
    /// unknown leaderboard, a progress beyond 100 %) counts as damaged too: both read as the spare's records, else none.</summary>
    public static PlayerRecords Load(string leaderboard) =>
        Read(EncryptedPrefs.GetString(StorageKey, "{}", text => Read(text)?.IsSound(leaderboard) == true)) ?? new();

    static PlayerRecords? Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<PlayerRecords>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    bool IsSound(string leaderboard) =>
        Leaderboards is { } boards && boards.All(board => board.Key == leaderboard && board.Value?.All(score => score is not null) == true)
        && Achievements is { } progress && progress.Values.All(percent => percent is >= 0 and <= 100);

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
