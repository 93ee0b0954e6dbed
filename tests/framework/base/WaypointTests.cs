/*
 * Sends movers along a small triangular path and checks their order of stops, timing, facing and
 * end. Triangle builds the path, Start puts a mover on it at speed 1, and Visits steps the frames
 * and records which waypoints it comes near. The sides are 4, 3 and 5 long, so at speed 1 a time
 * in seconds is also a distance, and expected positions can be worked out by hand. Both mover
 * classes and curved paths are run through the same expectations where these should not matter.
 */
using Korvo.Waypoints;
using Path = Korvo.Waypoints.Path;

namespace Pebbo.Tests;

public sealed class WaypointTests : HostedTest
{
    [Theory]
    [InlineData(LoopType.Once, false, "012")]
    [InlineData(LoopType.Once, true, "0120")]
    [InlineData(LoopType.Loop, false, "0120120")]
    [InlineData(LoopType.Loop, true, "0120120")]
    [InlineData(LoopType.PingPong, false, "0121012")]
    [InlineData(LoopType.PingPong, true, "0120210")]
    public void A_mover_visits_the_waypoints_as_its_loop_type_says(LoopType loop, bool closed, string visits)
    {
        foreach (var (curved, withBody) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            var path = Triangle(closed, curved);
            var mover = Start(path, withBody ? new PhysicsBodyMover() : new WaypointsMover(), loop);
            var finishes = 0;
            mover.onFinished += (_, _) => finishes++;

            Assert.Equal(visits, Visits(path, mover));
            // A Once mover never reaches seven visits, so Visits runs to its frame limit and would
            // also catch a second finish.
            Assert.Equal(loop == LoopType.Once ? 1 : 0, finishes);
        }
    }

    /// <summary>
    /// The row with -1 passes the path's own transform, which is not among the waypoints; the mover
    /// then begins at the first one.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0, 4, 3)]
    [InlineData(-1, 0, 0, 4, 0)]
    public void A_mover_wakes_at_its_start_waypoint_with_its_first_part_laid(
        int start, float x, float y, float headingX, float headingY)
    {
        var path = Triangle();
        var mover = new WaypointsMover { startWaypoint = start >= 0 ? path.waypoints[start] : path.Transform };

        Start(path, mover);

        Assert.Equal((new Vector3(x, y, 0), new Vector3(headingX, headingY, 0)), (mover.Transform.Position, path.GetPoint(mover, 1)));
    }

    [Fact]
    public void A_new_run_sets_out_forward_even_when_the_last_was_on_its_way_back()
    {
        var path = Triangle();
        var mover = Start(path, new WaypointsMover(), LoopType.PingPong);
        // The open path is 7 long, so after 8 seconds the mover is 1 unit into its way back.
        Host.Run(8);

        mover.Go(path);

        Assert.Equal("0121012", Visits(path, mover));
    }

