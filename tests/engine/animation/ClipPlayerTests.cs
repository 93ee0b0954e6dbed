/*
 * Checks curves and the ClipPlayer that plays them: wrap modes, events, blending, resetting,
 * cloning and errors. Most tests build a puppet whose arm stands at X 3, play a clip on it, let
 * the headless host run for some seconds and read the arm's transform. Tracks of X add to the
 * built place, so the slide's shift of 0 to 10 takes the arm from 3 to 13.
 */
namespace Pebbo.Tests;

public sealed class ClipPlayerTests : IDisposable
{
    const float Tolerance = 0.001f;

    readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A key's easing shapes the stretch that leads to it. At 0.75 the last stretch is half done,
    /// which InQuad turns into a quarter: 4 + 0.25 * (8 - 4) = 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(0.75f, 5)]
    [InlineData(2, 8)]
    public void A_curve_eases_into_each_key_and_is_level_outside_them(float time, float value) =>
        Assert.Equal(value, new Curve((0, 2), (0.5f, 4), (1, 8, Ease.InQuad)).At(time), Tolerance);

    /// <summary>
    /// After 1.2 s of a clip of 1 s, a loop is 0.2 s into its second round, a shift of 2, and a
    /// ping-pong is 0.2 s into its way back, a shift of 8.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Default, 10, false)]
    [InlineData(WrapMode.Once, 10, false)]
    [InlineData(WrapMode.ClampForever, 10, true)]
    [InlineData(WrapMode.Loop, 2, true)]
    [InlineData(WrapMode.PingPong, 8, true)]
    public void The_wrap_mode_decides_what_follows_the_end(WrapMode mode, float shift, bool playsOn)
    {
        var player = Playing(Slide(mode));

        host.Run(1.2f);

        Assert.Equal(3 + shift, Arm(player).LocalPosition.X, Tolerance);
        Assert.Equal(playsOn, player.IsPlaying);
    }

    /// <summary>
    /// In 2.2 s a loop passes its seam twice and raises both end and start there; a ping-pong turns
    /// at the end and raises that event once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1, "start middle end")]
    [InlineData(WrapMode.Once, -1, "end middle start")]
    [InlineData(WrapMode.ClampForever, 1, "start middle end")]
    [InlineData(WrapMode.Loop, 1, "start middle end start middle end start")]
    [InlineData(WrapMode.PingPong, 1, "start middle end middle start")]
    public void Each_event_is_raised_once_whenever_it_is_passed(WrapMode mode, float speed, string expected)
    {
        var heard = new List<string>();
        var clip = Slide(mode);
        foreach (var (seconds, word) in new[] { (0, "start"), (0.5f, "middle"), (1, "end") })
            clip.Add(new ClipEvent(seconds, _ => heard.Add(word)));
        // Built but not yet playing, as the speed has to be set before Play for a backward run to
        // begin at the end.
        var player = Built(clip);
        player["slide"].Speed = speed;

        player.Play();
        host.Run(2.2f);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void An_end_event_may_start_the_clip_again()
    {
        var ends = 0;
        var clip = Slide();
        clip.Add(new ClipEvent(1, owner =>
        {
            ends++;
            owner.Require<ClipPlayer>().Play();
        }));
        var player = Playing(clip);

        // Ends fall at 1, 2 and 3 s, and the fourth run is half done.
        host.Run(3.5f);

        Assert.Equal((3, true), (ends, player.IsPlaying));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 13)]
    public void What_the_next_clip_leaves_alone_is_reset_on_request(bool resets, float x)
    {
        var player = Playing(Slide(), new Clip("grow", 1) { Track.Scale("Arm", 2) });
        player.ResetsPose = resets;
        host.Run(1.1f);

        // No frame runs after this, so Play itself must reset the arm and apply the first pose of
        // the new clip.
        player.Play("grow");

        Assert.Equal((x, new Vector3(2, 2, 1)), (Arm(player).LocalPosition.X, Arm(player).LocalScale));
    }

    /// <summary>
    /// An angle of 700 is the same as 340, which is 20 short of a full turn; half of the blend
    /// covers 10 of those and gives 350.
    /// </summary>
    [Fact]
    public void A_blend_turns_the_short_way_round()
    {
        var player = Playing(new Clip("spun", 1) { Track.Angle("Arm", 700) }, new Clip("level", 1) { Track.Angle("Arm", 0) });
        player.BlendSeconds = 0.2f;

        player.Play("level");
        host.Run(0.1f);

        Assert.Equal(350, Arm(player).LocalAngle, 0.01f);
    }

    [Fact]
    public void A_copy_made_in_mid_clip_moves_its_own_parts_from_the_built_pose()
    {
        var original = Playing(Slide());
        host.Run(0.5f);

        // The arm stands at 8 by now. Had the copy taken that as its base, it would end at 18 and
        // not at 13.
        var copy = original.SceneObject.Clone().Require<ClipPlayer>();
        original.Stop();
        host.Run(1);

        Assert.Equal(8, Arm(original).LocalPosition.X, Tolerance);
        Assert.Equal(13, Arm(copy).LocalPosition.X, Tolerance);
    }

    [Fact]
    public void A_track_can_switch_its_object_back_on()
    {
        var player = Playing(new Clip("wink", 1) { Track.Active("Arm", (0, false), (0.5f, true)) });

        Assert.False(Arm(player).SceneObject.Active);
        // The tolerance is one frame of 0.02 s and a little for rounding.
        Assert.Equal(0.5f, host.RunUntil(() => Arm(player).SceneObject.Active), 0.021f);
    }

    [Fact]
    public void A_missing_clip_or_part_is_named()
    {
        var player = Built(new Clip("wag", 1) { Track.Angle("Tail", 5) });

        Assert.Contains("fly", Assert.Throws<KeyNotFoundException>(() => player.Play("fly")).Message);
        // The missing part comes to light in Play; building the puppet with such a clip succeeds.
        Assert.Contains("Tail", Assert.Throws<InvalidOperationException>(() => player.Play("wag")).Message);
    }

    static Clip Slide(WrapMode mode = WrapMode.Once) => new("slide", 1, mode) { Track.X("Arm", Curve.Linear(0, 10)) };

    static Transform Arm(ClipPlayer player) => player.Transform.FindChild("Arm")!;

    static ClipPlayer Built(params Clip[] clips) =>
        new SceneObject("Puppet", new ClipPlayer(clips), new SceneObject("Arm").At(3, 0)).EnterScene().Require<ClipPlayer>();

    /// <summary>
    /// Play without a name starts the first of the clips, so their order matters to callers that
    /// pass two.
    /// </summary>
    static ClipPlayer Playing(params Clip[] clips)
    {
        var player = Built(clips);
        player.Play();
        return player;
    }
}
