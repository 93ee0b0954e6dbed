namespace Korvo.Engine;

/// <summary>A component that draws: by sorting order, then from far to near, then in tree order.</summary>
public abstract class Renderer : Component
{
    /// <summary>The bounds of a renderer that is never left out.</summary>
    protected static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    Material? material;
    ShaderValues? overrides;

    /// <summary>A greater order draws over a smaller one, among the members of the same <see cref="RenderGroup"/>.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Shared with whoever else uses it: copy it before changing it for this renderer alone.</summary>
    public Material Material
    {
        get => material ?? Material.Default;
        set => material = value;
    }

    /// <summary>This renderer's own values, which hold over its material's.</summary>
    public ShaderValues Overrides => overrides ??= new ShaderValues();

    /// <summary>What the drawing covers in local space. A renderer out of view is not asked to draw.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The box around <see cref="LocalBounds"/> in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            var (world, z) = (LocalBounds.Transformed(Transform.Matrix.Flat()), Transform.Position.Z);
            return new Bounds(new Vector3(world.Left, world.Bottom, z), new Vector3(world.Right, world.Top, z));
        }
    }

    /// <summary>The art that this renderer may come to draw, so that it can be made ready beforehand.</summary>
    public virtual IEnumerable<Sprite?> Sprites => [];

    /// <summary>Draws in local space, with y pointing up.</summary>
    protected abstract void OnDraw(Painter painter);

    /// <summary>An exception is logged, so that the rest of the frame is drawn.</summary>
    internal void Draw(Painter painter, float alpha, Material? replacement = null)
    {
        painter.Begin(Transform, alpha, replacement ?? Material, replacement is null ? overrides : null);
        try
        {
            OnDraw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
