using System.Text;

namespace Korvo;

/// <summary>Reads and writes the files in the app's data folder; a failed write is reported to analytics.</summary>
public sealed class PersistentAssetProviderStroage : PersistentAssetProviderImpl
{
    public override string GetRealPath(string filepath) => Path.Combine(App.DataFolder, filepath);

    public override bool IsExists(string path) => File.Exists(GetRealPath(path));

    /// <summary>A folder of the data folder's own: whatever else takes its name, a link included, is moved aside.</summary>
    public override void CreateDirectory(string path) => DataFile.MakeFolder(GetRealPath(path));

    public override void RemoveFile(string filepath)
    {
        if (IsExists(filepath))
            File.Delete(GetRealPath(filepath));
    }

    /// <summary>Deletes the ordinary files of a folder of the data folder's own, never those of a folder that a link leads to.</summary>
    public override void RemoveFiles(string path)
    {
        if (GetRealPath(path) is var folder && DataFile.IsOwnFolder(folder))
            Array.ForEach(Directory.GetFiles(folder), DataFile.Discard);
    }

    public override string? ReadText(string filepath) => WholeFile.ToText(ReadBytes(filepath));

    public override string WriteText(string filepath, string content) => WriteBytes(filepath, Encoding.UTF8.GetBytes(content));

    public override byte[]? ReadBytes(string filepath) => WholeFile.Read(GetRealPath(filepath));

    public override string WriteBytes(string filepath, byte[] content)
    {
        var path = GetRealPath(filepath);
        if (WholeFile.Write(path, content) is { } error)
            AnalyticControl.RecordCustomException(error.GetType().Name, error.Message, error.StackTrace);
        return path;
    }
}
