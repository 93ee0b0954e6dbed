using System.IO.Compression;

namespace Korvo;

/// <summary>A downloaded set of named files, which travels as a zip archive and is only ever opened in memory.</summary>
public sealed class AssetBundle
{
    readonly ZipArchive archive;

    AssetBundle(ZipArchive archive)
    {
        this.archive = archive;
        Names = [.. archive.Entries.Select(entry => entry.FullName)];
    }

    public IReadOnlyList<string> Names { get; }

    /// <summary>Opens a bundle, or answers null when the bytes are not one.</summary>
    public static AssetBundle? Open(byte[] content)
    {
        try
        {
            return new AssetBundle(new ZipArchive(new MemoryStream(content)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public byte[]? Load(string name)
    {
        using var file = archive.GetEntry(name)?.Open();
        using var content = new MemoryStream();
        file?.CopyTo(content);
        return file == null ? null : content.ToArray();
    }

    public void Unload() => archive.Dispose();
}
