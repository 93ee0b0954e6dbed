using System.Buffers;
using System.Globalization;
using System.IO.Hashing;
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

    /// <summary>The hexadecimal length of the digest of files written before the digest was made a fast one.</summary>
    const int EarlierDigestLength = 64;

    /// <summary>Places where a file may break before the rest of it is taken for something other than a save.</summary>
    const int MostBreaks = 1000;

    /// <summary>The sections of a file, in the order they are written in.</summary>
    static readonly string[] Sections = ["strings", "ints", "floats"];

    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly string[] paths = [Path.Combine(folder, "prefs.json"), Path.Combine(folder, "prefs.spare.json")];

    /// <summary>The bytes each file held when it was read; null where there was none, or no ordinary file of a sane size.</summary>
    readonly byte[]?[] asRead = new byte[]?[2];

    /// <summary>Whether each file's digest held: null for a file written before files had one, or not read.</summary>
    readonly bool?[] intact = new bool?[2];

    /// <summary>The digest that each file held; null where it held none that could be read.</summary>
    readonly string?[] digests = new string?[2];

    /// <summary>Where each file read entry by entry lost what it held: its broken lines, and its end when it was cut short.</summary>
    readonly IReadOnlyList<PrefsGap>[] gaps = [[], []];

    /// <summary>Files to be set aside before the next write: true for each one that is waiting.</summary>
    readonly bool[] toSetAside = new bool[2];

    /// <summary>Keys whose value could not be formatted, each reported once.</summary>
    readonly HashSet<string> unformattable = [];

    readonly object gate = new();
    Dictionary<string, object>? unwritten;
    Thread? writer;
    bool closing, faulted;
    volatile bool failing;

    /// <summary>Whether the last attempt to write failed; the writer keeps trying.</summary>
    public bool IsFailing => failing;

    /// <summary>The values of the main file and of the spare, each null when the file is missing or cannot be read.</summary>
    public PrefsCopies Read() => new(ReadCopy(0), ReadCopy(1), intact[0], intact[1]) { Digests = digests, Gaps = gaps };

    /// <summary>Whether a file was found damaged and waits to be set aside, so that the save must be written again.</summary>
    public bool HasDamage
    {
        get
        {
            lock (gate)
                return toSetAside.Contains(true);
        }
    }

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

    /// <summary>Reads a file that does not parse as a whole entry by entry. Where the JSON breaks, reading goes on at the
    /// next line, in the section that the broken line stood in, so that a damaged line costs only its own entries.</summary>
    /// <remarks>A section whose heading is damaged is taken to be the next one in the order they are written in. A key
    /// that shows up twice with different values is left out, since nothing here can tell which is right.</remarks>
    /// <remarks>Each line passed over, and the end of a file cut short, is a gap between the entries read on either side
    /// of it, where entries may have been lost.</remarks>
    static (Dictionary<string, object> Values, string? Digest, PrefsGap[] Gaps) ParseEntryByEntry(byte[] json)
    {
        var lineStarts = new List<int> { 0 };
        for (var at = Array.IndexOf(json, (byte)'\n'); at >= 0; at = Array.IndexOf(json, (byte)'\n', at + 1))
            lineStarts.Add(at + 1);

        var values = new Dictionary<string, object>();
        var twice = new HashSet<string>();
        string? digest = null;

        // Every entry read and every line passed over, in the order of the file, which is that of the sections and keys.
        var read = new List<(int Line, PrefsPlace? Entry)>();
        var ended = false;

        // Where the section changed, so that a broken line is read again in the section it stood in.
        var turns = new List<(int At, int Section, bool Open)> { (0, -1, false) };
        var (line, section, open, tokenAt, breaks) = (0, -1, false, 0, 0);
        while (line < lineStarts.Count && breaks++ < MostBreaks)
        {
            var offset = tokenAt = lineStarts[line];
            var reader = new Utf8JsonReader(json.AsSpan(offset), isFinalBlock: true, line == 0 ? default : Within(open));
            try
            {
                while (reader.Read())
                {
                    tokenAt = offset + (int)reader.TokenStartIndex;
                    ended |= reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == 0;
                    if (reader.TokenType == JsonTokenType.EndObject && open)
                        Turn(section, false);
                    if (reader.TokenType != JsonTokenType.PropertyName)
                        continue;

                    var name = reader.GetString()!;
                    reader.Read();
                    tokenAt = offset + (int)reader.TokenStartIndex;
                    if (reader.TokenType == JsonTokenType.StartObject)
                    {
                        var known = Array.IndexOf(Sections, name);
                        Turn(known >= 0 ? known : section + 1, true);
                    }
                    // Skipping a list to its end could pass over the rest of the file, where the end is lost with the damage.
                    else if (reader.TokenType is JsonTokenType.StartArray)
                        throw new FormatException("No file of ours holds a list.");
                    else if (name == DigestName && reader.TokenType == JsonTokenType.String && (!open || section == Sections.Length - 1))
                        digest = reader.GetString();
                    else
                    {
                        if (!open && section < Sections.Length - 1)
                            Turn(section + 1, true);
                        if (open && Entry(ref reader, section) is { } value)
                        {
                            read.Add((LineOf(tokenAt), new PrefsPlace(section, name)));
                            if (!values.TryAdd(name, value) && !values[name].Equals(value))
                                twice.Add(name);
                        }
                    }
                }

                break;
            }
            catch (Exception fault) when (IsFormatFault(fault))
            {
                var broken = fault is JsonException { LineNumber: { } number } ? line + (int)number : LineOf(tokenAt);
                broken = Math.Clamp(broken, line, lineStarts.Count - 1);
                (_, section, open) = turns.FindLast(turn => turn.At <= lineStarts[broken]);
                turns.RemoveAll(turn => turn.At > lineStarts[broken]);

                // The break may lie at the end of a line before (a comma or a value lost), so the broken line is read once
                // more on its own; where it breaks again, it is passed over.
                if (broken == line)
                    read.Add((line, null));
                line = broken > line ? broken : broken + 1;
            }
        }

        foreach (var name in twice)
            values.Remove(name);
        if (!ended)
            read.Add((int.MaxValue, null));
        return (values, digest, GapsOf(read));

        void Turn(int to, bool opened)
        {
            (section, open) = (to, opened && to < Sections.Length);
            turns.Add((tokenAt, section, open));
        }

        int LineOf(int at)
        {
            var found = lineStarts.BinarySearch(at);
            return found >= 0 ? found : ~found - 1;
        }

        static object? Entry(ref Utf8JsonReader reader, int section) => (Sections[section], reader.TokenType) switch
        {
            ("strings", JsonTokenType.String) => reader.GetString(),
            ("ints", JsonTokenType.Number) => reader.TryGetInt32(out var number) ? number : null,
            ("floats", JsonTokenType.String) =>
                float.TryParse(reader.GetString(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : null,
            _ => null,
        };
    }

    /// <summary>The runs of lines passed over, each between the entries read before and after it; the end of a file cut
    /// short counts as lines beyond number.</summary>
    static PrefsGap[] GapsOf(List<(int Line, PrefsPlace? Entry)> read)
    {
        // A line that broke after it yielded an entry may have held more, as a line whose end was lost does: it counts as
        // passed over after what it yielded.
        var found = new List<PrefsGap>();
        PrefsPlace? before = null;
        var lines = new HashSet<int>();
        foreach (var (line, entry) in read.OrderBy(mark => mark.Line))
        {
            if (entry is not null)
            {
                if (lines.Count > 0)
                    found.Add(new PrefsGap(before, entry, lines.Count));
                (before, lines) = (entry, []);
            }
            else if (line == int.MaxValue)
                (before, lines) = (Close(before, lines, int.MaxValue), []);
            else
                lines.Add(line);
        }

        Close(before, lines, 0);
        return [.. found];

        PrefsPlace? Close(PrefsPlace? from, HashSet<int> passed, int more)
        {
            if (passed.Count > 0 || more > 0)
                found.Add(new PrefsGap(from, null, more > 0 ? more : passed.Count));
            return from;
        }
    }

    /// <summary>Where a reader stands after the opening of the whole file, or of a section within it.</summary>
    static JsonReaderState Within(bool section)
    {
        var reader = new Utf8JsonReader(section ? "{\"\":{"u8 : "{"u8, isFinalBlock: false, default);
        while (reader.Read())
        {
        }

        return reader.CurrentState;
    }

    Dictionary<string, object>? ReadCopy(int index)
    {
        var path = paths[index];
        if (!DataFile.EntryExists(path))
            return null;

        byte[] bytes;
        try
        {
            bytes = asRead[index] = DataFile.Read(path, MaxBytes) ?? throw new IOException("it vanished as it was read.");
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return Unreadable(fault.Message);
        }

        // A byte-order mark, as an editor may put at the start of a text, says only that the text is UTF-8.
        if (bytes.AsSpan().StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        try
        {
            var (values, digest) = Parse(bytes);
            digests[index] = digest;
            intact[index] = digest is null ? null : Fits(digest, values);
            if (intact[index] is false)
                Log.Error($"The preferences in {path} are damaged; the good values are taken from where they hold.");
            return values;
        }
        catch (Exception fault) when (IsFormatFault(fault))
        {
            // What is left of a broken file is judged entry by entry, as a file whose digest fails is; only its digest can
            // still prove that no entry was lost with the broken bytes.
            var (values, digest, lost) = ParseEntryByEntry(bytes);
            if (values.Count == 0 && digest is null)
                return Unreadable(fault.Message);

            digests[index] = digest;
            gaps[index] = lost;
            intact[index] = digest is not null && Fits(digest, values);
            toSetAside[index] = true;
            Log.Error($"The preferences in {path} are broken at places and are set aside; {values.Count} entries are read from the rest. "
                + fault.Message);
            return values;
        }

        Dictionary<string, object>? Unreadable(string reason)
        {
            Log.Error($"The preferences in {path} cannot be read and are set aside: {reason}");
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
    /// <remarks>It only detects damage, so a fast non-cryptographic hash serves, and reading a save loads no cipher library.</remarks>
    internal static string Digest(Dictionary<string, object> values) =>
        Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(Entries(values))));

    /// <summary>Whether the digest fits the values: one of today's, or the longer one that files were written with before.</summary>
    internal static bool Fits(string digest, Dictionary<string, object> values) =>
        digest.Length == EarlierDigestLength
            ? digest == Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Entries(values))))
            : digest == Digest(values);

    /// <summary>Every entry in the order of its key, each key and value with its length, so that no two sets read alike.</summary>
    static string Entries(Dictionary<string, object> values)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var kind = value switch { string => 's', int => 'i', _ => 'f' };
            var shown = Convert.ToString(value, CultureInfo.InvariantCulture)!;
            text.Append(CultureInfo.InvariantCulture, $"{key.Length}:{key}{kind}{shown.Length}:{shown}");
        }

        return text.ToString();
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
            DataFile.Write(paths[index], json);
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
            if (DataFile.EntryExists(path))
                DataFile.MoveAside(path);
        }
        else if (IsKeptAlready(path, bytes))
            Log.Info($"A damaged {path} is kept already, as it is now.");
        else if (kept < KeptAside)
            DataFile.WriteNew(DataFile.StampedName(path, "damaged"), bytes);
        else
            Log.Warning($"A damaged {path} is not kept, since {kept} older copies of it are.");

        lock (gate)
            toSetAside[index] = false;
    }

    /// <summary>Whether a copy set aside earlier holds these very bytes. Only ordinary files of the same size are read, and
    /// only as many as are kept.</summary>
    bool IsKeptAlready(string path, byte[] bytes)
    {
        foreach (var aside in new DirectoryInfo(folder).EnumerateFiles(Path.GetFileName(path) + ".damaged-*").Take(4 * KeptAside))
        {
            try
            {
                if (aside.LinkTarget is null && aside.Length == bytes.Length && (DataFile.Read(aside.FullName, MaxBytes) ?? []).AsSpan().SequenceEqual(bytes))
                    return true;
            }
            catch (Exception fault) when (IsFileFault(fault))
            {
                // A copy that cannot be read is no match, and is left where it is.
            }
        }

        return false;
    }

    /// <summary>Logs the first failure of a series only, since a full disk fails every second. No fault ends the writer.</summary>
    /// <remarks>A fault of the file system is tried again until a write succeeds. Any other is a fault of the code: it
    /// is logged once, with where it was thrown, as any fault is, and the values it met are not tried again, since they
    /// would only meet it again; the next change is written as usual.</remarks>
    internal bool Attempt(Action work)
    {
        try
        {
            work();
            (failing, faulted) = (false, false);
        }
        catch (Exception fault) when (!IsFileFault(fault))
        {
            if (!faulted)
                Log.Exception(fault);
            faulted = true;
            return true;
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
