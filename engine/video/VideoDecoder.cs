using System.ComponentModel;
using System.Diagnostics;

namespace Korvo.Engine;

/// <summary>Reads a clip's frames from the ffmpeg program, which waits whenever nobody takes them.</summary>
sealed class VideoDecoder : IDisposable
{
    public const int FramesPerSecond = 30;

    readonly Process process;
    readonly byte[] frame;
    System.Threading.Tasks.Task<int> reading;

    VideoDecoder(Process process, int frameBytes)
    {
        (this.process, frame) = (process, new byte[frameBytes]);
        reading = ReadFrame();
    }

    /// <summary>The program's full path, when it is on the PATH.</summary>
    public static string? FindProgram() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg"))
        .FirstOrDefault(File.Exists);

    /// <returns>Null when the program is missing or does not start.</returns>
    public static VideoDecoder? Start(string file, int width, int height)
    {
        if (FindProgram() is not { } program)
            return null;

        // The file comes from a server: with format and protocol fixed it cannot be a playlist that names other sources.
        string[] arguments =
        [
            "-v", "quiet", "-nostdin", "-threads", "1", "-protocol_whitelist", "file", "-f", "mov", "-stream_loop", "-1",
            "-i", "file:" + Path.GetFullPath(file), "-an",
            "-vf", $"fps={FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=increase,format=rgba,crop={width}:{height}",
            "-f", "rawvideo", "pipe:1",
        ];
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, CreateNoWindow = true };
            return new VideoDecoder(Process.Start(start)!, width * height * 4);
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"{program} does not start: {failure.Message}");
            return null;
        }
    }

    /// <summary>Copies the next frame into a texture, if it has been decoded by now.</summary>
    public bool TryShowNext(Texture picture)
    {
        if (!reading.IsCompletedSuccessfully || reading.Result < frame.Length)
            return false;

        picture.SetBytes(frame);
        reading = ReadFrame();
        return true;
    }

    public void Dispose()
    {
        process.Kill();
        process.StandardOutput.Dispose();
        process.Dispose();
    }

    System.Threading.Tasks.Task<int> ReadFrame() =>
        process.StandardOutput.BaseStream.ReadAtLeastAsync(frame, frame.Length, throwOnEndOfStream: false).AsTask();
}
