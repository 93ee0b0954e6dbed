/*
 * Checks the sprite animations that swap frames by the clock, their random replay, and the
 * components that measure or outline a sprite. Most tests build their objects by hand, enter them
 * into the scene, run the host for a known time and compare the shown sprite and the number of
 * completions. The host makes 50 steps a second, so one step lasts 0.02 seconds, and the expected
 * frames follow from that. A shared helper supplies a playing animation of three frames, named a,
 * b and c, whose completions are counted.
 */
namespace Pebbo.Tests;

public sealed class FrameAnimationTests : IDisposable
{
    const string Faces = "Art/Mimo/Face";

    readonly HeadlessHost host = new(framesPerSecond: 50);
    int completions;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The shown frame is the whole part of seconds × fps × speed, wrapped at three: 0.66 × 10
    /// gives 6, which is two laps and frame a. Without looping it halts on c after one report. At
    /// 380 fps a single step of 0.02 seconds passes 7 frames, two laps and one more, and both wraps
    /// must be reported. A speed of zero or less leaves the first frame standing.
    /// </summary>
    [Theory]
    [InlineData(10, 1, true, 0.16f, "b", 0)]
    [InlineData(10, 2, true, 0.12f, "c", 0)]
    [InlineData(10, 1, true, 0.66f, "a", 2)]
    [InlineData(10, 1, false, 0.66f, "c", 1)]
    [InlineData(380, 1, true, 0.02f, "b", 2)]
    [InlineData(10, 0, true, 0.66f, "a", 0)]
    [InlineData(10, -1, true, 0.66f, "a", 0)]
    public void Frames_follow_the_clock_and_every_wrap_is_reported(
        int fps, float speed, bool loops, float after, string shown, int wraps)
    {
        var animation = Started(new() { fps = fps, speed = speed, useLoop = loops });

        host.Run(after);

        Assert.Equal((shown, wraps), (animation.target!.Sprite!.Name, completions));
    }

    [Fact]
    public void Frames_may_have_durations_of_their_own_even_none()
    {
        var animation = Started(new() { useFrameDuration = true }, 0.5f, 0, 0.2f);

        // Frame b lasts 0 seconds, so c appears as soon as the 0.5 seconds of a are over.
        Assert.Equal(0.5f, host.RunUntil(() => animation.target!.Sprite!.Name == "c"), 0.03f);
        Assert.Equal(0.2f, host.RunUntil(() => completions == 1), 0.03f);
    }

    [Fact]
    public void A_stopped_animation_resumes_where_it_was_put()
    {
        var animation = Started(new() { fps = 10 });

        animation.GotoAndStop(1);
        host.Run(1);
        Assert.Equal("b", animation.target!.Sprite!.Name);

        animation.Resume();
        // One frame lasts 0.1 seconds at 10 fps, so 0.14 seconds carry the animation from b to c
        // and no further.
        host.Run(0.14f);
        Assert.Equal("c", animation.target.Sprite.Name);

        animation.Reset();
        Assert.Equal(("a", false), (animation.target.Sprite.Name, animation.isPlaying));
    }

    [Fact]
    public void An_animation_may_be_disposed_of_as_it_completes()
    {
        var animation = Started(new() { fps = 380 });
        // Subscribed after the counter, so the completion is counted before the animation goes. At
        // 380 fps the first step holds two wraps; the second must not be reported once the first
        // has disposed of the animation.
        animation.onComplete += animation.Dispose;

        host.Step(2);

        Assert.Equal((1, false), (completions, animation.IsAlive));
    }

    [Fact]
    public void A_new_prefix_plays_the_atlas_sprites_that_start_with_it()
    {
        var widget = new SpriteWidget { Atlas = Faces };
        var animation = new UISpriteAnimationEx { sprTarget = widget, framePrefix = "eyes", playOnAwake = false };
        animation.RebuildFrames(0.1f);
        new SceneObject("Face", widget, animation).EnterScene();

        // Setting the prefix picks new frames, shows the first at its own size and starts playing.
        // With playOnAwake off, nothing else here would have started it.
        animation.namePrefix = "mouth";

        Assert.Equal(["mouth-open", "mouth-round", "mouth-smile"], animation.frames.Select(info => info.frame));
        Assert.Equal(("mouth-open", widget.Sprite!.Size, true), (widget.SpriteName, widget.Size, animation.isPlaying));
    }

