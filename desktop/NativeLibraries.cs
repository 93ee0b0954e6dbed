using System.Reflection;
using System.Runtime.InteropServices;
using HarfBuzzSharp;
using SkiaSharp;

namespace Pebbo.Desktop;

/// <summary>A player's folder keeps its native libraries in a folder of their own, so that its top shows the game; in a
/// build they lie beside it, where the runtime looks by itself.</summary>
static class NativeLibraries
{
    public const string Folder = "lib";

    /// <summary>Looks in that folder first for what SDL, Skia and HarfBuzz load, so that none of them is taken from the
    /// system instead. Before anything opens a library. (The Linux game also names the folder as its own library path,
    /// where its runtime finds ICU.)</summary>
    public static void LookInTheirFolder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, Folder);
        if (!Directory.Exists(folder))
            return;

        foreach (var assembly in (Assembly[])[typeof(SDL3).Assembly, typeof(SKObject).Assembly, typeof(Blob).Assembly])
            NativeLibrary.SetDllImportResolver(assembly, (name, _, _) => Load(folder, name));
    }

    /// <summary>The names that a library asked for by <paramref name="name"/> may have, as the runtime tries them.</summary>
    static IntPtr Load(string folder, string name)
    {
        var (prefix, suffix) = OperatingSystem.IsWindows() ? ("", ".dll") : ("lib", ".so");
        foreach (var file in (string[])[name, name + suffix, prefix + name + suffix])
        {
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out var library))
                return library;
        }
        return IntPtr.Zero;
    }
}
