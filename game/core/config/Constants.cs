/// <summary>The game's fixed tables and the identifiers under which the services know it.</summary>
public static class Constants
{
    /// <summary>
    /// The {0} is filled with the promotion list number by GameSettings.PromotionUrlOfToday, which
    /// also appends the date as a query.
    /// </summary>
    public const string PROMOTION_DATA_URI = "https://promotion.korvo.example/common-m{0}.json";
    /// <summary>
    /// Despite the name, what UpdateClearRecord sends here is the sum of the high scores of all
    /// stages.
    /// </summary>
    public const string LEADERBOARD_DISTANCE = "pebbo.total-score";

    public static readonly Dictionary<string, string> ANALYTIC_OPTIONS = new() { ["API_KEY"] = "PEBBOLOCALANALYTICS1" };

    public static readonly Dictionary<string, string> AD_OPTIONS = new()
    {
        ["APP_ID"] = "pebbo",
        ["BANNER"] = "pebbo/banner",
        ["INTERSTITIAL"] = "pebbo/interstitial",
        ["VIDEO"] = "pebbo/video",
        ["TEST_VIDEO"] = "test/video",
    };

    public static readonly Quaternion ROT45 = Yaw(45);
    public static readonly Quaternion ROT45_NEG = Yaw(-45);
    /// <summary>
    /// Entry i is (0, 0, -1) turned by ROTATIONS[i]: the 90 degree turn gives (-1, 0, 0). Reorder
    /// both arrays together or neither.
    /// </summary>
    public static readonly Vector3[] DIRECTIONS = [new(0, 0, -1), new(-1, 0, 0), new(0, 0, 1), new(1, 0, 0)];
    public static readonly Quaternion[] ROTATIONS = [Yaw(0), Yaw(90), Yaw(180), Yaw(270)];

    public static readonly int LAYER_UI = Layers.UI;
    public static readonly int LAYER_CHARACTER = Layers.Named("InGameCharacter");
    public static readonly int LAYER_IGNORE_RENDER = Layers.Named("IgnoreRender");
    /// <summary>
    /// The three masks are single bits for physics queries, while the LAYER_ fields above are plain
    /// layer numbers. The two kinds are not interchangeable.
    /// </summary>
    public static readonly int LAYER_MASK_CHAR = 1 << Layers.Named("Character");
    public static readonly int LAYER_MASK_ROAD = 1 << Layers.Named("RoadAndCollider");
    public static readonly int LAYER_MASK_SIGN = 1 << Layers.Named("Sign");

    /// <summary>
    /// The last number of a row is its share of the total, here 40, so the final row comes up 10
    /// times in 40.
    /// </summary>
    public static readonly TreasureData[] TREASURES =
    [
        new(1, 1, 1), new(1, 2, 2), new(1, 3, 3), new(1, 4, 4), new(1, 5, 5),
        new(1, 5, 5), new(1, 4, 4), new(1, 3, 3), new(1, 2, 2), new(1, 1, 1),
        new(2, 0, 10),
    ];

    /// <summary>
    /// The weights add up to 289, not 100, so the 3000 row has 1 chance in 289. Changing any weight
    /// shifts the odds of every other row.
    /// </summary>
    public static readonly TreasureData[] TREASURE_CRATES =
    [
        new(1, 20, 70), new(1, 30, 60), new(1, 50, 50), new(1, 100, 30),
        new(1, 500, 10), new(1, 1000, 4), new(1, 2000, 2), new(1, 3000, 1),
        new(3, 1, 8), new(3, 2, 4), new(3, 3, 2),
        new(4, 1, 10), new(4, 2, 5), new(4, 3, 3),
        new(5, 1, 17), new(5, 2, 8), new(5, 3, 5),
    ];

    /// <summary>Letters and digits that are hard to mistake for one another.</summary>
    public static readonly IReadOnlyList<char> BASE27_CHARS = [.. "K7PC3XMH9TFD4WRJ6YBN2VG8QLZ"];

    public static readonly Color[] NAME_COLORS =
        ["#E12C00".ToColor(), "#FACA27".ToColor(), "#0672F6".ToColor(), "#38DD27".ToColor()];

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
}
