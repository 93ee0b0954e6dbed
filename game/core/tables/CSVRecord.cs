/// <summary>One line of a table: its fields by header name.</summary>
public sealed class CSVRecord
{
    readonly Dictionary<string, string> fields = [];

    /// <summary>When a header occurs twice, its first column counts.</summary>
    public void AddField(string header, string field) => fields.TryAdd(header, field);

    public string? GetField(string header) => fields.GetValueOrDefault(header);

    /// <summary>Does nothing: a table needs no setting up.</summary>
    public void Initialize() { }

    /// <summary>Does nothing: a table has no work of its own.</summary>
    public void Execution() { }
}
