/// <summary>The first picture: the logo over the hero on a hilltop. The back key closes the game.</summary>
public sealed class SplashPicture : Component
{
    public static void Register(Catalog catalog) => catalog.AddScene("Splash", Scene).FirstScene = "Splash";

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.Escape))
            App.Quit();
    }

    static SceneObject[] Scene() =>
    [
        new("Camera", new Camera { OrthographicSize = 540 / Sprite.PixelsPerUnit }, new SplashPicture()),
        new("Meadow", new SpriteRenderer { Sprite = Sprite.Load(Brand.Splash) }),
        new SceneObject("Logo", new SpriteRenderer { Sprite = Sprite.Load(Brand.Logo) }).At(0, 0.55f),
        HeroContent.Showcase(zoom: 1.5f / Sprite.PixelsPerUnit, costumeId: 1).At(0, -355 / Sprite.PixelsPerUnit),
    ];
}
