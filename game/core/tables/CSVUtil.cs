using System.Globalization;
using System.Reflection;

/// <summary>Turns the records of a table into rows whose properties are named by the headers.</summary>
public static class CSVUtil
{
    /// <exception cref="ResourceException">The table lacks a column of the row, a line does not fit the header, or the
    /// table is cut short; the message names the table and the line.</exception>
    public static List<T> Load<T>(string path) where T : class, new()
    {
        var text = Resources.Require<string>(path);
        var headers = CSVLoader.ParseHeaders(text);
        if (typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance).FirstOrDefault(p => p.CanWrite && !headers.Contains(p.Name))
            is { } missing)
            throw new ResourceException(path, $"has no column {missing.Name}.");

        var rows = new List<T>();
        foreach (var (line, fields) in CSVLoader.ParseLines(text))
        {
            try
            {
                rows.Add(ParseData<T>(CSVLoader.CreateRecord(headers, fields), headers));
            }
            catch (Exception fault) when (fault is FormatException or OverflowException or InvalidCastException)
            {
                throw new ResourceException(path, $"is damaged in line {line}: {fault.Message}", fault);
            }
        }

        if (CSVLoader.CutLine(text) is { } cut)
            throw new ResourceException(path, $"is damaged in line {cut}: {CSVLoader.CutShort(cut)}");
        return rows;
    }

    public static T ParseData<T>(CSVRecord record, IEnumerable<string> headers) where T : class, new()
    {
        var row = new T();
        foreach (var header in headers)
            SetProperty(row, header, record);
        return row;
    }

    /// <summary>A column that names no property is skipped, so a table may carry notes.</summary>
    public static void SetProperty<T>(T row, string header, CSVRecord record) where T : class
    {
        if (typeof(T).GetProperty(header) is not { } property)
            return;

        var type = property.PropertyType;
        Action<T, PropertyInfo, string?>? set = type == typeof(string) ? Set<T, string>
            : type == typeof(int) ? Set<T, int>
            : type == typeof(float) ? Set<T, float>
            : type == typeof(bool) ? Set<T, bool>
            : null;
        if (set is null)
            Log.Error($"Invalid type - {type.Name}");
        else
            set(row, property, record.GetField(header));
    }

    // Through the setter itself: reflection's own call compiles a stub for each property that it sets twice, on the thread
    // that builds the first scene.
    static void Set<T, TValue>(T row, PropertyInfo property, string? field) => property.SetMethod!.CreateDelegate<Action<T, TValue>>()(
        row, (TValue)Convert.ChangeType(field, typeof(TValue), CultureInfo.InvariantCulture)!);
}
