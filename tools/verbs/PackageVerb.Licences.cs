using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pebbo.Tools;

/// <summary>The licences of what a folder ships, in its <c>licences</c> folder, found from what its publish restored: each
/// package's own texts, or where it ships none the standard text of the licence its metadata names, with its holder; and
/// for the libraries that carry parts of others, their whole licence of the version shipped, kept in the tools' source.
/// The index names a text for every file of the folder and where each text was taken from, so that it can be checked.</summary>
public sealed partial record PackageVerb
{
    public const string LicenceFolder = "licences";

    /// <summary>The index in the licence folder: one line for each file of the folder, with the licence texts that it comes
    /// under, and after <see cref="SourcesHeading"/> one line for each text, with where it was taken from.</summary>
    public const string LicenceIndex = "README.txt";

    /// <summary>What the game ships of its own, under no licence of another.</summary>
    public const string OwnWork = "Pebbo's own";

    /// <summary>The line of the index after which each text is named with its source.</summary>
    public const string SourcesHeading = "Where each text was taken from:";

    /// <summary>The standard texts, for packages that ship none, and the kept licences of libraries that carry the work of
    /// others, in the licence folder of the tools' source.</summary>
    const string LicenceTexts = "tools/licences";

    /// <summary>Libraries whose licence, with the notices of the parts inside them under licences of their own, is kept in
    /// the tools' source for each version the folders ship, as <c>NAME-VERSION.txt</c>; each is known by its file's name,
    /// and tells its version by that name or, where the name holds none, by what it writes inside.</summary>
    static readonly (string Name, Regex File, Regex? Inside)[] KeptLicences =
    [
        ("ICU", IcuLibrary(), null),
        ("SDL", SdlLibrary(), SdlVersion()),
    ];

    [GeneratedRegex(@"^libicu(?:data|uc|i18n)\.so\.(\d+\.\d+)$")]
    private static partial Regex IcuLibrary();

    [GeneratedRegex(@"^(?:lib)?SDL3\.(?:so|dll)$")]
    private static partial Regex SdlLibrary();

    /// <summary>The version that SDL builds into its library, followed by the revision it was made from.</summary>
    [GeneratedRegex(@"SDL-(\d+\.\d+\.\d+)-")]
    private static partial Regex SdlVersion();

