namespace Korvo;

/// <summary>Random draws, directions on the ground plane, angles, jump arithmetic and statistics.</summary>
public static partial class MathUtil
{
    const float SameWithin = 0.01f;

    /// <summary>Turns a direction index by quarter turns: 0 is -z, 1 is -x, 2 is +z and 3 is +x.</summary>
    public static int AddDirectionIndex(int currDir, int offset) => (currDir + offset + 8) % 4;

    public static Vector3 MoveByDirectionIndex(int currDir, float dist) => MoveByDirectionIndex(currDir, Vector3.Zero, dist);

    public static Vector3 MoveByDirectionIndex(int currDir, Vector3 from, float dist) => from + Heading(currDir) * dist;

    public static bool IsPast(int dirIndex, Vector3 pos, Vector3 target) => Vector3.Dot(pos - target, Heading(dirIndex)) > 0;

    public static Vector3 CalcPostionOnCircle(float radius, float deg, float cx = 0, float cy = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(deg));
        return new(cx + radius * cos, cy + radius * sin, 0);
    }

    /// <summary>From 0 to 360, both included: whole turns above zero come out as 360.</summary>
    public static float ToPositiveAngle(float angle)
    {
        var rest = angle % 360;
        return rest < 0 || (rest == 0 && angle > 0) ? rest + 360 : rest;
    }

    /// <summary>The degrees by which the first vector tilts when it takes the second's height.</summary>
    public static float AngleY(Vector3 first, Vector3 second)
    {
        var tilted = first with { Y = second.Y };
        return float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(first, tilted).Length(), Vector3.Dot(first, tilted)));
    }

    public static float BetweeenAngle(float a, float b) => Math.Min(Math.Abs(a - b), 360 - Math.Abs(a - b));

    public static float RoundToNearest(float v, float roundToNearest) => MathF.Round(v / roundToNearest) * roundToNearest;

    public static bool IsSame(float a, float b) => Math.Abs(a - b) < SameWithin;

    public static bool IsSame(Vector3 a, Vector3 b) => IsSame(a.X, b.X) && IsSame(a.Y, b.Y) && IsSame(a.Z, b.Z);

    public static float CalcJumpDistance(float velocityX, float velocityY, float gravity)
    {
        var timeUp = velocityY / gravity;
        var height = velocityY * timeUp - 0.5f * gravity * timeUp * timeUp;
        return (timeUp + MathF.Sqrt(2 * height / gravity)) * velocityX;
    }

    /// <summary>Points along the first second of a jump, however long the flight is.</summary>
    public static Vector3[] GetJumpTrajectory(
        float velocityX, float velocityY, float gravity, int length = 12, Vector3 initialPos = default)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 2);
        var points = new Vector3[length];
        for (var i = 0; i < length; i++)
        {
            var time = i / (length - 1f);
            points[i] = initialPos + new Vector3(velocityX, velocityY - 0.5f * gravity * time, 0) * time;
        }
        return points;
    }

    static Vector3 Heading(int directionIndex) => directionIndex switch
    {
        0 => -Vector3.UnitZ,
        1 => -Vector3.UnitX,
        2 => Vector3.UnitZ,
        3 => Vector3.UnitX,
        _ => Vector3.Zero,
    };
}
