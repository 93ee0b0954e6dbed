namespace Korvo.Engine;

/// <summary>Draws the renderers on and below its object as one, whatever their own layers.</summary>
public class RenderGroup : Renderer
{
    /// <summary>Multiplies the alpha of every member.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Takes its place among the top-level renderers even inside another group, whose alpha and clip still hold.
    /// </summary>
    public bool SortsOnItsOwn { get; set; }

    /// <summary>The part of local space outside which nothing of the members shows.</summary>
    public virtual Rect? Clip => null;

    public override Rect LocalBounds => Clip ?? default;

    protected sealed override void OnDraw(Painter painter) { }
}
