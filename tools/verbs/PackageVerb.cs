using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Pebbo.Tools;

/// <summary>Makes the folders that players are given: the game for Linux and for Windows, each with the runtime inside, so
/// that it starts on a computer without .NET. How the game is compiled comes from its project.</summary>
public sealed partial record PackageVerb() : Verb(
    "package", "[folder]", "Makes a folder of the game for Linux x64 and one for Windows x64 that need no .NET installed.")
{
    public const string LinuxFolder = "Pebbo-linux-x64";
    public const string WindowsFolder = "Pebbo-windows-x64";

    const string Project = "desktop/Pebbo.csproj";
    const string Icon = "Resources/Art/Brand/icon.svg";

    /// <summary>The folder beneath the top that holds the game, its runtime, its libraries and its data.</summary>
    public const string GameFolder = "lib";

    /// <summary>At most this many entries at the top of a folder: what a player starts and reads, and the game's folder.</summary>
    public const int MostEntriesAtTop = 8;

    public override int Run(string[] arguments)
    {
        var output = Path.GetFullPath(Argument<string>(arguments, 0, "packages"));
        var root = RepositoryRoot();

        // Built apart, so that the folders of people who work on the game are left as they were.
        var building = Path.Combine(output, ".building");
        var icu = OperatingSystem.IsLinux() ? FindIcu() : null;
        foreach (var (runtime, folder) in (ReadOnlySpan<(string, string)>)[("linux-x64", LinuxFolder), ("win-x64", WindowsFolder)])
        {
            var place = Path.Combine(output, folder);
            if (Directory.Exists(place))
                Directory.Delete(place, recursive: true);
            var linux = runtime.StartsWith("linux", StringComparison.Ordinal);
            if (!Publish(root, runtime, place, building, linux && icu is { } found ? found.Version : null))
                return Failed;

            // Symbols are for the people who work on the game.
            var game = Path.Combine(place, GameFolder);
            foreach (var symbols in Directory.EnumerateFiles(game, "*.pdb"))
                File.Delete(symbols);

            if (linux)
            {
                DressLinux(root, place, icu ?? throw new IOException("The Linux folder is made on Linux, whose ICU it carries."));
            }
            else
            {
                File.WriteAllText(Path.Combine(place, "README.txt"), WindowsReadme.ReplaceLineEndings("\r\n"));
                BuildWindowsLauncher(root, place, building, AssemblyName.GetAssemblyName(Path.Combine(game, "Pebbo.dll")).Version!);
            }
            ListGame(place);

            var missing = GatherLicences(root, Path.Combine(building, "obj", "Pebbo", "project.assets.json"), runtime, place);
            foreach (var unlicensed in missing)
                Console.Error.WriteLine($"{folder} ships {unlicensed}.");
            var top = Directory.GetFileSystemEntries(place).Length;
            if (top > MostEntriesAtTop)
                Console.Error.WriteLine($"{folder} holds {top} entries at its top, more than {MostEntriesAtTop}.");
            if (missing.Count > 0 || top > MostEntriesAtTop)
                return Failed;
        }

        Directory.Delete(building, recursive: true);
        Console.WriteLine($"The folders are in {output}.");
        return Succeeded;
    }

    /// <summary>The game with its runtime and the runtime's program that starts it, every library compiled ahead as in a
    /// build, in the folder beneath the top; <paramref name="icu"/> names the ICU that the folder carries. Bundled into one
    /// executable with the runtime, the game started about a tenth of a second later.</summary>
    static bool Publish(string root, string runtime, string place, string building, string? icu)
    {
        Console.WriteLine($"Making {Path.GetFileName(place)}...");
        var start = new ProcessStartInfo("dotnet", [
            "publish", Path.Combine(root, Project), "-c", "Release", "-r", runtime, "--self-contained",
            // Each library compiled ahead on its own, as in a build: compiled together they start no quicker and take
            // 10 MB more at the title.
            "-p:PublishReadyToRunComposite=false",
            .. icu is null ? (string[])[] : [$"-p:AppLocalIcu={Escaped(icu)}"],
            "-o", Escaped(Path.Combine(place, GameFolder)), "--artifacts-path", Escaped(building), "-v", "quiet", "-nologo",
        ]);
        using var publish = Process.Start(start) ?? throw new IOException("dotnet could not be started.");
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            Console.Error.WriteLine($"The folder for {runtime} could not be made.");
        return publish.ExitCode == 0;
    }

    /// <summary>A value as MSBuild reads it back: a folder's name may hold the characters that MSBuild gives a meaning
    /// (a quote ends a condition's text, a semicolon a list), which it takes as they are only when escaped.</summary>
    static string Escaped(string value)
    {
        var escaped = new StringBuilder(value.Length);
        foreach (var character in value)
        {
            if (character is '%' or '$' or '@' or '\'' or ';' or '?' or '*')
                escaped.Append(CultureInfo.InvariantCulture, $"%{(int)character:X2}");
            else
                escaped.Append(character);
        }

        return escaped.ToString();
    }

    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, Project)))
                return folder.FullName;
        }
        throw new IOException("Run this from inside the game's source folder.");
    }

    const string WindowsReadme = """
        Pebbo for Windows (x64)

        Everything the game needs is in this folder; no .NET needs to be installed. It runs on 64-bit
        Windows 10 or 11 with a graphics driver that has OpenGL.

        To play, double-click "Pebbo.exe" in this folder. Windows may ask once whether to run a program
        from the internet. The game itself, with its runtime, its libraries and its data, lies in the folder
        "lib"; leave it beside "Pebbo.exe", which starts it. To start the game from the desktop, put a
        shortcut to "Pebbo.exe" there rather than a copy: drag it there with the right mouse button and
        choose "Create shortcuts here".

        Keys: Space, Up or W jump; Down or S roll; Enter presses a screen's main button; Escape goes back
        or pauses; F11 or Alt+Enter switches full screen.

        Your progress lies in %LOCALAPPDATA%\Pebbo.

        The game is built on the work of others, whose licences are in the folder "licences"; its
        README.txt names the licence of each file.

        """;
}
