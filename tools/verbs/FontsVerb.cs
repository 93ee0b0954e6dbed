using System.ComponentModel;
using System.Diagnostics;
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Pebbo.Tools;

/// <summary>
/// Makes the typeface files of the scripts that the built-in font lacks again from their packages, each cut down to the
/// characters that its languages' texts, numbers and dates use, with the package's licence beside them.
/// </summary>
public sealed record FontsVerb()
    : Verb("fonts", "[resources] [python]", "Makes the script fonts again from their packages for the texts of today.")
{
    /// <summary>A shipped family, the npm package that it comes from, pinned, and the languages drawn in it.</summary>
    /// <param name="Whole">Small enough to ship with every character that it has.</param>
    sealed record Family(string Name, string Package, string Version, string[] Languages, bool Whole = false);

    static readonly Family[] Families =
    [
        new("NotoSansJP", "@expo-google-fonts/noto-sans-jp", "0.4.3", ["ja"]),
        new("NotoSansKR", "@expo-google-fonts/noto-sans-kr", "0.4.3", ["ko"]),
        new("NotoSansSC", "@expo-google-fonts/noto-sans-sc", "0.4.3", ["zh-cn"]),
        new("NotoSansTC", "@expo-google-fonts/noto-sans-tc", "0.4.3", ["zh-tw"]),
        new("NotoSansThai", "@expo-google-fonts/noto-sans-thai", "0.4.2", ["th"], Whole: true),
    ];

    /// <summary>The package's file for each weight that the game draws in.</summary>
    static readonly (FontWeight Weight, string Folder)[] Weights = [(FontWeight.Bold, "700Bold"), (FontWeight.ExtraBold, "800ExtraBold")];

    /// <summary>
    /// What any text may hold besides the table's: the printable ASCII and Latin-1 characters for names and keys, the
    /// typographer's quotes and dashes, and the full-width punctuation of East Asian writing.
    /// </summary>
    static readonly string Always =
        string.Concat(Enumerable.Range(0x20, 0x5f).Concat(Enumerable.Range(0xa0, 0x60)).Select(code => (char)code))
        + "‘’“”…–—•·×÷％＃＋－＝〜ー・、。，．！？：；（）「」『』【】〈〉《》";

    public override int Run(string[] arguments)
    {
        var resources = arguments.ElementAtOrDefault(0) ?? "Resources";
        var python = arguments.ElementAtOrDefault(1) ?? Python();
        var table = new LocalizationTable(File.ReadAllText(Path.Combine(resources, "Localization.csv")));
        var fonts = Directory.CreateDirectory(Path.Combine(resources, "Fonts")).FullName;
        var work = Directory.CreateTempSubdirectory("fonts");
        try
        {
            foreach (var family in Families)
                Make(family, table, fonts, work.FullName, python);
        }
        finally
        {
            work.Delete(recursive: true);
        }
        return Succeeded;
    }

    static void Make(Family family, LocalizationTable table, string fonts, string work, string python)
    {
        var package = Unpack(family, work);
        File.Copy(Path.Combine(package, "LICENSE_FONT"), Path.Combine(fonts, $"{family.Name}-OFL.txt"), overwrite: true);
        var characters = Path.Combine(work, $"{family.Name}.txt");
        File.WriteAllText(characters, Characters(family, table), Encoding.UTF8);

        foreach (var (weight, folder) in Weights)
        {
            var source = Directory.GetFiles(Path.Combine(package, folder), "*.ttf").Single();
            var target = Path.Combine(fonts, $"{family.Name}-{weight}.ttf");
            if (family.Whole)
                File.Copy(source, target, overwrite: true);
            else
                Run(python, "-m", "fontTools.subset", source, $"--text-file={characters}", $"--output-file={target}",
                    "--layout-features=*", "--no-hinting", "--name-IDs=*", "--name-languages=*");
            Console.WriteLine($"{target}: {new FileInfo(target).Length / 1024} KiB");
        }
    }

    /// <summary>Fetches the pinned package and answers the folder that it unpacked into.</summary>
    static string Unpack(Family family, string work)
    {
        Run("npm", "pack", $"{family.Package}@{family.Version}", "--pack-destination", work, "--silent");
        var archive = Directory.GetFiles(work, "*.tgz").Single();
        var folder = Path.Combine(work, family.Name);
        using (var file = File.OpenRead(archive))
        using (var unzipped = new GZipStream(file, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(unzipped, Directory.CreateDirectory(folder).FullName, overwriteFiles: true);
        File.Delete(archive);
        return Path.Combine(folder, "package");
    }

    /// <summary>Every character of the family's languages: their texts, and their numbers, dates and times as each formats them.</summary>
    static string Characters(Family family, LocalizationTable table)
    {
        var used = new SortedSet<char>(Always);
        foreach (var language in family.Languages)
        {
            foreach (var key in table.Keys)
                used.UnionWith(table.Find(key, language) ?? "");
            used.UnionWith(Formatted(CultureInfo.GetCultureInfo(language)));
        }
        used.ExceptWith("\n\u200b");
        return string.Concat(used);
    }

    static IEnumerable<char> Formatted(CultureInfo culture)
    {
        var dates = culture.DateTimeFormat;
        string[] names =
        [
            .. dates.MonthNames, .. dates.AbbreviatedMonthNames, .. dates.MonthGenitiveNames, .. dates.DayNames,
            .. dates.AbbreviatedDayNames, .. dates.ShortestDayNames, dates.AMDesignator, dates.PMDesignator,
            .. "dDfFgGmMtTyY".Select(pattern => new DateTime(2026, 12, 29, 18, 45, 30).ToString(pattern.ToString(), culture)),
            (-1234567.89).ToString("N2", culture), 0.5.ToString("P0", culture),
        ];
        return names.SelectMany(name => name);
    }

    /// <summary>
    /// The first Python that has fontTools: the one on the path, or the system's own, where a package of the system
    /// installs it when the one on the path is another.
    /// </summary>
    static string Python()
    {
        string[] pythons = ["python3", "/usr/bin/python3"];
        foreach (var python in pythons)
        {
            try
            {
                Run(python, "-c", "import fontTools");
                return python;
            }
            catch (IOException)
            {
            }
        }
        return pythons[0];
    }

    static void Run(string program, params string[] arguments)
    {
        Process? started;
        try
        {
            started = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true });
        }
        catch (Win32Exception fault)
        {
            throw new IOException($"{program} could not be started ({fault.Message}); the fonts need npm and Python's fontTools");
        }
        using var process = started ?? throw new IOException($"{program} could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEnd() + output.Result;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException($"{program} failed: {errors.Trim()}");
    }
}
