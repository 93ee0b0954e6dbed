/*
 * Builds the card for a cleared stage and the one for a failed run. Each recipe fills the fields
 * of its panel while it lays out the pieces, and ResultCard and Promotion set fields that both
 * panels share. The clear card comes in by three clips that find their parts by name, its actors
 * are tied to the labels they count on, and each crystal that lights up is announced on the event
 * bus.
 */
using static Screens;
using static Theme;

/// <remarks>Both results are one card: the hero's portrait on the left, the numbers on the right, the buttons below.</remarks>
public static partial class RunScreens
{
    const string ResultArt = "Art/Results/";
    const float PortraitX = -310;
    const float PortraitY = 80;
    const float NumbersX = 242;
    /// <summary>
    /// Around NumbersX the column spans x -48 to 532, and the portrait, 440 wide, spans -530 to
    /// -90; the halves balance, with 42 between them.
    /// </summary>
    const float NumbersWidth = 580;
    const float ButtonsY = -240;

    /// <summary>
    /// A track finds its part by name, so these names must match those given with Named in
    /// ResultPanel. Parts marked Hidden there wait for their clip to switch them on.
    /// </summary>
    static readonly Clip ShowNumbers = Entrance(PanelResult.ANI_1, 0.5f, "Title", "Crystals", "ScoreTitle", "Score", "Coins");
    static readonly Clip ShowGauge = Entrance(PanelResult.ANI_2, 0.3f, "Gauge");
    static readonly Clip ShowButtons = Entrance(PanelResult.ANI_3, 0.3f, "Exit", "Retry", "Onward", "Bonus");

    static SceneObject ResultPanel() => Panel<PanelResult>(PanelBackdropType.Gray, panel =>
    {
        var purse = Counter(Icons.Coin, width: 290).At(790, TopRow).PopsIn();
        // The label comes first and its actor second, because the actor needs a reference to the
        // label it sits on.
        purse.With(panel.curCoinActor = new() { lblNumber = purse });
        var score = Amount().At(NumbersX + 100, 78).Named("Score");
        var coins = Amount(width: 170, Pivot.Left).At(-100, 0);
        var title = PortraitTitle("@LR.result.clear").Named("Title");
        panel.widTitle = title.SceneObject;
        panel.widScore = score.With(panel.scoreActor = new() { lblNumber = score, tick = Sounds.CountUp }).SceneObject;
        // Well and amount are siblings here, not parent and child, so that the clip can bring in
        // the well first and the score a step later.
        panel.widScoreTitle = ScoreWell().At(NumbersX, 78).Named("ScoreTitle").SceneObject;
        panel.widCoin = Well(NumbersWidth, 136, Icon(Icons.Coin, 88).At(-228, 0), coins.At(-84, 0))
            .At(NumbersX, -72).Named("Coins").SceneObject;
        coins.With(panel.coinActor = new() { lblNumber = coins, tick = Sounds.CountUp });
        // This button and the all-clear text share the "Onward" group and its place. The clip
        // switches on the group alone, so which of the two is seen depends on their own active
        // state.
        panel.btnContinue = MainButton("@LR.result.next", Icons.Next, NumbersWidth);
        panel.allClearText = Well(NumbersWidth, 132)
            .With(Icon(Icons.Trophy, 108).At(-222, 0), Body("@LR.result.all_clear", 400, lines: 2, size: 40).At(56, 0)).SceneObject;
        // The bonus button follows the coin well because it lies on top of it, from x 254 to 514
        // in a well that ends at 532.
        return
        [
            ResultCard(
                panel,
                new ClipPlayer(ShowNumbers, ShowGauge, ShowButtons),
                panel.anim = new AnimationPlayer(),
                Portrait("triumph", MimoClips.Cheer, MenuArt.Rays(430), ScreenEffects.Sparkles(180, depth: 0)),
                title,
                panel.glimmetGauge = CostumeGauge().At(PortraitX, -92).Named("Gauge").Hidden(),
                panel.glimmetActor = Dots(CrystalsPerStage, 170, PrizeCrystal).At(NumbersX, 226).Named("Crystals"),
                panel.widScoreTitle,
                score,
                panel.widCoin,
                panel.btnAdBonus = TextButton($"+{PanelResult.BonusCoins}", Tone.Sky, Icons.Video, 260, 104)
                    .At(NumbersX + 142, -72).Named("Bonus"),

                // Enter leads to the title only when no stage is left to go on to.
                panel.btnExit = ExitButton().PressedBy(Key.Enter).Named("Exit").Hidden(),
                panel.btnRetry = RetryButton().Named("Retry").Hidden(),
                Group(panel.btnContinue, panel.allClearText).At(NumbersX, ButtonsY).Named("Onward").Hidden()),
            purse,
            Promotion(panel),
            BonusCoins(panel, purse),
        ];
    });

