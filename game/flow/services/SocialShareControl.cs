/// <summary>The game's way to the platform's sharing.</summary>
public static class SocialShareControl
{
    static readonly SocialShareImpl impl = new();

    public static void Share(Texture image, string message, string title) => impl.Share(image, message, title);

    public static void Share(string message, string title) => impl.Share(message, title);
}
