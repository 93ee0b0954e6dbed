/*
 * Plays the platform's game service with fixed scores and a log of calls. Authenticate only stores
 * its callback unless AnswersAtOnce is set, and LoadLeaderboard queues its completion, so a test
 * decides when each ends by calling EndSignIn or running an entry of PageLoads. Scores, profiles
 * and achievements answer at once.
 */
namespace Pebbo.Tests;

/// <summary>A game service with one rival, whose sign-ins and page loads wait until a test lets them end.</summary>
sealed class ScriptedGameService : IGameServiceSdk
{
    static readonly LeaderboardScore[] Scores = [new("rival", 1, 900), new("stranger", 2, 500)];

    Action<bool>? signIn;

    public List<string> Calls { get; } = [];
    public Queue<Action> PageLoads { get; } = [];
    public bool IsAuthenticated { get; private set; }
    public bool HasAccounts => true;
    public PlayerProfile LocalPlayer { get; } = new("player-0042", "");

    /// <summary>
    /// Needs an earlier Authenticate, which supplies the callback. The flag is set first, so the
    /// callback already sees the new state.
    /// </summary>
    public void EndSignIn(bool success)
    {
        IsAuthenticated = success;
        signIn!(success);
    }

    public void Activate(bool debugLog) { }

    /// <summary>When set, a sign-in succeeds at once.</summary>
    public bool AnswersAtOnce { get; init; }

    public void Authenticate(Action<bool> onDone)
    {
        Calls.Add("sign in");
        signIn = onDone;
        if (AnswersAtOnce)
            EndSignIn(true);
    }

    public void SignOut() => IsAuthenticated = false;

    /// <summary>
    /// Throws instead of answering, to show how callers cope with a failing service.
    /// </summary>
    public void ReportScore(string leaderboardId, long score, Action<bool> onDone) => throw new IOException("Out of order.");

    public void ReportProgress(string achievementId, double percent, Action<bool> onDone)
    {
        Calls.Add($"progress {percent}");
        onDone(true);
    }

    public void LoadLeaderboard(LeaderboardQuery query, Action<bool> onDone)
    {
        (query.Scores, query.Total) = (Scores, 2);
        PageLoads.Enqueue(() => onDone(true));
    }

    public void LoadScores(string leaderboardId, Action<LeaderboardScore[]?> onLoaded) => onLoaded(Scores);

    /// <summary>
    /// Knows just the rival; a request without him gets null, not an empty array.
    /// </summary>
    public void LoadProfiles(IReadOnlyList<string> playerIds, Action<PlayerProfile[]?> onLoaded) =>
        onLoaded(playerIds.Contains("rival") ? [new PlayerProfile("rival", "Rita")] : null);

    public void LoadAchievements(Action<AchievementProgress[]?> onLoaded) => onLoaded([]);

    public void ShowLeaderboard() => Calls.Add("leaderboard");

    public void ShowAchievements() => Calls.Add("achievements");
}
