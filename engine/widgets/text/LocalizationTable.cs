using Microsoft.VisualBasic.FileIO;

namespace Korvo.Engine.Widgets;

/// <summary>Texts by key and language, read from CSV: a header of languages, then one row for each key.</summary>
public sealed class LocalizationTable
{
    readonly Dictionary<string, string[]> rows = [];
    readonly string[] languages;

    /// <summary>Reads the table; in a text, the two characters <c>\n</c> stand for a line break.</summary>
    public LocalizationTable(string csv)
    {
        using var parser = new TextFieldParser(new StringReader(csv.TrimStart('\uFEFF'))) { Delimiters = [","] };
        languages = parser.ReadFields()?[1..] ?? [];
        while (parser.ReadFields() is [var key, .. var texts])
            rows[key] = Array.ConvertAll(texts, text => text.Replace("\\n", "\n"));
    }

    public IReadOnlyList<string> Languages => languages;

    public IReadOnlyCollection<string> Keys => rows.Keys;

    /// <summary>The text of a key in a language; none when the table lacks the key, the language or the translation.</summary>
    public string? Find(string key, string language)
    {
        var column = Array.IndexOf(languages, language);
        return column >= 0 && rows.TryGetValue(key, out var texts) && column < texts.Length && texts[column] != ""
            ? texts[column]
            : null;
    }
}
