using SkiaSharp;

namespace Pebbo.Desktop;

/// <summary>The game's window and its OpenGL context.</summary>
sealed unsafe class Window : IDisplay, IDisposable
{
    const int StencilBits = 8;
    const uint GlRgba8 = 0x8058;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    readonly SDL_Window* handle;
    readonly SDL_GLContextState* context;
    readonly bool waitsForDisplay;
    SKSurface? surface;

    /// <exception cref="StartException">There is no display, or no OpenGL.</exception>
    public Window()
    {
        SetHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartException($"Pebbo needs a display and found none ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        handle = SDL_CreateWindow("Pebbo", 1280, 720, Flags);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        Gpu = (context is null ? null : CreateGpu())
            ?? throw new StartException($"Pebbo needs OpenGL and could not start it ({SDL_GetError()}).");

        waitsForDisplay = SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(handle, 480, 270);
        KeepAwake = false;
        FollowSize();
    }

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
        surface?.Dispose();
        Gpu.AbandonContext(releaseResources: true);
        Gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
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

    static GRContext? CreateGpu()
    {
        // GLX answers every name with an address, and Skia would then call EGL functions that are not there.
        using var gl = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return gl is null ? null : GRContext.CreateGl(gl);
    }
}
