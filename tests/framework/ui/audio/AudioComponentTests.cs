/*
 * Checks how sounds and music are started, replaced, ducked and stopped, both through the static
 * audio helper and through the components built on it. The evidence is mostly the host's list of
 * played sounds, which grows in order of play; a sound that is refused or already running adds
 * nothing to it. Components are placed on an object in the running scene, then driven by calls,
 * events or changes to their object.
 */
namespace Pebbo.Tests;

public sealed class AudioComponentTests : IDisposable
{
    /// <summary>
    /// The names serve as text keys in the tables below, and the values are what gets played or
    /// dispatched.
    /// </summary>
    public enum Mood { Calm, Wild, Mute }

    static readonly AudioItemInfo Click = Sounds.Effect(Sounds.Click);
    static readonly AudioItemInfo Coin = Sounds.Effect(Sounds.Coin);
    static readonly AudioItemInfo Title = Music(Sounds.Title);
    static readonly AudioItemInfo Meadow = Music(Sounds.Chapter(1));

    readonly HeadlessHost host = SoundsTests.Host();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected ids are joined by spaces and split again in the test, because attribute
    /// arguments have to be constants.
    /// </summary>
    [Theory]
    [InlineData(true, true, Sounds.Title + " " + Sounds.Click + " " + Sounds.Coin)]
    [InlineData(false, true, Sounds.Title)]
    [InlineData(true, false, Sounds.Click + " " + Sounds.Coin)]
    public void Each_switch_silences_its_own_kind(bool effects, bool music, string played)
    {
        (AudioUtil.useSFX, AudioUtil.useBGM) = (effects, music);
        AudioUtil.Play(Title);
        AudioUtil.Play(Click);
        AudioUtil.PlaySFX(Sounds.Coin);

        Assert.Equal(played.Split(' '), host.PlayedSounds);
    }

    [Fact]
    public void The_same_music_carries_on_and_another_replaces_it()
    {
        AudioUtil.Play(Title);
        AudioUtil.Play(Title);
        AudioUtil.Play(Meadow);

        // Title appears once although it was played twice: asking for the music that is already on
        // does not restart it.
        Assert.Equal([Title.itemId, Meadow.itemId], host.PlayedSounds);
        Assert.False(AudioUtil.IsPlaying(Title));

        // Title has already given way to Meadow, yet stopping it ends the music that is on.
        AudioUtil.Stop(Title, fadeOut: 0);
        Assert.False(AudioUtil.IsPlayingMusic());
    }

    /// <summary>
    /// The four digits are the total plays after entering the scene, after the first step, after
    /// deactivation and after reactivation. OnEnabled gives 1112, for example, as it sounds on
    /// entering and again on reactivation. A component that starts out disabled misses its OnAwake
    /// sound.
    /// </summary>
    [Theory]
    [InlineData(AudioPlaySingle.Trigger.None, true, "0000")]
    [InlineData(AudioPlaySingle.Trigger.OnAwake, true, "1111")]
    [InlineData(AudioPlaySingle.Trigger.OnAwake, false, "0000")]
    [InlineData(AudioPlaySingle.Trigger.OnStart, true, "0111")]
    [InlineData(AudioPlaySingle.Trigger.OnEnabled, true, "1112")]
    [InlineData(AudioPlaySingle.Trigger.OnDisabled, true, "0011")]
    public void A_single_sound_plays_at_its_moment(AudioPlaySingle.Trigger trigger, bool enabled, string playsSoFar)
    {
        var holder = new SceneObject("Sound", new AudioPlaySingle { target = Click, trigger = trigger, Enabled = enabled });
        Action[] life = [() => holder.EnterScene(), () => host.Step(), () => holder.Active = false, () => holder.Active = true];

        Assert.Equal(playsSoFar, string.Concat(life.Select(PlaysAfter)));
    }

    /// <summary>
    /// Ducking lowers 0.8 to 0.3 but does not raise a volume of 0. With the item check on, the
    /// playing Meadow is not the target Title, so the volume stays as it was.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false, 0.3f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.8f, true, 0.8f)]
    public void A_volume_changer_ducks_its_category_while_enabled(float before, bool onlyForItsOwnMusic, float during)
    {
        AudioUtil.Play(Meadow);
        Audio.SetCategoryVolume(Sounds.Music, before);

        var changer = Place(new AudioVolumeChanger { target = Title, checkItemId = onlyForItsOwnMusic });
        Assert.Equal(during, Audio.GetCategoryVolume(Sounds.Music));

        changer.Enabled = false;
        Assert.Equal(before, Audio.GetCategoryVolume(Sounds.Music));
    }

