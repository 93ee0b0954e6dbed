using System.ComponentModel;
using System.Diagnostics;

namespace Pebbo.Tools;

/// <summary>The launcher at the top of each folder, the game's own small program: it checks that the game's folder holds
/// every file of the game and its runtime that the packaging listed there, and starts the runtime's program beside them, or
/// else tells the player on the screen what is missing and what to do.</summary>
public sealed partial record PackageVerb
{
    /// <summary>The launcher's source, beside the game's.</summary>
    const string LauncherSource = "launcher";

    /// <summary>The list in the game's folder of the files that the launcher finds there before it starts the game: one
    /// path beneath the folder to a line, with forward slashes.</summary>
    public const string GameList = "Pebbo.files";

    const string Warnings = "-Wall -Wextra -Werror -Wno-format-truncation -std=gnu17 -O2";

    /// <summary>Lists every file directly in the game's folder, which are the game's code, its libraries and its runtime:
    /// its data beneath them the game checks itself, and names what is damaged.</summary>
    static void ListGame(string place)
    {
        var game = Path.Combine(place, GameFolder);
        var files = Directory.EnumerateFiles(game).Select(Path.GetFileName).Append(GameList).Order(StringComparer.Ordinal);
        File.WriteAllText(Path.Combine(game, GameList), string.Join("", files.Select(file => file + "\n")));
    }

    static void BuildLinuxLauncher(string root, string place) =>
        RunTool("gcc", "gcc", [.. Warnings.Split(' '), "-s", "-o", Path.Combine(place, "Pebbo"),
            Path.Combine(root, LauncherSource, "linux.c")]);

    /// <summary>Built against the system's own libraries alone, with no C runtime, and with the game's icon, made from
    /// its art at each size that the shell asks for.</summary>
    static void BuildWindowsLauncher(string root, string place, string building, Version version)
    {
        var parts = Directory.CreateDirectory(Path.Combine(building, "launcher")).FullName;
        var art = File.ReadAllText(Path.Combine(root, Icon));
        foreach (var size in WindowsIconSizes)
            File.WriteAllBytes(Path.Combine(parts, $"icon-{size}.png"), IconPicture(art, size));

        // Both tools below read some characters of a path as their own (a shell's quotes, a picture's frame or number), so
        // they are given names within the folder that they run in.
        RunTool("convert", "imagemagick", [.. WindowsIconSizes.Select(size => $"icon-{size}.png"), "pebbo.ico"], parts);
        var source = Path.Combine(root, LauncherSource);
        foreach (var file in (string[])["windows.rc", "windows.manifest"])
            File.Copy(Path.Combine(source, file), Path.Combine(parts, file), overwrite: true);
        RunTool("x86_64-w64-mingw32-windres", "binutils-mingw-w64-x86-64", [
            $"-DPEBBO_VERSION={version.Major},{version.Minor},{Math.Max(version.Build, 0)},0",
            $"-DPEBBO_VERSION_TEXT=\\\"{version.ToString(3)}\\\"", "windows.rc", "windows.res.o"], parts);
        var resources = Path.Combine(parts, "windows.res.o");
        RunTool("x86_64-w64-mingw32-gcc", "gcc-mingw-w64-x86-64", [
            .. Warnings.Split(' '), "-s", "-ffreestanding", "-fno-builtin", "-fno-stack-protector", "-mno-stack-arg-probe",
            "-nostdlib", "-Wl,-e,start", "-Wl,--subsystem,windows", "-Wl,--dynamicbase,--nxcompat,--high-entropy-va",
            "-o", Path.Combine(place, "Pebbo.exe"), Path.Combine(source, "windows.c"), resources, "-lkernel32", "-luser32"]);
    }

    /// <summary>The sizes in pixels that the Windows shell shows a program's icon at, in its views and at each scale.</summary>
    static readonly int[] WindowsIconSizes = [16, 20, 24, 32, 40, 48, 64, 256];

    /// <summary>Runs a program that making the folders needs, which the system's package named provides.</summary>
    static void RunTool(string program, string package, string[] arguments, string? folder = null)
    {
        Process? started;
        try
        {
            started = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = folder ?? "" });
        }
        catch (Win32Exception)
        {
            throw new IOException($"The folders need {program} (Debian's package {package}) to be made.");
        }

        using var running = started ?? throw new IOException($"{program} could not be started.");
        running.WaitForExit();
        if (running.ExitCode != 0)
            throw new IOException($"{program} failed on {arguments[^1]}.");
    }
}
