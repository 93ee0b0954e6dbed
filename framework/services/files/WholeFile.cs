using System.Text;

namespace Korvo;

/// <summary>Reads and writes whole files for callers that carry on when the disk fails them.</summary>
static class WholeFile
{
    /// <summary>Far beyond any asset or download of the game; anything larger is not read.</summary>
    const long MostBytes = 64 << 20;

    /// <summary>A file of the data folder, or null when it is missing or cannot be read: a link, a pipe, a device, a folder
    /// or a file beyond the bound is never read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return DataFile.Read(path, MostBytes);
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }

    /// <summary>A file that ships with the game, which an install may well reach through a link; null when it is missing or
    /// cannot be read.</summary>
    public static byte[]? ReadShipped(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }

    /// <summary>Replaces the file in one step and answers the error that prevented it, if any.</summary>
    public static Exception? Write(string path, byte[] content)
    {
        try
        {
            DataFile.Write(path, content);
            return null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return error;
        }
    }

    /// <summary>Decodes UTF-8, leaving out a byte order mark.</summary>
    public static string? ToText(byte[]? content) =>
        content == null ? null : Encoding.UTF8.GetString(content).TrimStart('\uFEFF');

    /// <summary>Deletes a file that is of no more use, if it can be deleted.</summary>
    public static void Discard(string path) => DataFile.Discard(path);

    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;
}
