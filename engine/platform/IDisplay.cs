namespace Korvo.Engine;

/// <summary>Where the picture is shown.</summary>
public interface IDisplay
{
    /// <summary>The picture's width in pixels, without any bars around it.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Keeps the screen from sleeping; otherwise the device's own setting holds.</summary>
    bool KeepAwake { get; set; }

    /// <summary>A wish that is meant for phones; a host may ignore it.</summary>
    void RequestResolution(int width, int height, bool fullScreen);
}
