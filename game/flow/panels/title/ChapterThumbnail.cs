/// <summary>Shows a chapter's picture.</summary>
public sealed class ChapterThumbnail : Component
{
    public TextureWidget thumbnail = null!;

    /// <summary>
    /// D2 pads to two digits, so chapter 3 asks for ChapterTitle_C03, and the pictures must be
    /// named to match.
    /// </summary>
    public static string GetThumbnailPath(int chapter) => $"Thumbnail/Chapter/ChapterTitle_C{chapter:D2}";

    public void Set(int chapter) => thumbnail.Texture = Resources.Require<Texture>(GetThumbnailPath(chapter));
}
