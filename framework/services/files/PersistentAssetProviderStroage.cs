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

    /// <summary>Writes the file whole, in folders of the data folder's own alone: where anything else takes the name of one
    /// of its folders, as a link that <see cref="CreateDirectory"/> could not move aside, nothing is written through it,
    /// and the write fails as a full disk does.</summary>
    public override string WriteBytes(string filepath, byte[] content)
    {
        var path = GetRealPath(filepath);
        var error = FoldersOf(filepath).FirstOrDefault(folder => DataFile.EntryExists(folder) && !DataFile.IsOwnFolder(folder)) is { } refused
            ? new IOException($"{refused} is no folder of the game's own, so nothing is written through it.")
            : WholeFile.Write(path, content);
        if (error is not null)
            AnalyticControl.RecordCustomException(error.GetType().Name, error.Message, error.StackTrace);
        return path;
    }

    /// <summary>The folders of the data folder that hold the file, from the outermost in.</summary>
    IEnumerable<string> FoldersOf(string filepath)
    {
        var folders = new Stack<string>();
        for (var folder = Path.GetDirectoryName(filepath); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            folders.Push(GetRealPath(folder));
        return folders;
    }
}
