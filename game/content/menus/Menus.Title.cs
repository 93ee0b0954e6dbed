/*
 * Builds the splash, title and settings panels. Items on the title screen are pinned to corners
 * and so follow the edges of the screen, while the splash and the settings card are laid out from
 * the middle. The small builders below the panels give repeated buttons and rows one look, and
 * every button or toggle is stored in its panel's field as it is made.
 */
using static MenuArt;
using static Screens;
using static Theme;

public static partial class Menus
{
    /// <summary>
    /// Shows the first costume of the list, not the one the player wears as elsewhere in the menus.
    /// The list must therefore not be empty.
    /// </summary>
    static SceneObject SplashPanel() => Panel<PanelSplash>(PanelBackdropType.None, panel => Group(
        Drawing(Brand.Splash),
        Drawing(Brand.Logo).At(0, 215).PopsIn(delay: 0.15f),
        HeroContent.Showcase(zoom: 1.5f, costumeId: Costume.All[0].Id).At(0, -362)));

    // The middle of the ground strip stays free for the banner.
    static SceneObject TitlePanel() => Panel<PanelTitle>(PanelBackdropType.None, panel =>
    {
        // The sway turns the logo itself, while its place and pop-in belong to the group around
        // it, so the two movements do not mix.
        var menu = Group(
            Group(Swaying(Icon(Brand.Logo, 980))).At(0, 290).PopsIn(delay: 0.2f),
            Row(
                panel.btnStageSelect = Signboard(Icons.Stages, "@LR.title.stages"),
                panel.btnInven = Signboard(Icons.Costumes, "@LR.title.costumes")).Spaced(18).WordsAtOneSize().Pinned(Pivot.BottomLeft, 26, 28),
            panel.btnGameStart = PlayButton().Breathes(1.035f).Pinned(Pivot.BottomRight, 30, 28),
            Row(
                panel.btnAdTest = RoundButton(Icons.Video).Hidden(),
                panel.btnLeaderBoard = RoundButton(Icons.Leaderboard),
                panel.btnSetting = RoundButton(Icons.Settings)).Spaced(22).Pinned(Pivot.TopRight));
        // All that should hide together is in one group, so a single target is enough. The cross
        // promotion stays outside that group and is not hidden with it.
        panel.autoHideTargets = [menu.SceneObject];
        return [menu, panel.crosspromotion = CrossPromotion().Pinned(Pivot.TopLeft, marginY: 64)];
    });

    /// <remarks>Its word keeps a gap from the triangle even where it fills its room; the banner leaves no room to widen it.</remarks>
    static FatButton PlayButton()
    {
        var words = Outlined("@LR.title.play", 78, 236);
        // The word is 236 wide around 58, so it starts at -60, and the triangle is 96 wide around
        // -128, so it ends at -80. That leaves 20 units between them, and 24 up to the button's
        // right edge at 200.
        var button = SlabButton(400, 180, Tone.Accent, radius: 64, Icon(Icons.Play, 96).At(-128, 0), words.At(58, 0)).PressedBy(Key.Enter);
        // SlabButton receives the word as just one more thing to show, so the button has to be
        // told which one is its label.
        button.label = words;
        return button;
    }

    static FatButton Signboard(string icon, string text)
    {
        // At 172 units the word keeps 14 units free on both sides of the 200-unit board.
        var words = Strong(text, 172, size: 30);
        var button = SlabButton(200, 180, Tone.Plain, radius: 48, Icon(icon, 100).At(0, 22), words.At(0, -46));
        button.label = words;
        return button;
    }

    /// <summary>
    /// Swings back the way it came, so there is no jump where the movement repeats.
    /// </summary>
    static SpriteWidget Swaying(SpriteWidget sign) => sign.With(
        new TweenAngle { from = -1.2f, to = 1.2f, Duration = 2.4f, Style = TweenStyle.PingPong, Ease = Ease.InOutSine });

    /// <summary>
    /// Login and logout share one slot in the column, and logout starts hidden. Their group keeps
    /// the column from reserving room for both.
    /// </summary>
    static SceneObject SettingPanel() => Panel<PanelSetting>(PanelBackdropType.Gray, panel =>
        Card(
            Heading("@LR.setting.title"),
            Row(
                Well(720, 540, Column(
                    Setting(Icons.Music, "@LR.setting.music", panel.toggleBgm = Toggle()),
                    Setting(Icons.Sound, "@LR.setting.sound", panel.toggleSfx = Toggle()),
                    Setting(Icons.Vibration, "@LR.setting.vibration", panel.toggleVibe = Toggle()),
                    Setting(Icons.Swap, "@LR.setting.swap", panel.toggleSwapGameButton = Toggle()))),
                Column(
                    panel.btnLanguage = Link("@LR.setting.language", Icons.Language),
                    panel.btnTutorial = Link("@LR.setting.tutorial", Icons.Tutorial),
                    panel.btnReview = Link("@LR.setting.rate", Icons.Star),
                    Group(
                        panel.btnLogin = Link("@LR.setting.login", Icons.User),
                        panel.btnLogout = Link("@LR.setting.logout", Icons.User).Hidden())).Spaced(22).WordsAtOneSize()).Spaced(44),
            DoneButton(panel))
        .WithCorner(panel.btnClose = CloseButton()).At(0, RibbonRoom));

    /// <summary>
    /// The text may take two lines, so long translations fit in 350 units. Icon, text and two gaps
    /// use 478 of the well's 720 units, and the toggle has to fit in the remaining 242.
    /// </summary>
    static Lineup Setting(string icon, string text, CustomToggle toggle) =>
        Row(Icon(icon, 88), Body(text, 350, lines: 2, size: 44, alignment: Pivot.Left), toggle).Spaced(20);

    static FatButton Link(string text, string icon) => PlainButton(text, icon, width: 440, height: 116);
}
