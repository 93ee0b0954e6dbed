/// <summary>Keeps a strip of three copies of a ground piece under the camera, whichever way that moves.</summary>
public sealed class LandsControl : Component
{
    /// <summary>The piece; at run time the leftmost of the three.</summary>
    public Transform res = null!;

    /// <summary>Of one piece, in world units.</summary>
    public float width;

    Transform exp = null!, exp2 = null!, cam = null!;

    protected override void OnFirstFrame()
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        exp = CopyRightOf(res);
        exp2 = CopyRightOf(exp);
        cam = Camera.Main.Transform;
    }

    protected override void OnFrame()
    {
        if (cam.Position.X > res.Position.X + 1.5f * width)
        {
            res.SetLocalPositionX(exp2.LocalPosition.X + width);
            (res, exp, exp2) = (exp, exp2, res);
            return;
        }

        while (res.Position.X + 0.5f * width > cam.Position.X)
        {
            exp2.SetLocalPositionX(res.LocalPosition.X - width);
            (res, exp, exp2) = (exp2, res, exp);
        }
    }

    Transform CopyRightOf(Transform piece)
    {
        var copy = piece.SceneObject.Clone(piece.Parent).Transform;
        copy.AddPositionX(width);
        return copy;
    }
}
