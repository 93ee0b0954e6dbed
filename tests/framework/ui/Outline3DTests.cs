/*
 * Checks, by the colour of single points in the picture, that Outline3D rims the chosen renderers
 * and that sprites sharing an outline material keep separate settings. The constructor puts two
 * squares in the scene and the effect on the easel's camera. Renderers are chosen through static
 * methods, and the picture follows only after Rebuild, so a test adds first, rebuilds, then looks.
 */
using static Pebbo.Tests.Easel;

namespace Pebbo.Tests;

public sealed class Outline3DTests : IDisposable
{
    readonly Easel easel = new();
    readonly SpriteRenderer left = Square("red");
    readonly SpriteRenderer right = Square("lime");
    readonly Outline3D outline;

    public Outline3DTests()
    {
        Showing(left, 25, 30).EnterScene();
        Showing(right, 75, 30).EnterScene();
        outline = easel.Camera.SceneObject.Add(new Outline3D
        {
            meshMaterial = Resources.Require<Material>(Outline3D.MaskMaterialPath),
            effectMaterial = Resources.Require<Material>(Outline3D.EffectMaterialPath),
        });
        outline.ApplySettings();
    }

    public void Dispose() => easel.Dispose();

    [Fact]
    public void Only_the_chosen_renderers_get_a_rim_from_the_rebuild_until_the_effect_is_disabled()
    {
        Outline3D.AddRenderer(left);
        easel.AssertShows((37, 30, Color.Blue));

        Outline3D.Rebuild();
        var rim = outline.effectMaterial!.Color;
        // The rim covers points 12 from the centre along both axes and has ended at 16. The
        // unchosen square stays bare at 12.
        easel.AssertShows((37, 30, rim), (25, 42, rim), (25, 30, Color.Red), (41, 30, Color.Blue), (87, 30, Color.Blue));

        outline.Enabled = false;
        easel.AssertShows((37, 30, Color.Blue));
    }

    [Fact]
    public void The_mask_shows_the_living_targets_in_white_on_black()
    {
        outline.visualizeRenderTarget = true;
        Outline3D.AddRenderer(left);
        Outline3D.AddRenderer(right);
        right.SceneObject.DestroyNow();
        Outline3D.Rebuild();

        easel.AssertShows((25, 30, Color.White), (75, 30, Color.Black), (25, 70, Color.Black));
        // The destroyed renderer is missing from the mask but still registered, so removing it
        // counts as a change.
        Assert.True(Outline3D.RemoveRenderer(right));
    }

    [Fact]
    public void Every_operation_answers_whether_it_changed_anything()
    {
        Assert.Equal([true, false], [Outline3D.AddRenderer(left), Outline3D.AddRenderer(left)]);
        // A rebuild with nothing changed since the last one answers false unless it is forced.
        Assert.Equal([true, false, true], [Outline3D.Rebuild(), Outline3D.Rebuild(), Outline3D.Rebuild(force: true)]);
        Assert.Equal([false, true, false], [Outline3D.RemoveRenderer(right), Outline3D.ClearAll(), Outline3D.ClearAll()]);

        outline.Enabled = false;

        Assert.Equal([false, false], [Outline3D.AddRenderer(left), Outline3D.Rebuild(force: true)]);
    }

    [Fact]
    public void Sprites_that_share_the_outline_material_keep_their_own_width_and_colour()
    {
        left.Material = right.Material = Resources.Require<Material>("Materials/SpriteOutlineDetail");
        left.Overrides.SetFloat("_OutlineSize", 5);
        left.Overrides.SetColor("_OutlineColor", Color.Yellow);

        // The right square has no overrides: white at 10 from its centre, blue at 13, where the
        // left one is already yellow.
        easel.AssertShows((25, 30, Color.Red), (38, 30, Color.Yellow), (85, 30, Color.White), (88, 30, Color.Blue));
    }
}