    /// <summary>
    /// No entrance clips run here, so nothing is named or hidden. The exit button stays outside
    /// both modes and serves either. In "Restart" the main button is 244 wider and sits half of
    /// that, 122, further left: its right edge stays at 532 while it also takes up the place of the
    /// retry button.
    /// </summary>
    static SceneObject FailPanel() => Panel<PanelResultFail>(PanelBackdropType.Gray, panel =>
    [
        ResultCard(
            panel,
            Portrait("mishap", MimoClips.DieDown),
            PortraitTitle("@LR.result.fail"),
            Slab(320, 64, Tone.Cream, lip: 10).With(panel.lblRetryCount = Body("", 280, size: 34).At(0, 4)).At(PortraitX, -92),
            panel.lblDistanceRate = Number(size: 132, width: NumbersWidth).Tinted(Tone.Gold.Face).At(NumbersX, 222),
            panel.distanceProgress = Road(420, 44).At(NumbersX, 72),
            ScoreWell().With(panel.lblGameScore = Amount().At(100, 0)).At(NumbersX, -80),
            panel.btnExit = ExitButton(),
            panel.modeContinue = new(
                "Continue",
                panel.btnRetry = RetryButton(),
                panel.btnRevive = MainButton("@LR.result.revive", Icons.Video, NumbersWidth).At(NumbersX, ButtonsY)),
            panel.modeRestart = new(
                "Restart",
                panel.btnRestart = MainButton("@LR.result.retry", Icons.Retry, NumbersWidth + 244).At(NumbersX - 122, ButtonsY))),
        Promotion(panel),
    ]);

    /// <summary>The card stands clear of the banner below it and of the promotion on its right.</summary>
    static Box ResultCard(PanelResultBase panel, params ReadOnlySpan<SceneElement?> parts) =>
        Card(panel.lblStage = Heading("", 560), Space(1020, 596, parts)).At(0, 28).With(Sounds.OnShow(Sounds.PopIn));

    /// <summary>
    /// Scaled by 0.88, the frame of 360 by 240 takes about 317 by 211 and spans x 618 to 934.
    /// </summary>
    static WidgetCrossPromotion Promotion(PanelResultBase panel)
    {
        panel.crosspromotion = CrossPromotion().At(776, -40);
        panel.crosspromotion.SceneObject.Scaled(0.88f);
        return panel.crosspromotion;
    }

    static TextureWidget Portrait(string art, Clip clip, params ReadOnlySpan<SceneElement?> around) =>
        MenuArt.Framed(new(440, 440), ResultArt + art, [.. around, MenuArt.Hero(zoom: 1.1f, clip).At(0, -122)]).At(PortraitX, PortraitY);

    static Label PortraitTitle(string text) => Outlined(text, 60, 400).At(PortraitX, PortraitY + 166);

    /// <summary>
    /// Exit and retry lie 118 to either side of the portrait's middle; at 212 wide each, that
    /// leaves 24 between them.
    /// </summary>
    static FatButton ExitButton() => WideButton(Icons.Home).At(PortraitX - 118, ButtonsY);

    static FatButton RetryButton() => WideButton(Icons.Retry).At(PortraitX + 118, ButtonsY);

    static FatButton WideButton(string icon) => SlabButton(212, 132, Tone.Plain, radius: 48, Icon(icon, 88));

    /// <summary>
    /// The right side stays free for an amount, which both panels put 100 to the right of the
    /// well's middle.
    /// </summary>
    static Box ScoreWell() => Well(
        NumbersWidth, 120, Icon(Icons.Star, 88).At(-228, 0), Caption("@LR.result.score", 140, alignment: Pivot.Left).At(-100, 0));

