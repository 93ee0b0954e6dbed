/*
 * Checks when a widget's sound component plays: on pointer events, on clicks and on changed
 * values. The tests call the component's handlers directly or change the widget beside it, then
 * count the host's played sounds. A shared helper gives the component its sound, puts it on one
 * object with its widgets and runs a frame, so that it has started before a test acts.
 */
using Trigger = Korvo.AudioPlayUI.Trigger;

namespace Pebbo.Tests;

public sealed class AudioPlayUITests : IDisposable
{
    readonly HeadlessHost host = SoundsTests.Host();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    public void A_disabled_button_is_silent_unless_told_otherwise(bool interactable, bool passCheck, int plays)
    {
        // No trigger is given, so this also relies on the default one answering to clicks.
        Place(new() { passCheckEnabled = passCheck }, new Button { Interactable = interactable }).OnClick();

        Assert.Equal(plays, host.PlayedSounds.Count);
    }

    /// <summary>
    /// Out of these calls, entering counts twice because the lost selection counts as leaving,
    /// after which the last hover is a new entry. Press and release do not add up to a click, hence
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(Trigger.OnMouseOver, 2)]
    [InlineData(Trigger.OnMouseOut, 1)]
    [InlineData(Trigger.OnPress, 1)]
    [InlineData(Trigger.OnRelease, 1)]
    [InlineData(Trigger.OnClick, 0)]
    public void Entering_or_pressing_twice_sounds_once_and_losing_the_selection_is_leaving(Trigger trigger, int plays)
    {
        var sound = Place(new() { trigger = trigger });
        sound.OnHover(true);
        sound.OnHover(true);
        sound.OnPress(true);
        sound.OnPress(true);
        sound.OnPress(false);
        sound.OnSelect(false);
        sound.OnHover(true);

        Assert.Equal(plays, host.PlayedSounds.Count);
    }

    [Fact]
    public void A_toggle_sounds_shortly_after_it_is_switched_to_the_awaited_value()
    {
        var toggle = new Toggle { Value = true };
        Place(new() { trigger = Trigger.OnChange, checkChangedValue = true }, toggle);
        toggle.Value = false;
        // Longer than the delay of about 0.05 seconds, so the silence is not merely a sound still
        // to come.
        host.Run(0.2f);
        Assert.Empty(host.PlayedSounds);

        toggle.Value = true;
        Assert.Equal(0.05f, host.RunUntil(() => host.PlayedSounds.Count == 1), tolerance: 0.02f);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    public void A_counter_sounds_at_each_number_or_only_at_its_last(bool onlyAtEnd, int plays)
    {
        var sound = Place(
            new() { trigger = Trigger.OnChange, checkChangedValue = onlyAtEnd, eventDelay = 0 },
            new Label(),
            new TweenLabelCounter { Enabled = false });
        TweenLabelCounter.Begin(sound.SceneObject, duration: 1, from: 0, to: 5);
        host.Run(1.5f);

        Assert.Equal(plays, host.PlayedSounds.Count);
    }

    AudioPlayUI Place(AudioPlayUI sound, params SceneElement[] widgets)
    {
        sound.target = Sounds.Effect(Sounds.Click);
        new SceneObject("Widget", [sound, .. widgets]).EnterScene();
        host.Step();
        return sound;
    }
}
