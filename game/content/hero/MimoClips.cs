/*
 * Builds the hero's clips as tracks, each tying a joint path from MimoRig to a curve. Curve keys
 * run from 0 to 1 as shares of a clip's length, so a change of length changes the speed of
 * everything in it. Each clip is built once, when the class is first used, and MimoRig.Template
 * hands them all to the ClipPlayer above the figure, which is why the paths start at Figure. The
 * private helpers make the recurring tracks: faces, blinks, steps and flailing limbs.
 */
using static MimoRig;

/// <summary>Everything the hero does with its body; one set serves every costume.</summary>
public static class MimoClips
{
    /// <summary>Double steps in the run clip, which is this long so that the hero blinks only now and then.</summary>
    const float Strides = 7;

    /// <summary>
    /// A loop shows no jump only if every curve ends where it began, so the waves have whole cycles
    /// and the smooth curves start and end on 0. Three cycles in 4.8 seconds make one breath of 1.6
    /// seconds. The far arm waves once per loop, from 0.36 to 0.66, which is 1.44 seconds, and
    /// rests otherwise.
    /// </summary>
    public static Clip Idle { get; } = new("idle", 4.8f, WrapMode.Loop)
    {
        Expression(Look.Open, Lips.Smile),
        Blinks(0.2f, 0.62f, 0.69f),
        Track.Stretch(Figure, Curve.Wave(0.025f, cycles: 3, centre: 1)),
        Track.Angle(Torso, Curve.Smooth(0, 0, 5, 5, -3, 0)),
        Track.X(Face, Curve.Smooth(0, 0, -5 * Unit, -5 * Unit, 0, 0)),
        Track.Angle(NearArm, Curve.Wave(-8, cycles: 3, phase: -0.1f)),
        Track.Angle(FarArm, new Curve((0.36f, 0), (0.42f, 72), (0.46f, 36), (0.5f, 72), (0.54f, 36), (0.58f, 72), (0.66f, 0))),
        Track.Angle(Top, Curve.Wave(8, cycles: 3, phase: -0.2f)),
        Track.Angle(Back, Curve.Wave(5, cycles: 3, phase: -0.2f, centre: 4)),
    };

    /// <summary>
    /// The length is 7 * 0.34 = 2.38 seconds, so a double step stays at 0.34 seconds whatever
    /// Strides is. Strides must be whole, or the waves would jump at the seam. Legs and arms swing
    /// once per double step, while the body bobs twice, once for each foot. The arms have opposite
    /// signs and the feet lie half a cycle apart, so that the sides alternate.
    /// </summary>
    public static Clip Run { get; } = new("run", Strides * 0.34f, WrapMode.Loop)
    {
        Expression(Look.Open, Lips.Open),
        Blinks(0.45f),
        Track.Y(Torso, Curve.Wave(4 * Unit, Strides * 2, phase: -0.25f, centre: 9 * Unit)),
        Track.Stretch(Figure, Curve.Wave(0.03f, Strides * 2, phase: -0.2f, centre: 1)),
        Track.Angle(Torso, Curve.Wave(2.5f, Strides, centre: -8)),
        Step(NearFoot, towardsMiddle: 16, phase: 0),
        Step(FarFoot, towardsMiddle: -22, phase: 0.5f),
        Track.Angle(NearArm, Curve.Wave(-42, Strides, centre: -8)),
        Track.Angle(FarArm, Curve.Wave(42, Strides)),
        Track.Angle(Hat, Curve.Wave(2.5f, Strides * 2, phase: -0.3f, centre: 2)),
        Track.Angle(Top, Curve.Wave(11, Strides * 2, phase: -0.4f, centre: 16)),
        Track.Angle(Back, Curve.Wave(10, Strides * 2, phase: -0.4f, centre: -6)),
    };

    /// <summary>
    /// These curves end away from where they start, the stretch going from 1.17 to 1.02, so the
    /// clip would jump if it were looped. Plain numbers, such as the near foot's -55, hold a joint
    /// still for the whole clip.
    /// </summary>
    public static Clip JumpUp { get; } = new("jump_up", 0.32f)
    {
        Expression(Look.Open, Lips.Open),
        Track.Stretch(Figure, new Curve((0, 1.17f), (0.3f, 1.14f), (1, 1.02f, Ease.InOutSine))),
        Track.Angle(Middle, Curve.Smooth(4, 10)),
        Track.Y(Face, 5 * Unit),
        Track.Angle(NearArm, Curve.Smooth(-30, -75)),
        Track.Angle(FarArm, Curve.Smooth(45, 68)),
        Track.Angle(NearFoot, -55),
        Track.Y(NearFoot, -2 * Unit),
        Track.Angle(FarFoot, Curve.Smooth(-40, 15)),
        Track.Y(FarFoot, Curve.Smooth(-2 * Unit, 5 * Unit)),
        Track.ScaleY(Top, Curve.Smooth(0.75f, 1)),
        Track.Angle(Top, Curve.Smooth(28, 10)),
        Track.Angle(Back, 24),
    };

