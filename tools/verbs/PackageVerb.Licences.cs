using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pebbo.Tools;

/// <summary>The licences of what a folder ships, in its <c>licences</c> folder, found from what its publish restored: each
/// package's own texts, or where it ships none the standard text of the licence its metadata names, with its holder.</summary>
public sealed partial record PackageVerb
{
    public const string LicenceFolder = "licences";

    /// <summary>The index in the licence folder: one line for each file of the folder, with the licence texts that it comes
    /// under.</summary>
    public const string LicenceIndex = "README.txt";

    /// <summary>What the game ships of its own, under no licence of another.</summary>
    public const string OwnWork = "Pebbo's own";

    /// <summary>The standard texts, for packages that ship none, in the licence folder of the tools' source.</summary>
    const string LicenceTexts = "tools/licences";

    /// <summary>The licence of the ICU in the Linux folder, as its system gave it.</summary>
    const string IcuLicence = "ICU.txt";

    /// <summary>Work that a package carries inside it under a licence of its own, which its texts do not give.</summary>
    static readonly Dictionary<string, (string Name, string Licence, string Holder)[]> CarriedWork = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ppy.SDL3-CS"] = [("SDL", "Zlib", "Copyright (C) 1997-2025 Sam Lantinga <slouken@libsdl.org>")],
    };

    /// <summary>What the game's own libraries carry of others': the Open Sans typeface inside the engine, which its package
    /// names under one licence and its font files under another.</summary>
    static readonly Dictionary<string, (string Name, string Licence, string Holder)[]> EmbeddedWork = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Korvo.Engine.dll"] = [
            ("Open Sans (Uno.Fonts.OpenSans)", "Apache-2.0", "Copyright (C) 2015-2026 Uno Platform inc."),
            ("Open Sans", "OFL-1.1", "Copyright 2020 The Open Sans Project Authors (https://github.com/googlefonts/opensans)"),
        ],
    };

    /// <summary>Files in a package that are its licence or notices.</summary>
    [GeneratedRegex(@"^(licen[cs]e|copying|notice|third-party-notices)(\.(txt|md))?$", RegexOptions.IgnoreCase)]
    private static partial Regex LicenceFile();

    /// <summary>Writes the licence texts and the index for a folder just published for <paramref name="runtime"/>, and
    /// names what has no text: a package whose licence is neither shipped nor among the standard texts.</summary>
    static List<string> GatherLicences(string root, string assetsFile, string runtime, string place)
    {
        var assets = JsonNode.Parse(File.ReadAllText(assetsFile))!;
        var cache = assets["packageFolders"]!.AsObject().Select(folder => folder.Key).First();
        var licences = Directory.CreateDirectory(Path.Combine(place, LicenceFolder)).FullName;
        var launcher = runtime.StartsWith("win", StringComparison.Ordinal) ? "Pebbo.exe" : "Pebbo";
        var index = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var missing = new List<string>();

        // A package's mark that it puts nothing in is no file.
        void Ships(string? file, IEnumerable<string> texts)
        {
            if (file is null)
                return;
            if (!index.TryGetValue(file, out var under))
                index[file] = under = [];
            under.UnionWith(texts);
        }

        string Standard(string name, string licence, string holder)
        {
            var template = Path.Combine(root, LicenceTexts, $"{licence}.txt");
            if (!File.Exists(template))
            {
                missing.Add($"{name}: no text of the licence {licence}");
                return "";
            }
            var file = $"{name} ({licence}).txt";
            File.WriteAllText(Path.Combine(licences, file), File.ReadAllText(template).Replace("{holder}", holder, StringComparison.Ordinal));
            return file;
        }

        // Each package of the publish, with the files it put into the game's folder.
        foreach (var (key, package) in assets["targets"]![$"net10.0/{runtime}"]!.AsObject())
        {
            if ((string?)package!["type"] != "package")
                continue;
            var name = key[..key.IndexOf('/')];
            var folder = Path.Combine(cache, (string)assets["libraries"]![key]!["path"]!);
            var texts = PackageTexts(folder, name, licences);
            if (texts.Count == 0)
            {
                var nuspec = XDocument.Load(Directory.EnumerateFiles(folder, "*.nuspec").Single());
                string? Field(string field) => nuspec.Descendants().FirstOrDefault(element => element.Name.LocalName == field)?.Value;
                var holder = Field("copyright") is { Length: > 0 } copyright ? copyright : $"Copyright (c) {Field("authors")}";
                if (Field("license") is { } licence)
                    texts.Add(Standard(name, licence, holder));
                else
                    missing.Add($"{name}: no licence in the package or its metadata");
            }
            foreach (var (work, licence, holder) in CarriedWork.GetValueOrDefault(name, []))
                texts.Add(Standard(work, licence, holder));
            texts.RemoveAll(text => text.Length == 0);

            Ships($"package {key}", texts);
            foreach (var asset in (string[])["runtime", "native"])
            {
                foreach (var (path, _) in package[asset]?.AsObject() ?? [])
                    Ships(ShippedAs(path), texts);
            }
            foreach (var (path, target) in package["runtimeTargets"]?.AsObject() ?? [])
            {
                if ((string?)target!["rid"] == runtime)
                    Ships(ShippedAs(path), texts);
            }
        }

        // The runtime: its program, which starts the game, and its files lie beside the game's.
        var runtimePack = (string)assets["project"]!["frameworks"]!["net10.0"]!["downloadDependencies"]!.AsArray()
            .Select(pack => pack!["name"]!.GetValue<string>())
            .Single(pack => pack == $"Microsoft.NETCore.App.Runtime.{runtime}")!;
        var packFolder = Directory.EnumerateDirectories(Path.Combine(cache, runtimePack.ToLowerInvariant())).Order().Last();
        var runtimeTexts = PackageTexts(packFolder, runtimePack, licences);
        Ships($"package {runtimePack}/{Path.GetFileName(packFolder)}", runtimeTexts);
        Ships($"{GameFolder}/{launcher}", runtimeTexts);
        foreach (var file in XDocument.Load(Path.Combine(packFolder, "data", "RuntimeList.xml")).Root!.Elements("File"))
            Ships(ShippedAs((string)file.Attribute("Path")!), runtimeTexts);

        // The game's own libraries, its launcher and the files that tell the launcher and the runtime how to start it, and
        // what the libraries carry of others.
        foreach (var (key, project) in assets["targets"]![$"net10.0/{runtime}"]!.AsObject())
        {
            if ((string?)project!["type"] == "project")
                Ships(ShippedAs($"{key[..key.IndexOf('/')]}.dll"), [OwnWork]);
        }
        Ships(launcher, [OwnWork]);
        foreach (var own in (string[])["Pebbo.dll", "Pebbo.deps.json", "Pebbo.runtimeconfig.json", GameList])
            Ships(ShippedAs(own), [OwnWork]);
        foreach (var (library, works) in EmbeddedWork)
            Ships(ShippedAs(library), works.Select(work => Standard(work.Name, work.Licence, work.Holder)).Where(text => text.Length > 0));

        // The typefaces of the game's data, each beside its licence, which is gathered here too.
        var fonts = Path.Combine(place, GameFolder, "Resources", "Fonts");
        foreach (var font in Directory.EnumerateFiles(fonts, "*.ttf"))
        {
            var family = Path.GetFileName(font).Split('-')[0];
            var text = $"{family} (OFL-1.1).txt";
            var licence = Path.Combine(fonts, $"{family}-OFL.txt");
            if (File.Exists(licence))
                File.Copy(licence, Path.Combine(licences, text), overwrite: true);
            else
                missing.Add($"{Path.GetFileName(font)}: no {family}-OFL.txt beside it");
            Ships($"{GameFolder}/Resources/Fonts/{Path.GetFileName(font)}", [text]);
        }

        // The ICU of the Linux folder, whose licence came with it.
        var files = Path.Combine(place, GameFolder);
        foreach (var icu in Directory.EnumerateFiles(files, "libicu*"))
            Ships(ShippedAs(icu), File.Exists(Path.Combine(licences, IcuLicence)) ? [IcuLicence] : []);

        // Only what is in the folder is named; and every file of the game's folder is, but for its data, which is the game's
        // own.
        foreach (var file in Directory.EnumerateFiles(files))
            Ships(ShippedAs(file), []);
        foreach (var file in index.Keys.Where(file => !file.StartsWith("package ", StringComparison.Ordinal)).ToList())
        {
            if (!File.Exists(Path.Combine(place, file)))
                index.Remove(file);
        }
        foreach (var (file, texts) in index)
        {
            if (texts.Count == 0)
                missing.Add($"{file}: no licence text");
        }

        File.WriteAllLines(Path.Combine(licences, LicenceIndex), [
            "The licences of what this folder holds, in the files beside this one. Each line below names a file of the",
            "folder or a package that the game is made of, and the licence texts that it comes under.",
            "",
            .. index.Select(entry => $"{entry.Key}: {string.Join(", ", entry.Value)}"),
        ]);
        return missing;
    }

    /// <summary>Copies a package's own licence and notices into the licence folder, as one text named after it.</summary>
    static List<string> PackageTexts(string folder, string name, string licences)
    {
        var texts = Directory.EnumerateFiles(folder).Where(file => LicenceFile().IsMatch(Path.GetFileName(file)))
            .OrderBy(file => Path.GetFileName(file).Contains("notice", StringComparison.OrdinalIgnoreCase)).ToList();
        if (texts.Count == 0)
            return [];
        var text = $"{name}.txt";
        File.WriteAllText(Path.Combine(licences, text), string.Join("\n\n", texts.Select(File.ReadAllText)));
        return [text];
    }

    /// <summary>Where a file of a package ends up: in the game's folder, as the publish lays every file of the runtime and
    /// the packages.</summary>
    static string? ShippedAs(string path) =>
        Path.GetFileName(path) == "_._" ? null : $"{GameFolder}/{Path.GetFileName(path)}";
}
