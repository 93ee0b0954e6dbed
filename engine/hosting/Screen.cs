namespace Korvo.Engine;

/// <summary>The picture that the game draws, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static int Width => App.Platform.Display.Width;

    public static int Height => App.Platform.Display.Height;

    /// <inheritdoc cref="IDisplay.KeepAwake"/>
    public static bool KeepAwake
    {
        get => App.Platform.Display.KeepAwake;
        set => App.Platform.Display.KeepAwake = value;
    }

    /// <inheritdoc cref="IDisplay.RequestResolution"/>
    public static void RequestResolution(int width, int height, bool fullScreen) =>
        App.Platform.Display.RequestResolution(width, height, fullScreen);
}
