/*
 * Builds the tutorial's own panel, with its controls, greeting, board and ending, and the two
 * panels that ask about skipping and explain the jump and roll. Each builder fills in the fields
 * of its panel while it lays out the widgets, so the panel's code later drives the very objects
 * that are on show. Tweens for the praise start disabled and the ending's slides start hidden.
 * Small helpers such as Pulse, Slide and Step make the parts that come in pairs.
 */
using static MenuArt;
using static Screens;
using static Theme;

public static partial class TutorialContent
{
    const float SlideSeconds = 0.6f;

    /// <summary>What a pulsing button is tinted with.</summary>
    static readonly Color Glow = Color.Hex(0xffd98a);

    /// <summary>It runs from the scene's start; the hero has come on after two seconds.</summary>
    static readonly Clip Greet = new("greet", 2.4f + GreetingSeconds)
    {
        Track.Scale("", new Curve((0.45f, 0), (0.52f, 1, Ease.OutBack), (0.95f, 1), (1, 0, Ease.InBack))),
        Track.X("", new Curve((0.45f, 0), (0.85f, 50))),
    };

    /// <summary>
    /// The event is raised on the picture's own dispatcher, and then the same player goes on to the
    /// move itself. The picture must therefore carry both a GameEventDispatcher and a ClipPlayer.
    /// </summary>
    static readonly Clip Introduce = new("LAniJumpNRollTuto01", 0.3f)
    {
        new ClipEvent(0.25f, picture =>
        {
            picture.Require<GameEventDispatcher>().Dispatch(GameEventType.OnShowAniJumpRoll);
            picture.Require<ClipPlayer>().Play(PanelJumpAndRollDesc.MoveClip);
        }),
    };

    static SceneObject TutorialPanel(TutorialMissionDescMgr board) => Panel<PanelGameTutorial>(PanelBackdropType.None, panel =>
    {
        // This comes first because Pulse reads btnJump and btnRoll, which nothing else here
        // assigns.
        var controls = RunScreens.Controls(panel);
        (panel.tweenJump, panel.tweenRoll) = (Pulse(panel.btnJump), Pulse(panel.btnRoll));
        // The praise becomes a child of the sign and so drops and rises with it. The search goes
        // by name and its result is not checked, so the board must still have a child called Sign.
        board.Transform.FindChild(Sign)!.SceneObject.With(Praise(panel));
        panel.btnExit = PlainButton(TextKey("skip"), Icons.Skip, width: 296, height: 96).Pinned(Pivot.TopRight, 28);
        panel.btnStart = MainButton(TextKey("start"), Icons.Play, width: 560, height: 156).Breathes();
        // The card comes down from above while the start button comes up from below. The poppers'
        // 412 cancels the slide's final -412, which leaves them centred on the ending.
        panel.tweens =
        [
            Slide(fromY: 900, toY: 190, Farewell(), Sounds.OnShow(Sounds.StageClear)),
            Slide(fromY: -700, toY: -412, panel.btnStart, Poppers(ScreenEffects.BehindCards).At(0, 412)),
        ];
        return [Greeting(), controls, board, panel.btnExit, new SceneObject("Ending", [.. panel.tweens])];
    });

    /// <summary>
    /// The bubble and its words sit up and to the right of this object's origin, so scaling the
    /// whole makes them grow out of that point, beside the hero.
    /// </summary>
    static SceneObject Greeting() => new SceneObject(
        "Greeting",
        Playing(Greet),
        Drawing("Art/Tutorial/bubble").At(130, 96),
        Strong(TextKey("hello"), width: 450, size: 50).At(130, 122)).At(-270, -150);

    /// <summary>Tints a control button on and off, with a hand that points it out meanwhile.</summary>
    static TweenColor Pulse(Button button)
    {
        var pulse = new TweenColor { to = Glow, Style = TweenStyle.PingPong, Ease = Ease.InOutSine };
        // The tween sits on the button's face, so the icon's colour is not what it drives.
        button.Require<FatButton>().face.With(pulse);
        // The hand is flipped to point down at the button, and stays inactive until PulsePointer
        // sees the pulse enabled.
        var hand = Icon(Icons.Hand, 150).SceneObject.Scaled(1, -1).Inactive();
        // The PulsePointer sits on the hand's parent, since it must keep running while the hand
        // itself is inactive.
        button.With(new SceneObject("Pointer", new PulsePointer { pulse = pulse, hand = hand }, hand).At(0, 132));
        return pulse;
    }