    [Fact]
    public void The_flipbook_runs_while_game_time_stands_and_reports_its_end()
    {
        var widget = new SpriteWidget { Atlas = Faces };
        var flipbook = new UISpriteAnimation2 { NamePrefix = "mouth", FramesPerSecond = 10, Loops = false };
        flipbook.onComplete += () => completions++;
        new SceneObject("Face", widget, flipbook).EnterScene();
        // Set after entering the scene. The three frames need 0.3 seconds of unscaled time, so one
        // second is ample for the end to be reported.
        Time.Scale = 0;

        host.Run(1);

        Assert.Equal(("mouth-smile", 1), (widget.SpriteName, completions));
    }

    [Fact]
    public void Random_play_hides_the_animation_between_plays_until_it_is_destroyed()
    {
        var animation = Started(new() { fps = 10, useLoop = false });
        var replay = SceneObject.Create("Replay")
            .Add(new SpriteAnimationRandomPlay { anim = animation, startDelay = 1, delayRangeMax = 2, disableOnEnd = true });

        // The wait is measurable only because the object is hidden from the outset; had it been
        // active, this would return 0 at once.
        Assert.Equal(1, host.RunUntil(() => animation.SceneObject.Active), 0.05f);
        Assert.Equal(0.3f, host.RunUntil(() => !animation.SceneObject.Active), 0.05f);
        Assert.Equal(2, host.RunUntil(() => animation.SceneObject.Active), 0.05f);

        // Destroyed during the second play. That play still completes, making two, but nothing
        // hides the object afterwards.
        replay.DestroyNow();
        host.Run(5);
        Assert.Equal((2, true), (completions, animation.SceneObject.Active));
    }

    [Fact]
    public void Random_play_starts_an_animation_that_comes_after_it_in_the_tree()
    {
        var animation = new SpriteAnimation { sprTarget = new(), playOnAwake = false };
        animation.frames = [new(Square("a")), new(Square("b"))];

        // The replay component is listed first, so it gets its turn before the animation. No frame
        // is run, so the start must happen on entering the scene.
        new SceneObject("Animated", new SpriteAnimationRandomPlay { anim = animation }, animation).EnterScene();

        Assert.True(animation.isPlaying);
    }

    [Fact]
    public void A_sprite_object_measures_in_pixels()
    {
        var renderer = new SpriteRenderer { Sprite = Square("a") };
        var sprite = new SpriteObject { sprite = renderer };
        new SceneObject("Ball", renderer, sprite).At(0.5f, 0).EnterScene();

        sprite.radius = 100;

        // The position and the size share one scale of 400 pixels to a world unit: x 0.5 reads as
        // 200, and a radius of 100 gives a size of 200, which is 0.5 units wide.
        Assert.Equal((200, 200), (sprite.x, sprite.size));
        Assert.Equal(0.5f, renderer.Bounds.Size.X, 0.001f);
    }

    [Fact]
    public void An_outline_lasts_while_its_component_is_enabled()
    {
        var own = new Material();
        var renderer = new SpriteRenderer { Sprite = Square("a"), Material = own };
        var outline = new SpriteOutlineDetail { spriteRenderer = renderer, outlineSize = 10, color = Color.Red };
        // Half a view height of 0.125 puts 0.25 units on 100 pixels, or 400 pixels to a unit.
        var camera = new Camera { OrthographicSize = 0.125f, ClearColor = Color.Blue };
        new SceneObject("Camera", camera).At(0, 0, -10).EnterScene();
        new SceneObject("Square", renderer, outline).EnterScene();
        Assert.Equal(Color.Red, BesideSquare());

        outline.Enabled = false;

        // Disabling must also give the renderer back the very material it had before the outline.
        Assert.Equal((Color.Blue, own), (BesideSquare(), renderer.Material));

        Color BesideSquare()
        {
            using var picture = host.Picture(100, 100);
            // The middle row, 25 pixels right of the centre: beside the square but within reach of
            // the outline. A new picture is taken per call, so it shows the current state.
            return picture.GetPixel(75, 50);
        }
    }

    static Sprite Square(string name) => new(
        name, """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -20 40 40"><path d="M-20 -20h40v40h-40Z"/></svg>""");

    /// <summary>
    /// The durations matter only with useFrameDuration; otherwise fps sets the pace. The counter is
    /// attached before the object enters the scene, because entering is what starts the animation.
    /// </summary>
    SpriteAnimation Started(SpriteAnimation animation, float a = 1, float b = 1, float c = 1)
    {
        animation.sprTarget = new SpriteRenderer();
        animation.frames = [new(Square("a"), a), new(Square("b"), b), new(Square("c"), c)];
        animation.onComplete += () => completions++;
        new SceneObject("Animated", animation.sprTarget, animation).EnterScene();
        return animation;
    }
}
