/// <summary>Finds the pictures of the chapters and the items.</summary>
public static class StageArt
{
    static readonly string[] ChapterFolders = ["Meadow", "Dunes", "Hollow", "Peaks", "Works"];

    public static int ChapterCount => ChapterFolders.Length;

    public static Sprite Of(int chapter, string name) => Sprite.Load($"Art/{ChapterFolders[chapter - 1]}/{name}");

    public static Sprite Item(string name) => Sprite.Load($"Art/Items/{name}");

    /// <summary>An object that shows one picture.</summary>
    public static SceneObject Picture(string name, Sprite sprite, int order) =>
        new(name, new SpriteRenderer { Sprite = sprite, SortingOrder = order });
}
