namespace Pebbo.Desktop;

/// <summary>Spaces frames evenly by sleeping, and tells the game how long each one took.</summary>
/// <param name="now">A steady clock, in seconds.</param>
/// <param name="sleep">Waits for some seconds, and may overshoot.</param>
public sealed class FramePacer(Func<double> now, Action<double> sleep)
{
    /// <summary>A frame within this share of the period counts as one period, so that no jitter reaches the game.</summary>
    const double Jitter = 0.08;

    double lastFrame = now();
    double due = now();

    /// <summary>Starts afresh after a pause, which the next frame does not count.</summary>
    public void Restart() => lastFrame = due = now();

    /// <summary>Sleeps until the next frame is due, and answers the seconds since the last one.</summary>
    /// <param name="refreshRate">The rate at which showing a picture already waits for the display, or 0.</param>
    public double Wait(int framesPerSecond, float refreshRate)
    {
        var period = 1.0 / framesPerSecond;

        // A display of the game's own rate sets the pace; the clock only steps in should it stop doing so.
        due += Math.Abs(refreshRate * period - 1) < 0.02 ? period * 0.9 : period;
        var early = due - now();
        if (early > 0)
            sleep(early);
        else
            due -= early;

        var elapsed = now() - lastFrame;
        lastFrame += elapsed;
        return Math.Abs(elapsed / period - 1) < Jitter ? period : elapsed;
    }
}
