/// <summary>Shows a hand over a button for as long as it pulses, tapping in time with the pulse.</summary>
public sealed class PulsePointer : Component
{
    /// <summary>In widget units.</summary>
    const float Lift = 36;

    public Tweener pulse = null!;
    public SceneObject hand = null!;

    protected override void OnLateFrame()
    {
        hand.Active = pulse.Enabled;
        hand.Transform.SetLocalPositionY(Lift * (1 - Ease.InOutSine.At(pulse.Factor)));
    }
}
