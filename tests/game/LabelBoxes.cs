namespace Pebbo.Tests;

static class LabelBoxes
{
    /// <summary>Whether the laid-out text of a label that lies on a box reaches past the inside of the box.</summary>
    public static bool RunsOverItsBox(this Label label)
    {
        if (label.Transform.Parent?.Find<Box>() is not { } box)
            return false;
        var text = label.TextRect;
        var (low, high) = (Seen(text.PointAt(Vector2.Zero)), Seen(text.PointAt(Vector2.One)));
        var inside = box.Inside.Grown(0.5f);
        return !inside.Contains(low) || !inside.Contains(high);

        Vector2 Seen(Vector2 point) => box.Transform.ToLocal(label.Transform.ToWorld(new Vector3(point, 0))).XY();
    }
}
