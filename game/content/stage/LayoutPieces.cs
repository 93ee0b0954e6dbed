/// <summary>The pieces with which a layout is sketched. They are only pictures: no stage is played on them.</summary>
public static class LayoutPieces
{
    public static void Register(Catalog catalog) => catalog
        .Add(LevelImport.PiecePath(LevelImport.LargeBox), () => Block(LevelImport.LargeBox, width: 2))
        .Add(LevelImport.PiecePath(LevelImport.SmallBox), () => Block(LevelImport.SmallBox, width: 1))
        .Add(LevelImport.PiecePath(LevelImport.Item), () => new SceneObject(LevelImport.Item, StageLooks.Coin()));

    /// <summary>The object under which a layout is imported, with both tools on it.</summary>
    public static SceneObject Levels() => new(
        LevelImport.LevelsName,
        new LevelImport(),
        new LevelExport(),
        new SceneObject(LevelImport.BoxName),
        new SceneObject(LevelImport.ItemsName));

    static SceneObject Block(string name, float width) => new SceneObject(name, StageLooks.Block(chapter: 1)).Scaled(width, 1);
}
