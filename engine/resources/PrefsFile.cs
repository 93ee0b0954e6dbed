using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Korvo.Engine;

/// <summary>The preferences on disk, with a spare copy, written by a thread of their own so that no frame waits.</summary>
sealed class PrefsFile(string folder) : IDisposable
{
    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    readonly string[] paths = [Path.Combine(folder, "prefs.json"), Path.Combine(folder, "prefs.spare.json")];

    /// <summary>Unreadable files that could not be moved yet. Nothing is written while there is one.</summary>
    readonly List<string> damaged = [];

    readonly object gate = new();
    Dictionary<string, object>? unwritten;
    Thread? writer;
    bool closing;
    bool failing;

    /// <summary>The stored values, and whether they came from the spare copy and so need writing again.</summary>
    public (Dictionary<string, object> Values, bool Recovered) Read()
    {
        foreach (var path in paths.Where(File.Exists))
        {
            try
            {
                return (Parse(File.ReadAllBytes(path)), path != paths[0]);
            }
            catch (Exception fault) when (IsFileFault(fault) || IsFormatFault(fault))
            {
                Log.Error($"The preferences in {path} cannot be read and are set aside: {fault.Message}");
                damaged.Add(path);
                Attempt(SetDamagedAside);
            }
        }

        return ([], false);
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

    static Dictionary<string, object> Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var values = new Dictionary<string, object>();
        ReadSection("strings", value => value.GetString() ?? throw new FormatException("A text is null."));
        ReadSection("ints", value => value.GetInt32());
        ReadSection("floats", value => float.Parse(value.GetString()!, CultureInfo.InvariantCulture));
        return values;

        void ReadSection(string name, Func<JsonElement, object> read)
        {
            foreach (var entry in document.RootElement.GetProperty(name).EnumerateObject())
                values[entry.Name] = read(entry.Value);
        }
    }

    static ReadOnlySpan<byte> Format(Dictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteSection<string>("strings", json.WriteString);
        WriteSection<int>("ints", json.WriteNumber);

        // As texts, because JSON has no number for NaN or infinity.
        WriteSection<float>("floats", (key, value) => json.WriteString(key, value.ToString(CultureInfo.InvariantCulture)));
        json.WriteEndObject();
        json.Flush();
        return buffer.WrittenSpan;

        void WriteSection<T>(string name, Action<string, T> write)
        {
            json.WriteStartObject(name);
            foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            {
                if (value is T typed)
                    write(key, typed);
            }

            json.WriteEndObject();
        }
    }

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
        SetDamagedAside();
        var json = Format(values);
        foreach (var path in paths)
            AtomicFile.Write(path, json);
    }

    void SetDamagedAside()
    {
        foreach (var path in damaged.Where(File.Exists))
            File.Move(path, Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name)));
        damaged.Clear();
    }

    /// <summary>Logs the first failure of a series only, since a full disk fails every second.</summary>
    bool Attempt(Action work)
    {
        try
        {
            work();
            failing = false;
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            if (!failing)
                Log.Error($"The preferences cannot be written to {folder}: {fault.Message}");
            failing = true;
        }

        return !failing;
    }
}
