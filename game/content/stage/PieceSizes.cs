/// <summary>What the hero can touch of each piece, around the piece's origin and in world units.</summary>
/// <remarks>Hazards are smaller than they are drawn and rewards larger, so that every near thing goes the player's way.</remarks>
public static class PieceSizes
{
    public const float CoinRadius = 0.11f;
    public const float BigCoinRadius = 0.17f;
    public const float CrystalRadius = 0.15f;
    public const float SmallBalloonRadius = 0.17f;
    public const float BigBalloonRadius = 0.23f;
    public const float ThornBallRadius = 0.1f;

    public static readonly Rect Floor = Centred(1, -3, 0);
    public static readonly Rect Block = Centred(1, -0.1f, 0);
    public static readonly Rect Spike = Centred(0.12f, 0, 0.14f);
    public static readonly Rect TallSpike = Centred(0.12f, 0, 0.33f);
    public static readonly Rect Bar = Centred(0.24f, 0.26f, 3);
    public static readonly Rect Walker = Centred(0.2f, 0, 0.18f);
    public static readonly Rect Flyer = Centred(0.2f, -0.08f, 0.08f);

    // Deep enough that a dive at full speed cannot pass them between two frames.
    public static readonly Rect WalkerWeakPoint = Centred(0.26f, 0.15f, 0.33f);
    public static readonly Rect FlyerWeakPoint = Centred(0.26f, 0, 0.18f);

    /// <summary>A trigger across the course, which reaches beyond wherever the hero can get.</summary>
    public static readonly Rect Line = Centred(0.3f, -10, 10);

    static Rect Centred(float width, float bottom, float top) => Rect.FromSides(-width / 2, bottom, width / 2, top);
}
