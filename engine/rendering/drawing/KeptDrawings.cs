using System.IO.Hashing;
using System.Text;
using SkiaSharp;
using Task = System.Threading.Tasks.Task;

namespace Korvo.Engine;

/// <summary>
/// Drawings once read from their SVG text, kept in a folder in Skia's own form, so that a later launch shows its art without
/// loading the SVG reader, which takes more memory than all the art it reads. A drawing is found by a digest of its text,
/// so that art that has changed is read anew; each file carries a digest of the rest of it, and one that does not match is
/// read anew too. Keeping is only a saving: a folder that cannot be read or written costs nothing but the time.
/// </summary>
static class KeptDrawings
{
    /// <summary>Skia reads the pictures of its own version alone.</summary>
    static readonly string FolderName = $"drawings-{SkiaSharpVersion.Native}";

    const string Extension = ".drawing";
    const int DigestBytes = 16;

    /// <summary>Far beyond the largest drawing of the game; anything larger is no drawing of ours.</summary>
    const long MostBytes = 16 * 1024 * 1024;

    /// <summary>How long the end of a game waits for drawings still being written.</summary>
    static readonly TimeSpan MostWait = TimeSpan.FromSeconds(2);

    static readonly List<Task> Writing = [];
    static volatile string? folder;

    /// <summary>Where drawings are kept from now on; nowhere without a data folder.</summary>
    public static void KeepIn(string? dataFolder)
    {
        folder = dataFolder is null ? null : Path.Combine(dataFolder, FolderName);
        if (folder is { } place)
            ClearAway(place);
    }

    /// <summary>Whether any drawing is kept.</summary>
    public static bool Any => folder is { } place && DataFile.IsOwnFolder(place);

    /// <summary>Whether a drawing of the text is kept, without reading it.</summary>
    public static bool Has(string svg) => folder is { } place && DataFile.IsOwnFolder(place) && new FileInfo(FileOf(place, svg)) is { Exists: true, LinkTarget: null };

    /// <summary>The drawing kept for a text, or null when there is none that is whole.</summary>
    public static SKPicture? Find(string svg)
    {
        if (folder is not { } place || !DataFile.IsOwnFolder(place))
            return null;

        var file = FileOf(place, svg);
        try
        {
            if (DataFile.ReadOrSetAside(file, MostBytes, "A kept drawing") is not { Length: > DigestBytes } bytes)
                return null;

            var drawing = bytes.AsSpan(DigestBytes);
            if (bytes.AsSpan(0, DigestBytes).SequenceEqual(XxHash128.Hash(drawing)) && SKPicture.Deserialize(drawing) is { } picture)
                return picture;

            DataFile.Discard(file);
            return null;
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
            return null;
        }
    }

    /// <summary>Keeps a drawing of a text, on another thread.</summary>
    public static void Keep(string svg, SKPicture picture)
    {
        if (folder is not { } place)
            return;

        using var data = picture.Serialize();
        var bytes = new byte[DigestBytes + data.Size];
        data.AsSpan().CopyTo(bytes.AsSpan(DigestBytes));
        XxHash128.Hash(bytes.AsSpan(DigestBytes)).CopyTo(bytes, 0);
        var file = FileOf(place, svg);
        lock (Writing)
        {
            Writing.RemoveAll(task => task.IsCompleted);
            Writing.Add(Task.Run(() => Write(place, file, bytes)));
        }
    }

    /// <summary>Waits a little for the drawings still being written, so that what this game read is kept for the next.</summary>
    public static void Finish()
    {
        Task[] pending;
        lock (Writing)
        {
            pending = [.. Writing];
            Writing.Clear();
        }

        Task.WaitAll(pending, MostWait);
    }

    /// <summary>Deletes the drawings that none of the art names, and the folders of other versions of Skia, which this one
    /// never reads. Only ordinary files of the names given here are deleted, and a folder only once they leave it empty;
    /// a link is never followed.</summary>
    /// <param name="art">The text of every piece of art there is.</param>
    public static void Prune(IEnumerable<string> art)
    {
        if (folder is not { } place || Path.GetDirectoryName(place) is not { } dataFolder)
            return;

        try
        {
            var named = art.Select(svg => Path.GetFileName(FileOf(place, svg))).ToHashSet(StringComparer.Ordinal);
            foreach (var other in Directory.EnumerateDirectories(dataFolder, "drawings-*"))
            {
                if (other != place && DataFile.IsOwnFolder(other) && Empty(other, _ => false))
                    Directory.Delete(other);
            }

            if (DataFile.IsOwnFolder(place))
                Empty(place, named.Contains);
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
            // What is left is tried again at the next start.
        }
    }

    /// <summary>Deletes the drawings whose names are not wanted and the temporary files of writes that were cut short, and
    /// answers whether nothing else is left.</summary>
    static bool Empty(string place, Func<string, bool> wanted)
    {
        foreach (var file in Directory.EnumerateFiles(place))
        {
            var name = Path.GetFileName(file);
            if ((name.EndsWith(Extension, StringComparison.Ordinal) && !wanted(name)) || DataFile.IsStaleTemporary(file))
                DataFile.Discard(file);
        }

        return !Directory.EnumerateFileSystemEntries(place).Any();
    }

    /// <summary>Whole or not at all: a file cut short by the end of the process keeps its temporary name.</summary>
    static void Write(string place, string file, byte[] bytes)
    {
        try
        {
            if (DataFile.MakeFolder(place))
                DataFile.Write(file, bytes);
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
        }
    }

    /// <summary>Moves aside whatever takes the folder's name but a folder of its own, so that no drawing is read or
    /// written through a link.</summary>
    static void ClearAway(string place)
    {
        try
        {
            if (DataFile.EntryExists(place) && !DataFile.IsOwnFolder(place))
                DataFile.MoveAside(place);
        }
        catch (Exception fault) when (DataFile.IsFileFault(fault))
        {
        }
    }

    static string FileOf(string place, string svg) =>
        Path.Combine(place, Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(svg))) + Extension);
}
