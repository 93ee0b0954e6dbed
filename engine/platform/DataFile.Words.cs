using System.Runtime.InteropServices;

namespace Korvo.Engine;

public static partial class DataFile
{
    /// <summary>Why a file could not be used, in the system's words where the fault carries the system's number ("Permission
    /// denied", "Read-only file system", "No space left on device"), without the path that its message repeats; else the
    /// fault's own message.</summary>
    public static string SystemWords(Exception fault) =>
        (fault as IOException ?? fault.InnerException as IOException) is { HResult: > 0 and < 4096 } answer && !OperatingSystem.IsWindows()
            ? Marshal.GetPInvokeErrorMessage(answer.HResult)
            : fault.Message;
}
