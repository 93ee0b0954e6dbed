namespace Pebbo.Tests;

/// <summary>A game whose camera shows the world from (0, 0) to (100, 100) on blue, one pixel to a unit.</summary>
sealed class Easel : IDisposable
{
    public Easel()
    {
        (Host.Display.Width, Host.Display.Height) = (100, 100);
        new SceneObject("Camera", Camera).At(50, 50).EnterScene();
    }

    public HeadlessHost Host { get; } = new();

    public Camera Camera { get; } = new() { OrthographicSize = 50, ClearColor = Color.Blue, ArtUnitsPerUnit = 1 };

    public static Sprite Art(string viewBox, string shapes) =>
        new("Art/test", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{viewBox}'>{shapes}</svg>");

    /// <summary>A sleeping object that shows a sprite with one SVG unit to a pixel.</summary>
    public static SceneObject Showing(SpriteRenderer renderer, float x = 50, float y = 50) =>
        new SceneObject("Picture", renderer).At(x, y).Scaled(Sprite.PixelsPerUnit);

    /// <summary>A square of 20 pixels around its pivot.</summary>
    public static SpriteRenderer Square(string fill, int order = 0) =>
        new() { Sprite = Art("-10 -10 20 20", $"<path d='M-10 -10h20v20h-20z' fill='{fill}'/>"), SortingOrder = order };

    public static void AssertColor(Color expected, Color actual) => Assert.True(
        Vector4.Distance(new(expected.R, expected.G, expected.B, expected.A), new(actual.R, actual.G, actual.B, actual.A))
            < 0.02f,
        $"Expected {expected}, found {actual}");

    public void AssertShows(params (int X, int Y, Color Color)[] pixels)
    {
        using var picture = Host.Picture();
        Assert.All(pixels, pixel => AssertColor(pixel.Color, picture.GetPixel(pixel.X, pixel.Y)));
    }

    public void Dispose() => Host.Dispose();
}
