using System.Runtime.InteropServices;

namespace Pebbo.Desktop;

/// <summary>
/// Keeps an X display's refusal from ending the game while its window and OpenGL context are made. Left to itself, the X
/// library prints its own words and ends the process on such an error, as a display answers where no driver can draw
/// for the game and the display will not draw for it in the driver's place. Here the errors are kept instead: the call
/// that caused one fails, and the game says in its own words why it cannot start.
/// </summary>
sealed unsafe class DisplayErrors : IDisposable
{
    /// <summary>The X library, which the window library has loaded by then; its error handler is the whole process's.</summary>
    const string Library = "libX11.so.6";

    static delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, delegate* unmanaged<nint, XErrorEvent*, int>> setHandler;
    static delegate* unmanaged<nint, XErrorEvent*, int> previous;
    static delegate* unmanaged<nint, int, byte*, int, int> getErrorText;
    static delegate* unmanaged<nint, int, int> sync;
    static XErrorEvent first;
    static int count;
    static bool settled;

    DisplayErrors(nint library)
    {
        setHandler = (delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, delegate* unmanaged<nint, XErrorEvent*, int>>)
            NativeLibrary.GetExport(library, "XSetErrorHandler");
        getErrorText = (delegate* unmanaged<nint, int, byte*, int, int>)NativeLibrary.GetExport(library, "XGetErrorText");
        sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(library, "XSync");
        (first, count, settled) = (default, 0, false);
        previous = setHandler(&Keep);
    }

    /// <summary>Starts keeping the errors of the display that the window goes to; none where it is not an X display.</summary>
    public static DisplayErrors? Catch() =>
        SDL_GetCurrentVideoDriver() == "x11" && NativeLibrary.TryLoad(Library, out var library) ? new DisplayErrors(library) : null;

    /// <summary>Waits for the window's display to answer all that was asked of it, and tells the first error that it
    /// answered with, if any: which one and to what request.</summary>
    public string? Settle(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display != 0)
        {
            _ = sync(display, 0);
            settled = true;
        }

        if (Volatile.Read(ref count) == 0)
            return null;

        var text = stackalloc byte[256];
        _ = getErrorText(first.display, first.error_code, text, 256);
        var name = Marshal.PtrToStringUTF8((nint)text) is { Length: > 0 } said ? said : $"error {first.error_code}";
        return $"{name} to request {first.request_code}.{first.minor_code}";
    }

    /// <summary>Gives the display's errors back to the handler that had them, once all was answered without one. After
    /// an error, or where the display could not be asked, the game does not go on, and this keeps catching what the
    /// display may still answer, so that nothing ends the process before the player is told.</summary>
    public void Dispose()
    {
        if (settled && Volatile.Read(ref count) == 0)
            _ = setHandler(previous);
    }

    [UnmanagedCallersOnly]
    static int Keep(nint display, XErrorEvent* error)
    {
        if (Interlocked.Increment(ref count) == 1)
            first = *error;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceid;
        public nuint serial;
        public byte error_code;
        public byte request_code;
        public byte minor_code;
    }
}
