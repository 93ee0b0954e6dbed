/*
 * Tests that the settings take effect, outlive a restart and are offered only where the device can
 * use them. OpenSettings opens the panel from the title, if asked after turning the plain device
 * into one like a phone. Since Host.Restart builds the game anew, the tests open the panel again
 * after it and take their controls from the new one.
 */
namespace Pebbo.Tests;

public sealed class SettingTests : MenuTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_switch_acts_at_once_and_is_still_set_after_a_restart(int flipped)
    {
        // The four switches start on, so only the flipped one should be off: for 1 this gives
        // true, false, true, true. Switches and Effects must list their entries in this same
        // order.
        var expected = Enumerable.Range(0, 4).Select(index => index != flipped).ToArray();
        // Set before the panel opens, because the vibration switch is not offered on a device that
        // cannot vibrate.
        Host.Device.CanVibrate = true;
        Click(Switches(OpenSettings())[flipped]);
        Assert.Equal(expected, Effects());

        Host.Restart();
        var switches = Switches(OpenSettings());
        Assert.Equal(expected, switches.Select(toggle => toggle.On));
        Assert.Equal(expected, Effects());

        Click(switches[flipped]);
        Assert.DoesNotContain(false, Effects());
        Assert.True(AudioUtil.useBGM && AudioUtil.useSFX);
        // Switching the music back on must leave the title's music as the current one, not
        // silence.
        Assert.Equal(Sounds.Title, Audio.CurrentMusic);

        static CustomToggle[] Switches(PanelSetting panel) =>
            [panel.toggleBgm, panel.toggleSfx, panel.toggleVibe, panel.toggleSwapGameButton];

        static bool[] Effects() =>
        [
            Audio.GetCategoryVolume(Sounds.Music) > 0, Audio.GetCategoryVolume(Sounds.Effects) > 0,
            VibrationControl.enabled, Data.IsSwapControl(),
        ];
    }

    [Fact]
    public void The_language_steps_round_and_is_still_set_after_a_restart()
    {
        Click(OpenSettings().btnLanguage);
        Host.Restart();
        var button = OpenSettings().btnLanguage;
        Assert.Equal("Deutsch", button.FindBelow<Label>()!.Text);

        // There are 15 languages: one click before the restart and 14 here go once round, back to
        // English.
        for (var i = 0; i < 14; i++)
            Click(button);
        Assert.Equal("English", button.FindBelow<Label>()!.Text);
    }

    [Fact]
    public void A_double_click_signs_out_or_in_once_and_opens_the_store_once()
    {
        var panel = OpenSettings(asOnAPhone: true);
        // The order matters: the login button can be touched only once the player is signed out,
        // and the review button is tried while signed in again.
        foreach (var button in new[] { panel.btnLogout, panel.btnLogin, panel.btnReview })
        {
            DoubleClick(button);
            Host.Run(1);
            // Signed out after the first button and signed in after the other two. If the second
            // click counted as well, the state could flip back.
            Assert.Equal(button != panel.btnLogout, SocialControl.instance.canUse);
        }

        Assert.Single(Host.Device.Links);
    }

    [Fact]
    public void The_tutorial_can_be_played_again()
    {
        Click(OpenSettings().btnTutorial);
        Host.Run(1);

        Assert.Equal(SceneType.TUTORIAL, Scenes.Current);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_controls_that_act_here_are_offered_and_the_others_leave_no_gaps(bool asOnAPhone)
    {
        var settings = OpenSettings(asOnAPhone);
        // Vibration, review and logout depend on the device, while language and swapped controls
        // are offered on both.
        Assert.Equal(
            [asOnAPhone, asOnAPhone, asOnAPhone, true, true],
            [.. new Component[] { settings.toggleVibe, settings.btnReview, settings.btnLogout, settings.btnLanguage, settings.toggleSwapGameButton }
                .Select(Host.CanTouch)]);
        // Without vibration the swap switch has to move up into the free place, so it is the third
        // in the column.
        AssertEvenlySpaced(settings.toggleBgm, settings.toggleSfx, asOnAPhone ? settings.toggleVibe : settings.toggleSwapGameButton);
        // The login button is measured by its parent, which is what has a place in the column.
        AssertEvenlySpaced(settings.btnLanguage, settings.btnTutorial, asOnAPhone ? settings.btnReview : settings.btnLogin.Transform.Parent!);
        Click(settings.btnClose);
        Title();

        // Pushed straight above the title, since the pause panel must hide its vibration switch in
        // the same way.
        Navigator.PushPanel<PanelPause>(PanelType.PAUSE);
        var pause = Await<PanelPause>();
        Assert.Equal(asOnAPhone, Host.CanTouch(pause.toggleVibe));

        void AssertEvenlySpaced(Component first, Component second, Component third)
        {
            float Y(Component member) => member.Transform.Position.Y;
            Assert.Equal(Y(first) - Y(second), Y(second) - Y(third), tolerance: 0.5f);
        }
    }

    /// <param name="asOnAPhone">With something to vibrate, a store and a game service with accounts.</param>
    PanelSetting OpenSettings(bool asOnAPhone = false)
    {
        if (asOnAPhone)
        {
            // A change of Content or of the device is made before the restart below, because the
            // catalog is read only then.
            Content.Add(Sdks.GameServicePath, () => new ScriptedGameService { AnswersAtOnce = true });
            (Host.Device.CanVibrate, Host.Device.HasStore) = (true, true);
            Host.Restart();
        }

        return Open<PanelSetting>(Title().btnSetting);
    }
}
