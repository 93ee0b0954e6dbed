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

    /// <summary>The title and the words of the menu's entry when the game is no longer where the entry says.</summary>
    const string StaleTitle = "Pebbo was not found";

    const string StaleText = "The game is no longer in the folder where the menu last saw it; it was moved or removed. To start "
        + "it from the menu again, run add-to-menu.sh once in its new folder, or run add-to-menu.sh --remove to take it out of the menu.";

    /// <summary>xmessage does not wrap its lines, and a long one would reach beyond the screen.</summary>
    const int LineLength = 72;

    /// <summary>The words in lines for xmessage, each an argument of the shell's.</summary>
    static string StaleLines => string.Join(' ', Wrapped(StaleText).Select(line => '"' + line + '"'));

    /// <summary>Run by the menu's entry with the path of the folder's launcher. Where the game is no longer, the player is
    /// told so on standard error and on screen, by the first of the desktop's dialogs that can reach it; a dialog that
    /// ends by its button (0) or by Escape or its window's close (1) has been seen, unless it said that it could not open
    /// the display, and no other follows it. One line, as an entry's value is.</summary>
    static readonly string Launcher = $$"""
        [ -x "$1" ] && exec "$1";
        title="{{StaleTitle}}";
        text="{{StaleText}}";
        echo "$title: $text" >&2;
        [ -n "$DISPLAY$WAYLAND_DISPLAY" ] || exit 1;
        shown() {
        said=$("$@" 2>&1 >/dev/null);
        code=$?;
        [ $code = 0 ] || { [ $code = 1 ] && case $said in *"open display"*|*"connect to display"*) false ;; esac; };
        };
        shown zenity --error --no-markup --title="$title" --text="$text" ||
        shown kdialog --title "$title" --sorry "$text" ||
        shown xmessage -center -default okay -title "$title" "$(printf '%s\n' {{StaleLines}})";
        exit 1
        """.ReplaceLineEndings(" ");

    /// <summary>The words in lines of at most <see cref="LineLength"/> characters, broken at spaces.</summary>
    static List<string> Wrapped(string text)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > LineLength)
                lines.Add("");
            lines[^1] += lines[^1].Length > 0 ? " " + word : word;
        }
        return lines;
    }

    /// <summary>The folder carries no desktop entry of its own: opened from a file manager, an entry is not told where it
    /// lies by every launcher, and one that is not cannot find the game beside it. The launcher is what a player starts in
    /// the folder, and <c>add-to-menu.sh</c> writes an entry that names it.</summary>
    static void DressLinux(string root, string place, Icu icu)
    {
        ShipIcu(place, icu);
        BuildLinuxLauncher(root, place);
        DrawIcons(Path.Combine(root, Icon), Path.Combine(place, "icons", "hicolor"));
        File.WriteAllText(Path.Combine(place, "add-to-menu.sh"), AddToMenu
            .Replace("LAUNCHER_LINE", $"sh -c {ExecArgument(Launcher)} sh", StringComparison.Ordinal)
            .Replace("SIZES", string.Join(' ', IconSizes), StringComparison.Ordinal)
            .Replace("ENTRY", DesktopEntry("$exec"), StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(place, "README.txt"), LinuxReadme(place));
        foreach (var executable in (string[])["Pebbo", "add-to-menu.sh"])
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(Path.Combine(place, executable), (UnixFileMode)0b111_101_101);
        }
    }

    /// <summary>The ICU libraries that a runtime formats with, and their version.</summary>
    sealed record Icu(string Folder, string Version);

    /// <summary>The ICU that this tool's runtime formats with goes into the Linux folder, and the game is built to load it
    /// from there: it then needs no ICU of the system, and formats as its tests did. Its licence is the one kept for its
    /// version, which the licences are gathered from.</summary>
    static Icu FindIcu()
    {
        // Comparing in a culture loads ICU, which the process then has mapped.
        _ = CultureInfo.GetCultureInfo("de").CompareInfo.Compare("a", "b");
        var common = File.ReadLines("/proc/self/maps")
            .Select(line => line.IndexOf('/') is >= 0 and var at ? line[at..] : "")
            .FirstOrDefault(file => Path.GetFileName(file).StartsWith("libicuuc.so.", StringComparison.Ordinal))
            ?? throw new IOException("This runtime formats without ICU, so there is none to put into the Linux folder.");
        var version = Path.GetFileName(common)["libicuuc.so.".Length..];
        return new(Path.GetDirectoryName(common)!, version);
    }

    static void ShipIcu(string place, Icu icu)
    {
        // The runtime loads the version that the game names from beside itself, and each library finds the others there too,
        // not among the system's.
        var game = Path.Combine(place, GameFolder);
        foreach (var library in (string[])["libicudata", "libicuuc", "libicui18n"])
            File.Copy(Path.Combine(icu.Folder, $"{library}.so.{icu.Version}"), Path.Combine(game, $"{library}.so.{icu.Version}"));
        foreach (var library in (string[])["libicuuc", "libicui18n"])
            RunTool("patchelf", "patchelf", ["--set-rpath", "$ORIGIN", Path.Combine(game, $"{library}.so.{icu.Version}")]);
    }

    /// <summary>The icon in a theme's layout, as the scalable art and as pictures of the art at each size.</summary>
    static void DrawIcons(string art, string theme)
    {
        var svg = File.ReadAllText(art);
        var scalable = Directory.CreateDirectory(Path.Combine(theme, "scalable", "apps")).FullName;
        File.WriteAllText(Path.Combine(scalable, "pebbo.svg"), svg);

        foreach (var size in IconSizes)
        {
            var apps = Directory.CreateDirectory(Path.Combine(theme, $"{size}x{size}", "apps")).FullName;
            File.WriteAllBytes(Path.Combine(apps, "pebbo.png"), IconPicture(svg, size));
        }
    }

    /// <summary>The art drawn at a size in pixels, as a PNG.</summary>
    static byte[] IconPicture(string svg, int size)
    {
        using var drawn = new Sprite("pebbo", svg).ToTexture();
        using var full = SKImage.FromPixelCopy(
            new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), drawn.Bytes);
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        surface.Canvas.DrawImage(full, new SKRect(0, 0, size, size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>One argument of an entry's <c>Exec</c> key: quoted, with what the quotes do not keep escaped, and every
    /// backslash doubled once more, as a string value of an entry is read.</summary>
    static string ExecArgument(string word) =>
        ('"' + ExecQuoted().Replace(word, @"\$0") + '"').Replace(@"\", @"\\", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);

    [GeneratedRegex("[\"`$\\\\]")]
    private static partial Regex ExecQuoted();

    static string DesktopEntry(string exec) => $"""
        [Desktop Entry]
        Type=Application
        Name=Pebbo
        Comment=A side-scrolling runner with two buttons
        Exec={exec}
        Icon=pebbo
        Terminal=false
        Categories=Game;ArcadeGame;

        """;

    const string AddToMenu = """
        #!/bin/sh
        # Puts Pebbo into the applications menu, with its icon, started from this folder. Run it again after moving the folder;
        # with --remove it takes the game, its entry and its icons out of the menu again.
        set -e
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}

        if [ "${1:-}" = --remove ]; then
          rm -f "$data/applications/pebbo.desktop" "$data/icons/hicolor/scalable/apps/pebbo.svg"
          for size in SIZES; do
            rm -f "$data/icons/hicolor/${size}x$size/apps/pebbo.png"
          done
          [ ! -d "$data/icons/hicolor" ] || touch "$data/icons/hicolor"
          echo "Pebbo is out of the applications menu."
          exit 0
        fi

        case $here in
          *"
        "*) echo "Pebbo cannot be put into the menu from a folder whose name holds a line break." >&2; exit 1 ;;
        esac
        mkdir -p "$data/applications" "$data/icons"
        cp -R "$here/icons/hicolor" "$data/icons/"
        touch "$data/icons/hicolor"

        # The entry is given the place of this folder's launcher, which starts the game beside it. Inside the quotes of the
        # Exec key a backslash, quote, dollar or backquote is escaped; then every backslash is doubled, as in any value of
        # the entry, and a percent sign is written twice.
        game=$(printf '%s\n' "$here/Pebbo" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')
        launch=$(cat <<'END'
        LAUNCHER_LINE
        END
        )
        exec="$launch \"$game\""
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
        var programs = Directory.EnumerateFiles(Path.Combine(place, GameFolder))
            .Where(file => Path.GetExtension(file) is not (".dll" or ".json"));
        foreach (var file in programs.Append(Path.Combine(place, "Pebbo")))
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
            moving the folder; the menu tells you when it can no longer find the game). To take the game, its
            entry and its icons out of the menu again, run "./add-to-menu.sh --remove". To start the game from
            the desktop, put a link to "Pebbo" there rather than a copy: a copy of it alone has no game beside
            it, and says so.

            The game itself, with its runtime, its libraries and its data, lies in the folder "lib"; leave it
            beside "Pebbo", which starts it.

            Keys: Space, Up or W jump; Down or S roll; Enter presses a screen's main button; Escape goes back
            or pauses; F11 or Alt+Enter switches full screen.

            Your progress lies in ~/.local/share/Pebbo.

            The game is built on the work of others, whose licences are in the folder "licences"; its README.txt
            names the licence of each file.

            """;
    }

    /// <summary>A symbol version of glibc or libstdc++, as a library names it: ended by a zero byte.</summary>
    [GeneratedRegex(@"\b(GLIBC|GLIBCXX)_(\d+\.\d+(?:\.\d+)?)\0")]
    private static partial Regex LibraryVersion();
}
