/*
 * Computes eased values for animation, along with spring steps and Bezier points. Apart from
 * Linear and Punch, each easing family rests on a private inward shape over the share u = t / d.
 * The public forms use that shape directly or through Out, InOut or OutIn, then scale it by c and
 * add b, so a change to a shape reaches all the forms of its family. The class keeps no state of
 * its own: the caller tracks t, and for SpringLerp the current value, from frame to frame.
 */
namespace Korvo;

/// <summary>Easing curves of the time t, the start value b, the change c and the duration d; none of them clamps t.</summary>
/// <remarks>Unlike the engine's <see cref="Ease"/>, they run on past their ends; Expo and Elastic start just off b.</remarks>
public static class EasingUtil
{
    const float PI_HALF = MathF.PI / 2;
    /// <summary>
    /// Back is lowest at u of about 0.42, where this value gives -0.1, so the curve first backs
    /// away by a tenth of c.
    /// </summary>
    const float Overshoot = 1.70158f;
    /// <summary>
    /// InOut halves the height of its shape. The larger value deepens the dip to about 0.2, which
    /// halved is 0.1 again.
    /// </summary>
    const float InOutOvershoot = Overshoot * 1.525f;
    /// <summary>
    /// Measured in shares of the time, so a full run holds 1 / 0.3, or about 3.3, swings.
    /// </summary>
    const float SwingPeriod = 0.3f;
    /// <summary>
    /// InOut runs its shape in half the time, so one swing here takes 0.225 of the whole duration.
    /// </summary>
    const float InOutSwingPeriod = 0.45f;

    /// <summary>
    /// The duration must not be 0: float division does not throw, and t = 0 would then give NaN.
    /// </summary>
    public static float Linear(float t, float b, float c, float d) => b + c * t / d;

    public static float SineIn(float t, float b, float c, float d) => b + c * Sine(t / d);
    public static float SineOut(float t, float b, float c, float d) => b + c * Out(Sine, t / d);
    public static float SineInOut(float t, float b, float c, float d) => b + c * InOut(Sine, t / d);
    public static float SineOutIn(float t, float b, float c, float d) => b + c * OutIn(Sine, t / d);

    /// <summary>
    /// With b = 10, c = 20, d = 2 and t = 1, u is 0.5: QuadIn gives 15, QuadOut 25, and QuadInOut
    /// and QuadOutIn both 20.
    /// </summary>
    public static float QuadIn(float t, float b, float c, float d) => b + c * Quad(t / d);
    public static float QuadOut(float t, float b, float c, float d) => b + c * Out(Quad, t / d);
    public static float QuadInOut(float t, float b, float c, float d) => b + c * InOut(Quad, t / d);
    public static float QuadOutIn(float t, float b, float c, float d) => b + c * OutIn(Quad, t / d);

    public static float CubicIn(float t, float b, float c, float d) => b + c * Cubic(t / d);
    public static float CubicOut(float t, float b, float c, float d) => b + c * Out(Cubic, t / d);
    public static float CubicInOut(float t, float b, float c, float d) => b + c * InOut(Cubic, t / d);
    public static float CubicOutIn(float t, float b, float c, float d) => b + c * OutIn(Cubic, t / d);

    public static float QuartIn(float t, float b, float c, float d) => b + c * Quart(t / d);
    public static float QuartOut(float t, float b, float c, float d) => b + c * Out(Quart, t / d);
    public static float QuartInOut(float t, float b, float c, float d) => b + c * InOut(Quart, t / d);
    public static float QuartOutIn(float t, float b, float c, float d) => b + c * OutIn(Quart, t / d);

    public static float QuintIn(float t, float b, float c, float d) => b + c * Quint(t / d);
    public static float QuintOut(float t, float b, float c, float d) => b + c * Out(Quint, t / d);
    public static float QuintInOut(float t, float b, float c, float d) => b + c * InOut(Quint, t / d);
    public static float QuintOutIn(float t, float b, float c, float d) => b + c * OutIn(Quint, t / d);

    public static float ExpoIn(float t, float b, float c, float d) => b + c * Expo(t / d);
    public static float ExpoOut(float t, float b, float c, float d) => b + c * Out(Expo, t / d);
    public static float ExpoInOut(float t, float b, float c, float d) => b + c * InOut(Expo, t / d);
    public static float ExpoOutIn(float t, float b, float c, float d) => b + c * OutIn(Expo, t / d);

    public static float CircIn(float t, float b, float c, float d) => b + c * Circ(t / d);
    public static float CircOut(float t, float b, float c, float d) => b + c * Out(Circ, t / d);
    public static float CircInOut(float t, float b, float c, float d) => b + c * InOut(Circ, t / d);
    public static float CircOutIn(float t, float b, float c, float d) => b + c * OutIn(Circ, t / d);

    public static float BackIn(float t, float b, float c, float d) => b + c * Back(t / d);
    public static float BackOut(float t, float b, float c, float d) => b + c * Out(Back, t / d);
    public static float BackInOut(float t, float b, float c, float d) => b + c * InOut(u => Back(u, InOutOvershoot), t / d);
    public static float BackOutIn(float t, float b, float c, float d) => b + c * OutIn(Back, t / d);

    public static float BounceIn(float t, float b, float c, float d) => b + c * Bounce(t / d);
    public static float BounceOut(float t, float b, float c, float d) => b + c * Out(Bounce, t / d);
    public static float BounceInOut(float t, float b, float c, float d) => b + c * InOut(Bounce, t / d);
    public static float BounceOutIn(float t, float b, float c, float d) => b + c * OutIn(Bounce, t / d);

