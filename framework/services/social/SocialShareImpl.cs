namespace Korvo;

/// <summary>The base of a share back end; on a platform without a share sheet it shares nothing.</summary>
public class SocialShareImpl
{
    public virtual void Share(Texture image, string message, string title) { }

    public virtual void Share(string message, string title) { }

    /// <summary>Writes the image as a PNG file under the data folder and answers its full path.</summary>
    public string WriteImage(Texture image, string filepath) => StreamingAssetUtil.WriteBytes(filepath, image.EncodePng());
}
