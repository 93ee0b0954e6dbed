using System.Diagnostics;
using System.Globalization;

namespace Pebbo.Tools;

/// <summary>What a process holds in memory, read from outside: its resident total and the largest parts of it, by the file
/// or kind of memory that each mapping is.</summary>
public sealed record ResidentParts(double Megabytes, IReadOnlyList<(string Part, double Megabytes)> Largest)
{
    const double KilobytesPerMegabyte = 1024;

    /// <summary>Mappings of no file: the managed heap and the GPU's textures among them, on a software renderer.</summary>
    const string Anonymous = "anonymous";

    /// <summary>Starts the game's own executable as a player does, on a copy of a data folder, and reads its memory a time
    /// after the launch; the process is then ended.</summary>
    /// <exception cref="PlayException">It ended before that.</exception>
    public static ResidentParts OfLaunch(string dataFolder, TimeSpan after, int parts) =>
        OfLaunch(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Pebbo.exe" : "Pebbo"), dataFolder, after, parts, null);

    /// <summary>Starts a game executable as a player does, on a copy of a data folder, lets <paramref name="watch"/> look
    /// at it as it starts, and reads its memory a time after the launch; the process is then ended.</summary>
    /// <exception cref="PlayException">It ended before that.</exception>
    public static ResidentParts OfLaunch(string executable, string dataFolder, TimeSpan after, int parts, Action<Process, Stopwatch>? watch)
    {
        var home = Path.Combine(Path.GetTempPath(), $"pebbo-home-{Guid.NewGuid():N}");
        var data = Path.Combine(home, "Pebbo");
        Directory.CreateDirectory(data);
        foreach (var file in Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(data, Path.GetRelativePath(dataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        try
        {
            var start = new ProcessStartInfo(executable)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            (start.Environment["XDG_DATA_HOME"], start.Environment["LOCALAPPDATA"]) = (home, home);
            var since = Stopwatch.StartNew();
            using var game = Process.Start(start) ?? throw new IOException("The game did not start.");
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            try
            {
                watch?.Invoke(game, since);
                if (game.WaitForExit(after - since.Elapsed is { Ticks: > 0 } left ? left : TimeSpan.Zero))
                    throw new PlayException($"The game ended with exit code {game.ExitCode} before it was measured.");
                return Read(game.Id, parts);
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>Sums the resident size of each mapping in <c>/proc/PID/smaps</c> by what it maps.</summary>
    public static ResidentParts Read(int process, int parts) => Parse(File.ReadLines($"/proc/{process}/smaps"), parts);

    public static ResidentParts Parse(IEnumerable<string> smaps, int parts)
    {
        var (sums, part) = (new Dictionary<string, double>(StringComparer.Ordinal), Anonymous);
        foreach (var line in smaps)
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields is [var range, ..] && range.Contains('-') && !range.EndsWith(':'))
                part = fields.Length > 5 ? Path.GetFileName(string.Join(' ', fields[5..])) : Anonymous;
            else if (fields is ["Rss:", var kilobytes, ..])
                sums[part] = sums.GetValueOrDefault(part) + double.Parse(kilobytes, CultureInfo.InvariantCulture) / KilobytesPerMegabyte;
        }

        return new ResidentParts(sums.Values.Sum(),
            [.. sums.OrderByDescending(sum => sum.Value).Take(parts).Select(sum => (sum.Key, sum.Value))]);
    }

    public override string ToString() => string.Join(", ",
        Largest.Select(each => string.Create(CultureInfo.InvariantCulture, $"{each.Part} {each.Megabytes:0.0}")));
}