    static Label Amount(float width = 300, Pivot alignment = Pivot.Right) => Number(size: 66, width: width, alignment: alignment);

    /// <summary>
    /// Dots calls this twice per index, unlit and lit, and both get the same place and tilt, so one
    /// replaces the other exactly. The turns are 12, 0 and -12, and index 1 is larger and higher;
    /// this fan fits a row of three. Sound, burst and greeting belong to the lit one, which starts
    /// hidden, so they go off when it is shown.
    /// </summary>
    static Widget PrizeCrystal(int index, bool lit)
    {
        var crystal = Crystal(lit, index == 1 ? 156 : 136).At(0, index == 1 ? 4 : -6);
        crystal.SceneObject.Turned((1 - index) * 12);
        return lit ? crystal.With(Sounds.OnShow(Sounds.CountEnd), ScreenEffects.StarBurst(110), new CrystalGreeting()) : crystal;
    }

    /// <summary>From the crystals on its left to the present on its right.</summary>
    static GlimmetGauge CostumeGauge()
    {
        // The gauge sits on the bar's own object, so placing, naming or hiding the returned gauge
        // moves or hides the bar with its icons and number.
        var gauge = new GlimmetGauge { progressbar = Bar(330, 54, Tone.Crystal), lblValue = Number("", 36, 150) };
        gauge.progressbar.With(gauge, gauge.lblValue, Icon(Icons.Crystal, 80).At(-166, 2), Icon(Icons.Gift, 84).At(166, 6));
        return gauge;
    }

    /// <summary>
    /// Call it after the bonus button is stored in the panel: the list in ResultPanel is evaluated
    /// in order, and further up btnAdBonus would not be set yet. The purse must have a parent with
    /// a sprite below it, which is where the coins fly to.
    /// </summary>
    static SceneObject BonusCoins(PanelResult panel, Label purse)
    {
        var suction = new VacuumParticles
        {
            autoPlay = false,
            sourcePos = panel.btnAdBonus.Transform,
            targetPos = purse.Transform.Parent!.FindBelow<SpriteWidget>()!.Transform,
            suctionVel = 20,
            shapeDepth = 16,
            shapeRad = 200,
            sinFrequency = new(3, 4),
            sinMultiplier = new(26),
        };
        panel.vacuumNumber = new VacuumNumber { lblNumber = purse, vacuumParticles = suction };
        panel.coinParticle = new ParticleEmitter { Sprite = Sprite.Load(Icons.Coin), MaxParticles = 30, Size = (56, 80), SortingOrder = 70 };
        return new SceneObject("BonusCoins", panel.coinParticle, suction, panel.vacuumNumber);
    }

    /// <summary>A clip in which the named parts spring up one after another.</summary>
    static Clip Entrance(string name, float seconds, params string[] parts)
    {
        // A fraction of the clip, not seconds. It allows nine parts at most: with ten, the first
        // would have to end before it starts.
        const float Stagger = 0.12f;
        var clip = new Clip(name, seconds);
        foreach (var (index, part) in parts.Index())
        {
            // All parts take equally long and the last ends with the clip. Five parts in 0.5
            // seconds: the first runs from 0 to 0.52, the last from 0.48 to 1, so each takes 0.26
            // seconds.
            var (start, end) = (index * Stagger, 1 - (parts.Length - 1 - index) * Stagger);
            // Every part is switched on as the clip begins, but has scale 0 until its own start.
            clip.Add(Track.Active(part, (0, true)));
            clip.Add(Track.Scale(part, new Curve((start, 0), (end, 1, Ease.OutBack))));
        }

        return clip;
    }

    /// <summary>Tells the panel that a crystal has lit up.</summary>
    sealed class CrystalGreeting : Component
    {
        /// <summary>
        /// Runs each time the crystal is enabled, so two lit crystals send two events; hiding and
        /// showing one again would send another.
        /// </summary>
        protected override void OnEnabled() => EventBus.Dispatch(GameEventType.OnArriveGlimmetToGauge);
    }
}
