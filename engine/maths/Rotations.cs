namespace Korvo.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromAngles(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-matrix.M32, -1, 1));

        // Looking straight up or down, yaw and roll turn about the same axis.
        var (yaw, roll) = MathF.Abs(matrix.M32) > 0.99999f
            ? (MathF.Atan2(-matrix.M13, matrix.M11), 0)
            : (MathF.Atan2(matrix.M31, matrix.M33), MathF.Atan2(matrix.M12, matrix.M22));
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    static float Degrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