    /// <summary>Underlined words beside the board's tick, which appear at once and fade late.</summary>
    static SceneObject Praise(PanelGameTutorial panel)
    {
        var line = Part("Line", new Box { Size = new(400, 14), Radius = 7, Fill = Tone.Gold.Face }).At(0, -52);
        var words = Outlined(TextKey("praise"), 72, width: 460).At(0, 8);
        (panel.tweenClearLine, panel.tweenClearText) = (Flash(line, Color.White), Flash(words, Tone.Gold.Face));
        return new SceneObject("Praise", line, words).At(WordsX + 74, -34);

        static TweenColor Flash(Widget widget, Color color)
        {
            // The widget is made transparent first, because the tween below reads this colour as
            // its end.
            widget.Color = color with { A = 0 };
            // Disabled until the panel wants it, the tween then jumps to the full colour. InExpo
            // holds that for most of the 1.4 s and drops it near the end.
            var flash = new TweenColor { from = color, to = widget.Color, Duration = 1.4f, Ease = Ease.InExpo, Enabled = false };
            return widget.SceneObject.Add(flash);
        }
    }

    /// <summary>
    /// The result is the tween and not its object, so that the panel can keep it in its list and
    /// start it.
    /// </summary>
    static TweenPosition Slide(float fromY, float toY, params ReadOnlySpan<SceneElement?> parts) => Part(
        "Slide",
        new TweenPosition { from = Vector3.UnitY * fromY, to = Vector3.UnitY * toY, Duration = SlideSeconds, Ease = Ease.OutBack },
        parts).Hidden();

    static Box Farewell() => Card(
        Heading(TextKey("ready"), width: 720),
        Row(
            Mascot(MimoClips.Cheer),
            Column(Reminder("jump", MoveButton.Jump), Reminder("roll.title", MoveButton.Roll)).Spaced(20)).Spaced(0));

    static Box Reminder(string name, MoveButton button) => Well(
        800, 112,
        Strong(TextKey(name), width: 250, size: 44).At(-250, -2),
        button.Legend().At(130, -2));

    static SceneObject SkipPanel() => Panel<PanelGameTutorialSkip>(PanelBackdropType.Gray, panel =>
        Card(
            Heading(TextKey("skip.title"), width: 760),
            Mascot(),
            Body(TextKey("skip.text"), width: 860, lines: 2),
            Row(
                panel.btnSkip = PlainButton(TextKey("skip"), Icons.Skip, width: 460),
                panel.btnClose = MainButton(TextKey("skip.stay"), Icons.Play, width: 460)).WordsAtOneSize()));

    static SceneObject ExplanationPanel() => Panel<PanelJumpAndRollDesc>(PanelBackdropType.Gray, panel =>
    {
        var picture = Demo.Dive.Picture(zoom: 1.85f, Introduce).With(new GameEventDispatcher());
        panel.aniJumpRoll = picture.Require<ClipPlayer>();
        // UnitZ is a scale of (0, 0, 1), so the button grows from nothing in width and height
        // while its depth scale stays 1.
        panel.tweenCloseBtn = new TweenScale { from = Vector3.UnitZ, Duration = 0.3f, Ease = Ease.OutBack };
        panel.btnClose = MainButton(TextKey("dive.try"), width: 480).With(panel.tweenCloseBtn);
        var steps = Column(Step(1, "dive.first", MoveButton.Jump), Step(2, "dive.second", MoveButton.Roll));
        var card = Card(Heading(TextKey("dive.title"), width: 760), Row(picture, steps), Space(0, 10));
        // The button is placed only now because it needs the finished card's height: its middle
        // lies 6 above the bottom edge, so it straddles the edge.
        return card.With(panel.btnClose.At(0, card.Rect.Bottom + 6)).At(0, 10);
    });

    /// <summary>
    /// The number and the words share the upper half at y = 52, and the legend takes the lower
    /// half.
    /// </summary>
    static Box Step(int number, string name, MoveButton button) => Well(
        560, 262,
        Slab(84, 84, Tone.Gold, lip: 10).With(Number($"{number}", 48, 60).At(0, 4)).At(-210, 52),
        Body(TextKey(name), width: 400, lines: 2, size: 42, Pivot.Left).At(54, 52),
        button.Legend().At(0, -68));
}
