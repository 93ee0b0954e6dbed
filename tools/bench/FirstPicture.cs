using System.Diagnostics;
using System.Globalization;

namespace Pebbo.Tools;

/// <summary>When a process's window first shows a picture, seen from outside as a player sees it: the window of the
/// process on the display, grabbed again and again until what it shows is not one flat colour, or, for a window that
/// draws one, until it shows at all.</summary>
/// <remarks>Each look starts a program, so the time found is late by up to one look (some tens of milliseconds).</remarks>
public static class FirstPicture
{
    /// <summary>Seconds from the launch to the first picture.</summary>
    /// <exception cref="PlayException">The process ended, or showed no picture in time.</exception>
    public static double Of(Process process, Stopwatch sinceLaunch, TimeSpan within, bool flat)
    {
        while (sinceLaunch.Elapsed < within && !process.HasExited)
        {
            if (Output("xdotool", ["search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)])
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var window, ..]
                && double.TryParse(Output("import", ["-silent", "-window", window, "-format", "%[fx:standard_deviation]", "info:"]),
                    NumberStyles.Float, CultureInfo.InvariantCulture, out var spread)
                && (flat || spread > 0))
            {
                return sinceLaunch.Elapsed.TotalSeconds;
            }
            Thread.Sleep(10);
        }
        throw new PlayException($"The game showed no picture within {within.TotalSeconds:0} s of its launch.");
    }

    static string Output(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var look = Process.Start(start) ?? throw new IOException($"{program} did not start.");
        look.ErrorDataReceived += (_, _) => { };
        look.BeginErrorReadLine();
        var output = look.StandardOutput.ReadToEnd();
        look.WaitForExit();
        return look.ExitCode == 0 ? output.Trim() : "";
    }
}
