public static partial class Theme
{
    const string Sprig = "Art/Theme/sprig";
    const float CardRadius = 64;
    const float CardLip = 20;

    static readonly Vector2 CardPadding = new(76, 60);

    public static Lineup Row(params ReadOnlySpan<SceneElement?> members) => Line("Row", Axis.Horizontal, members);

    public static Lineup Column(params ReadOnlySpan<SceneElement?> members) => Line("Column", Axis.Vertical, members);

    /// <summary>Members on top of one another, each where it was put; the group is as large as the largest.</summary>
    public static Widget Group(params ReadOnlySpan<SceneElement?> members)
    {
        var group = Part("Group", new Widget { Size = default }, members);
        foreach (var child in group.Transform.Children)
            group.Size = Vector2.Max(group.Size, child.Find<IWidgetRect>()?.Size ?? default);
        return group;
    }

    /// <summary>Room of a given size, empty or for members that are put in it by hand.</summary>
    public static Widget Space(float width, float height, params ReadOnlySpan<SceneElement?> members) =>
        Part("Space", new Widget { Size = new(width, height) }, members);

    /// <summary>A cream card around a column of members, which stops touches and pops in when it is shown.</summary>
    public static Box Card(params ReadOnlySpan<SceneElement?> members)
    {
        var heading = members is [Component first, ..] && first.Transform.Root.SceneObject.Name == HeadingName
            ? first.Transform.Root.Require<Widget>()
            : null;
        var content = Column(members[(heading is null ? 0 : 1)..]);
        var headroom = heading is null ? 0 : RibbonHeight * 0.5f;
        var size = content.Size + CardPadding * 2 + new Vector2(0, headroom + CardLip);
        size.X = MathF.Max(size.X, heading?.Size.X + CardPadding.X * 2 ?? 0);

        var card = Shadowed(Slab(size.X, size.Y, Tone.Cream, CardRadius, CardLip), drop: 20, blur: 18).Named("Card");
        card.OutlineWidth = 10;
        var corner = size / 2 - new Vector2(22);
        return card.With(
            new TouchArea(),
            Hairline(size - new Vector2(48, 48 + CardLip - 6)).At(0, CardLip / 2 - 3),
            Icon(Sprig, 150).At(-corner.X + 8, -corner.Y + 8),
            Icon(Sprig, 110).At(corner.X - 4, -corner.Y + 4).SceneObject.Scaled(-1, 1),
            content.At(0, (CardLip - headroom) / 2),
            heading?.At(0, size.Y / 2 - 4)).PopsIn();
    }

    /// <summary>A patch sunk into a card, for what belongs together.</summary>
    public static Box Well(float width, float height, params ReadOnlySpan<SceneElement?> members) => Part(
        "Well",
        new Box { Size = new(width, height), Radius = 36, Fill = Tone.Sand.Face, Lip = -8, LipColor = Tone.Sand.Shade },
        members);

    /// <summary>A small card, as a cell of a list or a board over the course.</summary>
    public static Box Tile(float width, float height, params ReadOnlySpan<SceneElement?> members) =>
        Shadowed(Slab(width, height, Tone.Cream, radius: 36, lip: 14), drop: 8).With(members);

    /// <summary>Wires a list to a clipped window that scrolls up and down, with a scroll bar on its right.</summary>
    public static T ScrollList<T>(T list, float width, float height, int rowHeight) where T : ScrollViewListBase
    {
        const float BarRoom = 56;
        list.wrapContent = Part("Rows", new UIWrapContentExtend { ItemSize = rowHeight }).At(0, (height - rowHeight) / 2);
        list.uiPanel = new Panel { Size = new(width, height), Clips = true, Depth = 1 };
        list.scrollView = Part("View", new ScrollView(), list.uiPanel, list.wrapContent).At(-BarRoom / 2, 0);
        list.scrollbar = Grip(height).At(width / 2 + 12, 0);
        var well = Slab(width + ThinOutline * 2, height + ThinOutline * 2, Tone.Sand, radius: 20, lip: -10).At(-BarRoom / 2, 0);
        (well.OutlineWidth, well.OutlineColor) = (ThinOutline, Tone.Earth.Face);
        return Part("List", list, new Widget { Size = new(width + BarRoom, height) }, well, list.scrollView, list.scrollbar);
    }

    static Lineup Line(string name, Axis axis, ReadOnlySpan<SceneElement?> members) =>
        Part(name, new Lineup { Axis = axis }, members).Spaced(Spacing);

    static Box Hairline(Vector2 size) => Part("Hairline", new Box
    {
        Size = size,
        Radius = CardRadius - 22,
        Fill = Color.Clear,
        OutlineWidth = 4,
        OutlineColor = Tone.Cream.Shade,
    });
}
