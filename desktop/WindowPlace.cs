using System.Drawing;
using System.Text.Json;

namespace Pebbo.Desktop;

/// <summary>Where the window was left: its place and size as a window, in points, and whether it filled the screen.</summary>
/// <param name="X">The left edge on the desktop; null to centre the window.</param>
/// <param name="Y">The top edge on the desktop; null to centre the window.</param>
public sealed record WindowPlace(int Width, int Height, int? X = null, int? Y = null, bool FullScreen = false)
{
    public const string FileName = "window.json";
    public const int MinimumWidth = 480;
    public const int MinimumHeight = 270;

    /// <summary>Larger than any display; a size beyond it is a damaged file.</summary>
    const int LargestSide = 32_768;

    /// <summary>How much of the window must lie on a display for the player to take hold of it, in points.</summary>
    static readonly Size Grip = new(64, 32);

    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    /// <summary>A first start: 1280×720 in the middle of the main display.</summary>
    public static WindowPlace Default { get; } = new(1280, 720);

    Rectangle? Bounds => X is { } x && Y is { } y ? new Rectangle(x, y, Width, Height) : null;

    /// <summary>The place stored in the folder, kept to the displays there are now; the default when there is none or it is damaged.</summary>
    public static WindowPlace Restore(string folder, IReadOnlyList<Rectangle> displays)
    {
        var stored = Read(Path.Combine(folder, FileName));
        if (stored is null || stored.Width is < MinimumWidth or > LargestSide || stored.Height is < MinimumHeight or > LargestSide)
            return Default with { FullScreen = stored?.FullScreen ?? false };

        return stored.Bounds is not { } bounds || displays.Any(display => CanBeHeld(bounds, display))
            ? stored
            : Default with { FullScreen = stored.FullScreen };
    }

    public void Save(string folder)
    {
        try
        {
            AtomicFile.Write(Path.Combine(folder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, Json));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept: {fault.Message}");
        }
    }

    static WindowPlace? Read(string path)
    {
        try
        {
            // Only an ordinary file of a sane size is read.
            return new FileInfo(path) is { Exists: true, Length: < 4096 } file && !file.Attributes.HasFlag(FileAttributes.ReparsePoint)
                ? JsonSerializer.Deserialize<WindowPlace>(File.ReadAllBytes(path))
                : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"The window's place could not be read, so it opens as at a first start: {fault.Message}");
            return null;
        }
    }

    static bool CanBeHeld(Rectangle window, Rectangle display) =>
        Rectangle.Intersect(window, display) is { Width: var width, Height: var height }
        && width >= Grip.Width && height >= Grip.Height;
}
