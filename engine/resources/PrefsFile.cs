using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Korvo.Engine;

/// <summary>The preferences on disk, with a spare copy, written by a thread of their own so that no frame waits.</summary>
/// <remarks>A file that fails to read, or whose content was found damaged, is set aside before anything writes over it.</remarks>
sealed class PrefsFile(string folder) : IDisposable
{
    /// <summary>Far more than a save of every stage and costume takes; anything larger is no save of ours.</summary>
    internal const int MaxBytes = 4 << 20;

    /// <summary>Copies set aside of each file beyond these are not made; the oldest tell most of what was lost.</summary>
    internal const int KeptAside = 5;

    const string DigestName = "digest";

    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string[] paths = [Path.Combine(folder, "prefs.json"), Path.Combine(folder, "prefs.spare.json")];

    /// <summary>The bytes each file held when it was read; null where there was none, or no ordinary file of a sane size.</summary>
    readonly byte[]?[] asRead = new byte[]?[2];

    /// <summary>Whether each file's digest held: null for a file written before files had one, or not read.</summary>
    readonly bool?[] intact = new bool?[2];

    /// <summary>Files to be set aside before the next write: true for each one that is waiting.</summary>
    readonly bool[] toSetAside = new bool[2];

    /// <summary>Keys whose value could not be formatted, each reported once.</summary>
    readonly HashSet<string> unformattable = [];

    readonly object gate = new();
    Dictionary<string, object>? unwritten;
    Thread? writer;
    bool closing;
    volatile bool failing;

    /// <summary>Whether the last attempt to write failed; the writer keeps trying.</summary>
    public bool IsFailing => failing;

    /// <summary>The values of the main file and of the spare, each null when the file is missing or cannot be read.</summary>
    public PrefsCopies Read() => new(ReadCopy(0), ReadCopy(1), intact[0], intact[1]);

    /// <summary>Keeps the file, as it was read, beside the save before it is next written.</summary>
    public void SetAside(PrefsCopy copy)
    {
        lock (gate)
            toSetAside[(int)copy] = true;
    }

    public void WriteSoon(Dictionary<string, object> values)
    {
        lock (gate)
        {
            unwritten = values;
            Monitor.Pulse(gate);
        }

        if (writer is null)
            (writer = new Thread(WriteUntilClosed) { Name = "Preferences", IsBackground = true }).Start();
    }

