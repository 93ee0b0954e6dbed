/// <summary>The resource paths of the game's own marks, each centred on its pivot.</summary>
public static class Brand
{
    /// <summary>The game's name, 1050 by 380 units.</summary>
    public const string Logo = "Art/Brand/logo";

    /// <summary>The window icon, 256 units square.</summary>
    public const string Icon = "Art/Brand/icon";

    /// <summary>A full-screen meadow whose hilltop lies 355 units below the centre, with room for the logo above.</summary>
    public const string Splash = "Art/Brand/splash";
}
