namespace Korvo;

/// <summary>Switches scene objects on and off, and sets the layer of a hierarchy.</summary>
public static class SceneObjectExtension
{
    /// <summary>Leaves out whatever is inactive, with all below it.</summary>
    public static void SetLayer(this SceneObject go, int layer)
    {
        if (!go.IsActiveInScene)
            return;

        go.Layer = layer;
        foreach (var child in go.Transform.Children)
            child.SceneObject.SetLayer(layer);
    }

    /// <summary>Sets the object's own switch, or flips it.</summary>
    public static void ToggleActive(this SceneObject go, bool? active = null) => go.Active = active ?? !go.Active;

    /// <summary>Shows the items up to the index, or only the one at it; reversed, all the others.</summary>
    public static void ToggleItems(this IReadOnlyList<SceneObject> items, int index, bool onlyOne = false, bool reversed = false)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Active = IsItemShown(i, index, onlyOne, reversed);
    }

    internal static bool IsItemShown(int position, int index, bool onlyOne, bool reversed) =>
        (onlyOne ? position == index : position <= index) != reversed;
}
