namespace Korvo;

/// <summary>The switches of <see cref="SceneObjectExtension"/>, for the objects that carry components.</summary>
public static class BehaviourExtension
{
    public static void ToggleActive(this Component component, bool? active = null) => component.SceneObject.ToggleActive(active);

    public static void ToggleItems(this IReadOnlyList<Component> items, int index, bool onlyOne = false, bool reversed = false)
    {
        for (var i = 0; i < items.Count; i++)
            items[i].ToggleActive(SceneObjectExtension.IsItemShown(i, index, onlyOne, reversed));
    }
}
