namespace Korvo;

/// <summary>A simple sprite with round corners, cut into upright strips that follow them.</summary>
public sealed class UIRoundSprite : SpriteWidget
{
    const int MostSegments = 20;

    /// <summary>The radius of the corners.</summary>
    public float round { get; set; }

    public override void Fill(QuadMesh quads)
    {
        if (Type != SpriteType.Simple || round <= 0)
            return;

        var segments = Math.Min(MostSegments, (int)MathF.Ceiling(round / 2));
        for (var i = 0; i < segments; i++)
            AddStrip(quads, (0, Inset(i, segments)), (0, Inset(i + 1, segments)));
        AddStrip(quads, (0, Vector2.UnitX), (1, Vector2.UnitX));
        for (var i = 0; i < segments; i++)
            AddStrip(quads, (1, Inset(i, segments)), (1, Inset(i + 1, segments)));
    }

    /// <summary>How far a point of the corner's arc lies from the side and from the end, in radii.</summary>
    static Vector2 Inset(int point, int segments)
    {
        var (sin, cos) = float.SinCosPi(0.5f * point / segments);
        return new Vector2(1 - cos, 1 - sin);
    }

    /// <summary>Adds the strip between two upright edges, each given by its side (0 left, 1 right) and its inset.</summary>
    void AddStrip(QuadMesh quads, (int Side, Vector2 Inset) first, (int Side, Vector2 Inset) second)
    {
        AddCorner(quads, new Vector2(first.Side, 0), first.Inset);
        AddCorner(quads, new Vector2(first.Side, 1), first.Inset);
        AddCorner(quads, new Vector2(second.Side, 1), second.Inset);
        AddCorner(quads, new Vector2(second.Side, 0), second.Inset);
    }

    void AddCorner(QuadMesh quads, Vector2 corner, Vector2 inset)
    {
        var area = DrawnRect;
        var inward = (Vector2.One - corner * 2) * inset * round;

        // In the picture, the radius is the same share of both sides.
        quads.AddCorner(area.PointAt(corner) + inward, corner + inward / area.Width, Color);
    }
}
