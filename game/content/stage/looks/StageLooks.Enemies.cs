/*
 * Builds the animated pictures that StagePieces puts on thorn balls, walkers and flyers. Each
 * factory makes a new object with the chapter's pictures as children and an Animator that holds an
 * idle and a move clip. Tracks find those children by path, so a picture and its tracks must be
 * renamed together.
 */
using static StageArt;

// A mover turns an enemy round by flipping each picture about its own pivot, so the parts sit on x = 0 or in mirrored pairs.
public static partial class StageLooks
{
    const string Idle = "idle";
    const string Move = "move";

    /// <summary>The one chapter whose flyer has a rotor in place of wings.</summary>
    const int RotorChapter = 5;

    /// <summary>
    /// The roll ends at 360 degrees, the same pose as 0, so it loops without a jump.
    /// </summary>
    static readonly Clip[] ThornBallStates =
    [
        new(Idle, 2, WrapMode.Loop)
        {
            Track.Angle("Ball", Curve.Wave(14)),
            Track.Scale("Ball", Curve.Wave(0.04f, cycles: 2, centre: 1)),
        },
        new(Move, 1.1f, WrapMode.Loop) { Track.Angle("Ball", Curve.Linear(0, 360)) },
    ];

    static readonly Clip[] WalkerStates =
    [
        new(Idle, 1.1f, WrapMode.Loop)
        {
            Track.Stretch("Body", Curve.Wave(0.04f, centre: 1)),
            Track.Y("LeftFoot", Curve.Linear(0, 0.012f, 0, 0.012f, 0, 0, 0, 0, 0)),
        },
        new(Move, 0.36f, WrapMode.Loop)
        {
            Track.Y("Body", Curve.Bounce(0.014f, cycles: 2)),
            Track.Angle("Body", Curve.Wave(4)),
            Step("LeftFoot", phase: 0),
            Step("RightFoot", phase: 0.5f),
        },
    ];

    static readonly Clip[] WingedStates =
        FlyerStates(flaps => Track.ScaleY("Body/Wing", Curve.Wave(0.32f, flaps, centre: 0.82f)));

    /// <summary>
    /// Two waves per flap: 8 in the 1.2 second idle and 6 in the 0.6 second move, so 0.15 and 0.1
    /// seconds each.
    /// </summary>
    static readonly Clip[] RotorStates =
        FlyerStates(flaps => Track.ScaleX("Body/Wing", Curve.Wave(0.4f, 2 * flaps, centre: 0.6f)));

    public static SceneObject ThornBall(int chapter) =>
        new("Look", new Animator(ThornBallStates), Picture("Ball", Of(chapter, "thorn-ball"), DrawOrder.Enemy));

    public static SceneObject Walker(int chapter) => new(
        "Pivot",
        new Animator(WalkerStates),
        Picture("LeftFoot", Of(chapter, "walker-foot"), DrawOrder.Enemy).At(-0.06f, 0.045f),
        Picture("RightFoot", Of(chapter, "walker-foot"), DrawOrder.Enemy).At(0.06f, 0.045f),
        Picture("Body", Of(chapter, "walker"), DrawOrder.Enemy + 1));

    /// <summary>
    /// The wing is a child of the body, so it bobs and tilts with it.
    /// </summary>
    public static SceneObject Flyer(int chapter) => new(
        "Pivot",
        new Animator(chapter == RotorChapter ? RotorStates : WingedStates),
        Picture("Body", Of(chapter, "flyer"), DrawOrder.Enemy)
            .With(Picture("Wing", Of(chapter, "flyer-wing"), DrawOrder.Enemy + 1).At(0, 0.02f)));

    /// <summary>
    /// Height runs a quarter cycle off the swing, so the foot circles instead of sliding along a
    /// slant. Amplitude and centre are both 0.01, which keeps the lift between 0 and 0.02.
    /// </summary>
    static Track[] Step(string foot, float phase) =>
    [
        Track.X(foot, Curve.Wave(0.03f, phase: phase)),
        Track.Y(foot, Curve.Wave(0.01f, phase: phase - 0.25f, centre: 0.01f)),
    ];

    static Clip[] FlyerStates(Func<int, Track> beat) =>
    [
        new(Idle, 1.2f, WrapMode.Loop) { Track.Y("Body", Curve.Wave(0.012f)), beat(4) },
        new(Move, 0.6f, WrapMode.Loop) { Track.Y("Body", Curve.Wave(0.008f)), Track.Angle("Body", Curve.Wave(5)), beat(3) },
    ];
}
