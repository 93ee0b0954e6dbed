namespace Korvo;

/// <summary>Helpers for points and for Euler angles in degrees; halves are rounded to the even neighbour.</summary>
public static partial class Vector3Extension
{
    public static bool IsZero(this Vector3 v) => v.LengthSquared() <= 0.001f;

    public static bool SafeEquals(this Vector3 a, Vector3 b, float threshold = 0.001f) =>
        a.X.SafeEquals(b.X, threshold) && a.Y.SafeEquals(b.Y, threshold) && a.Z.SafeEquals(b.Z, threshold);

    /// <summary>Whether the ray meets the plane in front of its origin.</summary>
    public static bool RayIntersectionPoint(
        this Plane plane, (Vector3 Origin, Vector3 Direction) ray, out Vector3 intersectionPos)
    {
        var distance = -Plane.DotCoordinate(plane, ray.Origin) / Plane.DotNormal(plane, ray.Direction);
        var meets = float.IsFinite(distance) && distance > 0;
        intersectionPos = meets ? ray.Origin + ray.Direction * distance : Vector3.Zero;
        return meets;
    }

    /// <summary>Projects onto a plane through the origin.</summary>
    public static Vector3 Flattened(this Vector3 v, Vector3 planeNormal) =>
        v - planeNormal.Direction() * Vector3.Dot(v, planeNormal.Direction());

    public static Vector3 FlatX(this Vector3 v) => v with { X = 0 };

    public static Vector3 FlatY(this Vector3 v) => v with { Y = 0 };

    public static Vector3 FlatZ(this Vector3 v) => v with { Z = 0 };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>The nearest quarter turn of the yaw, from 0 to 3.</summary>
    public static int ToDirIndex(this Vector3 v) => (int)MathF.Round(v.To90Y() / 90f) % 4;

    /// <summary>The direction index of <see cref="MathUtil"/> from one point to another; -1 when that is diagonal.</summary>
    public static int ToDirIndex(this Vector3 v, Vector3 towards)
    {
        if (v.X == towards.X)
            return v.Z > towards.Z ? 0 : 2;
        if (v.Z == towards.Z)
            return v.X > towards.X ? 1 : 3;
        return -1;
    }

    /// <summary>The yaw in whole degrees, from 0 to 359.</summary>
    public static int To90Y(this Vector3 v) => ((int)MathF.Round(v.Y) + 720) % 360;

    /// <summary>The nearest quarter turn about the vertical axis.</summary>
    public static Quaternion To90(this Vector3 v) => new Vector3(0, v.ToDirIndex() * 90, 0).ToQuaternion();

    public static Vector3 ToRound(this Vector3 v) => Vector3.Round(v);

    public static Vector3 ToIntVector3(this Vector3 v) => v.ToRound();

    public static Vector3 ToPositive(this Vector3 v) => new((v.X + 720) % 360, (v.Y + 720) % 360, (v.Z + 720) % 360);

    /// <summary>The given angles, with the yaw that looks from <paramref name="lookPos"/> to the position.</summary>
    public static Vector3 LookRotationY(this Vector3 pos, Vector3 rot, Vector3 lookPos) =>
        rot with { Y = (float.RadiansToDegrees(MathF.Atan2(pos.X - lookPos.X, pos.Z - lookPos.Z)) + 360) % 360 };

    public static Quaternion ToQuaternion(this Vector3 v, COORDINATE_SYSTEM type = COORDINATE_SYSTEM.normal) =>
        Rotations.FromAngles(type switch
        {
            COORDINATE_SYSTEM.toKorvo => new(-v.X, v.Y + 180, v.Z),
            COORDINATE_SYSTEM.toNormal => new(-v.X, v.Y - 180, v.Z),
            _ => v,
        });
}
