/// <summary>The physics layers of a stage.</summary>
public static class GameLayers
{
    public static readonly int Actor = Layers.Named("actor");
    public static readonly int Floor = Layers.Named("floor");
    public static readonly int Block = Layers.Named("block");
    public static readonly int Goal = Layers.Named("goal");
    public static readonly int WeakPoint = Layers.Named("weak_point");

    public static readonly int BlockMask = 1 << Block;
    public static readonly int WeakPointMask = 1 << WeakPoint;

    /// <summary>Whatever the hero can stand on.</summary>
    public static readonly int GroundMask = 1 << Floor | BlockMask;
}
