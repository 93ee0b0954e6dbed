/// <summary>Square pictures of the costumes, 240 units a side, put together from the parts of the rig itself.</summary>
public static class CostumeThumbnail
{
    /// <summary>The art that stands in for a costume that is still a secret.</summary>
    public const string LockedPath = "Art/Mimo/locked";

    static readonly Rect Frame = new(-120, -12, 240, 240);

    internal static Texture Draw(Costume costume)
    {
        var parts = MimoRig.Parts(costume).FindAllBelow<SpriteRenderer>().OrderByDescending(part => part.Transform.Position.Z);
        return Sprite.Collage(Costume.ThumbnailPath(costume.Id), Frame, parts).ToTexture();
    }
}
