/// <summary>The pieces with which a layout is sketched. They are only pictures: no stage is played on them.</summary>
public static class LayoutPieces
{
    const string LargeBox = "Box_L";
    const string SmallBox = "Box_S";
    const string Item = "ItemBase";

    public static IEnumerable<string> Names => [LargeBox, SmallBox, Item];

    public static string PathOf(string name) => $"_prefeb/{name}";

    public static void Register(Catalog catalog) => catalog
        .Add(PathOf(LargeBox), () => Block(LargeBox, width: 2))
        .Add(PathOf(SmallBox), () => Block(SmallBox, width: 1))
        .Add(PathOf(Item), () => new SceneObject(Item, StageLooks.Coin()));

    /// <summary>The object under which a layout is imported, with both tools on it.</summary>
    public static SceneObject Levels() => new(
        LevelImport.LevelsName,
        new LevelImport(),
        new LevelExport(),
        new SceneObject(LevelImport.BoxName),
        new SceneObject(LevelImport.ItemsName));

    static SceneObject Block(string name, float width) => new SceneObject(name, StageLooks.Block(chapter: 1)).Scaled(width, 1);
}