    /// <summary>What the game's own libraries carry of others': the Open Sans typeface inside the engine, which its package
    /// names under one licence and its font files under another.</summary>
    static readonly Dictionary<string, (string Name, string Licence, string Holder)[]> EmbeddedWork = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Korvo.Engine.dll"] = [
            ("Open Sans (Uno.Fonts.OpenSans)", "Apache-2.0", "Copyright (C) 2015-2026 Uno Platform inc."),
            ("Open Sans", "OFL-1.1", "Copyright 2020 The Open Sans Project Authors (https://github.com/googlefonts/opensans)"),
        ],
    };

    /// <summary>The places of a folder whose files are the game's own unless something else claims them: what lies at its
    /// top, its icons and the game's data. A library or a typeface is never taken for the game's own by its place.</summary>
    static readonly string[] OwnPlaces = ["", "icons/", $"{GameFolder}/Resources/"];

    /// <summary>Files in a package that are its licence or notices.</summary>
    [GeneratedRegex(@"^(licen[cs]e|copying|notice|third-party-notices)(\.(txt|md))?$", RegexOptions.IgnoreCase)]
    private static partial Regex LicenceFile();

    /// <summary>A licence text to write, if anything in the folder comes under it: its contents, and where they were taken
    /// from as the index names it.</summary>
    sealed record LicenceText(string Source, Func<byte[]> Contents);

    /// <summary>Writes the licence texts and the index for a folder just published for <paramref name="runtime"/>, and
    /// names what has no text: a file that no package, runtime or kept licence claims and that is not the game's own, a
    /// package whose licence is neither shipped nor among the standard texts, a library of a version with no kept text.</summary>
    public static List<string> GatherLicences(string root, string assetsFile, string runtime, string place)
    {
        var assets = JsonNode.Parse(File.ReadAllText(assetsFile))!;
        // A package may lie in any of the folders NuGet restores from: the first is where it puts new ones, the others are
        // fallbacks it only reads.
        var packageFolders = assets["packageFolders"]!.AsObject().Select(folder => folder.Key).ToList();
        var licences = Directory.CreateDirectory(Path.Combine(place, LicenceFolder)).FullName;
        var launcher = runtime.StartsWith("win", StringComparison.Ordinal) ? "Pebbo.exe" : "Pebbo";
        var index = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var packages = new SortedDictionary<string, (SortedSet<string> Texts, List<string> Files)>(StringComparer.Ordinal);
        var texts = new Dictionary<string, LicenceText>(StringComparer.Ordinal);
        var missing = new List<string>();

        string PackageFolder(string path) =>
            packageFolders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(Directory.Exists)
            ?? throw new IOException($"{path} is in none of the package folders ({string.Join(", ", packageFolders)}).");

        // A package's mark that it puts nothing in is no file.
        void Ships(string? file, IEnumerable<string> under)
        {
            if (file is null)
                return;
            if (!index.TryGetValue(file, out var all))
                index[file] = all = [];
            all.UnionWith(under);
        }

        string Standard(string name, string licence, string holder)
        {
            var template = Path.Combine(root, LicenceTexts, $"{licence}.txt");
            if (!File.Exists(template))
            {
                missing.Add($"{name}: no text of the licence {licence}");
                return "";
            }
            var text = $"{name} ({licence}).txt";
            texts[text] = new($"standard {licence}: {holder}", () => WithHolder(File.ReadAllBytes(template), holder));
            return text;
        }

        // A package's own licence and notices, as one text named after it.
        List<string> PackageTexts(string folder, string name, string version)
        {
            var files = Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>()
                .Where(file => LicenceFile().IsMatch(file))
                .OrderBy(file => file.Contains("notice", StringComparison.OrdinalIgnoreCase)).ThenBy(file => file, StringComparer.Ordinal)
                .ToList();
            if (files.Count == 0)
                return [];
            var text = $"{name}.txt";
            texts[text] = new($"package {name}/{version}: {string.Join(", ", files)}", () => Joined(files.Select(file => Path.Combine(folder, file))));
            return [text];
        }

        // Each package of the publish, with the files it put into the game's folder.
        foreach (var (key, package) in assets["targets"]![$"net10.0/{runtime}"]!.AsObject())
        {
            if ((string?)package!["type"] != "package")
                continue;
            var (name, version) = (key[..key.IndexOf('/')], key[(key.IndexOf('/') + 1)..]);
            var folder = PackageFolder((string)assets["libraries"]![key]!["path"]!);
            var under = PackageTexts(folder, name, version);
            if (under.Count == 0)
            {
                var nuspec = XDocument.Load(Directory.EnumerateFiles(folder, "*.nuspec").Single());
                string? Field(string field) => nuspec.Descendants().FirstOrDefault(element => element.Name.LocalName == field)?.Value;
                var holder = Field("copyright") is { Length: > 0 } copyright ? copyright : $"Copyright (c) {Field("authors")}";
                if (Field("license") is { } licence)
                    under.Add(Standard(name, licence, holder));
                else
                    missing.Add($"{name}: no licence in the package or its metadata");
            }
            under.RemoveAll(text => text.Length == 0);

            var files = new List<string>();
            foreach (var asset in (string[])["runtime", "native"])
            {
                foreach (var (path, _) in package[asset]?.AsObject() ?? [])
                    files.AddRange(ShippedAs(path) is { } file ? [file] : []);
            }
            foreach (var (path, target) in package["runtimeTargets"]?.AsObject() ?? [])
            {
                if ((string?)target!["rid"] == runtime && ShippedAs(path) is { } file)
                    files.Add(file);
            }
            packages[key] = ([.. under], files);
            foreach (var file in files)
                Ships(file, under);
        }

        // The runtime: its program starts the game, from the folder's top or from beside the game, and its files lie beside
        // the game's.
        var runtimePack = assets["project"]!["frameworks"]!["net10.0"]!["downloadDependencies"]!.AsArray()
            .Single(pack => (string?)pack!["name"] == $"Microsoft.NETCore.App.Runtime.{runtime}")!;
        var (packName, packVersion) = ((string)runtimePack["name"]!, ((string)runtimePack["version"]!).Trim('[', ']').Split(',')[0].Trim());
        var packFolder = PackageFolder(Path.Combine(packName.ToLowerInvariant(), packVersion.ToLowerInvariant()));
        var runtimeTexts = PackageTexts(packFolder, packName, packVersion);
        var runtimeFiles = XDocument.Load(Path.Combine(packFolder, "data", "RuntimeList.xml")).Root!.Elements("File")
            .Select(file => ShippedAs((string)file.Attribute("Path")!)).OfType<string>()
            .Append($"{GameFolder}/{launcher}").ToList();
        packages[$"{packName}/{packVersion}"] = ([.. runtimeTexts], runtimeFiles);
        foreach (var file in runtimeFiles)
            Ships(file, runtimeTexts);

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
        foreach (var (library, works) in EmbeddedWork.Where(work => File.Exists(Path.Combine(place, ShippedAs(work.Key)!))))
            Ships(ShippedAs(library), works.Select(work => Standard(work.Name, work.Licence, work.Holder)).Where(text => text.Length > 0));

        // The typefaces of the game's data, each beside its licence, which is gathered here too.
        var fonts = Path.Combine(place, GameFolder, "Resources", "Fonts");
        foreach (var font in Directory.EnumerateFiles(fonts, "*.ttf"))
        {
            var family = Path.GetFileName(font).Split('-')[0];
            var licence = $"Resources/Fonts/{family}-OFL.txt";
            var text = $"{family} (OFL-1.1).txt";
            if (File.Exists(Path.Combine(root, licence)))
                texts[text] = new($"source {licence}", () => File.ReadAllBytes(Path.Combine(root, licence)));
            else
                missing.Add($"{Path.GetFileName(font)}: no {family}-OFL.txt beside it");
            Ships($"{GameFolder}/Resources/Fonts/{Path.GetFileName(font)}", [text]);
            Ships($"{GameFolder}/{licence}", [text]);
        }

        // The libraries whose whole licence is kept for each version, as the version shipped tells it.
        var shipped = Directory.EnumerateFiles(place, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Select(file => Path.GetRelativePath(place, file).Replace('\\', '/'))
            .Where(file => !file.StartsWith($"{LicenceFolder}/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        foreach (var file in shipped)
        {
            var library = Array.FindIndex(KeptLicences, kept => kept.File.IsMatch(Path.GetFileName(file)));
            if (library < 0)
                continue;
            var (name, named, inside) = KeptLicences[library];
            var told = inside is null
                ? named.Match(Path.GetFileName(file))
                : inside.Match(Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(place, file))));
            if (!told.Success)
            {
                missing.Add($"{file}: no version of {name} could be read from it, to find its licence");
                continue;
            }
            var text = $"{name}-{told.Groups[1].Value}.txt";
            var kept = $"{LicenceTexts}/{text}";
            if (!File.Exists(Path.Combine(root, kept)))
            {
                missing.Add($"{file}: it is {name} {told.Groups[1].Value}, whose licence is not kept; add {kept}, the licence of that " +
                    $"version with the notices of each part of {name} under a licence of its own, taken from its source");
                continue;
            }
            texts[text] = new($"source {kept}", () => File.ReadAllBytes(Path.Combine(root, kept)));
            Ships(file, [text]);
        }

        // Only what is in the folder is named, and every file of it is: the game's own where nothing else claims it and
        // it lies where the game's own files do, but never a link, a library or a typeface by its place alone.
        foreach (var file in index.Keys.Except(shipped).ToList())
            index.Remove(file);
        foreach (var file in shipped)
        {
            var path = Path.Combine(place, file);
            if (new FileInfo(path).LinkTarget is not null)
                missing.Add($"{file}: a link, which a folder for players holds none of");
            else if (!index.ContainsKey(file) && !LibraryOrTypeface(path) && OwnPlaces.Any(own => InPlace(file, own)))
                Ships(file, [OwnWork]);
        }
        foreach (var file in shipped.Where(file => !index.TryGetValue(file, out var under) || under.Count == 0))
            missing.Add($"{file}: no licence text");

        // The packages that the game is made of, with what of them this folder ships; and only the texts of those.
        var used = index.Values.SelectMany(under => under).Where(text => text != OwnWork).ToHashSet(StringComparer.Ordinal);
        var made = packages.Where(package => package.Value.Files.Any(index.ContainsKey))
            .Select(package => $"package {package.Key}: {string.Join(", ", package.Value.Texts)}");
        foreach (var text in used.Where(text => !texts.ContainsKey(text)))
            missing.Add($"{text}: named, but has no source");
        foreach (var (text, licence) in texts.Where(text => used.Contains(text.Key)))
            File.WriteAllBytes(Path.Combine(licences, text), licence.Contents());

        File.WriteAllLines(Path.Combine(licences, LicenceIndex), [
            "The licences of what this folder holds, in the files beside this one. Each line below names a file of the",
            "folder or a package that the game is made of, and the licence texts that it comes under.",
            "",
            .. index.Select(entry => $"{entry.Key}: {string.Join(", ", entry.Value)}"),
            .. made,
            "",
            "Each text is a package's own licence and notices, its files joined by a blank line; the standard text of a",
            "licence, with the holder its package names; or a file of the game's source, whole.",
            "",
            SourcesHeading,
            .. texts.Where(text => used.Contains(text.Key)).OrderBy(text => text.Key, StringComparer.Ordinal)
                .Select(text => $"{text.Key}: {text.Value.Source}"),
        ]);
        return missing;
    }

    /// <summary>Whether a file lies directly at <paramref name="place"/>'s top, for the folder's own top, or anywhere
    /// beneath it.</summary>
    static bool InPlace(string file, string place) =>
        place.Length == 0 ? !file.Contains('/') : file.StartsWith(place, StringComparison.Ordinal);

    /// <summary>Whether a file is a program, a library or a typeface, by its name or by the first bytes that mark each.</summary>
    static bool LibraryOrTypeface(string path)
    {
        if (Path.GetExtension(path).ToLowerInvariant() is ".so" or ".dll" or ".dylib" or ".exe" or ".ttf" or ".otf" or ".ttc" or ".woff" or ".woff2"
            || Path.GetFileName(path).Contains(".so.", StringComparison.Ordinal))
            return true;
        Span<byte> start = stackalloc byte[4];
        using var file = File.OpenRead(path);
        var read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        ReadOnlySpan<byte> head = start[..read];
        return head.StartsWith("\x7fELF"u8) || head.StartsWith("MZ"u8) || head.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0])
            || head.SequenceEqual("OTTO"u8) || head.SequenceEqual("true"u8) || head.SequenceEqual("ttcf"u8)
            || head.SequenceEqual("wOFF"u8) || head.SequenceEqual("wOF2"u8)
            || head.SequenceEqual((ReadOnlySpan<byte>)[0xCF, 0xFA, 0xED, 0xFE]) || head.SequenceEqual((ReadOnlySpan<byte>)[0xCA, 0xFE, 0xBA, 0xBE]);
    }

    /// <summary>A package's texts as one, each file's bytes as it ships them, a blank line between.</summary>
    static byte[] Joined(IEnumerable<string> files)
    {
        using var all = new MemoryStream();
        foreach (var file in files)
        {
            if (all.Length > 0)
                all.Write("\n\n"u8);
            all.Write(File.ReadAllBytes(file));
        }
        return all.ToArray();
    }

    /// <summary>A standard text with its holder in place of the line that stands for it.</summary>
    static byte[] WithHolder(byte[] template, string holder) =>
        Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(template).Replace("{holder}", holder, StringComparison.Ordinal));

    /// <summary>Where a file of a package ends up: in the game's folder, as the publish lays every file of the runtime and
    /// the packages.</summary>
    static string? ShippedAs(string path) =>
        Path.GetFileName(path) == "_._" ? null : $"{GameFolder}/{Path.GetFileName(path)}";
}
