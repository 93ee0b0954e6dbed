namespace Korvo.Engine;

/// <summary>The platform's sign-in, leaderboards and achievements; every answer comes once, on the main thread.</summary>
public interface IGameServiceSdk
{
    bool IsAuthenticated { get; }

    /// <summary>False for a service of this machine's one player, who is always signed in: signing in or out would change nothing.</summary>
    bool HasAccounts { get; }

    PlayerProfile LocalPlayer { get; }

    void Activate(bool debugLog);

    void Authenticate(Action<bool> onDone);

    void SignOut();

    void ReportScore(string leaderboardId, long score, Action<bool> onDone);

    void ReportProgress(string achievementId, double percent, Action<bool> onDone);

    /// <summary>Fills in the query's results.</summary>
    void LoadLeaderboard(LeaderboardQuery query, Action<bool> onDone);

    void LoadScores(string leaderboardId, Action<LeaderboardScore[]?> onLoaded);

    void LoadProfiles(IReadOnlyList<string> playerIds, Action<PlayerProfile[]?> onLoaded);

    void LoadAchievements(Action<AchievementProgress[]?> onLoaded);

    void ShowLeaderboard();

    void ShowAchievements();
}

/// <summary>A player as the game service knows them.</summary>
public sealed record PlayerProfile(string Id, string Name, Texture? Image = null, bool IsFriend = false);

/// <summary>One line of a leaderboard.</summary>
public sealed record LeaderboardScore(string PlayerId, int Rank, long Value);

/// <summary>How far the player is with one achievement.</summary>
public sealed record AchievementProgress(string Id, double Percent, bool IsCompleted);

/// <summary>A page of a leaderboard, of all players and all time, that holds its results once it is loaded.</summary>
public sealed record LeaderboardQuery(string Id, int From, int Count)
{
    public LeaderboardScore[] Scores { get; set; } = [];
    public LeaderboardScore? LocalScore { get; set; }
    public uint Total { get; set; }
}
