namespace Korvo.Engine.Widgets;

/// <summary>Pulls a scroll view towards a local position, the faster the farther away it is.</summary>
public sealed class PanelSpring : Component
{
    /// <summary>Nearer than this, in widget units, the view has arrived.</summary>
    const float Snap = 0.5f;

    public Action? onFinished;

    public Vector3 Target { get; private set; }

    /// <summary>How quickly the distance dies away, per second.</summary>
    public float Strength { get; private set; }

    /// <summary>Starts the spring of a scroll view's object, in place of any earlier run and its callback.</summary>
    public static PanelSpring Begin(SceneObject view, Vector3 target, float strength)
    {
        view.Require<ScrollView>().DisableSpring();
        var spring = view.Find<PanelSpring>() ?? view.Add<PanelSpring>();
        (spring.Target, spring.Strength, spring.onFinished, spring.Enabled) = (target, strength, null, true);
        return spring;
    }

    protected override void OnAnimate()
    {
        var way = (Target - Transform.LocalPosition).XY();
        var arrives = way.Length() < Snap;
        Require<ScrollView>().MoveRelative(arrives ? way : way * (1 - MathF.Exp(-Strength * Time.RealDelta)));
        if (!arrives)
            return;

        Enabled = false;
        onFinished?.Invoke();
    }
}