    /// <summary>
    /// A fall has no set length, so this is a held pose that loops every 0.24 seconds. Only the
    /// arms, the feet, the hat's top and the back flutter, on waves that close with the loop.
    /// </summary>
    public static Clip JumpDown { get; } = new("jump_down", 0.24f, WrapMode.Loop)
    {
        Expression(Look.Open, Lips.Round),
        Track.Stretch(Figure, 1.05f),
        Track.Angle(Middle, -7),
        Track.Y(Face, -3 * Unit),
        Track.Angle(NearArm, Curve.Wave(20, centre: -72)),
        Track.X(NearArm, -6 * Unit),
        Track.X(FarArm, 4 * Unit),
        Track.Angle(FarArm, Curve.Wave(-20, centre: 60)),
        Track.Angle(NearFoot, Curve.Wave(10, centre: 12)),
        Track.Angle(FarFoot, Curve.Wave(-10, centre: 30)),
        Track.X(FarFoot, 8 * Unit),
        Track.Y(FarFoot, 5 * Unit),
        Track.Y(Hat, 3 * Unit),
        Track.ScaleY(Top, 1.15f),
        Track.Angle(Top, Curve.Wave(7)),
        Track.Angle(Back, Curve.Wave(7, centre: -18)),
    };

    /// <summary>A ball little higher than the halved collider, with all that sticks out tucked in.</summary>
    public static Clip Roll { get; } = new("roll", 0.34f, WrapMode.Loop)
    {
        Expression(Look.Shut, Lips.Smile),
        Track.Y(Middle, -31 * Unit),
        Track.ScaleX(Middle, 0.64f),
        Track.ScaleY(Middle, 0.72f),
        Track.Angle(Middle, Curve.Linear(0, -360)),
        Track.Y(NearFoot, 22 * Unit),
        Track.Y(FarFoot, 24 * Unit),
        Track.Angle(NearArm, 85),
        Track.Angle(FarArm, -85),
        Track.Y(Hat, -10 * Unit),
        Track.ScaleX(Hat, 0.85f),
        Track.ScaleY(Hat, 0.55f),
        Track.Y(Top, 12 * Unit),
        Track.Scale(Back, 0.35f),
    };

    /// <summary>Hangs by one hand from the revive balloon.</summary>
    public static Clip Continue { get; } = new("continue", 1.2f, WrapMode.Loop)
    {
        Expression(Look.Happy, Lips.Open),
        Track.Stretch(Figure, 1.03f),
        Track.Angle(Middle, Curve.Wave(3, centre: 10)),
        Track.Angle(FarArm, 75),
        Track.Angle(NearArm, Curve.Wave(22, cycles: 2, centre: -40)),
        Track.Angle(NearFoot, Curve.Wave(22, cycles: 2, centre: -40)),
        Track.Angle(FarFoot, Curve.Wave(-22, cycles: 2, centre: -35)),
        Track.Angle(Top, Curve.Wave(9, cycles: 2, centre: 10)),
        Track.Angle(Back, Curve.Wave(8, cycles: 2)),
    };

    /// <summary>A flailing somersault that ends sitting dazed.</summary>
    public static Clip DieDown { get; } = new("die_down", 2.4f)
    {
        Show(Eyes, Curve.Steps((0, (int)Look.Shut), (0.2f, (int)Look.Dizzy))),
        Show(Mouth, (int)Lips.Round),
        Track.Angle(Middle, new Curve(
            (0, 15), (0.3f, 385, Ease.OutQuad),
            (0.5f, 368, Ease.InOutSine), (0.75f, 382, Ease.InOutSine), (1, 375, Ease.InOutSine))),
        Track.Y(Middle, new Curve((0.25f, 0), (0.35f, -12 * Unit))),
        Track.Stretch(Figure, new Curve((0, 1.14f), (0.1f, 1), (0.3f, 1), (0.36f, 0.85f), (0.5f, 0.95f, Ease.OutBack))),
        Track.Angle(NearArm, Flail(from: -70, to: 5)),
        Track.Angle(FarArm, Flail(from: 60, to: -15)),
        Track.Angle(NearFoot, Flail(from: 0, to: -15)),
        Track.Angle(FarFoot, Flail(from: 20, to: 55)),
        Track.X(NearFoot, new Curve((0.2f, 0), (0.35f, -22 * Unit))),
        Track.X(FarFoot, new Curve((0.2f, 0), (0.35f, 20 * Unit))),
        Track.Y(NearFoot, new Curve((0.2f, 0), (0.35f, 20 * Unit))),
        Track.Y(FarFoot, new Curve((0.2f, 0), (0.35f, 6 * Unit))),
        Track.Angle(Hat, new Curve((0, 0), (0.3f, 6))),
        Track.Angle(Top, Flail(from: 0, to: 42)),
        Track.Angle(Back, Flail(from: 0, to: -14)),
    };