    [Fact]
    public void A_list_ticks_for_each_new_item_but_not_on_swinging_back()
    {
        List<Transform> items = [.. Enumerable.Range(0, 3).Select(x => new SceneObject().At(x, 5).EnterScene().Transform)];
        var pivot = SceneObject.Create("Pivot").Transform;
        Place(new UIScrollViewSFX { target = Click, pivot = pivot, rangeV = 0 }).Init(items, items[0]);
        float[] path = [0, 0.8f, 0.95f, 0, 1, 2, 0];

        // The items lie at x 0, 1 and 2. At 0.8 the pivot is still too far from the second item,
        // at 0.95 it is near enough to tick. Going back to 0 and again to 1 is silent, since each
        // is the item left just before; 2 is new, and so is 0 when coming from 2. The steps run as
        // the sequence is read, so their order is that of the path.
        Assert.Equal([1, 1, 2, 2, 2, 3, 4], path.Select(x => PlaysAfter(() =>
        {
            pivot.Position = new(x, 0, 0);
            host.Step();
        })));
    }

    [Fact]
    public void A_table_converts_its_keys_and_never_gains_new_ones()
    {
        var table = Place(new AudioPlayMultiBase<int> { items = [new("7", Click)] });
        // The text "7" in the table is matched by the number 7.
        table.Play(7);
        table.UpdateInfo(7, Coin);
        // There is no row for 8, so this update is dropped and playing 8 below stays silent.
        table.UpdateInfo(8, Coin);
        table.Play(7);
        table.Play(8);
        table.Stop(7, fadeOut: 0);

        Assert.Equal([Sounds.Click, Sounds.Coin], host.PlayedSounds);
        Assert.False(AudioUtil.IsPlaying(Coin));
    }

    [Theory]
    [InlineData("Calm", "Calm")]
    [InlineData("Calm", "Sleepy")]
    public void A_repeated_or_unknown_key_is_an_error(string first, string second)
    {
        // Has to precede the placing, because the table checks its keys as it enters the scene.
        host.ExpectErrors();
        Place(new AudioPlayEvent<Mood> { items = [new(first, Click), new(second, Coin)] });

        Assert.Contains(second, Assert.Single(host.Errors));
    }

    [Fact]
    public void Events_play_their_sounds_until_the_object_is_destroyed()
    {
        var player = Place(new AudioPlayEvent<Mood> { items = [new("Wild", Coin)] });
        // Calm has no row in this table, so the event passes without a sound.
        EventBus.Dispatch(Mood.Calm);
        EventBus.Dispatch(Mood.Wild);
        player.SceneObject.DestroyNow();
        EventBus.Dispatch(Mood.Wild);

        Assert.Equal([Sounds.Coin], host.PlayedSounds);
    }

    [Fact]
    public void A_table_of_tunes_starts_by_itself_and_changes_only_to_a_different_tune()
    {
        Place(new AudioPlayBGM<Mood>
        {
            items = [new("Calm", Title), new("Wild", Meadow), new("Mute", null)],
            autoPlay = true,
            autoPlayTargetIndex = 1,
            fadeOut = 1,
        });
        // Wild is already on through autoPlay at index 1, so it is not started again. Calm
        // switches to Title. Mute has no sound; it starts nothing, and Title still counts as
        // playing right after it.
        foreach (var mood in new[] { Mood.Wild, Mood.Calm, Mood.Mute })
            AudioPlayBGM<Mood>.instance!.Play(mood);

        Assert.Equal([Meadow.itemId, Title.itemId], host.PlayedSounds);
        Assert.True(AudioUtil.IsPlaying(Title));
    }

    static AudioItemInfo Music(string id) => new() { categoryName = Sounds.Music, itemId = id, isMusic = true };

    static T Place<T>(T component) where T : Component => SceneObject.Create("Sound").Add(component);

    /// <summary>
    /// Returns the total number of plays so far, not those the action added.
    /// </summary>
    int PlaysAfter(Action action)
    {
        action();
        return host.PlayedSounds.Count;
    }
}
