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
        var expected = Enumerable.Range(0, 4).Select(index => index != flipped).ToArray();
        Click(Switches(OpenSettings())[flipped]);
        Assert.Equal(expected, Effects());

        Host.Restart();
        var switches = Switches(OpenSettings());
        Assert.Equal(expected, switches.Select(toggle => toggle.On));
        Assert.Equal(expected, Effects());

        Click(switches[flipped]);
        Assert.DoesNotContain(false, Effects());
        Assert.True(AudioUtil.useBGM && AudioUtil.useSFX);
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

        for (var i = 0; i < 14; i++)
            Click(button);
        Assert.Equal("English", button.FindBelow<Label>()!.Text);
    }

    [Fact]
    public void A_double_click_signs_out_or_in_once_and_opens_the_store_once()
    {
        var panel = OpenSettings();
        foreach (var button in new[] { panel.btnLogout, panel.btnLogin, panel.btnReview })
        {
            DoubleClick(button);
            Host.Run(1);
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

    PanelSetting OpenSettings() => Open<PanelSetting>(Title().btnSetting);
}
