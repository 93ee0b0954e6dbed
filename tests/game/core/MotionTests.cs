/*
 * Tests clips, tweens, pooled effects and the depth lock by stepping the host for exact times.
 * Callbacks add names to one shared list, so both the order of endings and the absence of one can
 * be checked. Expected times follow from the lengths and speeds that each test sets up itself.
 */
namespace Pebbo.Tests;

public sealed class MotionTests : HostedTest
{
    readonly List<string> ended = [];

    [Fact]
    public void Only_the_last_play_reports_its_end_and_a_pause_keeps_its_place()
    {
        var puppet = new SceneObject("Puppet", new ClipPlayer(new Clip("wave", 1), new Clip("bow", 1))).EnterScene();
        var player = AnimationPlayer.Of(puppet);
        player.Play("wave", () => ended.Add("wave"));
        player.Play("bow", () => ended.Add("bow"));
        // Uses up 0.6 of the one-second bow. The two paused seconds must not count, so 0.4 remain
        // after resuming.
        Host.Run(0.6f);

        player.Pause();
        Host.Run(2);
        // The callback given here takes the place of the one passed to Play, so "bow" never gets
        // into the list.
        player.Resume(() => ended.Add("resumed"));

        Assert.Equal(0.4f, Host.RunUntil(() => ended.Count > 0), tolerance: 0.04f);
        player.Play("wave", () => ended.Add("skipped"));
        player.Skip();
        Assert.Equal(["resumed"], ended);
        // Skip does not call back at once; the end is reported only as the host steps on.
        Host.Step(2);
        Assert.Equal(["resumed", "skipped"], ended);
    }

    [Fact]
    public void A_move_reports_its_arrival_unless_it_is_stopped()
    {
        var (first, second) = (SceneObject.Create("First"), SceneObject.Create("Second"));
        var arriving = TweenUtil.MoveTo(first, new Vector3(3, 4, 0), speed: 5, Ease.Linear, () => ended.Add("first"));
        var stopped = TweenUtil.MoveTo(second, new Vector3(4, 0, 0), speed: 4, Ease.Linear, () => ended.Add("second"));

        // Both moves would take one second, 5 units at speed 5 and 4 at speed 4. Half of the
        // second one's way is X = 2, where it must stay after the stop.
        Host.Run(0.5f);
        stopped.Stop(second);
        Host.Run(0.5f);

        Assert.Equal(["first"], ended);
        Assert.Equal(2, second.Transform.Position.X, tolerance: 0.001f);
        Assert.False(TweenUtil.Has(arriving) || TweenUtil.Has(stopped) || arriving.IsAlive || stopped.IsAlive);
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_when_it_has_died_down_and_no_sooner()
    {
        Content.Add("Puff", () =>
            new SceneObject("Puff", new ParticleEmitter { Lifetime = 1, StartDelay = 0.5f, Looping = true }));
        var puff = EffectManager.CreateEffect("Puff", 1);
        ParticleSpawner.Spawn(puff, Vector3.Zero);
        Host.Run(1);
        // Cuts the first play short after one second. The second must still last its full 1.5
        // seconds, 0.5 of delay and 1 of lifetime, untouched by what was left of the first.
        ObjectPool.RecycleAll();

        ParticleSpawner.Spawn(puff, Vector3.Zero);

        Assert.Equal(1.5f, Host.RunUntil(() => puff.CountSpawned() == 0), tolerance: 0.02f);
    }

    [Fact]
    public void A_depth_lock_lets_its_object_move_only_in_the_plane()
    {
        var locked = new SceneObject("Locked", new LockZ()).At(0, 0, 2).EnterScene();
        Host.Step();

        locked.Transform.Position = new Vector3(1, 1, 1);
        Host.Step();

        Assert.Equal(new Vector3(1, 1, 2), locked.Transform.Position);
    }
}
