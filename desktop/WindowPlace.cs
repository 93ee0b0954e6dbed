using System.Buffers;
using System.Drawing;
using System.Text.Json;

namespace Pebbo.Desktop;

/// <summary>Where the window was left: its place and size as a window, in points, and whether it filled the screen.</summary>
/// <param name="X">The left edge on the desktop; null for the middle of the main display.</param>
/// <param name="Y">The top edge on the desktop; null for the middle of the main display.</param>
public sealed record WindowPlace(int Width, int Height, int? X = null, int? Y = null, bool FullScreen = false)
{
    public const string FileName = "window.json";
    public const int MinimumWidth = 480;
    public const int MinimumHeight = 270;

    /// <summary>Larger than any display; a size beyond it is a damaged file.</summary>
    const int LargestSide = 32_768;

    /// <summary>Far more than a note of the window's place takes; a larger file is no note of ours.</summary>
    const int LargestNote = 4096;

    /// <summary>A first start: 1280×720 in the middle of the main display.</summary>
    public static WindowPlace Default { get; } = new(1280, 720);

    /// <summary>The place stored in the folder, fitted to the displays there are now (<see cref="FitTo"/>); the
    /// default when there is none or it is damaged.</summary>
    /// <param name="displays">The usable area of each display, the main display first.</param>
    public static WindowPlace Restore(string folder, IReadOnlyList<Rectangle> displays)
    {
        var stored = Read(Path.Combine(folder, FileName));
        var sane = stored is not null && stored.Width is >= MinimumWidth and <= LargestSide
            && stored.Height is >= MinimumHeight and <= LargestSide;
        return (sane ? stored! : Default with { FullScreen = stored?.FullScreen ?? false }).FitTo(displays);
    }

    /// <summary>
    /// This place on the display that holds the most of it, or in the middle of the main display when it lies on none.
    /// The window lies wholly within that display's usable area: one too large for it becomes the largest window of the
    /// game's own shape that the area holds.
    /// </summary>
    /// <param name="displays">The usable area of each display, in points, the main display first. Without any, the
    /// place is left as it is.</param>
    public WindowPlace FitTo(IReadOnlyList<Rectangle> displays)
    {
        var usable = displays.Where(display => display is { Width: > 0, Height: > 0 }).ToList();
        if (usable is [])
            return this;

        var (display, lies) = X is { } x && Y is { } y && usable.MaxBy(area => Overlap(x, y, area)) is var most
            && Overlap(x, y, most) > 0
            ? (most, true)
            : (usable[0], false);

        var (width, height) = SizeWithin(display);
        return this with
        {
            Width = width,
            Height = height,
            X = lies ? (int)Math.Clamp((long)X!.Value, display.X, display.Right - width) : display.X + (display.Width - width) / 2,
            Y = lies ? (int)Math.Clamp((long)Y!.Value, display.Y, display.Bottom - height) : display.Y + (display.Height - height) / 2,
        };
    }

    (int Width, int Height) SizeWithin(Rectangle display)
    {
        if (Width <= display.Width && Height <= display.Height)
            return (Width, Height);

        // The largest window of the game's own shape that the display holds.
        var scale = Math.Min((double)display.Width / Default.Width, (double)display.Height / Default.Height);
        return (Math.Min((int)Math.Round(Default.Width * scale), display.Width),
            Math.Min((int)Math.Round(Default.Height * scale), display.Height));
    }

    /// <summary>How much of the display a window of this size at this corner covers, in square points.</summary>
    long Overlap(long x, long y, Rectangle display)
    {
        var across = Math.Min(x + Width, display.Right) - Math.Max(x, display.X);
        var down = Math.Min(y + Height, display.Bottom) - Math.Max(y, display.Y);
        return across > 0 && down > 0 ? across * down : 0;
    }

    public void Save(string folder)
    {
        try
        {
            DataFile.Write(Path.Combine(folder, FileName), Format());
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
            Log.Warning($"The window's place could not be kept: {fault.Message}");
        }
    }

    static WindowPlace? Read(string path)
    {
        try
        {
            return DataFile.ReadOrSetAside(path, LargestNote, "The window's place") is { } note ? Parse(note) : null;
        }
        catch (Exception fault) when (fault is JsonException or FormatException or InvalidOperationException)
        {
            Log.Warning($"The window's place could not be read, so it opens as at a first start: {fault.Message}");
            return null;
        }
    }

    // The note is read and written member by member, so that the window's start does not wait for the serializer to
    // work out how to build a record of this shape.
    byte[] Format()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(Width), Width);
            json.WriteNumber(nameof(Height), Height);
            WriteEdge(json, nameof(X), X);
            WriteEdge(json, nameof(Y), Y);
            json.WriteBoolean(nameof(FullScreen), FullScreen);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    static void WriteEdge(Utf8JsonWriter json, string name, int? edge)
    {
        if (edge is { } value)
            json.WriteNumber(name, value);
        else
            json.WriteNull(name);
    }

    /// <summary>The place in a note; null when the note holds none. A member of the wrong kind is damage.</summary>
    static WindowPlace? Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            return null;

        var place = new WindowPlace(0, 0);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var value = member.Value;
            place = member.Name switch
            {
                nameof(Width) => place with { Width = value.GetInt32() },
                nameof(Height) => place with { Height = value.GetInt32() },
                nameof(X) => place with { X = Edge(value) },
                nameof(Y) => place with { Y = Edge(value) },
                nameof(FullScreen) => place with { FullScreen = value.GetBoolean() },
                _ => place,
            };
        }

        return place;

        static int? Edge(JsonElement value) => value.ValueKind == JsonValueKind.Null ? null : value.GetInt32();
    }
}
