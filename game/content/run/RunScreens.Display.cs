/*
 * Builds the display of a run and wires it to PanelGame. GamePanel stores the pieces that the
 * panel needs in its fields and returns them back to front; pieces that need more work before they
 * are placed are made ahead of that list. ReviveButton lays a sheet over the whole screen, whose
 * depth decides whether it or the jump and roll buttons get the touches.
 */
using static Screens;
using static Theme;

public static partial class RunScreens
{
    const float TopRow = 462;

    /// <summary>The road lies on the ground strip too, which keeps the sky free for high routes and the revive balloon.</summary>
    const float RoadY = -428;

    const float DotSize = 84;

    /// <summary>
    /// Key times are fractions of the clip: the peak of 1.14 comes after 0.3 of 0.22 seconds, about
    /// 0.07. The curve starts and ends at 1, so a replay leaves the size as it was.
    /// </summary>
    static readonly Clip Gain = new(PanelGame.GainClip, 0.22f)
    {
        Track.Scale("", new Curve((0, 1), (0.3f, 1.14f, Ease.OutQuad), (1, 1, Ease.InOutSine))),
    };

    static SceneObject GamePanel() => Panel<PanelGame>(PanelBackdropType.None, panel =>
    {
        panel.curCoin = Counter(Icons.Coin, width: 250).At(-790, TopRow);
        panel.curCoin.Transform.Parent!.With(new ClipPlayer(Gain), panel.coinAnim = new AnimationPlayer());
        panel.distanceProgress = Road(620, 40).At(0, RoadY);
        // The road's left badge doubles as the stage number, so the road has to be built first.
        panel.lblStageNum = panel.distanceProgress.lblCurStage;
        // Made into a list once, since the same crystals go into the field and under "Flights"; a
        // lazy query would build a second set.
        panel.glimmetsForAct = [.. Enumerable.Range(0, CrystalsPerStage).Select(_ => FlyingCrystal())];
        panel.btnPause = IconButton(Icons.Pause, 108).At(872, TopRow - 6);
        return
        [
            ReviveButton(panel),
            Controls(panel),
            panel.curCoin,
            panel.glimmetCount = Dots(CrystalsPerStage, 68, (_, lit) => Crystal(lit, DotSize)).At(-532, TopRow),
            panel.distanceProgress,
            panel.lblStageName = Outlined("", 34, 300).At(0, RoadY - 56),
            panel.curGameScore = Number(size: 68, width: 380, alignment: Pivot.Right).At(596, TopRow)
                .With(new ClipPlayer(Gain), panel.scoreAnim = new AnimationPlayer()),
            new SceneObject("Pause", new Panel { Depth = 1 }, panel.btnPause),
            new SceneObject("Flights", [.. panel.glimmetsForAct]),
            panel.clearEffect = ClearEffect(),
        ];
    });

    static SceneObject FlyingCrystal()
    {
        var crystal = Icon(Icons.Crystal, DotSize).With(new CurveMover(), new TweenScale { from = new(1.5f, 1.5f, 1) });
        crystal.Depth = 2;
        return crystal.SceneObject;
    }

    /// <summary>The whole screen and every key let go of the balloon; once one has, the buttons work again.</summary>
    static Button ReviveButton(PanelGame panel)
    {
        var sheet = new Widget { Size = WidgetRoot.Size, Depth = 1 };
        var hint = Tile(
            1040, 164,
            Icon(HeroContent.BalloonArt, 190).At(-446, 16),
            Body("@LR.revive.hint", 750, size: 54).At(-4, 6),
            Icon(Icons.Hand, 112).At(444, 6));
        panel.textReviveToGame = new SceneObject("Hint", new Panel { Depth = 1 }, hint.At(0, ControlPlace.Y - 12).Breathes(1.03f));
        // At depth 1 the sheet lies over the jump and roll buttons. A press drops it to -1,
        // beneath them, and the release raises it again for the next revival.
        var button = new Button
        {
            onPress = { panel.OnPress_ReviveToGame, () => sheet.Depth = -1 },
            onRelease = { panel.OnRelease_ReviveToGame, () => sheet.Depth = 1 },
        };
        return panel.btnReviveToGame = Part("Revive", button, sheet, new TouchArea(), panel.textReviveToGame)
            .PressedBy([.. JumpKeys, .. RollKeys, Key.Enter]);
    }

    /// <summary>
    /// Starts inactive, so the sound and the bursts wait until the object is switched on.
    /// </summary>
    static SceneObject ClearEffect() => new(
        "ClearEffect",
        Sounds.OnShow(Sounds.StageClear),
        MenuArt.Poppers(),
        ScreenEffects.StarBurst(260).At(-520, 220),
        ScreenEffects.StarBurst(320).At(40, 300),
        ScreenEffects.StarBurst(260).At(560, 180))
    {
        Active = false,
    };
}
