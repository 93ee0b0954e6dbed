namespace Korvo;

/// <summary>Keeps a widget over a point of the world, on whole widget units.</summary>
public sealed class UIFollowPosition : Component
{
    public Vector3 target;
    public Camera? cam3D;
    public Camera? cam2D;

    /// <summary>A camera that is left out is the main one for the world, and the root's for the widgets.</summary>
    public void Init(Vector3 worldPoint, Camera? worldCamera = null, Camera? widgetCamera = null)
    {
        target = worldPoint;
        Init(worldCamera, widgetCamera);
    }

    public void Init(Camera? worldCamera, Camera? widgetCamera) =>
        (cam3D, cam2D) = (worldCamera ?? Camera.FindMain(), widgetCamera ?? FindAbove<WidgetRoot>(includeInactive: true)?.Camera);

    protected override void OnFirstFrame() => Init(cam3D, cam2D);

    protected override void OnFrame()
    {
        if (cam3D is null || cam2D is null)
            return;

        Transform.Position = cam2D.ViewportToWorld(cam3D.WorldToViewport(target));
        Transform.LocalPosition = new Vector3(MathF.Floor(Transform.LocalPosition.X), MathF.Floor(Transform.LocalPosition.Y), 0);
    }
}
