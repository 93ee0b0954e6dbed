namespace Korvo.Engine.Widgets;

/// <summary>Holds the four sides of its object's widget or panel to the rectangle of another.</summary>
public sealed class Anchor : Component
{
    public IWidgetRect target = null!;

    /// <summary>Where on the target the left and bottom sides are held, in fractions of it.</summary>
    public Vector2 Low { get; set; }

    /// <summary>Where on the target the right and top sides are held.</summary>
    public Vector2 High { get; set; } = Vector2.One;

    public Vector2 LowOffset { get; set; }

    public Vector2 HighOffset { get; set; }

    /// <summary>Stretches a rectangle over a target, each side moved right or up by its offset.</summary>
    public static Anchor Stretch(
        IWidgetRect rect, IWidgetRect target, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var anchor = rect.SceneObject.Find<Anchor>() ?? rect.SceneObject.Add(new Anchor { target = target });
        (anchor.target, anchor.Low, anchor.High) = (target, Vector2.Zero, Vector2.One);
        (anchor.LowOffset, anchor.HighOffset) = (new Vector2(left, bottom), new Vector2(right, top));
        anchor.Apply();
        return anchor;
    }

    /// <summary>Moves the rectangle together with its anchors, by the nearest whole units.</summary>
    public void Move(Vector2 step)
    {
        var whole = new Vector2(MathF.Floor(step.X + 0.5f), MathF.Floor(step.Y + 0.5f));
        (LowOffset, HighOffset) = (LowOffset + whole, HighOffset + whole);
        Apply();
    }

    public void Apply()
    {
        var own = Require<IWidgetRect>();
        var frame = target.SceneObject.Transform == Transform.Parent ? target.Rect : target.RectIn(Transform.Parent);
        var wanted = WidgetGeometry.Between(frame.PointAt(Low) + LowOffset, frame.PointAt(High) + HighOffset);
        own.Size = wanted.Size;
        var position = new Vector3(wanted.Center - own.Rect.Center, Transform.LocalPosition.Z);
        if (position != Transform.LocalPosition)
            Transform.LocalPosition = position;
    }

    protected override void OnEnabled() => Apply();

    protected override void OnLateFrame() => Apply();
}
