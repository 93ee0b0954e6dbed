/// <summary>Jitters the camera up and down for a moment.</summary>
public sealed class CameraShake : Component
{
    public float shakeDuration = 0.4f;

    /// <summary>In world units.</summary>
    public float shakeAmplitude = 0.015f;

    bool isShaking;
    float endTime, originPosY;

    /// <summary>A shake that is under way is not prolonged.</summary>
    public void DoShake()
    {
        if (!isShaking)
            (isShaking, originPosY, endTime) = (true, Transform.Position.Y, Time.Now + shakeDuration);
    }

    protected override void OnFrame()
    {
        if (!isShaking)
            return;

        isShaking = Time.Now <= endTime;
        Transform.SetPositionY(originPosY + (isShaking ? Dice.Range(-shakeAmplitude, shakeAmplitude) : 0));
    }
}
