using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Korvo.Engine;

/// <summary>The writing of the preferences, on a thread of their own: both files whole, each damaged one set aside first.</summary>
sealed partial class PrefsFile
{
    /// <summary>Puts the content at the path whole, so that it holds the old content or the new at every moment.</summary>
    internal delegate void WriteFile(string path, ReadOnlySpan<byte> content);

    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Keys whose value could not be formatted, each reported once.</summary>
    readonly HashSet<string> unformattable = [];

    Dictionary<string, object>? unwritten;
    Thread? writer;
    bool closing;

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
        json.WriteString(PrefsText.DigestName, PrefsText.Digest(written));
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

            // A refused write is tried again every second; one that met a fault of the code would only meet it again, so
            // it waits for the next change, or for the close, which tries the newest values once more.
            lock (gate)
            {
                if (unwritten is not null)
                    continue;
                unwritten = values;
                if (!closing)
                    Monitor.Wait(gate, failure is { OfTheCode: true } ? Timeout.InfiniteTimeSpan : RetryDelay);
            }
        }
    }

    void Write(Dictionary<string, object> values)
    {
        var json = Format(values);
        for (var index = 0; index < paths.Length; index++)
        {
            SetAsideIfWaiting(index);
            (writeFile ?? DataFile.Write)(paths[index], json);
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
                Log.Warning($"The preferences that could not be read at {path} are kept as {DataFile.MoveAside(path)}.");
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

    /// <summary>Answers whether the work was done, and keeps why not for the player to be told. Logs the first failure
    /// of a series only, since a full disk fails every second. No fault ends the writer.</summary>
    /// <remarks>A fault of the file system is logged in the system's words; any other is a fault of the code, logged with
    /// where it was thrown, as any fault is.</remarks>
    internal bool Attempt(Action work)
    {
        try
        {
            work();
            failure = null;
            return true;
        }
        catch (Exception fault)
        {
            var ofTheCode = !IsFileFault(fault);
            var found = new PrefsFailure(folder, ofTheCode ? fault.Message : DataFile.SystemWords(fault), ofTheCode);
            if (failure != found && ofTheCode)
                Log.Exception(fault);
            else if (failure != found)
                Log.Error($"The preferences cannot be written to {folder}: {found.Reason}");
            failure = found;
            return false;
        }
    }
}
