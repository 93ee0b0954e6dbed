namespace Korvo.Engine;

/// <summary>A display of any size that shows nothing.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool KeepAwake { get; set; }

    /// <summary>The last resolution asked for. Like the desktop, this display does not follow it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public void RequestResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);
}
