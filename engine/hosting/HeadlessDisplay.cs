namespace Korvo.Engine;

/// <summary>A display of any size that shows nothing.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    Rect? safeArea;

    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public Rect SafeArea
    {
        get => safeArea ?? new Rect(0, 0, Width, Height);
        set => safeArea = value;
    }

    public bool KeepAwake { get; set; }

    /// <summary>The last resolution asked for. Like the desktop, this display does not follow it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public void RequestResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);
}
