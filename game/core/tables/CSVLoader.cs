/// <summary>Splits a comma-separated text resource into a header and records; there is no quoting and no trimming.</summary>
public static class CSVLoader
{
    /// <exception cref="FormatException">A line has fewer fields than the header, or a file's last line has no end.</exception>
    public static CSVTable LoadCSV(string path)
    {
        var text = Resources.Require<string>(path);
        var table = Parse(text);
        return CutLine(text) is { } line ? throw new FormatException(CutShort(line)) : table;
    }

    /// <exception cref="FormatException">A line has fewer fields than the header.</exception>
    public static CSVTable Parse(string text)
    {
        var table = new CSVTable();
        foreach (var header in ParseHeaders(text))
            table.AddHeaders(header);
        foreach (var (_, fields) in ParseLines(text))
            table.AddRecord(CreateRecord(table.Headers, fields));
        return table;
    }

    /// <summary>The number of the last line when it has no line end: a table file is written whole, line by line, so
    /// one that stops inside a line was cut short, and that line's last field may have lost its end.</summary>
    public static int? CutLine(string text) => text is "" || text[^1] is '\n' or '\r' ? null : Lines(text).Length;

    public static string CutShort(int line) => $"line {line} has no end, so the table was cut short.";

    /// <summary>The names in the first line.</summary>
    public static List<string> ParseHeaders(string text) => [.. Lines(text)[0].Split(',')];

    /// <summary>The fields of each line after the first, with the line's number counted from 1.</summary>
    public static IEnumerable<(int Line, string[] Fields)> ParseLines(string text) =>
        Lines(text).Skip(1).Select((line, index) => (index + 2, line.Split(',')));

    /// <summary>Pairs fields with headers; fields beyond the headers are dropped, too few are an error.</summary>
    /// <exception cref="FormatException">There are fewer fields than headers.</exception>
    public static CSVRecord CreateRecord(IReadOnlyList<string> headers, string[] fields)
    {
        if (fields.Length < headers.Count)
            throw new FormatException($"{fields.Length} fields, where the header has {headers.Count}.");

        var record = new CSVRecord();
        for (var i = 0; i < headers.Count; i++)
            record.AddField(headers[i], fields[i]);
        return record;
    }

    /// <summary>Does nothing: a table needs no setting up.</summary>
    public static void Initialize() { }

    /// <summary>Does nothing: a table has no work of its own.</summary>
    public static void Execution() { }

    static string[] Lines(string text) => text.Trim('\r', '\n').Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
}
