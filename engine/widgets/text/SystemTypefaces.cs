using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Korvo.Engine.Widgets;

/// <summary>
/// Finds a typeface of the system's that draws a character: through the drawing library's font manager, or on Linux,
/// where the drawing library is built without one that knows the system's fonts, through fontconfig, as the desktop's
/// own programs find theirs. Where neither is to be had, there is none.
/// </summary>
static class SystemTypefaces
{
    const string Library = "libfontconfig.so.1";

    /// <summary>Fontconfig's weights for heavy and heavier strokes.</summary>
    const int Bold = 200, ExtraBold = 205;

    /// <summary>Fontconfig's kind of substitution for a pattern that is asked for, and its answer for a value found.</summary>
    const int MatchPattern = 0, ResultMatch = 0;

    /// <summary>A file's typeface is read once, however many characters it draws.</summary>
    static readonly ConcurrentDictionary<(string File, int Index), SKTypeface?> Files = new();

    static readonly Lock Asking = new();

    /// <summary>Unset until fontconfig is first asked; false where the system lacks it.</summary>
    static bool? hasFontconfig;

    public static SKTypeface? For(int character, FontWeight weight)
    {
        var heavy = weight == FontWeight.ExtraBold ? SKFontStyleWeight.ExtraBold : SKFontStyleWeight.Bold;
        if (SKFontManager.Default.MatchCharacter(null, heavy, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, character) is { } managed)
            return managed;
        if (!OperatingSystem.IsLinux() || Fontconfig(character, weight == FontWeight.ExtraBold ? ExtraBold : Bold) is not { } match)
            return null;
        return Files.GetOrAdd(match, key => SKTypeface.FromFile(key.File, key.Index));
    }

    /// <summary>The file and the face in it that fontconfig offers for a character, if the face has it.</summary>
    static (string, int)? Fontconfig(int character, int weight)
    {
        lock (Asking)
        {
            if (hasFontconfig == false)
                return null;
            try
            {
                var found = Match(character, weight);
                hasFontconfig = true;
                return found;
            }
            catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
            {
                hasFontconfig = false;
                Log.Warning($"Without fontconfig, a character that the game's typefaces lack is drawn as a stand-in: {fault.Message}");
                return null;
            }
        }
    }

    static (string, int)? Match(int character, int weight)
    {
        var (pattern, wanted, match) = (FcPatternCreate(), FcCharSetCreate(), IntPtr.Zero);
        try
        {
            FcCharSetAddChar(wanted, (uint)character);
            FcPatternAddCharSet(pattern, "charset", wanted);
            FcPatternAddInteger(pattern, "weight", weight);
            FcConfigSubstitute(IntPtr.Zero, pattern, MatchPattern);
            FcDefaultSubstitute(pattern);
            match = FcFontMatch(IntPtr.Zero, pattern, out _);
            // The best match of all may still lack the character.
            if (match == IntPtr.Zero
                || FcPatternGetCharSet(match, "charset", 0, out var held) != ResultMatch
                || FcCharSetHasChar(held, (uint)character) == 0
                || FcPatternGetString(match, "file", 0, out var file) != ResultMatch
                || Marshal.PtrToStringUTF8(file) is not { } path)
            {
                return null;
            }
            return (path, FcPatternGetInteger(match, "index", 0, out var index) == ResultMatch ? index : 0);
        }
        finally
        {
            if (match != IntPtr.Zero)
                FcPatternDestroy(match);
            FcPatternDestroy(pattern);
            FcCharSetDestroy(wanted);
        }
    }

    [DllImport(Library)]
    static extern IntPtr FcPatternCreate();

    [DllImport(Library)]
    static extern void FcPatternDestroy(IntPtr pattern);

    [DllImport(Library)]
    static extern IntPtr FcCharSetCreate();

    [DllImport(Library)]
    static extern void FcCharSetDestroy(IntPtr set);

    [DllImport(Library)]
    static extern int FcCharSetAddChar(IntPtr set, uint character);

    [DllImport(Library)]
    static extern int FcCharSetHasChar(IntPtr set, uint character);

    [DllImport(Library)]
    static extern int FcPatternAddCharSet(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, IntPtr set);

    [DllImport(Library)]
    static extern int FcPatternAddInteger(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int value);

    [DllImport(Library)]
    static extern int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [DllImport(Library)]
    static extern void FcDefaultSubstitute(IntPtr pattern);

    [DllImport(Library)]
    static extern IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [DllImport(Library)]
    static extern int FcPatternGetCharSet(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int index, out IntPtr set);

    [DllImport(Library)]
    static extern int FcPatternGetString(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int index, out IntPtr text);

    [DllImport(Library)]
    static extern int FcPatternGetInteger(IntPtr pattern, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int index, out int value);
}
