using System.Globalization;

/// <summary>Turns the records of a table into rows whose properties are named by the headers.</summary>
public static class CSVUtil
{
    public static List<T> Load<T>(string path) where T : class, new()
    {
        var table = CSVLoader.LoadCSV(path);
        return table.Records.ConvertAll(record => ParseData<T>(record, table.Headers));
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
        if (type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(bool))
            property.SetValue(row, Convert.ChangeType(record.GetField(header), type, CultureInfo.InvariantCulture));
        else
            Log.Error($"Invalid type - {type.Name}");
    }
}
