namespace Korvo.Engine;

/// <summary>Game time, real time and the wall clock. Times are in seconds.</summary>
public static class Time
{
    public const float DefaultPhysicsStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall slows the game and skips none of it.</summary>
    public const float LongestFrame = 0.05f;

    /// <summary>The newest frame's share in the smoothed frame time.</summary>
    const float Smoothing = 0.2f;

    static float smoothedFrame;

    static Time() => ProcessState.OnReset(() =>
    {
        (ExactNow, ExactRealNow, Delta, RealDelta, SmoothDelta, smoothedFrame) = (0, 0, 0, 0, 0, 0);
        (FrameCount, TargetFrameRate) = (0, 60);
        RestoreDefaults();
    });

    /// <summary>Game time since the start, at the beginning of this frame.</summary>
    public static float Now => (float)ExactNow;

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary><see cref="Delta"/> evened out over the last frames. A change of <see cref="Scale"/> counts in full.</summary>
    public static float SmoothDelta { get; private set; }

    /// <summary>Time since the start, whatever the scale.</summary>
    public static float RealNow => (float)ExactRealNow;

    public static float RealDelta { get; private set; }

    /// <summary>How fast game time runs, from the next frame on.</summary>
    public static float Scale { get; set; } = 1;

    public static float PhysicsStep { get; set; } = DefaultPhysicsStep;

    public static int FrameCount { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The host's wall clock and time zone.</summary>
    public static TimeProvider Clock => App.Platform.Clock;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    internal static double ExactNow { get; private set; }

    internal static double ExactRealNow { get; private set; }

    internal static void Advance(double seconds)
    {
        var capped = Math.Min(seconds, LongestFrame);
        RealDelta = (float)capped;
        smoothedFrame = FrameCount++ == 0 ? RealDelta : smoothedFrame + (RealDelta - smoothedFrame) * Smoothing;
        Delta = RealDelta * Scale;
        SmoothDelta = smoothedFrame * Scale;
        ExactNow += capped * Scale;
        ExactRealNow += seconds;
    }

    internal static void RestoreDefaults() => (Scale, PhysicsStep) = (1, DefaultPhysicsStep);
}