    [Fact]
    public void No_time_is_lost_at_a_corner_or_a_jump_back()
    {
        Host.FramesPerSecond = 20;
        var mover = Start(Triangle(), new WaypointsMover());
        mover.speed = 3;

        Host.Run(3);

        // Nine units are one lap of 7 and 2 more. Frames of 0.15 units do not end exactly on the
        // corners, so the remainder must carry over to the next side.
        AssertNear(new(2, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void A_curve_is_travelled_at_an_even_speed_both_ways()
    {
        var path = Triangle(curved: true);
        var line = path.GetPoints();
        var mover = Start(path, new WaypointsMover(), LoopType.PingPong);
        var length = BezierApproximation.GetLength(line);

        // Two sides of 25 steps each share a point, which makes 2 * 25 + 1 = 51.
        Assert.Equal(51, line.Count);
        Assert.True(length > 7.2f);
        Host.Run(1);
        var onTheWayOut = mover.Transform.Position;
        // Together with the first second this covers 2 * length - 1, so the mover is again 1 unit
        // from the start, now on its way back.
        Host.Run(2 * length - 2);
        AssertNear(onTheWayOut, mover.Transform.Position, within: 0.03f);
        Assert.True(Math.Abs(onTheWayOut.Y) > 0.2f);
    }

    [Fact]
    public void Pauses_changes_of_speed_and_delays_never_make_it_jump()
    {
        var path = Triangle();
        path.waypoints[1].SceneObject.Add(new DelayWaypoint { duration = 1 });
        var mover = Start(path, new WaypointsMover());

        Host.Run(1);
        mover.Pause();
        Host.Run(2);
        mover.Resume();
        mover.speed = 2;
        Host.Run(1);
        AssertNear(new(3, 0, 0), mover.Transform.Position);
        // The corner is reached after 0.5 s at speed 2, and 0.9 s of the 1 s delay have passed.
        // The next 0.6 s use up the last 0.1 s and leave 0.5 s for one unit upwards.
        Host.Run(1.4f);
        AssertNear(new(4, 0, 0), mover.Transform.Position);
        Host.Run(0.6f);
        AssertNear(new(4, 1, 0), mover.Transform.Position, within: 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mover_faces_its_way(bool withBody)
    {
        var mover = withBody ? new PhysicsBodyMover() : new WaypointsMover();
        (mover.alignToDirection, mover.rotationOffset, mover.useFlipX) = (true, 10, true);
        Start(Triangle(), mover, LoopType.PingPong);

        Host.Run(9);
        // Two units into the way back the mover heads down, 270 + 10 = 280 degrees. A vertical
        // heading does not change the flip.
        Assert.Equal((280, 1), (MathF.Round(mover.Transform.LocalAngle), mover.Transform.LocalScale.X));
        Host.Run(3);
        // Now it heads left, 180 + 10 = 190 degrees, and the x scale turns negative.
        Assert.Equal((190, -1), (MathF.Round(mover.Transform.LocalAngle), mover.Transform.LocalScale.X));
    }

    [Fact]
    public void Each_mover_aims_at_its_own_point_of_a_random_waypoint()
    {
        var path = Triangle();
        path.waypoints[1].SceneObject.Add(new RandomWaypoint { radiusX = 1, radiusY = 0.1f, rotation = 90 });

        var aims = Enumerable.Range(0, 50).Select(_ => path.GetPoint(Start(path, new WaypointsMover()), 1)).ToList();

        Assert.Distinct(aims);
        // Turned by 90 degrees, the ellipse is 1 high and 0.1 wide. Scaling x by 10 makes it a
        // unit circle, so the length must stay within 1.
        Assert.All(aims, aim => Assert.InRange(new Vector2((aim.X - 4) * 10, aim.Y).Length(), 0, 1.001f));
        Assert.Contains(aims, aim => aim.Y > 0.5f);
    }

    [Theory]
    [InlineData(LoopType.Once)]
    [InlineData(LoopType.Loop)]
    [InlineData(LoopType.PingPong)]
    public void A_path_without_length_holds_its_mover_still(LoopType loop)
    {
        var path = Triangle();
        // Both stops are the same waypoint, so a run covers no distance. The looping types must
        // not spin on it for ever, and Once finishes and destroys its mover.
        path.waypoints = [path.waypoints[1], path.waypoints[1]];
        var mover = Start(path, new WaypointsMover { destroyWhenFinished = true }, loop);

        Host.Run(1);

        Assert.Equal(new(4, 0, 0), mover.Transform.Position);
        Assert.Equal(loop != LoopType.Once, mover.IsAlive);
    }

    [Fact]
    public void A_closed_path_is_drawn_back_to_its_start()
    {
        var drawn = Triangle(closed: true).SceneObject.With(new LineRenderer(), new PathRenderer());

        Assert.Equal([Vector3.Zero, new(4, 0, 0), new(4, 3, 0), Vector3.Zero], drawn.Require<LineRenderer>().Points);
    }

    static Path Triangle(bool closed = false, bool curved = false) => SceneObject.Create("Path").Add(new Path
    {
        waypoints = [Waypoint(0, 0), Waypoint(4, 0), Waypoint(4, 3)],
        bezierPoints = [new(1, -2, 0), new(1, 1, 0), new(-1, 1, 0)],
        isClosed = closed,
        isCurved = curved,
    });

    static Transform Waypoint(float x, float y) => new SceneObject("Waypoint").At(x, y).EnterScene().Transform;

    static WaypointsMover Start(Path path, WaypointsMover mover, LoopType loop = LoopType.Loop)
    {
        (mover.path, mover.loopType, mover.speed) = (path, loop, 1);
        // Enters the scene only after the fields are set, because the mover takes its place and
        // first heading when it wakes. The body is there for either mover class.
        new SceneObject("Mover", mover, new Body2D()).EnterScene();
        return mover;
    }

    /// <summary>
    /// Returns the indexes of the waypoints passed, in order, up to seven visits or 2400 frames.
    /// The position is read before the first step, so the starting waypoint counts.
    /// </summary>
    string Visits(Path path, WaypointsMover mover)
    {
        var visits = "";
        for (var frame = 0; frame < 60 * 40 && visits.Length < 7; frame++, Host.Step())
        {
            var near = path.waypoints.FindIndex(stop => Vector3.Distance(stop.Position, mover.Transform.Position) < 0.05f);
            // A mover stays near a waypoint for several frames, so an index is added only when it
            // differs from the last one.
            if (near >= 0 && !visits.EndsWith($"{near}"))
                visits += near;
        }
        return visits;
    }
}
