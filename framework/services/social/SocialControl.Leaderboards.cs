namespace Korvo;

public sealed partial class SocialControl
{
    /// <summary>One player's place on a leaderboard.</summary>
    public sealed record UserRank(string uid, string name, int rank, int score, Texture? image = null, bool isFriend = false);

    /// <summary>A page of a leaderboard, with the signed-in player's own place and the number of all entries.</summary>
    public sealed record UserRanks(List<UserRank> ranks, UserRank me, uint total);

    readonly Dictionary<string, PlayerProfile> userProfiles = [];

    public void SetScore(string id, int score, Action<bool>? callback = null)
    {
        if (CanUseWith(id))
            Guarded(() => Service.ReportScore(id, score, success => callback?.Invoke(success)));
        else
            callback?.Invoke(false);
    }

    public void LoadScores(string id, int rankFrom, int rankLength, Action<UserRanks?> callback) =>
        LoadScores(new LeaderboardQuery(id, rankFrom, rankLength), callback);

    public void LoadScores(LeaderboardQuery leaderboard, Action<UserRanks?> callback)
    {
        if (!CanUseWith(leaderboard.Id))
        {
            callback(null);
            return;
        }

        Service.LoadLeaderboard(leaderboard, _ =>
        {
            var me = ToUserRank(leaderboard.LocalScore ?? new LeaderboardScore(userId, Rank: -1, Value: 0));
            callback(new UserRanks([.. leaderboard.Scores.Select(ToUserRank)], me, leaderboard.Total));
        });
    }

    /// <summary>Loads a leaderboard's scores, and the profiles of those of their players that are not known yet.</summary>
    public void LoadScores(string id, Action<LeaderboardScore[]?> callback)
    {
        if (!CanUseWith(id))
        {
            callback(null);
            return;
        }

        Service.LoadScores(id, scores =>
        {
            if (scores == null)
                callback(null);
            else
                LoadProfiles([.. scores.Select(score => score.PlayerId).Except(userProfiles.Keys)], _ => callback(scores));
        });
    }

    public void LoadScores(string id, Action<List<UserRank>?> callback) =>
        LoadScores(id, (LeaderboardScore[]? scores) => callback(scores is [_, ..] ? [.. scores.Select(ToUserRank)] : null));

    public void LoadProfile(string uid, Action<PlayerProfile?> callback)
    {
        if (userProfiles.TryGetValue(uid, out var known))
            callback(known);
        else if (CanUseWith(uid))
            LoadProfiles([uid], profiles => callback(profiles.FirstOrDefault()));
        else
            callback(null);
    }

    void LoadProfiles(string[] ids, Action<PlayerProfile[]> onLoaded) =>
        Service.LoadProfiles(ids, profiles =>
        {
            foreach (var profile in profiles ??= [])
                userProfiles[profile.Id] = profile;
            onLoaded(profiles);
        });

    UserRank ToUserRank(LeaderboardScore score)
    {
        var player = userProfiles.GetValueOrDefault(score.PlayerId) ?? new PlayerProfile(score.PlayerId, Name: score.PlayerId);
        return new UserRank(player.Id, player.Name, score.Rank, int.CreateSaturating(score.Value), player.Image, player.IsFriend);
    }
}
