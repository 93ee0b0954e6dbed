namespace Korvo.Engine;

enum PoseAxis { X, Y, Angle, ScaleX, ScaleY }

/// <summary>One number of a transform, as all the clips of one player drive it.</summary>
sealed class PoseChannel : Binding
{
    readonly Pose pose;
    readonly float rest;
    float shown;
    float blendStart;
    bool driven;

    public PoseChannel(Pose pose, Transform target, PoseAxis axis)
    {
        (this.pose, Target, Axis) = (pose, target, axis);
        shown = blendStart = Neutral;
        rest = axis switch
        {
            PoseAxis.X => target.LocalPosition.X,
            PoseAxis.Y => target.LocalPosition.Y,
            PoseAxis.Angle => target.LocalAngle,
            PoseAxis.ScaleX => target.LocalScale.X,
            _ => target.LocalScale.Y,
        };
    }

    public Transform Target { get; }

    public PoseAxis Axis { get; }

    float Neutral => Axis is PoseAxis.ScaleX or PoseAxis.ScaleY ? 1 : 0;

    public override void Set(float value)
    {
        driven = true;
        Show(value);
    }

    /// <summary>Lets go of the last clip and remembers where it left off.</summary>
    public void Release() => (blendStart, driven) = (shown, false);

    public void SettleIfIdle()
    {
        if (!driven && shown != Neutral)
            Show(Neutral);
    }

    void Show(float value)
    {
        if (pose.Blend < 1)
        {
            // An angle takes the short way round, so that a spin does not unwind.
            var gap = Axis == PoseAxis.Angle ? MathF.IEEERemainder(blendStart - value, 360) : blendStart - value;
            value += gap * (1 - pose.Blend);
        }

        shown = value;
        switch (Axis)
        {
            case PoseAxis.X: Target.LocalPosition = Target.LocalPosition with { X = rest + value }; break;
            case PoseAxis.Y: Target.LocalPosition = Target.LocalPosition with { Y = rest + value }; break;
            case PoseAxis.Angle: Target.LocalAngle = rest + value; break;
            case PoseAxis.ScaleX: Target.LocalScale = Target.LocalScale with { X = rest * value }; break;
            case PoseAxis.ScaleY: Target.LocalScale = Target.LocalScale with { Y = rest * value }; break;
        }
    }
}
