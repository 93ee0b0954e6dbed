/// <summary>What every playable scene is built around: the camera, the stage with its core, and the hero's template.</summary>
public static class StageSet
{
    public const float CameraY = 1.6f;
    public const float HeroHeight = 0.36f;
    public const float HeroRadius = 0.07f;

    /// <summary>The designed view, in world units.</summary>
    public static readonly Vector2 View = new(5.6f, 3.15f);

    public static void Register(Catalog catalog) => catalog.Add(Actor.TemplatePath, Hero);

    /// <summary>The camera that shows the world and leaves the screens to theirs.</summary>
    public static SceneObject MainCamera()
    {
        var camera = new Camera { OrthographicSize = View.Y / 2, ClearColor = Color.Black, CullingMask = ~(1 << Layers.UI) };
        return new SceneObject("Main Camera", camera) { Tag = Camera.MainTag }.At(0, CameraY, -10);
    }

    /// <summary>An empty object scaled to the designed view, by which the camera is fitted to the screen.</summary>
    public static SceneObject ViewBound() => new SceneObject("CamSizeBound").Scaled(View.X, View.Y);

    /// <summary>The top-level objects of a stage, the main camera among them, wired to a new core.</summary>
    public static SceneObject[] Around(CoreBase core)
    {
        var camera = MainCamera().With(core.shakeCamera = new CameraShake());
        var backdrop = new SceneObject("bg");
        (core.cam, core.bg) = (camera.Transform, backdrop.Transform);
        core.camSizeBound = ViewBound();
        return
        [
            camera,
            backdrop,
            new SceneObject("Stage", core.gameStage = new GameStage()),
            new SceneObject(CoreBase.ObjectName, core, core.camSizeBound),
        ];
    }

    static SceneObject Hero()
    {
        var (actor, middle) = (new Actor(), Vector3.UnitY * HeroHeight / 2);
        return new SceneObject(
            "Actor",
            actor,
            actor.cc = new() { Height = HeroHeight, Radius = HeroRadius, Center = middle },
            actor.collForDeathAct = new() { Height = HeroHeight, Radius = HeroRadius, Center = middle, Enabled = false },
            actor.pivot = new SceneObject("Pivot"));
    }
}
