using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Pebbo.Tools;

/// <summary>What the Linux folder holds beside the game: the ICU that the game formats with, the icons, a desktop
/// entry, a way into the applications menu and a README that names what the folder still needs of the system.</summary>
public sealed partial record PackageVerb
{
    /// <summary>The icon's sizes in pixels, for menus that take no SVG; the largest is the art's own size.</summary>
    static readonly int[] IconSizes = [48, 64, 128, 256];

    /// <summary>Where a user's menu finds the entry that <c>add-to-menu.sh</c> writes.</summary>
    const string MenuEntry = "${XDG_DATA_HOME:-$HOME/.local/share}/applications/pebbo.desktop";

    /// <summary>The key of that entry that tells the folder's own entry where the game lies.</summary>
    const string FolderKey = "X-Pebbo-Folder";

    /// <summary>Run by the folder's own entry with the entry's path, which some launchers leave out: then the game is
    /// the one that <c>add-to-menu.sh</c> last put into the menu. One line, as an entry's value is.</summary>
    static readonly string Launcher = $$"""
        game=$(dirname "$1")/Pebbo;
        [ -n "$1" ] && [ -x "$game" ] || game=$(sed -n 's/^{{FolderKey}}=//p' "{{MenuEntry}}" 2>/dev/null | sed 's/\\\\/\\/g')/Pebbo;
        [ -x "$game" ] || { echo "Pebbo was not found: open pebbo.desktop in the game's folder, or run add-to-menu.sh there once." >&2; exit 1; };
        exec "$game"
        """.ReplaceLineEndings(" ");

