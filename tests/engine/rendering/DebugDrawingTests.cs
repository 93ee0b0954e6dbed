/*
 * Pictures one scene twice, before and after a DebugRenderer enters it, to show that a waypoint
 * path stays unseen without one.
 */
using Korvo.Waypoints;
using Path = Korvo.Waypoints.Path;

namespace Pebbo.Tests;

public sealed class DebugDrawingTests : IDisposable
{
    readonly Easel easel = new();

    public void Dispose() => easel.Dispose();

    [Fact]
    public void Debug_drawings_show_only_in_a_picture_that_asks_for_them()
    {
        easel.Camera.ClearColor = Color.Black;
        SceneObject.Create("Path").Add(new Path { waypoints = [Waypoint(20), Waypoint(80)], color = Color.Red });
        easel.AssertShows((50, 50, Color.Black));

        new SceneObject("Debug drawings", new DebugRenderer()).EnterScene();

        // The line runs from x 20 to 80 along row 50, so (10, 50) and (50, 55) stay black.
        easel.AssertShows((50, 50, Color.Red), (25, 50, Color.Red), (10, 50, Color.Black), (50, 55, Color.Black));
    }

    static Transform Waypoint(float x) => new SceneObject("Waypoint").At(x, 50.5f).EnterScene().Transform;
}
