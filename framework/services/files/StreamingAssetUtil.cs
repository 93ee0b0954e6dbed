namespace Korvo;

/// <summary>Reads files that ship with the app, through a copy in the data folder that later reads use first.</summary>
public static class StreamingAssetUtil
{
    /// <summary>Where a file has been found.</summary>
    [Flags]
    public enum LocationType
    {
        None = 0,
        PersistentData = 1,
        StreamingAssets = 2,
    }

    static readonly PersistentAssetProviderStroage copies = new();

    public static LocationType GetLocations(string path) => IsExists(path) ? LocationType.PersistentData : LocationType.None;

    public static bool IsExists(string path) => copies.IsExists(path);

    public static void CreateDirectory(string path) => copies.CreateDirectory(path);

    public static void RemoveFile(string filepath) => copies.RemoveFile(filepath);

    public static void RemoveFiles(string path) => copies.RemoveFiles(path);

    public static string? ReadText(string filepath, bool clean = false) => WholeFile.ToText(ReadBytes(filepath, clean));

    /// <summary>The copy when there is one, else the packaged file, else null; a clean read drops the copy first.</summary>
    public static byte[]? ReadBytes(string filepath, bool clean = false)
    {
        if (clean)
            RemoveFile(filepath);
        if (copies.ReadBytes(filepath) is { } copy)
            return copy;

        var content = WholeFile.ReadShipped(PackagedPath(filepath));
        if (content != null)
            WriteBytes(filepath, content);
        return content;
    }

    public static string WriteText(string filepath, string content) => copies.WriteText(filepath, content);

    public static string WriteBytes(string filepath, byte[] content) => copies.WriteBytes(filepath, content);

    internal static string PackagedPath(string filepath) => Path.Combine(App.Platform.ResourceFolder, filepath);
}