    static void DressLinux(string root, string place)
    {
        ShipIcu(place);
        DrawIcons(Path.Combine(root, Icon), Path.Combine(place, "icons", "hicolor"));
        File.WriteAllText(Path.Combine(place, "pebbo.desktop"), DesktopEntry($"sh -c {ExecArgument(Launcher)} sh %k"));
        File.WriteAllText(Path.Combine(place, "add-to-menu.sh"), AddToMenu.Replace("ENTRY", DesktopEntry("$exec", $"{FolderKey}=$folder\n")));
        File.WriteAllText(Path.Combine(place, "README.txt"), LinuxReadme(place));
        foreach (var executable in (string[])["Pebbo", "add-to-menu.sh", "pebbo.desktop"])
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path.Combine(place, executable), (UnixFileMode)0b111_101_101);
        }
    }

    /// <summary>The ICU libraries that this tool's runtime formats with go into the folder, with their licence, and the
    /// game is told to load them from there: it then needs no ICU of the system, and formats as its tests did.</summary>
    static void ShipIcu(string place)
    {
        // Comparing in a culture loads ICU, which the process then has mapped.
        _ = CultureInfo.GetCultureInfo("de").CompareInfo.Compare("a", "b");
        var common = File.ReadLines("/proc/self/maps")
            .Select(line => line.IndexOf('/') is >= 0 and var at ? line[at..] : "")
            .FirstOrDefault(file => Path.GetFileName(file).StartsWith("libicuuc.so.", StringComparison.Ordinal))
            ?? throw new IOException("This runtime formats without ICU, so there is none to put into the Linux folder.");
        var version = Path.GetFileName(common)["libicuuc.so.".Length..];
        var folder = Path.GetDirectoryName(common)!;
        foreach (var library in (string[])["libicudata", "libicuuc", "libicui18n"])
            File.Copy(Path.Combine(folder, $"{library}.so.{version}"), Path.Combine(place, $"{library}.so.{version}"));

        // Each library finds the others beside itself, not among the system's.
        foreach (var library in (string[])["libicuuc", "libicui18n"])
            RunPatchelf("--set-rpath", "$ORIGIN", Path.Combine(place, $"{library}.so.{version}"));

        var major = version.Split('.')[0];
        var licence = ((string[])[$"/usr/share/doc/libicu{major}/copyright", "/usr/share/licenses/icu/LICENSE", "/usr/share/licenses/libicu/LICENSE"])
            .FirstOrDefault(File.Exists) ?? throw new IOException($"The licence of the ICU in {folder} was not found.");
        File.Copy(licence, Path.Combine(place, "ICU-LICENSE.txt"));

        var settings = Path.Combine(place, "Pebbo.runtimeconfig.json");
        var config = JsonNode.Parse(File.ReadAllText(settings))!;
        config["runtimeOptions"]!["configProperties"]!["System.Globalization.AppLocalIcu"] = version;
        File.WriteAllText(settings, config.ToJsonString(new() { WriteIndented = true }));
    }

    static void RunPatchelf(params string[] arguments)
    {
        Process? patchelf;
        try
        {
            patchelf = Process.Start(new ProcessStartInfo("patchelf", arguments));
        }
        catch (Win32Exception)
        {
            throw new IOException("The Linux folder needs patchelf (Debian's package patchelf) to be made.");
        }

        using var running = patchelf ?? throw new IOException("patchelf could not be started.");
        running.WaitForExit();
        if (running.ExitCode != 0)
            throw new IOException($"patchelf could not change {arguments[^1]}.");
    }

    /// <summary>The icon in a theme's layout, as the scalable art and as pictures of the art at each size.</summary>
    static void DrawIcons(string art, string theme)
    {
        var svg = File.ReadAllText(art);
        var scalable = Directory.CreateDirectory(Path.Combine(theme, "scalable", "apps")).FullName;
        File.WriteAllText(Path.Combine(scalable, "pebbo.svg"), svg);

        using var drawn = new Sprite("pebbo", svg).ToTexture();
        using var full = SKImage.FromPixelCopy(
            new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), drawn.Bytes);
        foreach (var size in IconSizes)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size, size));
            surface.Canvas.DrawImage(full, new SKRect(0, 0, size, size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            using var picture = surface.Snapshot();
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            var apps = Directory.CreateDirectory(Path.Combine(theme, $"{size}x{size}", "apps")).FullName;
            File.WriteAllBytes(Path.Combine(apps, "pebbo.png"), png.ToArray());
        }
    }

    /// <summary>One argument of an entry's <c>Exec</c> key: quoted, with what the quotes do not keep escaped, and every
    /// backslash doubled once more, as a string value of an entry is read.</summary>
    static string ExecArgument(string word) =>
        ('"' + ExecQuoted().Replace(word, @"\$0") + '"').Replace(@"\", @"\\", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);

    [GeneratedRegex("[\"`$\\\\]")]
    private static partial Regex ExecQuoted();

    static string DesktopEntry(string exec, string more = "") => $"""
        [Desktop Entry]
        Type=Application
        Name=Pebbo
        Comment=A side-scrolling runner with two buttons
        Exec={exec}
        Icon=pebbo
        Terminal=false
        Categories=Game;ArcadeGame;
        {more}
        """;

    const string AddToMenu = """
        #!/bin/sh
        # Puts Pebbo into the applications menu, with its icon, started from this folder. Run it again after moving the folder.
        set -e
        here=$(cd "$(dirname "$0")" && pwd)
        case $here in
          *"
        "*) echo "Pebbo cannot be put into the menu from a folder whose name holds a line break." >&2; exit 1 ;;
        esac
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        mkdir -p "$data/applications" "$data/icons"
        cp -R "$here/icons/hicolor" "$data/icons/"
        touch "$data/icons/hicolor"

        # Inside the quotes of the Exec key a backslash, quote, dollar or backquote is escaped; then every backslash is
        # doubled, as in any value of the entry, and a percent sign is written twice. The game is the argument of a
        # shell, as some launchers look for the first word as it is written, percent signs and all.
        game=$(printf '%s\n' "$here/Pebbo" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
        exec='sh -c "exec \\"\\$0\\""'" \"$game\""
        folder=$(printf '%s\n' "$here" | sed -e 's/\\/\\\\/g')
        cat >"$data/applications/pebbo.desktop.new" <<END
        ENTRYEND
        mv -f "$data/applications/pebbo.desktop.new" "$data/applications/pebbo.desktop"
        echo "Pebbo is in the applications menu."

        """;

    /// <summary>Says what the folder needs of the system: the newest versions of the C and C++ libraries that any of its
    /// libraries names, besides a desktop with OpenGL.</summary>
    static string LinuxReadme(string place)
    {
        var (c, cpp) = (new Version(2, 0), new Version(3, 4));
        foreach (var file in Directory.EnumerateFiles(place).Where(file => file.Contains(".so", StringComparison.Ordinal) || Path.GetFileName(file) == "Pebbo"))
        {
            var text = Encoding.Latin1.GetString(File.ReadAllBytes(file));
            foreach (Match named in LibraryVersion().Matches(text))
            {
                var version = Version.Parse(named.Groups[2].Value);
                if (named.Groups[1].Value == "GLIBC" && version > c)
                    c = version;
                else if (named.Groups[1].Value == "GLIBCXX" && version > cpp)
                    cpp = version;
            }
        }

        return $"""
            Pebbo for Linux (x64)

            The game, the .NET runtime and the ICU libraries that it formats numbers and dates with are all in
            this folder; no .NET needs to be installed. Of the system it needs what a desktop Linux has: glibc
            {c} or later, a libstdc++ that provides GLIBCXX_{cpp}, and the libraries of an X11 or Wayland desktop
            with OpenGL.

            To play, start the file "Pebbo" in this folder: double-click it, or in a terminal type

                ./Pebbo

            To find Pebbo with its icon in your applications menu, run "./add-to-menu.sh" once (and again after
            moving the folder). You may also open "pebbo.desktop" from the file manager (some ask you to allow it
            to be launched first); where a launcher does not tell the entry where it lies, it starts the game that
            add-to-menu.sh last put into the menu.

            Keys: Space, Up or W jump; Down or S roll; Enter presses a screen's main button; Escape goes back
            or pauses; F11 or Alt+Enter switches full screen.

            Your progress lies in ~/.local/share/Pebbo.

            """;
    }

    /// <summary>A symbol version of glibc or libstdc++, as a library names it: ended by a zero byte.</summary>
    [GeneratedRegex(@"\b(GLIBC|GLIBCXX)_(\d+\.\d+(?:\.\d+)?)\0")]
    private static partial Regex LibraryVersion();
}
