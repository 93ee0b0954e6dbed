namespace Korvo;

/// <summary>Gathers the tweeners and rectangles of a tree, centres scroll views and switches pairs of buttons.</summary>
public static class WidgetUtil
{
    /// <summary>A smaller correction, squared, is not worth moving the view for.</summary>
    const float NegligibleOffset = 0.1f;

    /// <summary>The tweeners on the active objects of a tree, the one that ends last first; null when there is none.</summary>
    public static List<Tweener>? GetTweeners(Transform root) =>
        Gather<Tweener>(root)?.OrderByDescending(tweener => tweener.Delay + tweener.Duration).ToList();

    /// <summary>The panels and widgets on the active objects of a tree; null when there is none.</summary>
    public static List<IWidgetRect>? GetUIRects(Transform root) => Gather<IWidgetRect>(root);

    public static void CenterOn(ScrollView scrollView, Transform target) => CenterOn(scrollView, target.Position);

    /// <summary>Brings a world position to the middle of the view, as far as the content's bounds allow.</summary>
    public static void CenterOn(ScrollView scrollView, Vector3 position)
    {
        var (panel, axis) = (scrollView.Panel, scrollView.Axis);
        scrollView.MoveRelative(axis.Keep(panel.Rect.Center - panel.Transform.ToLocal(position).XY()));

        var wayBack = axis.Keep(panel.ConstrainOffset(scrollView.ContentBounds));
        var place = panel.Transform.LocalPosition.XY();
        if (wayBack.LengthSquared() > NegligibleOffset)
            scrollView.MoveRelative(axis.Keep(Vector2.Round(place + wayBack) - place));
    }

    /// <summary>Shows the second of a pair when on, and the first when off.</summary>
    public static void ToggleButton(IReadOnlyList<Button> buttons, bool isOn) =>
        ToggleButton([buttons[0].SceneObject, buttons[1].SceneObject], isOn);

    /// <inheritdoc cref="ToggleButton(IReadOnlyList{Button}, bool)"/>
    public static void ToggleButton(IReadOnlyList<SceneObject> objects, bool isOn) =>
        (objects[0].Active, objects[1].Active) = (!isOn, isOn);

    static List<T>? Gather<T>(Transform root) where T : class => root.FindAllBelow<T>() is { Count: > 0 } found ? found : null;
}
