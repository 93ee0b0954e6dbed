/// <summary>A game service with this machine's one player, who is always signed in.</summary>
/// <param name="shownLeaderboard">The leaderboard that the screen shows.</param>
public sealed class LocalGameService(string shownLeaderboard) : IGameServiceSdk
{
    const string PlayerId = "local-player";

    /// <summary>
    /// Reports and queries share this one instance, so a score just reported is seen by the next
    /// query without reading the preferences again.
    /// </summary>
    readonly PlayerRecords records = PlayerRecords.Load(shownLeaderboard);

    public bool IsAuthenticated => true;

    public bool HasAccounts => false;

    public PlayerProfile LocalPlayer => new(PlayerId, Localization2.Get("@LR.service.you"));

    public void Activate(bool debugLog) { }

    public void Authenticate(Action<bool> onDone) => onDone(true);

    /// <summary>There is no other account to change to, so the player stays.</summary>
    public void SignOut() { }

    public void ReportScore(string leaderboardId, long score, Action<bool> onDone) =>
        Change(() => records.AddScore(leaderboardId, score), onDone);

    public void ReportProgress(string achievementId, double percent, Action<bool> onDone)
    {
        // NaN is turned away here because Math.Clamp would let it through and the JSON serializer
        // refuses to write it. Other values are clamped between the stored progress and 100: after
        // 60, a report of 40 leaves 60, and one of 130 gives 100.
        if (double.IsNaN(percent))
            onDone(false);
        else
            Change(() => records.AddProgress(achievementId, percent), onDone);
    }

    public void LoadLeaderboard(LeaderboardQuery query, Action<bool> onDone)
    {
        var entries = EntriesOf(query.Id);
        // From counts from 1. The board has at most one entry, so From 1 returns it and From 2
        // gives an empty page, while the local score and the total stay the same whichever page is
        // asked for.
        query.Scores = [.. entries.Skip(query.From - 1).Take(query.Count)];
        (query.LocalScore, query.Total) = (entries.FirstOrDefault(), (uint)entries.Length);
        onDone(true);
    }

    public void LoadScores(string leaderboardId, Action<LeaderboardScore[]?> onLoaded) => onLoaded(EntriesOf(leaderboardId));

    /// <summary>
    /// Ids other than the local player's are left out without an error, so the result can be
    /// shorter than the request.
    /// </summary>
    public void LoadProfiles(IReadOnlyList<string> playerIds, Action<PlayerProfile[]?> onLoaded) =>
        onLoaded(playerIds.Contains(PlayerId) ? [LocalPlayer] : []);

    public void LoadAchievements(Action<AchievementProgress[]?> onLoaded) => onLoaded(Achievements());

    /// <summary>
    /// Lists the player's several kept scores, unlike the queries, which see only the best. They
    /// come highest first, so index 0 is rank 1 and golden. If the screen does not open, nothing is
    /// composed.
    /// </summary>
    public void ShowLeaderboard() => ServiceScreen.Open<RecordsScreen>(ServiceScreen.LeaderboardPath)?.Show(
        records.ScoresOf(shownLeaderboard).Select((score, index) =>
            new RecordLine(
                (index + 1).ToString(Localization.Culture),
                score.Time.ToString("d", Localization.Culture),
                score.Value.ToString("N0", Localization.Culture),
                IsGolden: index == 0)));

    /// <summary>
    /// Rounding down keeps 99.6 from reading as 100 before the achievement is completed. The empty
    /// rank makes the row show its star.
    /// </summary>
    public void ShowAchievements() => ServiceScreen.Open<RecordsScreen>(ServiceScreen.AchievementsPath)?.Show(
        Achievements().OrderByDescending(achievement => achievement.Percent).Select(achievement =>
            new RecordLine("", TitleOf(achievement.Id), ((decimal)Math.Floor(achievement.Percent)).FormatPercent(), achievement.IsCompleted)));

    /// <summary>
    /// An achievement without a text in the table is shown by its bare id.
    /// </summary>
    static string TitleOf(string achievementId) =>
        $"@LR.achievement.{achievementId}" is var key && Localization.Has(key) ? Localization.Get(key) : achievementId;

    /// <summary>A player stands on a leaderboard once, with their best score.</summary>
    LeaderboardScore[] EntriesOf(string leaderboardId) =>
        records.ScoresOf(leaderboardId) is [var best, ..] ? [new LeaderboardScore(PlayerId, Rank: 1, best.Value)] : [];

    AchievementProgress[] Achievements() =>
        [.. records.Achievements.Select(entry => new AchievementProgress(entry.Key, entry.Value, entry.Value >= 100))];

    /// <summary>
    /// The order matters: onDone hears of success only after the change has been saved, and not at
    /// all if either step throws.
    /// </summary>
    void Change(Action change, Action<bool>? onDone = null)
    {
        change();
        records.Save();
        onDone?.Invoke(true);
    }
}
