/*
 * Drives an Animator of two clips, a looping rise in Y and a short hop held at X 4, through a
 * headless host at 50 frames a second. Time passes only in Run and Step, so each expected position
 * follows from the seconds run.
 */
namespace Pebbo.Tests;

public sealed class AnimatorTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 50);
    readonly Animator animator = new(
        new Clip("idle", 1, WrapMode.Loop) { Track.Y("", Curve.Linear(0, 10)) },
        new Clip("hop", 0.5f) { Track.X("", 4) });

    public AnimatorTests() => new SceneObject("Critter", animator).EnterScene();

    Vector3 Place => animator.Transform.LocalPosition;

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_starts_in_its_first_state_and_freezes_while_disabled()
    {
        host.Run(0.2f);
        animator.Enabled = false;
        host.Run(0.5f);
        animator.Enabled = true;
        // Playing the current state does not restart it: 0.2 s before the pause and 0.1 s after it
        // give Y 3.
        animator.Play("idle");
        host.Run(0.1f);

        Assert.Equal(3, Place.Y, 0.001f);
    }

    [Fact]
    public void A_flag_fades_to_another_state_and_the_end_of_its_clip_leads_back()
    {
        animator.Transitions.AddRange([new("idle", "hop", "startled", Seconds: 0.2f), new("hop", "idle")]);
        host.Run(0.3f);

        animator.Flags["startled"] = true;
        host.Step();
        // One frame with the flag set is enough; the fade goes on without it, and halfway through
        // its 0.2 s X is half of 4.
        animator.Flags["startled"] = false;
        host.Run(0.1f);
        Assert.Equal(("Base Layer.idle", "Base Layer.hop"), (animator.CurrentState().FullPath, animator.NextState().FullPath));
        Assert.Equal(2, Place.X, 0.001f);

        host.Run(0.2f);
        Assert.Equal((new Vector3(4, 0, 0), false), (Place, animator.IsInTransition()));

        host.Run(0.3f);
        Assert.Equal(("Base Layer.idle", 0), (animator.CurrentState().FullPath, Place.X));
    }
}
