/*
 * Builds each look from a chapter number and an art name, with the sorting order of its kind. Most
 * looks are a single picture, while floors and blocks go through Strip, which joins a stretchable
 * tile with optional end pieces.
 */
using static StageArt;

/// <summary>The drawn part of every stage piece: each function builds the child object that a piece's template shows.</summary>
public static partial class StageLooks
{
    public static void Register(Catalog catalog) => catalog
        .Add(DeathMarkControl.MarkPath, () => Picture("MarkRIP", Item("mark-fall"), DrawOrder.Marker))
        .Add(BestMarkControl.MarkPath, () => Picture("MarkBestscore", Item("mark-best"), DrawOrder.Marker));

    /// <summary>
    /// Without an end, the plain tile runs up to that edge and meets a neighbour's without a seam,
    /// as tiles are laid by world x.
    /// </summary>
    public static SceneObject Floor(int chapter, bool leftEnd, bool rightEnd) =>
        Strip(chapter, "floor", DrawOrder.Floor, leftEnd, rightEnd);

    public static SceneObject Block(int chapter) => Strip(chapter, "block", DrawOrder.Block, leftEnd: true, rightEnd: true);

    public static SceneObject Spike(int chapter) => Picture("Look", Of(chapter, "spike"), DrawOrder.Hazard);

    public static SceneObject TallSpike(int chapter) => Picture("Look", Of(chapter, "spike-tall"), DrawOrder.Hazard);

    public static SceneObject Bar(int chapter) => Picture("Look", Of(chapter, "bar"), DrawOrder.Hazard);

    public static SceneObject Deco(int chapter, int number) => Picture("Look", Of(chapter, $"deco-{number}"), DrawOrder.Deco);

    public static SceneObject Goal(int chapter) => Picture("Look", Of(chapter, "goal"), DrawOrder.Goal);

    static SceneObject Strip(int chapter, string art, int order, bool leftEnd, bool rightEnd)
    {
        return new SceneObject(
            "Look",
            new TiledStrip { tile = Of(chapter, art), SortingOrder = order },
            leftEnd ? End("left", -0.5f) : null,
            rightEnd ? End("right", 0.5f) : null);

        // The x is a share of the one-unit piece: stretched to 6, 0.5 lands 3 units right of the
        // centre, on the tile's edge. The order is one higher so that the end covers the tile.
        SceneObject End(string side, float x) =>
            new SceneObject(side, new StripEnd { sprite = Of(chapter, $"{art}-{side}"), SortingOrder = order + 1 }).At(x, 0);
    }
}
