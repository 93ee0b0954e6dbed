/// <summary>Flies its object to a world position along a gentle curve.</summary>
public sealed class CurveMover : Component
{
    /// <summary>How far the curve leaves the straight line, as a share of its length.</summary>
    const float Bulge = 0.2f;

    Action? onEnd;

    /// <summary>The curve bends at a right angle to the target's direction from the origin, so alike for every start.</summary>
    public static Vector3 GetCurveCenter(Vector3 from, Vector3 to)
    {
        var side = to == default ? default : Vector3.Normalize(new Vector3(-to.Y, to.X, to.Z));
        return (from + to) / 2 + side * Vector3.Distance(from, to) * Bulge;
    }

    public void Move(Vector3 to, float duration, Action? onEnd = null)
    {
        this.onEnd = onEnd;
        var start = Transform.Position with { Z = to.Z };
        Tween.MoveAlong(Transform, [start, GetCurveCenter(start, to), to], duration, Ease.OutCubic, OnCompleteMove);
    }

    void OnCompleteMove() => onEnd?.Invoke();
}
