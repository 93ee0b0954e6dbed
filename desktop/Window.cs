using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pebbo.Desktop;

/// <summary>The game's window and its OpenGL context; it opens where it was left, in the data folder's note of it.</summary>
sealed unsafe class Window : IDisplay, IDisposable
{
    const int StencilBits = 8;
    const uint GlRgba8 = 0x8058;

    /// <summary>The size of each page of drawn letters that the GPU keeps. A page is taken whole when it is first needed,
    /// and another is added when it is full, so that a page need hold no more than the letters of one of the game's
    /// screens.</summary>
    const int GlyphAtlasBytes = 1024 * 1024;

    const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* handle;
    readonly SDL_GLContextState* context;
    readonly delegate* unmanaged<void> glFlush;
    readonly bool waitsForDisplay;
    readonly string dataFolder;
    SKSurface? surface;

    /// <summary>The window's place before it filled the screen, to which it goes back.</summary>
    WindowPlace windowed;

    /// <param name="dataFolder">Where the window's place is kept between starts.</param>
    /// <exception cref="StartException">There is no display, or no OpenGL that the game can draw with.</exception>
    public Window(string dataFolder)
    {
        this.dataFolder = dataFolder;
        SetHints();
        if (!StartVideo())
            throw new StartException($"Pebbo needs a display and found none ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var place = WindowPlace.Restore(dataFolder, Displays());
        windowed = place with { FullScreen = false };
        using (var errors = DisplayErrors.Catch())
        {
            handle = SDL_CreateWindow("Pebbo", place.Width, place.Height, Flags);
            if (handle is null)
                throw OpenGlFault.NotStarted(SDL_GetError());
            context = SDL_GL_CreateContext(handle);

            // Each is checked once the display has answered, and before the window shows.
            Gpu = (context is null ? null : CreateGpu())!;
            if (Gpu is not null)
                FollowSize();

            // Where the display answered an error, the calls that seemed to succeed may not draw.
            if (errors?.Settle(handle) is { } answer)
                throw OpenGlFault.Refused(answer, Environment.GetEnvironmentVariable("DISPLAY"));
            if (context is null)
                throw OpenGlFault.NotStarted(SDL_GetError());
            if (Gpu is null || surface is null)
                throw Unfit(handle);
        }

        glFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");

        waitsForDisplay = SDL_GL_SetSwapInterval(1);
        // A display smaller than the minimum still holds the whole window.
        SDL_SetWindowMinimumSize(
            handle, Math.Min(WindowPlace.MinimumWidth, place.Width), Math.Min(WindowPlace.MinimumHeight, place.Height));
        if (place is { X: { } x, Y: { } y })
            SDL_SetWindowPosition(handle, x, y);

        // A mode of none is the desktop's own: the display keeps its resolution.
        SDL_SetWindowFullscreenMode(handle, null);
        SDL_SetWindowFullscreen(handle, place.FullScreen);
        SDL_ShowWindow(handle);
        SDL_SyncWindow(handle);
        KeepAwake = false;
        FollowSize();
    }

    public bool IsFullScreen => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Where the window is now, with the place that it goes back to when it fills the screen.</summary>
    public WindowPlace Place => IsFullScreen ? windowed with { FullScreen = true } : CurrentPlace();

    public GRContext Gpu { get; }

    public Letterbox Letterbox { get; private set; }

    /// <summary>The window's size in the units of mouse positions, which a dense display covers with several pixels.</summary>
    public Vector2 Points { get; private set; }

    public int Width => Letterbox.Width;

    public int Height => Letterbox.Height;

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>How often a second the display lets a picture through; 0 when it does not hold the game back.</summary>
    public float RefreshRate =>
        waitsForDisplay && SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle)) is not null and var mode
            ? mode->refresh_rate
            : 0;

    /// <summary>The window's size is the player's to choose.</summary>
    public void RequestResolution(int width, int height, bool fullScreen) { }

    /// <summary>Fills the display at its own resolution, or goes back to the window that was left; the new state is kept.</summary>
    public void SwitchFullScreen()
    {
        var fill = !IsFullScreen;
        if (fill)
            windowed = CurrentPlace();
        if (!SDL_SetWindowFullscreen(handle, fill))
            Log.Warning($"The window could not {(fill ? "fill the screen" : "leave full screen")}: {SDL_GetError()}");
        SDL_SyncWindow(handle);
        Place.Save(dataFolder);
    }

    public void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Bytes)
        {
            var picture = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(handle, picture);
            SDL_DestroySurface(picture);
        }
    }

    public void FollowSize()
    {
        int width, height;
        SDL_GetWindowSize(handle, &width, &height);
        Points = new Vector2(width, height);
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        if (surface is not null && Letterbox == new Letterbox(width, height))
            return;

        Letterbox = new Letterbox(width, height);
        surface?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(0, GlRgba8);
        using var target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, framebuffer);
        surface = SKSurface.Create(Gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>Has the engine draw with this window's GPU, handing it each part of a picture as soon as it is drawn.</summary>
    public void UseForGraphics() => (Graphics.Gpu, Graphics.Submit) = (Gpu, Submit);

    /// <summary>Has the GPU start on what has been drawn. Without GL's own call, one in software waits for the whole picture.</summary>
    void Submit()
    {
        Gpu.Flush();
        if (glFlush is not null)
            glFlush();
    }

    /// <summary>Has the GPU carry out a drawing that the next picture covers.</summary>
    public void Rehearse(Action<SKCanvas> drawing)
    {
        if (surface?.Canvas is not { } canvas)
            return;

        canvas.Save();
        drawing(canvas);
        canvas.Restore();
        Gpu.Flush();
    }

    /// <summary>Draws the scene between black bars and shows it.</summary>
    public void Present()
    {
        if (surface?.Canvas is not { } canvas)
            return;

        canvas.Clear(SKColors.Black);
        Graphics.Draw(canvas, Letterbox.Area);
        Gpu.Flush();
        SDL_GL_SwapWindow(handle);
    }

    public void Dispose()
    {
        Place.Save(dataFolder);
        surface?.Dispose();
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>The part of each display that a window may take, without the desktop's own bars, in the points of window
    /// places; the main display first.</summary>
    static Rectangle[] Displays()
    {
        using var displays = SDL_GetDisplays();
        var main = SDL_GetPrimaryDisplay();
        var areas = new List<Rectangle>();
        for (var index = 0; displays is not null && index < displays.Count; index++)
        {
            SDL_Rect rect;
            if (SDL_GetDisplayUsableBounds(displays[index], &rect))
                areas.Insert(displays[index] == main ? 0 : areas.Count, new Rectangle(rect.x, rect.y, rect.w, rect.h));
        }
        return [.. areas];
    }

    WindowPlace CurrentPlace()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(handle, &x, &y);
        SDL_GetWindowSize(handle, &width, &height);
        return new WindowPlace(width, height, x, y);
    }

    /// <summary>
    /// A display that is named may turn a connection away for a moment, as while it starts or is busy: it is asked again
    /// for a short while before the game gives up. Where no display is named, the answer is final.
    /// </summary>
    static bool StartVideo()
    {
        const int Tries = 20;
        var named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        for (var tried = 1; !SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO); tried++)
        {
            if (!named || tried == Tries)
                return false;
            Thread.Sleep(100);
        }

        return true;
    }

    static void SetHints()
    {
        SDL_SetAppMetadata("Pebbo", typeof(Window).Assembly.GetName().Version?.ToString(3), "pebbo");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to choose, SDL falls back on a driver that shows nothing.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
    }

    /// <summary>What the driver offers, named as it names it, for a context on which the game cannot draw.</summary>
    static StartException Unfit(SDL_Window* window)
    {
        const uint GlRenderer = 0x1F01, GlVersion = 0x1F02;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string? Said(uint name) => getString is null ? null : PtrToStringUTF8(getString(name)) is { Length: > 0 } said ? said : null;
        return OpenGlFault.Unfit(
            Said(GlVersion), Said(GlRenderer), DrawnByTheDisplay(window), Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>Whether the current context is one that an X display draws for, through its connection, as it does where
    /// no driver can; asked of the GL library itself, since GLX answers every name with an address.</summary>
    static bool DrawnByTheDisplay(SDL_Window* window)
    {
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var current)
            || !NativeLibrary.TryGetExport(gl, "glXIsDirect", out var isDirect))
            return false;

        var context = ((delegate* unmanaged<nint>)current)();
        return context != 0 && ((delegate* unmanaged<nint, nint, int>)isDirect)(display, context) == 0;
    }

    static GRContext? CreateGpu()
    {
        // GLX answers every name with an address, and Skia would then call EGL functions that are not there.
        using var gl = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return gl is null ? null : GRContext.CreateGl(gl, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes });
    }
}
