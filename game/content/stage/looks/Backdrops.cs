using static StageArt;

/// <summary>The scenery behind each chapter: a still sky, and layers that scroll faster the nearer they are.</summary>
/// <remarks>
/// Skies and layers are drawn in one frame of reference, from the top left of the view: its bottom is at y 1260 and the
/// usual floor at y 970. A layer is 2800 wide and runs on seamlessly into its own left edge.
/// </remarks>
public static class Backdrops
{
    const float LayerWidth = 7;

    /// <summary>The top left of the scenery, from the camera; a little left of the view, so that no layer's edge shows.</summary>
    static readonly Vector3 Corner = new(-2.9f, 1.575f, 15);

    public static void Register(Catalog catalog)
    {
        foreach (var chapter in Enumerable.Range(1, ChapterCount))
        {
            catalog.Add(SceneBase.BackdropPath(chapter), () => Scenery(chapter));
            catalog.Add(SceneBase.BackdropPath(chapter, SceneTitle.BackdropPostFix), () => Scenery(chapter).With(TitleFrame(chapter)));
            catalog.Add(ChapterThumbnail.GetThumbnailPath(chapter), () => Of(chapter, "thumbnail").ToTexture());
        }
    }

    static Layer[] LayersOf(int chapter) => chapter switch
    {
        1 =>
        [
            new("clouds", 0.03f),
            new("mountains", 0.07f),
            new("hills", 0.18f, Wheel(1, "sails", 520, 510, 1, turnSeconds: -9), Wheel(1, "sails", 2200, 532, 0.8f, -7)),
            new("trees", 0.45f, Petals()),
        ],
        2 => [new("clouds", 0.03f), new("mesas", 0.07f), new("dunes", 0.18f), new("arches", 0.45f, BlownSand())],
        3 => [new("thicket", 0.07f), new("grove", 0.18f), new("giants", 0.42f, Fireflies()), new("canopy", 0.6f)],
        4 => [new("aurora", 0.03f), new("summits", 0.07f), new("village", 0.18f), new("pines", 0.45f, Snow())],
        _ =>
        [
            new("smoke", 0.03f),
            new("skyline", 0.08f, Wheel(5, "gear", 640, 720, 1, turnSeconds: 14), Wheel(5, "gear", 1180, 660, 1.2f, -16),
                Wheel(5, "gear", 1420, 790, 0.7f, 9.3f), Wheel(5, "gear", 2200, 720, 0.95f, -13)),
            new("foundries", 0.2f),
            new("pipes", 0.45f, Embers()),
        ],
    };

    static SceneObject Scenery(int chapter)
    {
        var order = DrawOrder.Sky;
        var scenery = new SceneObject("Backdrop", Picture("sky", Of(chapter, "sky"), order++)).At(Corner.X, Corner.Y, Corner.Z);
        var scrolling = new List<ParallelBgControl.ParallelProperty>();
        foreach (var (art, speed, life) in LayersOf(chapter))
        {
            var layer = new SceneObject(art, new SpriteRenderer { Sprite = Of(chapter, art) }).With(life);
            foreach (var renderer in layer.FindAllBelow<Renderer>(includeInactive: true))
                renderer.SortingOrder = order++;
            scenery.With(layer);
            scrolling.Add(new() { res = layer.Transform, speed = speed, width = LayerWidth, fit = false });
        }

        return scenery.With(new ParallelBgControl { layers = [.. scrolling] });
    }

    /// <summary>Tall scenery at both sides of the title screen, standing on its floor.</summary>
    static SceneObject TitleFrame(int chapter)
    {
        var art = Of(chapter, "title-frame");
        return new SceneObject(
            "Frame",
            InScenery(Picture("Left", art, DrawOrder.TitleFrame), 40, 970),
            InScenery(Picture("Right", art, DrawOrder.TitleFrame).Scaled(-1, 1), 2290, 970));
    }

    /// <summary>Sails or a gear; a negative time turns it clockwise.</summary>
    static SceneObject Wheel(int chapter, string art, float x, float y, float scale, float turnSeconds)
    {
        var turn = new Clip("turn", MathF.Abs(turnSeconds), WrapMode.Loop)
        {
            Track.Angle("", Curve.Linear(0, MathF.CopySign(360, turnSeconds))),
        };
        var wheel = new SceneObject(art, new SpriteRenderer { Sprite = Of(chapter, art) }, new Animator(turn));
        return InScenery(wheel.Scaled(scale), x, y);
    }

    static SceneObject InScenery(SceneObject part, float x, float y) =>
        part.At(x / Sprite.PixelsPerUnit, -y / Sprite.PixelsPerUnit);

    static SceneObject Petals() => Drifting(top: 400, bottom: 850, new()
    {
        Sprite = Item("petal"),
        Colors = [Color.White, Color.Hex(0xffe0dc)],
        Rate = 3,
        Size = (0.04f, 0.06f),
        Direction = (195, 225),
        Speed = (0.15f, 0.3f),
        Spin = (60, 160),
        Tumbles = true,
    });

    static SceneObject BlownSand() => Drifting(top: 600, bottom: 950, new()
    {
        Sprite = Item("flake"),
        Colors = [Color.Hex(0xfff6d8, 0.9f)],
        Rate = 7,
        Size = (0.015f, 0.03f),
        Direction = (172, 184),
        Speed = (0.25f, 0.45f),
    });

    static SceneObject Fireflies() => Drifting(top: 350, bottom: 1000, new()
    {
        Sprite = Item("mote"),
        Colors = [Color.Hex(0xf4ff9c), Color.Hex(0xc0ffd8)],
        Rate = 8,
        Size = (0.08f, 0.14f),
        Speed = (0.04f, 0.14f),
        AlphaOverLife = Curve.Smooth(0, 1, 0.3f, 1, 0.3f, 1, 0),
    });

    static SceneObject Snow() => Drifting(top: -100, bottom: 800, new()
    {
        Sprite = Item("flake"),
        Rate = 15,
        Size = (0.02f, 0.05f),
        Direction = (240, 265),
        Speed = (0.2f, 0.4f),
    });

    static SceneObject Embers() => Drifting(top: 700, bottom: 1250, new()
    {
        Sprite = Item("mote"),
        Colors = [Color.Hex(0xffd27c), Color.Hex(0xffa04a)],
        EndColor = Color.Hex(0xf0602a),
        Rate = 9,
        Size = (0.05f, 0.1f),
        Direction = (85, 120),
        Speed = (0.2f, 0.45f),
    });

    /// <summary>Keeps a band of a layer filled with small things that fade in and out.</summary>
    static SceneObject Drifting(float top, float bottom, ParticleEmitter emitter)
    {
        (emitter.PlaysOnWake, emitter.Looping, emitter.Lifetime) = (true, true, (3, 4));
        emitter.ShapeBox = new Vector2(LayerWidth, (bottom - top) / Sprite.PixelsPerUnit);
        emitter.AlphaOverLife ??= Curve.Linear(0, 1, 1, 1, 0);
        return InScenery(new SceneObject("Drift", emitter), LayerWidth / 2 * Sprite.PixelsPerUnit, (top + bottom) / 2);
    }

    /// <param name="Speed">The share of the hero's speed at which the layer goes by.</param>
    /// <param name="Life">What moves on the layer, drawn just in front of it.</param>
    sealed record Layer(string Art, float Speed, params SceneObject[] Life);
}
