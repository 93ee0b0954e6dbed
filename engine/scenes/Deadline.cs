namespace Korvo.Engine;

/// <summary>A moment some seconds ahead, never within the current frame.</summary>
readonly struct Deadline(float seconds, bool realTime)
{
    /// <summary>Lets three frames of 1/60 s count as 0.05 s, in spite of rounding.</summary>
    const double Slack = 1e-5;

    readonly int frame = Time.FrameCount;
    readonly double due = (realTime ? Time.ExactRealNow : Time.ExactNow) + seconds - Slack;

    public bool HasPassed => Time.FrameCount > frame && (realTime ? Time.ExactRealNow : Time.ExactNow) >= due;
}
