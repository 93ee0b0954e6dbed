using static Screens;
using static Theme;

/// <summary>The scene of a stage, with the display of the run and the two panels that end it.</summary>
public static partial class RunScreens
{
    public const int CrystalsPerStage = 3;

    public static readonly Key[] JumpKeys = [Key.Space, Key.Up, Key.W];
    public static readonly Key[] RollKeys = [Key.Down, Key.S];

    /// <summary>From the middle of the screen; low enough for the buttons to lie wholly on the ground strip.</summary>
    static readonly Vector2 ControlPlace = new(760, -416);

    public static void Register(Catalog catalog) => catalog
        .AddScene(SceneType.GAME, () => PlayedScene(new SceneGame(), new Core(), GamePanel()))
        .AddPanel(PanelType.RESULT, ResultPanel)
        .AddPanel(PanelType.RESULTFAIL, FailPanel);

    /// <summary>A scene with a stage, and with more objects in its world if need be.</summary>
    public static SceneObject[] PlayedScene(
        SceneGameBase controller, CoreBase core, SceneObject panel, params ReadOnlySpan<SceneObject> more)
    {
        (controller.core, controller.backButtonControl) = (core, new BackButtonControl());
        return Scene(controller, panel, [.. StageSet.Around(core), new("BackButton", controller.backButtonControl), .. more]);
    }

    /// <summary>The jump and roll buttons, wired to a panel, which then shows no banner.</summary>
    public static Widget Controls(PanelGameBase panel)
    {
        panel.showBannerAd = false;
        panel.btnJump = ControlButton(Icons.Jump, Tone.Accent, "@LR.key.space", JumpKeys);
        panel.btnRoll = ControlButton(Icons.Roll, Tone.Sky, "S", RollKeys);
        panel.btnJump.onPress.Add(panel.OnPressJump);
        panel.btnJump.onRelease.Add(panel.OnReleaseJump);
        panel.btnRoll.onPress.Add(panel.OnPressRoll);
        panel.btnRoll.onRelease.Add(panel.OnReleaseRoll);
        panel.controlPivot_L = new SceneObject("Left", panel.btnJump).At(-ControlPlace.X, ControlPlace.Y).Transform;
        panel.controlPivot_R = new SceneObject("Right", panel.btnRoll).At(ControlPlace.X, ControlPlace.Y).Transform;
        return Space(0, 0, panel.controlPivot_L, panel.controlPivot_R).Named("Controls");
    }

    /// <summary>The course as a bar between two stage numbers, with a little hero where it has got to.</summary>
    static DistanceProgress Road(float width, float height)
    {
        var road = new DistanceProgress();
        var hero = Space(0, 0, MenuArt.Hero(zoom: height / 100, MimoClips.Idle).At(-height * 0.2f, -height * 0.56f));
        Bar(width, height, thumb: hero).With(
            road,
            road.lblCurStage = Badge(Tone.Plain, -1),
            road.lblNextStage = Badge(Tone.Gold, 1));
        return road;

        Label Badge(Tone tone, int side)
        {
            var size = height * 1.9f;
            var number = Body("", size * 0.9f, size: size * 0.48f).At(0, size * 0.05f);
            number.Font = Font.Number;
            Slab(size * 1.1f, size, tone, size * 0.4f, lip: size * 0.15f).With(number).At(side * (width + size * 0.8f) / 2, 0);
            return number;
        }
    }

    static Widget Crystal(bool lit, float size) =>
        lit ? Icon(Icons.Crystal, size).PopsIn() : Icon(Icons.CrystalEmpty, size);
}
