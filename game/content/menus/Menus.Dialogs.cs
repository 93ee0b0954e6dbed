/*
 * Builds the pause, count-down, exit and review panels and stores their live widgets in the panel
 * components. The review panel takes the most work: Stars lays hidden full stars over a row of
 * empty star buttons, and StarClip makes one clip for each possible rating. Those clips find the
 * stars by object name, so the names in the two methods must agree.
 */
using static MenuArt;
using static Screens;
using static Theme;

public static partial class Menus
{
    const int StarCount = 5;
    const float SecondsPerStar = 0.11f;

    // The card is inside a group so that the panel closes at once, before the count-down is pushed.
    static SceneObject PausePanel() => Panel<PanelPause>(PanelBackdropType.Gray, panel => Group(
        Card(
            Heading("@LR.pause.title", width: 560),
            Well(960, 140, Row(
                IconSwitch(Icons.Music, panel.toggleBgm = Toggle()),
                IconSwitch(Icons.Sound, panel.toggleSfx = Toggle()),
                IconSwitch(Icons.Vibration, panel.toggleVibe = Toggle())).Spaced(56)),
            panel.btnPlay = MainButton("@LR.pause.resume", Icons.Play, width: 640, height: 164),
            Row(
                panel.btnExit = PlainButton("@LR.pause.menu", Icons.Home, width: 464),
                panel.btnRestart = PlainButton("@LR.pause.restart", Icons.Retry, width: 464)).WordsAtOneSize()).At(0, -40)));

    static Lineup IconSwitch(string icon, CustomToggle toggle) => Row(Icon(icon, 84), toggle).Spaced(10);

    // High up and without a veil: the player needs these seconds to read the course again. It shows from the frame after
    // its push, when the pause that pushed it has left the screen.
    static SceneObject CountDownPanel() => Panel<PanelCountDown>(PanelBackdropType.Transparent, panel =>
    {
        panel.config.deactivateOnStart = true;
        var disc = Slab(260, 260, Tone.Gold, lip: 26).With(panel.lblCount = Number("", size: 170, width: 220).At(0, 10)).PopsIn();
        // Fetches the tween that PopsIn has put on the disc, so PopsIn has to come first.
        panel.beat = disc.Require<TweenScale>();
        return Column(disc, Outlined("@LR.pause.ready", 60, 800)).Spaced(16).At(0, 165);
    });

    static SceneObject ExitPanel() => Panel<PanelExit>(PanelBackdropType.Gray, panel =>
        Card(
            Heading("@LR.exit.title"),
            Mascot(),
            Body("@LR.exit.text"),
            Row(
                panel.btnYes = PlainButton("@LR.exit.quit", Icons.Exit),
                panel.btnNo = MainButton("@LR.exit.stay", Icons.Heart)).WordsAtOneSize()));

    static SceneObject ReviewPanel() => Panel<PanelReview>(PanelBackdropType.Gray, panel =>
        Card(
            Heading("@LR.review.title"),
            Mascot(),
            Body("@LR.review.text", width: 860),
            Stars(panel),
            panel.btnNo = PlainButton("@LR.menu.later", height: 112).PressedBy(Key.Enter)).At(0, RibbonRoom));

    static Lineup Stars(PanelReview panel)
    {
        var numbers = Enumerable.Range(1, StarCount).ToList();
        // StarClip looks for these names, Star1 to Star5, below the row. The stars start hidden
        // and appear only when a clip turns them on.
        panel.stars = numbers.ConvertAll(number => Icon(Icons.Star, 132).Named($"Star{number}").Hidden().SceneObject);
        // The lambda states its return type so that the list holds Button, the base type, and not
        // the type that IconButton returns.
        panel.buttons = numbers.ConvertAll(Button (_) => IconButton(Icons.StarEmpty, 150));
        var row = Row([.. panel.buttons]).Spaced(22);
        // Row has placed the buttons by now, so each star can copy the x of its button. Added
        // afterwards, the stars lie over the buttons and take no room in the row.
        foreach (var (star, button) in panel.stars.Zip(panel.buttons))
            row.With(star.At(button.Transform.LocalPosition.X, 10));
        // The player sits on the row itself, since the clips name the stars as its direct
        // children.
        return row.With(new ClipPlayer([.. numbers.Select(StarClip)]), panel.aniPlayer = new AnimationPlayer());
    }

    /// <summary>So many stars spring up one after another, and stay for a moment.</summary>
    static Clip StarClip(int count)
    {
        // Three stars take 0.33 + 0.6 = 0.93 seconds. The last one starts at 0.22 and is full size
        // at 0.47, so whatever the count, 0.46 seconds remain to look at them.
        var seconds = count * SecondsPerStar + 0.6f;
        var clip = new Clip($"Stars{count}", seconds);
        for (var i = 0; i < count; i++)
        {
            var (star, from) = ($"Star{i + 1}", i * SecondsPerStar);
            // All the counted stars are on from the start; a scale of 0 keeps each one unseen
            // until its turn.
            clip.Add(Track.Active(star, (0, true)));
            // Curve keys are shares of the clip, hence the division, while the event below takes
            // plain seconds. The second of three stars grows from 0.11 / 0.93 = 0.12 to 0.36 /
            // 0.93 = 0.39.
            clip.Add(Track.Scale(star, new Curve((from / seconds, 0), ((from + 0.25f) / seconds, 1, Ease.OutBack))));
            clip.Add(new ClipEvent(from, _ => AudioUtil.PlaySFX(Sounds.Coin)));
        }

        return clip;
    }
}
