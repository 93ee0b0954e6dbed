using SkiaSharp;

namespace Korvo.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Draws the scene as it stands, at the display's size unless another is given.</summary>
    public Texture Picture(int? width = null, int? height = null)
    {
        using var target = new RenderTexture(width ?? Display.Width, height ?? Display.Height);
        target.Canvas.Clear(SKColors.Black);
        Graphics.Draw(target.Canvas, target.Area);
        ThrowOnErrors();
        return target.ReadPixels(TextureFormat.Rgb24);
    }

    /// <summary>Writes <see cref="Picture"/> as a PNG file.</summary>
    public void SavePicture(string path, int? width = null, int? height = null)
    {
        using var picture = Picture(width, height);
        DataFile.Write(path, picture.EncodePng());
    }
}
