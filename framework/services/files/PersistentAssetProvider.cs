namespace Korvo;

/// <summary>Holds the provider of the files in the app's data folder.</summary>
public static class PersistentAssetProvider
{
    static PersistentAssetProvider() => ProcessState.OnReset(() => impl = new PersistentAssetProviderStroage());

    public static PersistentAssetProviderImpl impl { get; set; } = new PersistentAssetProviderStroage();
}

/// <summary>The base of a provider of the data folder's files, which has none and keeps none.</summary>
public class PersistentAssetProviderImpl
{
    public virtual string GetRealPath(string filepath) => filepath;
    public virtual bool IsExists(string path) => false;
    public virtual void CreateDirectory(string path) { }
    public virtual void RemoveFile(string filepath) { }
    public virtual void RemoveFiles(string path) { }
    public virtual string? ReadText(string filepath) => null;
    public virtual string WriteText(string filepath, string content) => filepath;
    public virtual byte[]? ReadBytes(string filepath) => null;
    public virtual string WriteBytes(string filepath, byte[] content) => filepath;
    public virtual string CopyToStreamingAssets(string filepath) => filepath;
}
