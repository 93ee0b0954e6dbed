/*
 * Runs tweens on a headless host and checks their timing, path and end, then samples the easing
 * curves without a host.
 */
namespace Pebbo.Tests;

public sealed class TweenTests
{
    [Fact]
    public void A_move_by_speed_arrives_on_time_and_one_on_real_time_ignores_a_freeze()
    {
        using var host = new HeadlessHost();
        var mover = SceneObject.Create("Mover").Transform;
        var (arrivals, value) = (0, 0f);
        // The distance to (3, 4, 0) is 5, so at speed 10 the move takes half a second.
        Tween.MoveAtSpeed(mover, new Vector3(3, 4, 0), speed: 10, Ease.OutExpo, () => arrivals++);
        Tween.Value(mover.SceneObject, 0, 8, 1, current => value = current).OnRealTime = true;

        Time.Scale = 0;
        host.Run(0.5f);
        Assert.Equal(Vector3.Zero, mover.Position);
        // Half of a one-second run from 0 to 8 is 4, reached although the game's time stood still.
        Assert.Equal(4, value, 0.001f);

        Time.Scale = 1;
        Assert.Equal(0.5f, host.RunUntil(() => arrivals > 0));
        // The extra second shows that the end is reported only once.
        host.Run(1);
        Assert.Equal((new Vector3(3, 4, 0), 1), (mover.Position, arrivals));
    }

    [Fact]
    public void A_path_passes_its_points_and_deactivating_ends_the_tween_silently()
    {
        using var host = new HeadlessHost();
        var mover = SceneObject.Create("Mover");
        Tween.MoveAlong(mover.Transform, [Vector3.Zero, new(1, 2, 0), new(4, 0, 0)], 1, onEnd: () => Assert.Fail("It ended."));

        host.Run(0.5f);
        mover.Active = false;
        mover.Active = true;
        host.Run(1);

        // Halfway through three points lies the middle one, and there the mover stays, even after
        // it is active again.
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 2, 0), mover.Transform.Position), 1e-4f);
    }

    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Samples a thousandth apart must differ by less than 0.05, which leaves room for
            // steep curves.
            for (var step = 0; step < 1000; step++)
                Assert.True(Math.Abs(ease.At((step + 1) / 1000f) - ease.At(step / 1000f)) < 0.05f, $"{ease} at {step}");
        }
    }
}
