using System.Diagnostics;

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

    public override int Run(string[] arguments)
    {
        var output = Path.GetFullPath(Argument<string>(arguments, 0, "packages"));
        var root = RepositoryRoot();

        // Built apart, so that the folders of people who work on the game are left as they were.
        var building = Path.Combine(output, ".building");
        foreach (var (runtime, folder) in (ReadOnlySpan<(string, string)>)[("linux-x64", LinuxFolder), ("win-x64", WindowsFolder)])
        {
            var place = Path.Combine(output, folder);
            if (Directory.Exists(place))
                Directory.Delete(place, recursive: true);
            if (!Publish(root, runtime, place, building))
                return Failed;

            // Symbols are for the people who work on the game.
            foreach (var symbols in Directory.EnumerateFiles(place, "*.pdb"))
                File.Delete(symbols);
        }

        Directory.Delete(building, recursive: true);
        DressLinux(root, Path.Combine(output, LinuxFolder));
        File.WriteAllText(Path.Combine(output, WindowsFolder, "README.txt"), WindowsReadme.ReplaceLineEndings("\r\n"));
        Console.WriteLine($"The folders are in {output}.");
        return Succeeded;
    }

    static bool Publish(string root, string runtime, string place, string building)
    {
        Console.WriteLine($"Making {Path.GetFileName(place)}...");
        var start = new ProcessStartInfo("dotnet", [
            "publish", Path.Combine(root, Project), "-c", "Release", "-r", runtime, "--self-contained",
            "-o", place, "--artifacts-path", building, "-v", "quiet", "-nologo",
        ]);
        using var publish = Process.Start(start) ?? throw new IOException("dotnet could not be started.");
        publish.WaitForExit();
        if (publish.ExitCode != 0)
            Console.Error.WriteLine($"The folder for {runtime} could not be made.");
        return publish.ExitCode == 0;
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
        from the internet.

        Keys: Space, Up or W jump; Down or S roll; Enter presses a screen's main button; Escape goes back
        or pauses; F11 or Alt+Enter switches full screen.

        Your progress lies in %LOCALAPPDATA%\Pebbo.

        """;
}
