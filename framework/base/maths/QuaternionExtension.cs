namespace Korvo;

/// <summary>The angle helpers of <see cref="Vector3Extension"/> for rotations.</summary>
public static class QuaternionExtension
{
    public static int ToDirIndex(this Quaternion r) => Rotations.ToAngles(r).ToDirIndex();

    /// <summary>Takes the raw components of both as points.</summary>
    public static int ToDirIndex(this Quaternion r, Quaternion towards) =>
        r.AsVector4().AsVector3().ToDirIndex(towards.AsVector4().AsVector3());

    public static int To90Y(this Quaternion r) => Rotations.ToAngles(r).To90Y();

    public static Quaternion To90(this Quaternion r) => Rotations.ToAngles(r).To90();

    public static Quaternion ToRound(this Quaternion r) => Rotations.ToAngles(r).ToRound().ToQuaternion();

    /// <summary>The shortest text for the rotation: none is empty, and a quarter turn about y is one digit.</summary>
    public static string ToStringCodeCompact(this Quaternion r) => Rotations.ToAngles(r).ToPositive().ToStringCodeCompact() switch
    {
        ",90," or ",90.00001," => "1",
        ",180," => "2",
        ",270," => "3",
        var text => text,
    };

    public static Quaternion ToQuaternion(this Quaternion r, COORDINATE_SYSTEM type) =>
        type is COORDINATE_SYSTEM.toKorvo or COORDINATE_SYSTEM.toNormal ? Rotations.ToAngles(r).ToQuaternion(type) : r;
}
