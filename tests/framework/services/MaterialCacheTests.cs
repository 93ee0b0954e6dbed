/*
 * Checks in rendered pictures how the material cache changes the look of one object and restores
 * it. Three squares of one colour stand at 20, 50 and 80; the first two belong to target, and the
 * third is a bystander that must not change. Each test alters target and has the easel compare the
 * colours at given points.
 */
using static Pebbo.Tests.Easel;

namespace Pebbo.Tests;

public sealed class MaterialCacheTests : IDisposable
{
    /// <summary>
    /// The same colour as #630, short for #663300: 0x66 is 102, and 102 / 255 = 0.4.
    /// </summary>
    static readonly Color Original = new(0.4f, 0.2f, 0);

    readonly Easel easel = new();
    readonly SpriteRenderer first = Square("#630");
    readonly SceneObject target;

    public MaterialCacheTests()
    {
        easel.Camera.ClearColor = Color.Black;
        target = new SceneObject("Target", Showing(first, 20), Showing(Square("#630"), 50)).EnterScene();
        Showing(Square("#630"), 80).EnterScene();
    }

    static MaterialCacheManager Cache => MaterialCacheManager.instance;

    public void Dispose() => easel.Dispose();

    /// <summary>
    /// Gray is 0.299 * 0.4 + 0.587 * 0.2 = 0.237. A fade to 0.5 mixes the colour half with that
    /// gray, for red (0.4 + 0.237) / 2 = 0.3185, and lays it at half strength over black, which
    /// gives 0.159.
    /// </summary>
    [Theory]
    [InlineData("gray", 0.237f, 0.237f, 0.237f)]
    [InlineData("white", 0.8f, 0.8f, 0.8f)]
    [InlineData("bright", 0.8f, 0.4f, 0)]
    [InlineData("tint", 0, 0, 0.4f)]
    [InlineData("fade", 0.159f, 0.109f, 0.059f)]
    public void A_look_changes_all_of_one_object_until_it_is_reverted(string look, float red, float green, float blue)
    {
        Action change = look switch
        {
            "gray" => () => Cache.SetGray(target),
            "white" => () => Cache.SetWhite(target, 0.8f),
            "bright" => () => Cache.SetBrightness(target, 2),
            "tint" => () => Cache.SetTint(target, Color.Blue),
            _ => () => Cache.SetAlpha(target, 0.5f),
        };

        change();
        var changed = new Color(red, green, blue);
        easel.AssertShows((20, 50, changed), (50, 50, changed), (80, 50, Original), (35, 50, Color.Black));

        Cache.RevertMaterial(target);
        easel.AssertShows((20, 50, Original), (50, 50, Original));
    }

    [Fact]
    public void A_clone_is_kept_for_its_own_shader_and_for_fades_and_destroyed_for_another_shader()
    {
        Cache.SetGray(target);
        var gray = first.Material;
        easel.Host.Picture();
        Cache.SetAlpha(target, 0.5f);
        // Half of the gray 0.237, so the fade worked on the gray clone. Full alpha then brings
        // back the original colour and not the gray, yet the clone is kept for the next greying.
        easel.AssertShows((20, 50, new Color(0.118f, 0.118f, 0.118f)));
        Cache.SetAlpha(target, 1);
        easel.AssertShows((20, 50, Original));
        Cache.SetGray(target);
        Assert.Same(gray, first.Material);

        Cache.SetTint(target, Color.Red);

        Assert.True(gray.IsDisposed);
        Assert.Equal(("Default_Clone", "KORVO/UnlitTint"), (first.Material.Name, first.Material.Shader!.Name));
    }

    [Fact]
    public void Greying_for_good_remembers_nothing_and_an_object_without_renderers_is_left_alone()
    {
        var empty = SceneObject.Create("Empty");
        Cache.SetTint(empty, Color.Red);
        Cache.SetAlpha(empty, 0.5f);
        Assert.Null(TextureUtil.ChangeColorIntoGray(empty));

        TextureUtil.ChangeColorIntoGray(target);
        // Greying through TextureUtil leaves the cache nothing to restore, so this revert has no
        // effect and the gray stays.
        Cache.RevertMaterial(target);

        easel.AssertShows((50, 50, new Color(0.237f, 0.237f, 0.237f)));
    }
}
