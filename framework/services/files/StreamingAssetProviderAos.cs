/*
 * Passes each operation to StreamingAssetUtil, which reads the copy in the data folder first and
 * falls back to the packaged file, saving that as the copy. Writes and removals touch the copy
 * alone.
 */
namespace Korvo;

/// <summary>Provides packaged files through their copies in the data folder.</summary>
public sealed class StreamingAssetProviderAos : StreamingAssetProviderImpl
{
    /// <summary>
    /// Answers the packaged path, not that of the copy.
    /// </summary>
    public override string GetRealPath(string filepath) => StreamingAssetUtil.PackagedPath(filepath);
    /// <summary>
    /// The inherited IsExists relies on this, so it is true only once a copy exists.
    /// </summary>
    public override StreamingAssetUtil.LocationType GetLocations(string path) => StreamingAssetUtil.GetLocations(path);
    public override void CreateDirectory(string path) => StreamingAssetUtil.CreateDirectory(path);
    public override void RemoveFile(string filepath) => StreamingAssetUtil.RemoveFile(filepath);
    public override void RemoveFiles(string path) => StreamingAssetUtil.RemoveFiles(path);
    public override string? ReadText(string filepath, bool clean = false) => StreamingAssetUtil.ReadText(filepath, clean);
    public override string WriteText(string filepath, string content) => StreamingAssetUtil.WriteText(filepath, content);
    public override byte[]? ReadBytes(string filepath, bool clean = false) => StreamingAssetUtil.ReadBytes(filepath, clean);
    public override string WriteBytes(string filepath, byte[] content) => StreamingAssetUtil.WriteBytes(filepath, content);
}