    /// <summary>Two hops for joy and a proud look.</summary>
    public static Clip Cheer { get; } = new("cheer", 2.4f, WrapMode.Loop)
    {
        Show(Eyes, Curve.Steps((0, (int)Look.Happy), (0.5f, (int)Look.Open))),
        Show(Mouth, (int)Lips.Open),
        Blinks(0.78f),
        Track.Y(Figure, new Curve(
            (0.05f, 0), (0.13f, 30 * Unit, Ease.OutQuad), (0.21f, 0, Ease.InQuad),
            (0.26f, 0), (0.34f, 30 * Unit, Ease.OutQuad), (0.42f, 0, Ease.InQuad))),
        Track.Stretch(Figure, new Curve(
            (0, 1), (0.04f, 0.86f), (0.08f, 1.1f), (0.2f, 1), (0.24f, 0.86f), (0.29f, 1.1f), (0.41f, 1), (0.45f, 0.88f),
            (0.56f, 1, Ease.OutBack))),
        Track.Angle(Torso, Curve.Wave(4, cycles: 2)),
        Track.Angle(NearArm, Curve.Wave(-25, cycles: 5, centre: -58)),
        Track.Angle(FarArm, Curve.Wave(25, cycles: 5, centre: 48)),
        Track.Angle(Top, Curve.Wave(12, cycles: 5, phase: -0.2f)),
        Track.Angle(Back, Curve.Wave(9, cycles: 5, phase: -0.2f)),
    };

    /// <summary>The run comes first, as the default: a stage opens on a hero that no state has yet told what to play.</summary>
    public static Clip[] All => [Run, Idle, JumpUp, JumpDown, Roll, Continue, DieDown, Cheer];

    /// <summary>
    /// The casts rely on the enum order being the child order, which MimoRig.Faces ensures by
    /// making one child per enum name. Both numbers are constant, so the face holds for the whole
    /// clip; a clip that changes its face calls Show with Curve.Steps instead, since a gliding
    /// number would flash the faces in between.
    /// </summary>
    static Track[] Expression(Look look, Lips lips) => [Show(Eyes, (int)look), Show(Mouth, (int)lips)];

    /// <summary>Leaves one child on: the one whose number the curve gives.</summary>
    static Track Show(string path, Curve number) => Track.Of<Transform>(path, ShowOnly, number);

    /// <summary>
    /// Sets every child each time, so it needs no memory of which one was on before and works from
    /// any starting state.
    /// </summary>
    static void ShowOnly(Transform parent, float number)
    {
        // The cast drops the fraction, so 2.9 still shows child 2. A number beyond the last child,
        // such as 3 for the three mouths, turns all of them off.
        for (var i = 0; i < parent.Children.Length; i++)
            parent.Children[i].SceneObject.Active = i == (int)number;
    }

    /// <summary>
    /// Each time becomes three keys: 0.45 gives full height at 0.43, a tenth at 0.45 and full
    /// height again at 0.475. Times must rise and lie more than 0.045 apart to keep the keys in
    /// order, as 0.62 and 0.69 do. A blink is a share of the clip, so it takes 0.22 seconds in the
    /// idle and 0.11 in the run. It squeezes the parent of all the eyes, so it works with whichever
    /// look is on.
    /// </summary>
    static Track Blinks(params float[] times) => Track.ScaleY(Eyes, new Curve(
        [.. times.SelectMany(time => new CurveKey[] { (time - 0.02f, 1), (time, 0.1f), (time + 0.025f, 1) })]));

    /// <summary>A foot that pushes back along the ground and swings forward through the air.</summary>
    static Track[] Step(string foot, float towardsMiddle, float phase) =>
    [
        Track.X(foot, Curve.Wave(40 * Unit, Strides, phase, centre: towardsMiddle * Unit)),
        Track.Y(foot, new Curve(time =>
        {
            // Uses the same stride count and phase as the foot's X and angle waves; if they
            // differed, the lift would drift away from the swing. A phase of 0.5 turns the angle
            // by half a circle, so one foot is up while the other is down.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (time * Strides + phase));
            // The first term lifts the foot during one half of the stride only, the second at both
            // ends of it. With cos at 1 the foot is 7 units up, with sin at 1 or -1 it is 11 up,
            // and with cos at -1 it is at 0, on the ground.
            return (7 * Math.Max(cos, 0) + 11 * sin * sin) * Unit;
        })),
        Track.Angle(foot, Curve.Wave(42, Strides, phase, centre: -8)),
    ];

    /// <summary>Shakes wildly about one angle and has come to rest at another by the middle of the clip.</summary>
    static Curve Flail(float from, float to) =>
        new(time => float.Lerp(from + 40 * MathF.Sin(time * 90), to, Maths.ShareOf(0.25f, 0.45f, time)));
}
