/*
 * Checks the components that play clips and report their ends, by running frames in a headless
 * host and comparing elapsed seconds, positions and callback counts. The helpers at the bottom
 * build a moving object, with or without an end listener; the tests drive it and read the outcome
 * from the scene or from the shared counter. xUnit creates a new instance of the class for each
 * test case and disposes of it afterwards, so the host and the counter start afresh. The host is a
 * field, so it exists before a test creates its objects.
 */
namespace Pebbo.Tests;

public sealed class ClipHelperTests : IDisposable
{
    readonly HeadlessHost host = new(framesPerSecond: 50);
    int ends;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(AnimationEndListener.ActionPreset.None, true, true)]
    [InlineData(AnimationEndListener.ActionPreset.Deactivate, true, false)]
    [InlineData(AnimationEndListener.ActionPreset.Destroy, false, false)]
    public void An_end_listener_reports_once_and_applies_its_preset(
        AnimationEndListener.ActionPreset preset, bool alive, bool shown)
    {
        var listener = Listener(preset);

        // This callback would add 100, so a total of 1 shows that the second Play replaced it and
        // that the end came once in 3 seconds of a 1-second clip.
        listener.Play(onEnd: () => ends += 100);
        listener.Play(onEnd: () => ends++);
        host.Run(3);

        Assert.Equal((1, alive, shown), (ends, listener.IsAlive, listener.SceneObject.IsActiveInScene));
    }

    [Fact]
    public void An_end_listener_honours_delay_speed_and_progress_and_can_be_stopped()
    {
        var listener = Listener();

        listener.Play(onEnd: () => ends++, speed: 2, delay: 0.4f);
        // Speed shortens the clip but not the delay: 0.4 + 1 / 2 = 0.9 seconds.
        Assert.Equal(0.9f, host.RunUntil(() => ends == 1), 0.05f);

        // Starting at 0.8 leaves 0.2 seconds. The earlier speed of 2 must be gone, since it would
        // make that 0.1.
        listener.Resume(0.8f, onEnd: () => ends++);
        Assert.Equal(0.2f, host.RunUntil(() => ends == 2), 0.03f);

        listener.Play(onEnd: () => ends++, delay: 0.4f);
        // Stopped while still waiting out its delay, so the count has to stay at 2.
        listener.Stop();
        host.Run(2);
        Assert.Equal(2, ends);
    }

    /// <summary>
    /// A PingPong play goes there and back, hence 2 seconds and an end at x 0. A ClampForever clip
    /// comes back as Once, while the other modes are restored as they were.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1, 10, WrapMode.Loop)]
    [InlineData(WrapMode.ClampForever, 1, 10, WrapMode.Once)]
    [InlineData(WrapMode.PingPong, 2, 0, WrapMode.PingPong)]
    public void Random_play_rests_between_plays_and_hands_its_clip_back(WrapMode mode, float busy, float restX, WrapMode after)
    {
        var player = Player(1, mode);
        var clip = player.DefaultClip!;
        var replay = player.SceneObject.Add(new AnimationRandomPlay { anim = player, clip = clip, delayRangeMax = 2 });

        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(busy, host.RunUntil(() => !player.IsPlaying), 0.07f);
            Assert.Equal(restX, player.Transform.LocalPosition.X);
            Assert.Equal(2, host.RunUntil(() => player.IsPlaying), 0.05f);
        }

        replay.DestroyNow();
        Assert.Equal((after, 0), (clip.WrapMode, clip.Events.Count));
    }

    [Fact]
    public void A_sequence_played_anew_reports_only_the_end_of_its_longest_item()
    {
        var late = Player(0.5f);
        late.SceneObject.Active = false;
        var sequence = SceneObject.Create("Sequence")
            .Add(new AnimationSequence { autoPlay = false, items = [new(Player(1)), new(late, delay: 1), new(Player(1.5f))] });
        // Cut short after 0.6 seconds. A delay left over from this play would wake the late item
        // 0.4 seconds into the next one, and its callback would add 100.
        sequence.Play(() => ends += 100);
        host.Run(0.6f);

        sequence.Play(() => ends++);

        Assert.Equal(1, host.RunUntil(() => late.SceneObject.Active), 0.05f);
        host.Run(2);
        // The duration is the latest end among the items, counting delays: 1, 1 + 0.5 and 1.5 give
        // 1.5.
        Assert.Equal((1, 1.5f, false), (ends, sequence.duration, sequence.isPlaying));
    }

    [Theory]
    [InlineData(WrapMode.Once, 1)]
    [InlineData(WrapMode.Loop, 0)]
    public void An_animator_listener_reports_the_end_of_states_that_have_one(WrapMode mode, int expected)
    {
        var animator = SceneObject.Create("Door").Add(new Animator(new Clip("shut", 1), new Clip("open", 0.5f, mode)));
        var listener = animator.SceneObject.Add(new AnimatorEndListener { anim = animator });

        listener.Play("open", () => ends++);
        host.Run(2);

        // A state that ends reports once and leaves the animator disabled; a looping one does
        // neither.
        Assert.Equal((expected, expected == 0), (ends, animator.Enabled));
    }

    [Fact]
    public void Progress_counts_the_current_lap_and_a_reverse_play_ends_at_the_start()
    {
        var player = Player(2);
        // 5 seconds into a 2-second clip is two laps and 1 second, so the progress is 1 / 2.
        player.Stop(time: 5);
        Assert.Equal(0.5f, player.GetProgress());

        player.ReversePlay();
        Assert.Equal(10, player.Transform.LocalPosition.X);
        host.RunUntil(() => !player.IsPlaying);
        Assert.Equal(0, player.Transform.LocalPosition.X);
    }

    [Fact]
    public void Questions_to_an_animator_concern_the_state_that_a_layer_is_heading_for()
    {
        var animator = SceneObject.Create("Knight")
            .Add(new Animator(new Clip("walk", 1, WrapMode.Loop)).AddLayer("Upper", new Clip("rest", 1), new Clip("wave", 2)));

        animator.Play("wave", fadeSeconds: 1);
        // Stops halfway through the fade, when "rest" is still blending out. "wave" has run 0.5 of
        // its 2 seconds, hence 0.25 below.
        host.Run(0.5f);

        Assert.True(animator.IsPlaying("walk"));
        Assert.True(animator.IsPlaying("wave", 1));
        Assert.False(animator.IsPlaying("rest", 1));
        Assert.Equal(0.25f, animator.GetNormalizedTime(Animator.Hash("Upper.wave"), 1), 0.001f);
        Assert.Equal(0, animator.GetNormalizedTime(Animator.Hash("Upper.rest"), 1));

        // The time set is a share of the state's length: 1 reads back as the full 2 seconds of
        // "wave", which then counts as finished.
        animator.SetTime(1, 1);
        Assert.Equal((2, false), (animator.GetTime(1), animator.IsPlaying(1)));
        Assert.False(AnimatorExtension.IsPlaying(null));
    }

    /// <summary>
    /// The clip moves its object from x 0 to 10 over its length, so a test can read from the
    /// position where the clip stands.
    /// </summary>
    static ClipPlayer Player(float length, WrapMode mode = WrapMode.Once) =>
        SceneObject.Create("Player").Add(new ClipPlayer(new Clip("slide", length, mode) { Track.X("", Curve.Linear(0, 10)) }));

    static AnimationEndListener Listener(AnimationEndListener.ActionPreset preset = default)
    {
        var player = Player(1);
        return player.SceneObject.Add(
            new AnimationEndListener { anim = player, clip = player.DefaultClip, onEndAction = preset });
    }
}
