using System.Globalization;
using System.Text;
using Microsoft.VisualBasic.FileIO;

namespace Korvo.Engine.Widgets;

/// <summary>A component that shows a text in the player's language.</summary>
public interface ILocalizable
{
    /// <summary>The language has changed; hidden components hear it too.</summary>
    void OnLocalize();
}

/// <summary>The texts of the game in the chosen language.</summary>
public static class Localization
{
    const string TableName = "Localization";
    const string LanguageKey = "Language";

    static LocalizationTable? table;

    /// <summary>The culture that the process began with, which a reset gives back.</summary>
    static readonly CultureInfo StartingCulture = CultureInfo.CurrentCulture;

    static Localization() => ProcessState.OnReset(() =>
    {
        (table, Loader) = (null, null);
        CultureInfo.DefaultThreadCurrentCulture = null;
        CultureInfo.CurrentCulture = StartingCulture;
    });

    /// <summary>Gives the table's bytes by its name, in place of the resource store.</summary>
    public static Func<string, byte[]?>? Loader { get; set; }

    /// <summary>Clearing this makes the next look-up read the table again.</summary>
    public static bool IsLoaded
    {
        get => table is not null;
        set => table = value ? Table : null;
    }

    public static LocalizationTable Table => table ??= Read();

    public static IReadOnlyList<string> KnownLanguages => Table.Languages;

    /// <summary>The chosen language, which is remembered; the table's first until one is chosen.</summary>
    public static string Language
    {
        get => Prefs.GetString(LanguageKey, FirstLanguage);
        set
        {
            Prefs.SetString(LanguageKey, value);
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureOf(value);
            foreach (var listener in Scenes.FindAll<ILocalizable>(includeInactive: true))
                Log.Guard(listener.OnLocalize);
        }
    }

    /// <summary>The culture of the chosen language: every date, time and number on the screen is written in it, whatever the
    /// computer's language. Choosing a language makes it the current culture, so that a plain format follows it too; what a
    /// machine reads back is written in the invariant culture.</summary>
    public static CultureInfo Culture => CultureOf(Language);

    /// <summary>A language code is also a culture name ("de", "pt", "zh-cn"); one that names no culture of this machine
    /// gives the invariant culture.</summary>
    public static CultureInfo CultureOf(string language)
    {
        try
        {
            return language is "" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(language.Replace('_', '-'), predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>A table that is there and cannot be used is reported once, and every text shows as its key. The shipped
    /// table is one the game cannot do without: damage to it, a cut last line among it, stops the game.</summary>
    static LocalizationTable Read()
    {
        var given = Loader?.Invoke(TableName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        var csv = given ?? Resources.Load<string>(TableName);
        try
        {
            var read = new LocalizationTable(csv ?? "");
            if (csv is not null && read.Languages is [])
                Report(given is null, "names no language");
            else if (given is null && csv is [.., not ('\n' or '\r')])
                Report(shipped: true, "stops inside its last line, cut short");
            return read;
        }
        catch (MalformedLineException fault)
        {
            Report(given is null, $"cannot be read: {fault.Message}", fault);
            return new LocalizationTable("");
        }
    }

    static void Report(bool shipped, string problem, Exception? cause = null)
    {
        if (shipped)
            Log.Exception(new ResourceException(TableName, $"{problem}.", cause, TableName + ".csv"));
        else
            Log.Error($"The localisation table \"{TableName}\" {problem}, so the texts show as their keys.");
    }

    /// <summary>Reads the shipped table and lets it go, so that the reader is ready when the game asks for its first text.
    /// Safe on any thread; a table that cannot be read is left to the game's own read to report.</summary>
    public static void WarmUpReader()
    {
        try
        {
            _ = new LocalizationTable(File.ReadAllText(Path.Combine(Platform.ShippedResources, TableName + ".csv")));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or MalformedLineException)
        {
        }
    }

    static string FirstLanguage => KnownLanguages is [var first, ..] ? first : "";

    public static bool Has(string key) => Find(key) is not null;

    /// <summary>The key's text, in the first language when it has no translation; the key itself when it is unknown.</summary>
    public static string Get(string key, bool warnIfMissing = true)
    {
        var text = Find(key);
        if (text is null && warnIfMissing)
            Log.Warning($"The localisation table has no key \"{key}\".");
        return text ?? key;
    }

    static string? Find(string key) => Table.Find(key, Language) ?? Table.Find(key, FirstLanguage);
}
