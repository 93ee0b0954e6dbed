namespace Korvo.Engine.Widgets;

/// <summary>Moves the content of a clipping panel by drag, momentum and wheel, and springs it back into bounds.</summary>
/// <remarks>The view moves its own object, and the panel's clip the other way, so that the window stays where it is.</remarks>
public sealed class ScrollView : Component, IInputReceiver
{
    /// <summary>How quickly momentum dies away, per second.</summary>
    const float Friction = 5;

    /// <summary>In widget units a second.</summary>
    const float RestingSpeed = 12;

    /// <summary>How far past an end the content has gone when it follows the finger only by half.</summary>
    const float Elasticity = 40;

    const float SpringStrength = 13;

    /// <summary>The newest frame's share in the speed that a drag hands on.</summary>
    const float SpeedSmoothing = 0.5f;

    public Action? onDragStarted;
    public Action? onDragFinished;
    public Action? onMomentumMove;
    public Action? onStoppedMoving;

    /// <summary>Runs after every move, whatever caused it.</summary>
    public Action? onMoved;

    readonly List<Widget> content = [];
    [Transient] Pointer? finger;
    Vector2 grabbedAt;
    Vector2 draggedThisFrame;
    Vector2 velocity;

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>The point of the view that the content counts from.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    public bool RestrictWithinPanel { get; set; } = true;

    public bool DisableDragIfFits { get; set; }

    /// <summary>How far one notch of the wheel carries the content.</summary>
    public float WheelDistance { get; set; } = 150;

    public Panel Panel => Require<Panel>();

    public bool IsDragging => finger is not null;

    /// <summary>The rectangle around the content, in the view's own space.</summary>
    public Rect ContentBounds => FindBelow<WrapContent>()?.BoundsIn(Transform) ?? WidgetBounds();

    bool CanMove => !DisableDragIfFits || Axis.Of(ContentBounds.Size) > Axis.Of(Panel.Size);

    /// <summary>The move that would bring the content back into bounds.</summary>
    Vector2 WayBack => RestrictWithinPanel ? Axis.Keep(Panel.ConstrainOffset(ContentBounds)) : default;

    public void MoveRelative(Vector2 step)
    {
        Transform.LocalPosition += new Vector3(step, 0);
        Panel.ClipOffset -= step;
        onMoved?.Invoke();
    }

    /// <summary>Brings the content back into bounds, and answers whether it was outside.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var way = Axis.Keep(Panel.ConstrainOffset(ContentBounds));
        if (way.LengthSquared() < 0.01f)
            return false;

        DisableSpring();
        if (instant)
            MoveRelative(way);
        else
            PanelSpring.Begin(SceneObject, Transform.LocalPosition + new Vector3(way, 0), SpringStrength);
        return true;
    }

    /// <summary>Stops whatever moves the content by itself.</summary>
    public void DisableSpring()
    {
        velocity = default;
        Find<PanelSpring>()?.Enabled = false;
    }

    void IInputReceiver.OnPress(bool pressed)
    {
        if (pressed)
            DisableSpring();
        else if (!IsDragging && velocity == default)
            Settle();
    }

    void IInputReceiver.OnDragStart()
    {
        if (IsDragging || !CanMove)
            return;
        (finger, grabbedAt) = (InputCamera.Current!.ActivePointer, PointerInWindow());
        onDragStarted?.Invoke();
    }

    void IInputReceiver.OnDrag(Vector2 delta)
    {
        if (finger != InputCamera.Current!.ActivePointer)
            return;

        var place = PointerInWindow();
        var step = Axis.Keep(place - grabbedAt) / (1 + WayBack.Length() / Elasticity);
        (grabbedAt, draggedThisFrame) = (place, draggedThisFrame + step);
        MoveRelative(step);
    }

    void IInputReceiver.OnDragEnd()
    {
        if (finger != InputCamera.Current!.ActivePointer)
            return;
        (finger, draggedThisFrame) = (null, default);
        onDragFinished?.Invoke();
    }

    void IInputReceiver.OnScroll(float delta)
    {
        if (IsDragging || !CanMove)
            return;
        Find<PanelSpring>()?.Enabled = false;
        velocity += Axis.Forward() * (delta * WheelDistance * Friction);
    }

    protected override void OnWake()
    {
        if (Find<TouchArea>() is null)
            SceneObject.Add<TouchArea>();
    }

    protected override void OnFrame()
    {
        if (IsDragging && Time.RealDelta > 0)
            (velocity, draggedThisFrame) = (Vector2.Lerp(velocity, draggedThisFrame / Time.RealDelta, SpeedSmoothing), default);
        else if (velocity != default)
            Coast();
    }

    void Coast()
    {
        var kept = MathF.Exp(-Friction * Time.RealDelta);
        var wasInside = WayBack == default;
        MoveRelative(velocity * (1 - kept) / Friction);
        velocity *= kept;
        var hitEnd = Vector2.Dot(WayBack, velocity) < 0;
        if (hitEnd && wasInside)
            MoveRelative(WayBack);
        onMomentumMove?.Invoke();
        if (hitEnd || velocity.Length() < RestingSpeed)
            Settle();
    }

    void Settle()
    {
        velocity = default;
        if (RestrictWithinPanel)
            RestrictWithinBounds(instant: false);
        onStoppedMoving?.Invoke();
    }

    Vector2 PointerInWindow() => InputCamera.Current!.PointerIn(Transform) - Panel.ClipOffset;

    Rect WidgetBounds()
    {
        content.Clear();
        Rect? bounds = null;
        foreach (var widget in SceneObject.CollectBelow(content))
        {
            var rect = widget.RectIn(Transform);
            bounds = bounds?.Including(rect) ?? rect;
        }
        return bounds ?? Panel.Rect;
    }
}