    /// <summary>Waits until the newest values have had their turn.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closing = true;
            Monitor.Pulse(gate);
        }

        writer?.Join();
    }

    static bool IsFileFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    static bool IsFormatFault(Exception fault) =>
        fault is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException;

    /// <summary>Only an ordinary file of a sane size is opened: a link to a device, a pipe or a folder is never read.</summary>
    /// <remarks>Devices and pipes show a size of 0, so a file that shows none is not opened either.</remarks>
    static byte[] ReadOrdinaryFile(string path)
    {
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is null || !target.Exists || target.Attributes.HasFlag(FileAttributes.Directory))
            throw new IOException("it is no ordinary file.");
        if (target.Length == 0)
            throw new IOException("it is empty, a device or a pipe.");
        if (target.Length > MaxBytes)
            throw new IOException($"it holds {target.Length} bytes, which no save does.");

        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var bytes = new byte[target.Length];
        file.ReadExactly(bytes);
        if (file.ReadByte() >= 0)
            throw new IOException("it grew while it was read.");
        return bytes;
    }

    static (Dictionary<string, object> Values, string? Digest) Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new Dictionary<string, object>();
        ReadSection("strings", value => value.GetString() ?? throw new FormatException("A text is null."));
        ReadSection("ints", value => value.GetInt32());
        ReadSection("floats", value => float.Parse(value.GetString()!, CultureInfo.InvariantCulture));
        var digest = document.RootElement.TryGetProperty(DigestName, out var stored) ? stored.GetString() ?? "" : null;

        // No version of the game writes a member of another name, so one can only be damage.
        if (document.RootElement.EnumerateObject().Any(member => member.Name is not ("strings" or "ints" or "floats" or DigestName)))
            digest = "";
        return (values, digest);

        void ReadSection(string name, Func<JsonElement, object> read)
        {
            foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
                values[entry.Name] = read(entry.Value);
        }
    }

    Dictionary<string, object>? ReadCopy(int index)
    {
        var path = paths[index];
        if (!Path.Exists(path) && new FileInfo(path).LinkTarget is null)
            return null;

        try
        {
            var bytes = asRead[index] = ReadOrdinaryFile(path);
            var (values, digest) = Parse(bytes);
            intact[index] = digest is null ? null : digest == Digest(values);
            if (intact[index] is false)
                Log.Error($"The preferences in {path} are damaged; the good values are taken from where they hold.");
            return values;
        }
        catch (Exception fault) when (IsFileFault(fault) || IsFormatFault(fault))
        {
            Log.Error($"The preferences in {path} cannot be read and are set aside: {fault.Message}");
            toSetAside[index] = true;
            return null;
        }
    }

    /// <summary>The values as JSON. A value that cannot be written, or would make the file larger than any save, is
    /// reported once and left out, so that the rest is still saved.</summary>
    ReadOnlySpan<byte> Format(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var written = new Dictionary<string, object>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteSection<string>("strings", json.WriteString);
        WriteSection<int>("ints", json.WriteNumber);

        // As texts, because JSON has no number for NaN or infinity.
        WriteSection<float>("floats", (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
        json.WriteString(DigestName, Digest(written));
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;

        void WriteSection<T>(string name, Action<string, T> write)
        {
            json.WriteStartObject(name);
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is T typed && Fits(key, value))
                {
                    write(key, typed);
                    written[key] = value;
                }
            }

            json.WriteEndObject();
        }

        // Six bytes at most for each character of a key or text, as JSON escapes them.
        bool Fits(string key, object value)
        {
            var text = value as string ?? "";
            var size = 6L * (key.Length + text.Length) + 32;
            var fault = json.BytesPending + json.BytesCommitted + size > MaxBytes ? "is too large to save"
                : !IsWellFormed(key) || !IsWellFormed(text) ? "holds a broken character"
                : null;
            if (fault is not null && unformattable.Add(key))
                Log.Error($"The preference \"{Shortened(key)}\" {fault}; the others are saved without it.");
            return fault is null;
        }
    }

    /// <summary>A digest of every entry, so that damage to a file shows even where its values have no check of their own.</summary>
    static string Digest(Dictionary<string, object> values)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var kind = value switch { string => 's', int => 'i', _ => 'f' };
            var shown = Convert.ToString(value, CultureInfo.InvariantCulture)!;
            text.Append(CultureInfo.InvariantCulture, $"{key.Length}:{key}{kind}{shown.Length}:{shown}");
        }

        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    static bool IsWellFormed(string text)
    {
        try
        {
            _ = StrictUtf8.GetByteCount(text);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    static string Shortened(string key) => key.Length <= 80 ? key : key[..80] + "…";

    void WriteUntilClosed()
    {
        while (true)
        {
            Dictionary<string, object>? values;
            bool lastTurn;
            lock (gate)
            {
                while (unwritten is null && !closing)
                    Monitor.Wait(gate);
                (values, unwritten, lastTurn) = (unwritten, null, closing);
            }

            var written = values is null || Attempt(() => Write(values));
            if (lastTurn)
                return;
            if (written)
                continue;

            lock (gate)
            {
                unwritten ??= values;
                if (!closing)
                    Monitor.Wait(gate, RetryDelay);
            }
        }
    }

    void Write(Dictionary<string, object> values)
    {
        var json = Format(values);
        for (var index = 0; index < paths.Length; index++)
        {
            SetAsideIfWaiting(index);
            AtomicFile.Write(paths[index], json);
        }
    }

    void SetAsideIfWaiting(int index)
    {
        lock (gate)
        {
            if (!toSetAside[index])
                return;
        }

        var path = paths[index];
        var kept = Directory.GetFiles(folder, Path.GetFileName(path) + ".damaged-*").Length;
        if (asRead[index] is not { } bytes)
        {
            // What could not be read is moved, never copied or deleted: it may be a folder, a pipe or a link.
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
                Directory.Move(path, AsideName(path));
            else if (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
                File.Move(path, AsideName(path));
        }
        else if (kept < KeptAside)
            AtomicFile.Write(AsideName(path), bytes);
        else
            Log.Warning($"A damaged {path} is not kept, since {kept} older copies of it are.");

        lock (gate)
            toSetAside[index] = false;
    }

    /// <summary>The file's name with the time, to the second in UTC, and a number when that name is taken.</summary>
    static string AsideName(string path)
    {
        var stamp = $"{path}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        return Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? stamp : $"{stamp}-{n}").First(name => !Path.Exists(name));
    }

    /// <summary>Logs the first failure of a series only, since a full disk fails every second. No fault ends the writer.</summary>
    bool Attempt(Action work)
    {
        try
        {
            work();
            failing = false;
        }
        catch (Exception fault)
        {
            if (!failing)
                Log.Error($"The preferences cannot be written to {folder}: {fault.Message}");
            failing = true;
        }

        return !failing;
    }
}

/// <summary>One of the two files of the preferences.</summary>
public enum PrefsCopy
{
    Main,
    Spare,
}
