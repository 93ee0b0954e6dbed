namespace Korvo.Engine;

/// <summary>Turns the mix down just as far as it takes to keep it from clipping, and gently back up.</summary>
sealed class Limiter
{
    const float Ceiling = 0.9f;
    const float RecoverySeconds = 0.15f;

    float gain = 1;

    public void Apply(Span<Vector2> samples)
    {
        foreach (ref var sample in samples)
        {
            gain += (1 - gain) / (RecoverySeconds * Mixer.SampleRate);
            var peak = Math.Max(Math.Abs(sample.X), Math.Abs(sample.Y));
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            sample *= gain;
        }
    }
}
