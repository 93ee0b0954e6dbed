using static Korvo.StreamingAssetUtil;

namespace Korvo;

/// <summary>Holds the provider of the files that ship with the app.</summary>
public static class StreamingAssetProvider
{
    static StreamingAssetProvider() => ProcessState.OnReset(() => impl = new StreamingAssetProviderAos());

    public static StreamingAssetProviderImpl impl { get; set; } = new StreamingAssetProviderAos();
}

/// <summary>The base of a provider of packaged files, which has none and keeps none.</summary>
public class StreamingAssetProviderImpl
{
    public virtual string GetRealPath(string filepath) => filepath;
    public virtual bool IsExists(string path) => GetLocations(path) != LocationType.None;
    public virtual LocationType GetLocations(string path) => LocationType.None;
    public virtual void CreateDirectory(string path) { }
    public virtual void RemoveFile(string filepath) { }
    public virtual void RemoveFiles(string path) { }
    public virtual string? ReadText(string filepath, bool clean = false) => null;
    public virtual string WriteText(string filepath, string content) => filepath;
    public virtual byte[]? ReadBytes(string filepath, bool clean = false) => null;
    public virtual string WriteBytes(string filepath, byte[] content) => filepath;
    public virtual string CopyToPersistentAssets(string filepath) => filepath;
}
