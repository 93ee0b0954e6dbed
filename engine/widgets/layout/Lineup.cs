namespace Korvo.Engine.Widgets;

/// <summary>A widget that sets the panels and widgets directly below it side by side, and takes their size.</summary>
public sealed class Lineup : Widget
{
    public Axis Axis { get; set; }

    public float Gap { get; set; }

    /// <summary>Lays out the children; hidden ones keep their place unless the gaps are closed.</summary>
    public void Arrange(bool closeGaps = false)
    {
        var members = Transform.Children.ToArray()
            .Where(child => child.SceneObject.Active || !closeGaps)
            .Select(child => child.Find<IWidgetRect>())
            .OfType<IWidgetRect>()
            .Select(member => (member.SceneObject.Transform, Room: RoomOf(member)))
            .ToList();
        var length = members.Sum(member => Axis.Of(member.Room.Size)) + Gap * Math.Max(0, members.Count - 1);
        var largest = members.Aggregate(Vector2.Zero, (size, member) => Vector2.Max(size, member.Room.Size));
        Size = Axis == Axis.Vertical ? largest with { Y = length } : largest with { X = length };

        var edge = -length / 2;
        foreach (var (transform, room) in members)
        {
            var extent = Axis.Of(room.Size);
            transform.LocalPosition = new Vector3(Rect.Center + Axis.Forward() * (edge + extent / 2) - room.Center, 0);
            edge += extent + Gap;
        }
    }

    /// <summary>A member that grows into view is given the room that it will need.</summary>
    static Rect RoomOf(IWidgetRect member)
    {
        var scale = (member.SceneObject.Find<TweenScale>()?.to ?? member.SceneObject.Transform.LocalScale).XY();
        return WidgetGeometry.Around(member.Rect.Center * scale, member.Size * scale);
    }
}
