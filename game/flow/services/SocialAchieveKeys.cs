/// <summary>The game's achievement ladders and leaderboards, as the game service knows them.</summary>
public static class SocialAchieveKeys
{
    public const string LEADER_FIND = "pebbo.leader.finds";
    public const string LEADER_SCORE = "pebbo.leader.score";

    /// <summary>
    /// The score arrays must stay above the key arrays: static fields are initialised in textual
    /// order, and a key array built first would find null here.
    /// </summary>
    public static readonly int[] ACHIEVE_UNLOCK_SCORES = [5, 8, 10, 15, 20, 25, 30, 35, 40, 45];
    public static readonly int[] ACHIEVE_FIND_SCORES = [10, 20, 50, 100, 150, 200, 500, 1000, 5000, 10000];
    public static readonly int[] ACHIEVE_SCORE_SCORES = [1000, 2000, 3000, 5000, 10000, 15000, 20000, 30000, 50000, 100000];

    /// <summary>
    /// Key i belongs to score i. Zeros pad the rung to a fixed width, five digits here, so 5 gives
    /// "pebbo.unlock.00005".
    /// </summary>
    public static readonly string[] ACHIEVE_UNLOCK_KEYS = [.. ACHIEVE_UNLOCK_SCORES.Select(rung => $"pebbo.unlock.{rung:D5}")];
    public static readonly string[] ACHIEVE_FIND_KEYS = [.. ACHIEVE_FIND_SCORES.Select(rung => $"pebbo.find.{rung:D7}")];
    public static readonly string[] ACHIEVE_SCORE_KEYS = [.. ACHIEVE_SCORE_SCORES.Select(rung => $"pebbo.score.{rung:D6}")];
}
