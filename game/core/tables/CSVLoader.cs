/// <summary>Splits a comma-separated text resource into a header and records; there is no quoting and no trimming.</summary>
public static class CSVLoader
{
    public static CSVTable LoadCSV(string path) => Parse(Resources.Require<string>(path));

    public static CSVTable Parse(string text)
    {
        var lines = text.Trim('\r', '\n').Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        var table = new CSVTable();
        foreach (var header in lines[0].Split(','))
            table.AddHeaders(header);
        foreach (var line in lines.Skip(1))
            table.AddRecord(CreateRecord(table.Headers, line.Split(',')));
        return table;
    }

    /// <summary>Pairs fields with headers; fields beyond the headers are dropped, too few are an error.</summary>
    public static CSVRecord CreateRecord(IReadOnlyList<string> headers, string[] fields)
    {
        var record = new CSVRecord();
        for (var i = 0; i < headers.Count; i++)
            record.AddField(headers[i], fields[i]);
        return record;
    }

    /// <summary>Does nothing: a table needs no setting up.</summary>
    public static void Initialize() { }

    /// <summary>Does nothing: a table has no work of its own.</summary>
    public static void Execution() { }
}
