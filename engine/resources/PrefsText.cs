using System.Globalization;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Korvo.Engine;

/// <summary>Reads the text of a file of the preferences into what it shows: as a whole where it parses, else entry by
/// entry around the places where it breaks; and makes the digest that proves a file whole.</summary>
static class PrefsText
{
    /// <summary>The name of the member that holds the digest, after the sections.</summary>
    internal const string DigestName = "digest";

    /// <summary>The hexadecimal length of the digest of files written before the digest was made a fast one.</summary>
    const int EarlierDigestLength = 64;

    /// <summary>Places where a file may break before the rest of it is taken for something other than a save.</summary>
    const int MostBreaks = 1000;

    /// <summary>The sections of a file, in the order they are written in.</summary>
    static readonly string[] Sections = ["strings", "ints", "floats"];

    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>What the text shows; null where nothing of it can be read as a save, with the reason.</summary>
    /// <remarks>A file that breaks at places is read entry by entry, as a file whose digest fails is judged: only its
    /// digest can still prove that no entry was lost with the broken bytes.</remarks>
    public static PrefsShown? Read(byte[] bytes, out string? broken)
    {
        broken = null;

        // A byte-order mark, as an editor may put at the start of a text, says only that the text is UTF-8.
        if (bytes.AsSpan().StartsWith(ByteOrderMark))
            bytes = bytes[ByteOrderMark.Length..];
        try
        {
            var (values, digest) = Parse(bytes);
            return new PrefsShown(values, Whole: true, digest);
        }
        catch (Exception fault) when (IsFormatFault(fault))
        {
            broken = fault.Message;
            var (values, digest, gaps) = ParseEntryByEntry(bytes);
            return values.Count == 0 && digest is null ? null : new PrefsShown(values, Whole: false, digest) { Gaps = gaps };
        }
    }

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
}
