namespace Korvo.Engine.Widgets;

/// <summary>How a sprite covers its widget.</summary>
public enum SpriteType { Simple, Sliced, Tiled }

/// <summary>Shows a piece of art, named by its path in the resource store.</summary>
public class SpriteWidget : Widget
{
    [Transient] QuadMesh? mesh;
    (string Atlas, string Name, Sprite? Sprite) found = ("", "", null);

    /// <summary>The folder that the names count from; without one a name is a whole path.</summary>
    public string Atlas { get; set; } = "";

    public string SpriteName { get; set; } = "";

    public SpriteType Type { get; set; }

    /// <summary>The margins that a sliced sprite does not stretch.</summary>
    public Insets Border { get; set; }

    /// <summary>Whether a simple sprite keeps its shape, as large as fits, in place of being stretched.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The named art; null when the atlas lacks it.</summary>
    public Sprite? Sprite
    {
        get
        {
            if (found.Atlas != Atlas || found.Name != SpriteName)
                found = (Atlas, SpriteName, FindInAtlas(SpriteName));
            return found.Sprite;
        }
    }

    public override IEnumerable<Sprite?> Sprites => [Sprite];

    public Sprite? FindInAtlas(string name) => name == "" ? null : Resources.Load<Sprite>(Atlas == "" ? name : $"{Atlas}/{name}");

    /// <summary>The sorted names in the atlas that start with a prefix; none without an atlas.</summary>
    public List<string> NamesInAtlas(string prefix) =>
        Atlas == "" ? [] : [.. Resources.SpriteNamesIn(Atlas).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    /// <summary>Takes the size of the art.</summary>
    public void MakePixelPerfect() => Size = Sprite?.Size ?? Size;

    /// <summary>Lets a subclass give the sprite another shape; without any quads it covers its rectangle.</summary>
    public virtual void Fill(QuadMesh quads) { }

    protected override void Paint(Painter painter, Color tint)
    {
        if (Sprite is not { } art)
            return;

        (mesh ??= new QuadMesh()).Clear();
        Fill(mesh);
        var area = DrawnRect;
        if (mesh.Vertices.Count > 0)
            painter.DrawQuads(art, mesh, area.Size, tint.A / Alpha);
        else if (Type == SpriteType.Sliced)
            painter.DrawSliced(art, area, Border, tint);
        else if (Type == SpriteType.Tiled)
            painter.DrawTiled(art, area, area with { Width = art.Size.X, Height = art.Size.Y }, tint);
        else
            painter.DrawSprite(art, KeepAspect ? area.Fitting(art.Size) : area, tint);
    }
}
