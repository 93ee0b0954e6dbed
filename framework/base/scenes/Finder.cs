namespace Korvo;

/// <summary>Looks objects up by their tag.</summary>
public static class Finder
{
    /// <summary>The active objects with the tag; given a parent, only its direct children.</summary>
    public static List<Transform> GetTransformWithTag(string tag, Transform? parent = null) =>
        [.. Scenes.FindTagged(tag).Select(tagged => tagged.Transform).Where(found => parent == null || found.Parent == parent)];
}