    public static float ElasticIn(float t, float b, float c, float d) => b + c * Elastic(t / d);
    /// <summary>
    /// At t = d, Out would take the shape at 0, where it is about -0.0005 and not 0; the check
    /// makes the curve end exactly on b + c.
    /// </summary>
    public static float ElasticOut(float t, float b, float c, float d) => t == d ? b + c : b + c * Out(Elastic, t / d);
    public static float ElasticInOut(float t, float b, float c, float d) =>
        t == d ? b + c : b + c * InOut(u => Elastic(u, InOutSwingPeriod), t / d);
    public static float ElasticOutIn(float t, float b, float c, float d) => b + c * OutIn(Elastic, t / d);

    /// <summary>A swing around 1 of the size c that dies away; b is not used.</summary>
    public static float Punch(float t, float b, float c, float d) =>
        t / d is var u and not (0 or 1) ? 1 + c * float.Exp2(-10 * u) * SinLookup.SinWithRadian(MathF.Tau * u / SwingPeriod) : 1;

    /// <summary>The share of its way that a spring covers in a frame, whatever the frame rate.</summary>
    public static float SpringLerp(float strength, float deltaTime) =>
        1 - (float)Math.Pow(1.0 - Maths.Clamp01(strength * 0.001f), Math.Max(0, MathF.Round(deltaTime * 1000)));

    /// <summary>
    /// Pass the current value as from in each frame; the step is a share of the distance left.
    /// Strength 10 covers 0.01 of it per millisecond, so 16 ms from 0 to 100 gives 100 * (1 -
    /// 0.99^16), about 14.9, the same as two steps of 8 ms.
    /// </summary>
    public static float SpringLerp(float from, float to, float strength, float deltaTime) =>
        float.Lerp(from, to, SpringLerp(strength, deltaTime));

    public static Vector3 SpringLerp(Vector3 from, Vector3 to, float strength, float deltaTime) =>
        Vector3.Lerp(from, to, SpringLerp(strength, deltaTime));

    /// <summary>
    /// Slerp turns along the arc, so the share is one of the angle left.
    /// </summary>
    public static Quaternion SpringLerp(Quaternion from, Quaternion to, float strength, float deltaTime) =>
        Quaternion.Slerp(from, to, SpringLerp(strength, deltaTime));

    /// <summary>A point of the curve from p1 to p2 that is bent towards c1.</summary>
    public static Vector3 Bezier2(Vector3 p1, Vector3 p2, Vector3 c1, float t) =>
        Vector3.Lerp(Vector3.Lerp(p1, c1, t), Vector3.Lerp(c1, p2, t), t);

    /// <summary>A point of the curve from p1 to p2 that is bent towards c1 and then c2.</summary>
    public static Vector3 Bezier3(Vector3 p1, Vector3 p2, Vector3 c1, Vector3 c2, float t) =>
        Vector3.Lerp(Bezier2(p1, c2, c1, t), Bezier2(c1, p2, c2, t), t);

    // A family is one inward shape over the share u of the time; its other forms mirror that shape or join two halves.
    static float Out(Func<float, float> shape, float u) => 1 - shape(1 - u);

    /// <summary>
    /// Slow at both ends. For Quad, u = 0.25 gives 0.25 / 2 = 0.125, and u = 0.75 gives (1 + 0.75)
    /// / 2 = 0.875.
    /// </summary>
    static float InOut(Func<float, float> shape, float u) => u < 0.5f ? shape(2 * u) / 2 : (1 + Out(shape, 2 * u - 1)) / 2;

    /// <summary>
    /// Slow in the middle instead. For Quad, u = 0.25 gives 0.75 / 2 = 0.375, and u = 0.75 gives (1
    /// + 0.25) / 2 = 0.625.
    /// </summary>
    static float OutIn(Func<float, float> shape, float u) => u < 0.5f ? Out(shape, 2 * u) / 2 : (1 + shape(2 * u - 1)) / 2;

    static float Sine(float u) => 1 - SinLookup.CosWithRadian(u * PI_HALF);

    static float Quad(float u) => u * u;

    static float Cubic(float u) => u * u * u;

    static float Quart(float u) => u * u * u * u;

    static float Quint(float u) => u * u * u * u * u;

    /// <summary>
    /// Exactly 1 at u = 1 but 2^-10, about 0.001, at u = 0, so ExpoOut starts on b and stops about
    /// a thousandth of c short of b + c.
    /// </summary>
    static float Expo(float u) => float.Exp2(10 * (u - 1));

    /// <summary>
    /// A quarter circle, defined for u from -1 to 1; beyond that the root is of a negative number
    /// and gives NaN.
    /// </summary>
    static float Circ(float u) => 1 - MathF.Sqrt(1 - u * u);

    static float Back(float u) => Back(u, Overshoot);

    static float Back(float u, float overshoot) => u * u * ((overshoot + 1) * u - overshoot);

    /// <summary>
    /// Drop serves as the outward curve and is mirrored here to fit the inward rule; BounceOut
    /// mirrors it again and so gets Drop(u) back.
    /// </summary>
    static float Bounce(float u) => 1 - EaseCurves.Drop(1 - u);

    static float Elastic(float u) => Elastic(u, SwingPeriod);

    /// <summary>
    /// The phase counts from u = 1, where the cosine is 1, so the shape ends on 1 whatever the
    /// period, while Expo makes the swings grow towards that end.
    /// </summary>
    static float Elastic(float u, float period) => Expo(u) * MathF.Cos(MathF.Tau * (u - 1) / period);
}
