using System.Buffers;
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

    /// <summary>Far more than a note of the window's place takes; a larger file is no note of ours.</summary>
    const int LargestNote = 4096;

    /// <summary>How much of the window must lie on a display for the player to take hold of it, in points.</summary>
    static readonly Size Grip = new(64, 32);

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

    static bool CanBeHeld(Rectangle window, Rectangle display) =>
        Rectangle.Intersect(window, display) is { Width: var width, Height: var height }
        && width >= Grip.Width && height >= Grip.Height;
}
