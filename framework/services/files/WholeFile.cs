using System.Text;

namespace Korvo;

/// <summary>Reads and writes whole files for callers that carry on when the disk fails them.</summary>
static class WholeFile
{
    /// <summary>The file's content, or null when it is missing or cannot be read.</summary>
    public static byte[]? Read(string path)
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
            AtomicFile.Write(path, content);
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
    public static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // Leaving it costs only its room on the disk.
        }
    }

    static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;
}
