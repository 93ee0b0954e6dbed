using System.Buffers;
using System.Text.Json;

/// <summary>Writes analytics as JSON lines to a file of bounded size in the data folder; nothing leaves the machine.</summary>
public sealed class LocalAnalytics(int maxBytes = 256 * 1024) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    readonly string path = Path.Combine(App.DataFolder, FileName);
    readonly TimeProvider clock = Time.Clock;
    readonly Lock gate = new();
    string? userId;
    bool isFailing;

    // A file needs neither a key nor a place.
    public void Start(string apiKey, AnalyticsOptions options) { }

    public void SetReportLocation(bool report) { }

    public void SetUserId(string userId) => this.userId = userId;

    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) => Record(parameters, ("event", name));

    public void ReportError(string errorId, string message, string errorClass, IReadOnlyDictionary<string, string> parameters) =>
        Record(parameters, ("error", errorId), ("message", message), ("class", errorClass));

    void Record(IReadOnlyDictionary<string, string> parameters, params ReadOnlySpan<(string Name, string Value)> heading)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.GetUtcNow());
            if (userId != null)
                json.WriteString("user", userId);
            foreach (var (name, value) in heading)
                json.WriteString(name, value);
            json.WriteStartObject("parameters");
            foreach (var (name, value) in parameters)
                json.WriteString(name, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.Write("\n"u8);

        if (line.WrittenCount <= maxBytes / 2)
            Append(line.WrittenSpan);
    }

    void Append(ReadOnlySpan<byte> line)
    {
        lock (gate)
        {
            try
            {
                // Whatever takes the file's name but an ordinary file that this account may write is moved aside, and the
                // record starts a new file.
                DataFile.ClearAway(path, "The analytics", FileAccess.Write);
                if (DataFile.Append(path, line) > maxBytes)
                    DropOlderHalf();
                isFailing = false;
            }
            catch (Exception fault) when (DataFile.IsFileFault(fault))
            {
                if (!isFailing)
                    Log.Warning($"Analytics cannot be written to {path}: {fault.Message}");
                isFailing = true;
            }
        }
    }

    void DropOlderHalf()
    {
        // A file far larger than this game makes is not its own, and is moved aside rather than read.
        if (DataFile.ReadOrSetAside(path, 2L * maxBytes, "The analytics") is not { } whole)
            return;
        var newer = whole.AsSpan()[^(maxBytes / 2)..];
        DataFile.Write(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
