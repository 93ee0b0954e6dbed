/*
 * Plays sounds through the mixer of a headless game and checks both what Audio reports and what
 * can be heard. The scores come from a small catalog: an endless loop for the two pieces of music,
 * an effect that lasts one second, and two entries that fail on purpose. Peak and host.Listen move
 * the game on while they record, so each measurement also uses up playing time and the order of
 * the calls matters.
 */
namespace Pebbo.Tests;

public sealed class AudioTests : IDisposable
{
    const string Hum = "hum", Drone = "drone", Beep = "beep";

    readonly HeadlessHost host = new(new Catalog()
        .Add("Loop", () => "bar 4\nloop\nvoice v strings 0.3\nv A3")
        .Add("Second", () => "bar 0.9\nvoice v flute 0.3\nv A4")
        .Add("Broken", () => "voice v flute 0.3\nv Q4")
        .AddSound("Music", Hum, "Loop")
        .AddSound("Music", Drone, "Loop")
        .AddSound("Effects", Beep, "Second")
        .AddSound("Effects", "broken", "Broken")
        .AddSound("Effects", "lost", "Nowhere")
        .AddScene("Empty", () => []));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0.5f, 0, 1.5f)]
    [InlineData(0, 0.75f, 0.25f)]
    public void An_effect_ends_in_real_time(float delay, float startTime, float seconds)
    {
        // With game time standing still, the effect can end only by real time: 0.5 s of delay and
        // 1 s of sound make 1.5 s, and a start at 0.75 s leaves 0.25 s.
        Time.Scale = 0;
        Audio.Play(Beep, delay: delay, startTime: startTime);

        Assert.Equal(seconds, host.RunUntil(() => !Audio.IsPlaying(Beep)), tolerance: 0.03f);
    }

    [Fact]
    public void One_music_plays_at_a_time_and_outlasts_a_flood_of_effects()
    {
        Audio.PlayMusic(Hum);
        Audio.PlayMusic(Drone);
        host.Run(10);
        for (var i = 0; i < 100; i++)
            Audio.Play(Beep);

        Assert.False(Audio.IsPlaying(Hum));
        Assert.Equal(Drone, Audio.CurrentMusic);
        // The flood has to be loud and yet stay below full scale, which is 1.
        Assert.InRange(Peak(0.5f), 0.8f, 0.95f);
    }

    [Fact]
    public void A_pause_holds_what_is_playing_and_lets_new_sounds_through()
    {
        Audio.PlayMusic(Hum);
        Audio.Play(Beep);
        host.Run(0.5f);
        Audio.PauseCategory("Effects");
        Assert.False(Audio.IsPaused(Hum));

        Audio.PauseAll();
        // Longer than what is left of the effect, so it would have ended by now if the pause did
        // not hold it.
        host.Run(5);
        Assert.Equal(0, Peak(0.1f));

        Audio.Play(Beep);
        // The new effect lasts 1 s and is over within these 1.5 s, so the wait below measures the
        // held one alone.
        Assert.True(Peak(1.5f) > 0.1f);

        Audio.ResumeAll();
        // It had played 0.5 s of its 1 s. One ResumeAll lifts both the pause of its category and
        // the pause of everything.
        Assert.Equal(0.5f, host.RunUntil(() => !Audio.IsPlaying(Beep)), tolerance: 0.05f);
    }

    [Fact]
    public void A_paused_effect_is_left_behind_with_its_scene()
    {
        Audio.PlayMusic(Hum);
        Audio.Play(Beep);
        Audio.PauseAll();
        Scenes.Load("Empty");
        host.Step(2);

        Assert.False(Audio.IsPlaying(Beep));
        Assert.True(Audio.IsPaused(Hum));
    }

    [Fact]
    public void Stopped_music_is_no_longer_current_and_fades_to_silence()
    {
        Audio.PlayMusic(Hum);
        var full = Peak(1);
        Audio.StopMusic(fade: 1);

        Assert.Null(Audio.CurrentMusic);
        // Called only to let the first half of the fade pass; the next call measures the second
        // half, where the gain is below its start and not yet gone.
        Peak(0.5f);
        Assert.InRange(Peak(0.5f), 0.2f * full, 0.7f * full);
        Peak(2);
        Assert.Equal(0, Peak(0.1f));
    }

    [Fact]
    public void A_sudden_stop_does_not_click()
    {
        Audio.PlayMusic(Hum);
        var playing = host.Listen(() => host.Run(0.4f));
        Audio.StopCategory("Music");
        var stopping = host.Listen(() => host.Run(0.1f));

        // The two recordings are joined so that the step from the last sample before the stop to
        // the first one after it is measured too.
        Assert.True(SharpestStep([.. playing, .. stopping]) <= SharpestStep(playing) * 1.1f);

        // The mix interleaves its channels, so the next sample of the same channel lies
        // ChannelCount further on.
        static float SharpestStep(float[] mix) => mix.Zip(mix.Skip(Mixer.ChannelCount), (a, b) => Math.Abs(a - b)).Max();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_started_while_muted_is_heard_later_only_if_it_may_play_at_zero_volume(bool mayPlay)
    {
        Audio.PlayAtZeroVolume = mayPlay;
        Audio.SetCategoryVolume("Music", 0);
        Audio.PlayMusic(Hum);
        // Half a second passes while muted, so a sound that may play at zero volume is already
        // under way when the volume returns.
        Assert.Equal(0, Peak(0.5f));

        Audio.SetCategoryVolume("Music", 1);
        Assert.Equal(mayPlay, Peak(0.5f) > 0.05f);
    }

    [Theory]
    [InlineData("unheard-of", "\"unheard-of\"")]
    [InlineData("lost", "\"Nowhere\"")]
    [InlineData("broken", "\"Broken\" cannot be played: line 2")]
    public void A_sound_that_cannot_be_played_is_named_in_the_log(string id, string named)
    {
        host.ExpectErrors();
        Audio.Play(id);

        Assert.Contains(named, Assert.Single(host.Errors));
        Assert.Empty(host.PlayedSounds);
    }

    [Fact]
    public void Each_source_plays_its_own_copy_of_a_clip_while_its_object_is_active()
    {
        var template = new SceneObject("Source", new SoundSource { Clip = new("Loop") });
        var (first, second) = (template.Clone(), template.Clone());
        first.Active = false;

        Assert.False(first.Require<SoundSource>().IsPlaying);
        Assert.True(second.Require<SoundSource>().IsPlaying);
    }

    /// <summary>
    /// Runs the game for the given time and returns the largest absolute sample of the mix. The
    /// time must yield at least one sample, as Max throws on an empty sequence.
    /// </summary>
    float Peak(float seconds) => host.Listen(() => host.Run(seconds)).Max(Math.Abs);
}
