/*
 * Builds the board that shows the lessons: one page per lesson, a row of dots and a success
 * effect, all on one sign. Page and DivePage make a lesson's instructions and both end in Bound,
 * which adds the demo picture and the title and returns the page hidden. Board then gathers the
 * finished pages on the sign and hands them to the TutorialMissionDescMgr. The clips find what
 * they move by object name, so an object and its track must be renamed together.
 */
using static Theme;

public static partial class TutorialContent
{
    const string Sign = "Sign";
    const float PraiseSeconds = 2;

    /// <summary>The middle of the board, above the highest that the hero gets.</summary>
    const float BoardY = 318;

    /// <summary>The middle and the width of the board's right half, which holds the words.</summary>
    const float WordsX = 276, WordsWidth = 620;

    /// <summary>How far the board rises to be out of view.</summary>
    const float BoardLift = 470;

    static readonly Color HintInk = Color.Hex(0xc9432f);

    /// <summary>
    /// Keys run from 0 to 1 over the clip's length, and Y is an offset from the sign's own place,
    /// so the drop ends at 0 and not at BoardY.
    /// </summary>
    static readonly Clip BoardDrops = new("enter", 0.45f) { Track.Y(Sign, new Curve((0, BoardLift), (1, 0, Ease.OutBack))) };

    /// <summary>
    /// The sign starts to leave at 0.86 of 2 s, which is 1.72 s, and is out of view at 1.96 s.
    /// </summary>
    static readonly Clip BoardCheers = new(TutorialMissionDescMgr.SuccessClip, PraiseSeconds)
    {
        Track.Scale(Sign, new Curve((0, 1), (0.05f, 1.035f, Ease.OutQuad), (0.2f, 1, Ease.OutBack))),
        Track.Y(Sign, new Curve((0.86f, 0), (0.98f, BoardLift, Ease.InBack))),
    };

    /// <summary>
    /// The tick pops up in the middle, then moves 236 left to x = 40, clear of the praise that
    /// Praise centres at x = 350.
    /// </summary>
    static readonly Clip TickLands = new("land", 0.8f)
    {
        Track.Scale("Tick", new Curve((0, 0), (0.35f, 1.15f, Ease.OutBack), (0.8f, 1, Ease.InOutSine))),
        Track.X("Tick", new Curve((0.4f, 0), (0.7f, -236, Ease.InOutSine))),
    };

    /// <summary>
    /// Three full swings that shrink from 16 units to none. The empty name means the object that
    /// carries the player.
    /// </summary>
    static readonly Clip HeadShake = new("shake", 0.45f)
    {
        Track.X("", new Curve(time => 16 * (1 - time) * MathF.Sin(time * 3 * MathF.Tau))),
    };

    static TutorialMissionDescMgr Board(List<TutorialMissionDesc> pages)
    {
        var board = new TutorialMissionDescMgr { descList = pages, anim = new AnimationPlayer() };
        var tick = Slab(124, 124, Tone.Accent, lip: 14).Named("Tick").With(Icon(Icons.Check, 80).At(0, 5));
        board.successEffect = new SceneObject("Success", Playing(TickLands), Sounds.OnShow(Sounds.Praise), tick, ScreenEffects.StarBurst())
            .At(WordsX, -34);
        board.missionGauge = Screens.Dots(pages.Count, pitch: 50, (_, lit) => Dot(lit, lit ? 42 : 30)).At(WordsX, -176);
        var sign = Tile(1240, 364, [.. pages, board.missionGauge, board.successEffect]).Named(Sign).At(0, BoardY);
        return Part("Board", board, Playing(BoardDrops, BoardCheers), board.anim, Sounds.OnShow(Sounds.PopIn), sign).Hidden();
    }

    /// <param name="lesson">The middle of the keys of its texts.</param>
    static TutorialMissionDesc Page(string lesson, Demo demo, bool hasHint = false)
    {
        // The legend shows the button that the demo presses first, so a demo needs at least one
        // press.
        var control = demo.Presses[0].Control;
        var page = new TutorialMissionDesc { normal = Instruction(Words($"{lesson}.do"), control) };
        // Without a hint, fail stays null and Bound gets nothing more to add.
        if (hasHint)
        {
            var hint = Words($"{lesson}.hint").Tinted(HintInk).With(Playing(HeadShake), Sounds.OnShow(Sounds.Refuse));
            page.fail = Instruction(hint, control).Inactive();
        }

        return Bound(page, lesson, demo, page.fail);
    }

    static TutorialMissionDesc DivePage()
    {
        // Both instructions share one place, so the second starts inactive.
        var page = new TutorialJumpAndRollDesc
        {
            normal = Instruction(Words("dive.do"), MoveButton.Jump),
            normal2 = Instruction(Words("dive.now").Tinted(HintInk).Breathes(1.08f), MoveButton.Roll).Inactive(),
        };
        return Bound(page, "dive", Demo.Dive, page.normal2);
    }

    static TutorialMissionDesc Bound(TutorialMissionDesc page, string lesson, Demo demo, SceneObject? more)
    {
        var title = Strong(TextKey($"{lesson}.title"), WordsWidth, 64).At(WordsX, 112);
        page.root = new SceneObject("Root", demo.Picture(zoom: 1).At(-328, 5), title, page.normal, more);
        return Part(lesson, page, page.root).Hidden();
    }

    static Label Words(string name) => Body(TextKey(name), WordsWidth, lines: 2, size: 42);

    static SceneObject Instruction(Label words, MoveButton button) =>
        new SceneObject("Instruction", words.At(0, 16), button.Legend().At(0, -92)).At(WordsX, 0);

    static string TextKey(string name) => $"@LR.tutorial.{name}";

    static ClipPlayer Playing(params ReadOnlySpan<Clip> clips) => new(clips) { PlaysOnWake = true };
}
