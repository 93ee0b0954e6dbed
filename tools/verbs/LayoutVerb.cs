namespace Pebbo.Tools;

/// <summary>Imports a layout file and exports it again, which checks and sorts it, and draws its pieces on request.</summary>
public sealed record LayoutVerb()
    : Verb("layout", "<from.json> <to.json> [picture.png]", "Checks a layout of boxes and items, writes it sorted and draws it.")
{
    /// <summary>The room around the pieces' positions in the picture, in world units.</summary>
    const float Margin = 1.4f;

    static readonly Color Sky = Color.Hex(0xa6e0f7);

    public override int Run(string[] arguments)
    {
        var (from, to) = (Argument<string>(arguments, 0), Argument<string>(arguments, 1));
        var text = File.ReadAllText(from);
        var catalog = GameContent.Catalog().Add(from, () => text);
        catalog.FirstScene = null;

        using var host = new HeadlessHost(catalog);
        var levels = LayoutPieces.Levels().EnterScene();
        levels.Require<LevelImport>().Import(from);
        levels.Require<LevelExport>().Export(to);
        if (arguments is [_, _, var picture, ..])
        {
            Frame(levels);
            host.Step();
            host.SavePicture(picture);
        }

        return Succeeded;
    }

    /// <summary>Adds a camera that sees every piece.</summary>
    static void Frame(SceneObject levels)
    {
        var pieces = levels.FindAllBelow<Transform>().Where(piece => LevelImport.PieceNames.Contains(piece.SceneObject.Name));
        var places = pieces.Select(piece => piece.Position).DefaultIfEmpty().ToList();
        var (low, high) = (places.Aggregate(Vector3.Min), places.Aggregate(Vector3.Max));
        var (middle, reach) = ((low + high) / 2, (high - low) / 2 + new Vector3(Margin));
        var camera = new Camera { OrthographicSize = MathF.Max(reach.Y, reach.X * Screen.Height / Screen.Width), ClearColor = Sky };
        new SceneObject("Camera", camera).At(middle.X, middle.Y, low.Z - 10).EnterScene();
    }
}
