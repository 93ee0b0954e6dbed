namespace Korvo.Engine;

public static partial class DataFile
{
    /// <summary>A folder of the data folder's own at the path, made where there is none: whatever else takes the name, a
    /// link to a folder included, is moved aside and reported first, so that nothing is written through it. Answers whether
    /// the folder is there.</summary>
    public static bool MakeFolder(string path)
    {
        try
        {
            if (EntryExists(path) && !IsOwnFolder(path))
                SetAsideAndReport(path, "What takes the name of a folder of the game's", KindOfNonFolder(path));
            Directory.CreateDirectory(path);
            return IsOwnFolder(path);
        }
        catch (Exception fault) when (IsFileFault(fault))
        {
            return false;
        }
    }

    /// <summary>Whether a folder, not a link to one, is at the path.</summary>
    public static bool IsOwnFolder(string path) => new DirectoryInfo(path) is { Exists: true, LinkTarget: null };

    static string KindOfNonFolder(string path) =>
        new FileInfo(path).LinkTarget is not null ? "it is a link." : Inspect(path) is { Why: { Length: > 0 } why } ? why : "it is a file.";
}
