/*
 * Builds a miniature repository, package store and finished game folder on disk, then lets
 * PackageVerb.GatherLicences work out which licence texts the game folder needs. The method writes
 * them to a licences folder with an index, and returns a line for each file it finds no text for.
 * The test compares that list, the set of files, two of the texts and the index. It runs with and
 * without a kept SDL licence, which changes the expected results in each of these but the texts.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

public sealed class PackageLicencesTests
{
    /// <summary>A Windows folder made of a package whose licence it ships, one whose metadata names a standard licence and
    /// that carries SDL, a Linux package that puts nothing into it, the runtime, and the game's data with a typeface that
    /// does not belong among it. Every package lies in NuGet's fallback folder, not in the first of its folders.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_folder_carries_the_texts_of_what_it_ships_found_in_any_package_folder(bool sdlTextKept)
    {
        using var fixture = new Fixture();
        fixture.Write("root/tools/licences/MIT.txt", "MIT License\n\n{holder}\n\nPermission is granted.\n");
        if (sdlTextKept)
            fixture.Write("root/tools/licences/SDL-9.9.9.txt", "SDL's licence, with its parts'.\n");
        fixture.Write("fallback/lib.a/1.0.0/LICENSE.txt", "The licence of A.\n");
        fixture.Write("fallback/lib.a/1.0.0/THIRD-PARTY-NOTICES.txt", "What A carries.\n");
        // This package does have a licence text, so its absence from the result can only come from
        // its shipping nothing for Windows.
        fixture.Write("fallback/lib.native.linux/1.0.0/LICENSE.txt", "A Linux library's licence.\n");
        // With no licence file beside it, this package is covered by the standard text that its
        // licence expression names.
        fixture.Write("fallback/lib.native.win/1.0.0/lib.native.win.nuspec", """
            <package><metadata><license type="expression">MIT</license><copyright>Copyright 2020 W</copyright></metadata></package>
            """);
        fixture.Write("fallback/microsoft.netcore.app.runtime.win-x64/10.0.1/LICENSE.TXT", "The runtime's licence.\n");
        // The list ties System.Runtime.dll to the runtime package, which has no entry among the
        // targets.
        fixture.Write("fallback/microsoft.netcore.app.runtime.win-x64/10.0.1/data/RuntimeList.xml",
            """<FileList><File Path="runtimes/win-x64/lib/net10.0/System.Runtime.dll" /></FileList>""");
        foreach (var file in (string[])["Pebbo.exe", "lib/Pebbo.exe", "lib/Lib.A.dll", "lib/System.Runtime.dll", "lib/Korvo.dll"])
            fixture.Write($"place/{file}", "MZ");
        fixture.Write("place/README.txt", "To play, start Pebbo.exe.\n");
        fixture.Write("place/lib/Resources/Art/hero.svg", "<svg/>");
        // The SDL version is taken from the text inside the library: it is 9.9.9 here, while the
        // package that brings it is 1.0.0.
        fixture.Write("place/lib/SDL3.dll", "MZ...SDL-9.9.9-abcdef\0");
        fixture.Write("place/lib/Resources/Art/stray.ttf", "\0\u0001\0\0");
        Directory.CreateDirectory(fixture.At("place/lib/Resources/Fonts"));
        // This package folder exists but holds nothing, so each lookup has to go on to the second
        // one.
        Directory.CreateDirectory(fixture.At("empty"));
        // With two dollar signs only double braces are filled in, and single ones stay JSON. The
        // runtime appears as a download dependency, whose range [10.0.1, 10.0.1] has to lead to
        // the folder 10.0.1. Korvo is a project and not a package, so its library counts as the
        // game's own.
        fixture.Write("project.assets.json", $$"""
            {
              "packageFolders": { "{{fixture.At("empty")}}/": {}, "{{fixture.At("fallback")}}/": {} },
              "targets": { "net10.0/win-x64": {
                "Lib.A/1.0.0": { "type": "package", "runtime": { "lib/net8.0/Lib.A.dll": {} } },
                "Lib.Native.Linux/1.0.0": { "type": "package",
                  "runtimeTargets": { "runtimes/linux-x64/native/libnative.so": { "rid": "linux-x64" } } },
                "Lib.Native.Win/1.0.0": { "type": "package", "runtimeTargets": { "runtimes/win-x64/native/SDL3.dll": { "rid": "win-x64" } } },
                "Korvo/1.0.0": { "type": "project" }
              } },
              "libraries": {
                "Lib.A/1.0.0": { "path": "lib.a/1.0.0" },
                "Lib.Native.Linux/1.0.0": { "path": "lib.native.linux/1.0.0" },
                "Lib.Native.Win/1.0.0": { "path": "lib.native.win/1.0.0" }
              },
              "project": { "frameworks": { "net10.0": { "downloadDependencies": [
                { "name": "Microsoft.NETCore.App.Runtime.win-x64", "version": "[10.0.1, 10.0.1]" }
              ] } } }
            }
            """);

        var missing = PackageVerb.GatherLicences(fixture.At("root"), fixture.At("project.assets.json"), "win-x64", fixture.At("place"));

        var stray = "lib/Resources/Art/stray.ttf: no licence text";
        // The font is reported in both cases. Without the SDL text a second line joins it, so the
        // lines are cut before any ", the licence" and sorted; "lib/R" comes before "lib/S" in
        // ordinal order.
        if (sdlTextKept)
            Assert.Equal([stray], missing);
        else
            Assert.Equal([stray, "lib/SDL3.dll: it is SDL 9.9.9, whose licence is not kept; add tools/licences/SDL-9.9.9.txt"],
                missing.Select(line => line.Split(", the licence")[0]).Order(StringComparer.Ordinal));

        var sdl = sdlTextKept ? (string[])["SDL-9.9.9.txt"] : [];
        // GetFiles promises no order, hence the sort. The README.txt here is the index that the
        // method writes, not the one shipped with the game.
        Assert.Equal(
            ["Lib.A.txt", "Lib.Native.Win (MIT).txt", "Microsoft.NETCore.App.Runtime.win-x64.txt", "README.txt", .. sdl],
            Directory.GetFiles(fixture.At("place/licences")).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal));
        // A package's licence comes before its notices, with two line breaks added between them.
        Assert.Equal("The licence of A.\n\n\nWhat A carries.\n", fixture.Read("place/licences/Lib.A.txt"));
        Assert.Equal("MIT License\n\nCopyright 2020 W\n\nPermission is granted.\n", fixture.Read("place/licences/Lib.Native.Win (MIT).txt"));

        var index = File.ReadAllLines(fixture.At("place/licences/README.txt"));
        // The outer Pebbo.exe is the game's own, while the one in lib falls under the runtime's
        // licence. SDL3.dll lists two texts when the SDL one is kept: its package's and SDL's.
        HashSet<string> lines = [
            "Pebbo.exe: Pebbo's own",
            "lib/Pebbo.exe: Microsoft.NETCore.App.Runtime.win-x64.txt",
            "README.txt: Pebbo's own",
            "lib/Korvo.dll: Pebbo's own",
            "lib/Resources/Art/hero.svg: Pebbo's own",
            $"lib/SDL3.dll: {string.Join(", ", (string[])["Lib.Native.Win (MIT).txt", .. sdl])}",
            "lib/System.Runtime.dll: Microsoft.NETCore.App.Runtime.win-x64.txt",
            "Lib.A.txt: package Lib.A/1.0.0: LICENSE.txt, THIRD-PARTY-NOTICES.txt",
            "Lib.Native.Win (MIT).txt: standard MIT: Copyright 2020 W",
        ];
        // The first argument is the larger set, so the index may hold further lines.
        Assert.Subset(index.ToHashSet(), lines);
        Assert.DoesNotContain(index, line => line.Contains("Linux", StringComparison.Ordinal) || line.StartsWith("lib/Resources/Art/stray.ttf: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A temporary folder that stands for the whole disk layout; paths are given relative to it,
    /// and it is deleted with the fixture.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

        public string At(string path) => Path.Combine(folder.FullName, path);

        public void Write(string path, string text)
        {
            // Creates the parents first, so a nested path can be written without preparing its
            // folders.
            Directory.CreateDirectory(Path.GetDirectoryName(At(path))!);
            File.WriteAllText(At(path), text);
        }

        public string Read(string path) => File.ReadAllText(At(path));

        public void Dispose() => folder.Delete(recursive: true);
    }
}
