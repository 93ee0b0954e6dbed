namespace Korvo;

/// <summary>Tells when the device is shaken: when the accelerometer strays far from its recent average.</summary>
public sealed class ShakeDetector : SingletonMB2<ShakeDetector>
{
    /// <summary>The seconds assumed between two readings.</summary>
    public float accelerometerUpdateInterval = 1f / 60;
    public float lowPassKernelWidthInSeconds = 1;

    /// <summary>In units of the earth's gravity.</summary>
    public float shakeDetectionThreshold = 2;

    /// <summary>The seconds of game time after a shake in which the accelerometer is ignored.</summary>
    public float repeatDelay = 1.4f;

    float lowPassFilterFactor;
    float detectionThreshold;
    Vector3 lowPassValue;
    Vector3 deltaAcceleration;
    float fired;

    static ShakeDetector() => ProcessState.OnReset(() => onShakeDetected = null);

    /// <summary>Its listeners are dropped with the detector.</summary>
    public static event Action? onShakeDetected;

    public override string ToString() =>
        $"[ShakeDetector]\n  lowPassValue={lowPassValue}\n  deltaAcceleration={deltaAcceleration}";

    protected override void OnFirstFrame()
    {
        lowPassFilterFactor = Maths.Clamp01(accelerometerUpdateInterval / lowPassKernelWidthInSeconds);
        detectionThreshold = shakeDetectionThreshold * shakeDetectionThreshold;
        lowPassValue = Device.Current.Acceleration;
    }

    protected override void OnFrame()
    {
        if (fired > 0)
        {
            fired -= Time.Delta;
            return;
        }

        var acceleration = Device.Current.Acceleration;
        lowPassValue += (acceleration - lowPassValue) * lowPassFilterFactor;
        deltaAcceleration = acceleration - lowPassValue;
        if (deltaAcceleration.LengthSquared() < detectionThreshold)
            return;

        fired = repeatDelay;
        onShakeDetected?.Invoke();
    }

    protected override void OnDestroyed() => onShakeDetected = null;
}
