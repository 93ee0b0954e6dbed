/*
 * Keeps one instant, Now, from which wall-clock time and timestamps both derive, so they move
 * together.
 */
namespace Korvo.Engine;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class VirtualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    /// <summary>
    /// Must match GetTimestamp, which counts 100 ns ticks; otherwise elapsed times would come out
    /// wrongly scaled.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Advance(TimeSpan time) => Now += time;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override long GetTimestamp() => Now.UtcTicks;
}
