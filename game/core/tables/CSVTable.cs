/// <summary>The header names and the records of a comma-separated text, in file order.</summary>
public sealed class CSVTable
{
    public List<string> Headers { get; } = [];
    public List<CSVRecord> Records { get; } = [];

    public void AddHeaders(string header) => Headers.Add(header);

    public void AddRecord(CSVRecord record) => Records.Add(record);

    public CSVRecord GetRecord(int index) => Records[index];

    /// <summary>Does nothing: a table needs no setting up.</summary>
    public void Initialize() { }

    /// <summary>Does nothing: a table has no work of its own.</summary>
    public void Execution() { }
}
