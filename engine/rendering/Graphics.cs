using SkiaSharp;

namespace Korvo.Engine;

/// <summary>Draws the scene for a host. Nothing of the drawing costs any time until a host asks for a picture.</summary>
public static class Graphics
{
    static readonly HashSet<SceneObject> ColdTemplates = [];
    static readonly List<(Sprite Sprite, float Density, int Doublings)> Warming = [];
    static readonly List<Camera> Cameras = [];
    static readonly DrawList DrawList = new();
    static Painter? painter;
    static bool sceneIsCold;

    static Graphics() => ProcessState.OnReset(() =>
    {
        painter?.Dispose();
        ColdTemplates.Clear();
        (painter, Gpu, Submit, sceneIsCold) = (null, null, null, false);
    });

    /// <summary>Set by a host before its first picture; without one all is drawn in memory.</summary>
    public static GRContext? Gpu { get; set; }

    /// <summary>
    /// Hands what has been drawn so far on to the GPU. A host sets it where the GPU starts on a picture only when it is
    /// handed on, as a rasteriser in software does: a picture is then handed on in parts, and the first are filled in
    /// on other cores while the rest is drawn.
    /// </summary>
    public static Action? Submit { get; set; }

    static Painter Painter => painter ??= new Painter(new RasterCache(Gpu));

    /// <summary>
    /// Has a template's art made ready with the next picture, so that its first copy causes no hitch.
    /// What is in a scene at its first picture, active or not, needs no such call.
    /// </summary>
    public static void Warm(SceneObject template) => ColdTemplates.Add(template);

    /// <summary>Draws what all cameras see into a part of a canvas.</summary>
    public static void Draw(SKCanvas canvas, SKRectI area)
    {
        Painter.BeginFrame();
        Painter.Rasters.BeginFrame(area.Width * area.Height);
        if (sceneIsCold)
            Painter.Rasters.KeepOnly([.. Scenes.FindAll<Renderer>(includeInactive: true).SelectMany(each => each.Sprites)]);

        // What must be warmed is painted on other cores while the picture is drawn.
        SortCameras();
        FindWhatIsCold(canvas, area);
        try
        {
            foreach (var (sprite, density, doublings) in Warming)
                Painter.Rasters.PaintAhead(sprite, density, doublings);
            foreach (var camera in Cameras)
            {
                if (camera.Target is { } target)
                    Render(camera, target);
                else
                    Draw(new View(camera, canvas, AreaOf(camera, area)));
            }

            foreach (var (sprite, density, doublings) in Warming)
                Painter.Rasters.Warm(sprite, density, doublings);
        }
        finally
        {
            Painter.Rasters.EndPaintingAhead();
            Warming.Clear();
        }
    }

    /// <summary>Draws in every way that sprites are drawn, since a GPU compiles a program at its first use.</summary>
    public static IEnumerable<Action<SKCanvas>> WarmUpDrawings() => Painter.WarmUpDrawings();

    /// <summary>Reads shipped art ahead; unless all of it is kept from an earlier launch, loads and exercises the SVG
    /// reader first, whose first file takes long. Safe on any thread.</summary>
    /// <param name="art">Resource paths of sprites that are soon drawn, such as those of the first picture.</param>
    public static void WarmUpSvgReader(params string[] art)
    {
        var texts = art.Select(path => Path.Combine(Platform.ShippedResources, path + ".svg"))
            .Where(File.Exists).Select(File.ReadAllText).ToList();
        if (!SvgDrawing.AllKept(texts))
            SvgDrawing.WarmUp();
        SvgDrawing.ReadEarly(texts);
    }

    /// <summary>Whether drawings have been kept by an earlier launch, which then drew its art from them.</summary>
    public static bool HasKeptDrawings => KeptDrawings.Any;

    /// <summary>The name of the assembly that reads SVG text, which is loaded only when art is not kept.</summary>
    public const string SvgReader = SvgDrawing.Reader;

    /// <summary>Keeps the drawings of the art read from now on in the data folder, for later launches to draw without
    /// reading the art again, or with null nowhere; a host calls it before anything is drawn, and it holds for the process.</summary>
    public static void KeepDrawingsIn(string? dataFolder) => KeptDrawings.KeepIn(dataFolder);

    /// <summary>Lets go of the kept drawings that no shipped art names any more, such as those of art that has changed, and
    /// of those that other versions kept. It reads all the art, so it is for a thread that nothing waits on.</summary>
    public static void PruneKeptDrawings(IEnumerable<string>? art = null) =>
        KeptDrawings.Prune(art ?? Directory.EnumerateFiles(Platform.ShippedResources, "*.svg", SearchOption.AllDirectories)
            .Select(File.ReadAllText));

    /// <summary>Waits a little for the drawings still being written.</summary>
    internal static void FinishKeeping() => KeptDrawings.Finish();

    internal static void EnterScene() => sceneIsCold = true;

    internal static void Render(Camera camera, RenderTexture target) =>
        Draw(new View(camera, target.Canvas, AreaOf(camera, target.Area)));

    static SKRectI AreaOf(Camera camera, SKRectI whole)
    {
        var part = camera.PixelRectOn(whole.Width, whole.Height);
        return SKRectI.Round(SKRect.Create(whole.Left + part.X, whole.Bottom - part.Top, part.Width, part.Height));
    }

    static void SortCameras()
    {
        Cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var place = Cameras.Count;
            while (place > 0 && Cameras[place - 1].Depth > Camera.All[i].Depth)
                place--;
            Cameras.Insert(place, Camera.All[i]);
        }
    }

    static void Draw(in View view)
    {
        if (view.Area.Width <= 0 || view.Area.Height <= 0)
            return;

        var saved = view.Canvas.Save();
        try
        {
            view.Canvas.ResetMatrix();
            view.Canvas.ClipRect(view.Area);
            if (view.Camera.ClearColor is { } color)
                view.Canvas.Clear(color.ToSkia());

            Painter.View = view;
            view.Camera.RunCommands(DrawPoint.BeforeTransparent, Painter);
            DrawList.Draw(Painter);
            view.Camera.RunCommands(DrawPoint.AfterTransparent, Painter);
        }
        finally
        {
            view.Canvas.RestoreToCount(saved);
        }
    }

    static void FindWhatIsCold(SKCanvas canvas, SKRectI area)
    {
        if (sceneIsCold)
            ColdTemplates.UnionWith(Scenes.Roots);
        foreach (var root in ColdTemplates)
            FindBelow(root, canvas, area);
        ColdTemplates.Clear();
        sceneIsCold = false;
    }

    static void FindBelow(SceneObject root, SKCanvas canvas, SKRectI area)
    {
        foreach (var renderer in root.FindAllBelow<Renderer>(includeInactive: true))
        {
            var layer = (renderer.FindAbove<RenderGroup>(includeInactive: true) ?? renderer).SceneObject.Layer;
            if (Camera.ForLayer(layer) is not { } camera)
                continue;

            var density = new View(camera, canvas, AreaOf(camera, area)).ArtDensity;
            foreach (var sprite in renderer.Sprites.OfType<Sprite>())
                Warming.Add((sprite, density, DoublingsOf(renderer)));
        }
    }

    /// <summary>How many doubles and halves of its size the renderer's art may pass through as it swells and shrinks.</summary>
    static int DoublingsOf(Renderer renderer) =>
        renderer is ParticleEmitter ? 2
        : renderer.FindAbove<ClipPlayer>(includeInactive: true) is not null || renderer.Find<Widgets.TweenScale>() is not null ? 1
        : 0;
}
