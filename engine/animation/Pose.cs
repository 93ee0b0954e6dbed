namespace Korvo.Engine;

/// <summary>The transforms that one player moves, and their passage from one clip to the next.</summary>
sealed class Pose
{
    readonly List<PoseChannel> channels = [];
    float blendSeconds;
    bool settling;

    /// <summary>How much of the pose is the new clip's, from 0 to 1.</summary>
    public float Blend { get; private set; } = 1;

    public PoseChannel Channel(Transform target, PoseAxis axis)
    {
        foreach (var channel in channels)
        {
            if (channel.Target == target && channel.Axis == axis)
                return channel;
        }

        channels.Add(new PoseChannel(this, target, axis));
        return channels[^1];
    }

    /// <param name="seconds">How long the new clip takes to win over.</param>
    /// <param name="resets">Whether what the new clip leaves alone goes back to the built pose.</param>
    public void ChangeClip(float seconds, bool resets)
    {
        (blendSeconds, Blend, settling) = (seconds, seconds > 0 ? 0 : 1, resets);
        foreach (var channel in channels)
            channel.Release();
    }

    public void Advance(float seconds)
    {
        if (Blend < 1)
            Blend = Math.Min(1, Blend + MathF.Abs(seconds) / blendSeconds);
    }

    public void FinishBlend() => Blend = 1;

    /// <summary>Follows every sampling of a clip.</summary>
    public void Settle()
    {
        if (!settling)
            return;

        foreach (var channel in channels)
            channel.SettleIfIdle();
        settling = Blend < 1;
    }
}
