namespace Korvo.Engine.Widgets;

/// <summary>Springs the scroll view around it so that one of its children comes to rest in the middle.</summary>
public sealed class CenterOnChild : Component
{
    const float SpringStrength = 8;

    /// <summary>Told the child that has arrived in the middle.</summary>
    public Action<SceneObject>? onCenter;

    ScrollView View => field ??= FindAbove<ScrollView>(includeInactive: true)!;

    public void CenterOn(Transform child)
    {
        var target = View.Transform.LocalPosition + new Vector3(WayToCenter(child), 0);
        PanelSpring.Begin(View.SceneObject, target, SpringStrength).onFinished = () => onCenter?.Invoke(child.SceneObject);
    }

    public void CenterOnNearest()
    {
        var shown = Transform.Children.ToArray().Where(child => child.SceneObject.Active);
        if (shown.MinBy(child => WayToCenter(child).Length()) is { } nearest)
            CenterOn(nearest);
    }

    protected override void OnEnabled() => View.onStoppedMoving += CenterOnNearest;

    protected override void OnDisabled() => View.onStoppedMoving -= CenterOnNearest;

    Vector2 WayToCenter(Transform child) => View.Axis.Keep(View.Panel.Rect.Center - View.Transform.ToLocal(child.Position).XY());
}
