public sealed partial class Actor
{
    /// <summary>How far above the feet the ground probes start.</summary>
    const float FLATFORM_CHECK_START_OFFSET_Y = 0.005f;

    /// <summary>How far ahead of its body the hero notices a low step.</summary>
    const float EdgeReach = 0.1f;

    /// <summary>How far below the view the hero has fallen for good.</summary>
    const float FallMargin = 1;

    /// <summary>How far behind the view the hero is lost.</summary>
    const float LostMargin = 0.15f;

    /// <summary>How far past an edge the hero can still jump.</summary>
    public float checkPlatformLeftDist = 0.1f;

    public float checkPlatformRightDist = 0.1f;
    public float checkPlatformBottomDist = 0.01f;

    Vector3 AboveFeet => Pos + Vector3.UnitY * FLATFORM_CHECK_START_OFFSET_Y;
    Vector3 BelowFeet => AboveFeet - Vector3.UnitY * checkPlatformBottomDist;

    public static bool CheckRay(int mask, Vector3 pos, Vector3 dir, float distance) =>
        Physics.CastRay(pos, dir, out _, distance, mask);

    /// <summary>The ground test of a predicted jump, which has no body to probe with.</summary>
    public static bool IsGroundedForEditer(float groundedPosY, float posY) => groundedPosY >= posY;

    /// <summary>Whether something on these layers is underfoot or just ahead of the feet.</summary>
    public bool IsOn(int mask) =>
        CheckRay(mask, AboveFeet, -Vector3.UnitY, checkPlatformBottomDist)
        || CheckRay(mask, AboveFeet, Vector3.UnitX, checkPlatformRightDist)
        || CheckRay(mask, BelowFeet, Vector3.UnitX, checkPlatformRightDist);

    public bool IsOnFlatformOrFloor() => IsOn(GameLayers.GroundMask);

    public bool IsOnFlatform() => IsOn(GameLayers.BlockMask);

    public bool IsInAir() => !IsOnFlatformOrFloor();

    /// <summary>On the ground, or so shortly past its edge that a jump is still forgiven.</summary>
    public bool InOnJumpFlatform() =>
        IsOnFlatformOrFloor() || CheckRay(GameLayers.GroundMask, BelowFeet, -Vector3.UnitX, checkPlatformLeftDist);

    public bool IsJumpAgainHeight() =>
        CheckRay(GameLayers.GroundMask, Pos, -Vector3.UnitY, Height * 0.5f + JumpInfo.jumpAgainHeight);

    /// <summary>Whether a step lies just ahead that is low enough to ride up.</summary>
    public bool IsOnEdgeOfFlatform() =>
        Physics.CastRay(Pos, Vector3.UnitX, out var hit, CollRadius + EdgeReach, GameLayers.GroundMask)
        && hit.Collider.Bounds.Max.Y - Pos.Y < CollRadius;

    /// <summary>Whether the hero is clear of what lies on these layers below a point beside it.</summary>
    public bool IsOver(int mask, Vector3 offset) =>
        !Physics.CastRay(Pos + offset, -Vector3.UnitY, out var hit, mask: mask)
        || Math.Abs(hit.Collider.Bounds.Max.Y - GetBottomPos().Y) >= 0.001f;

    public bool IsFallFromGround() => Pos.Y < core.GetCameraBottomY() - FallMargin;

    public bool IsOutOfScreen() => Pos.X + CollRadius + LostMargin < cam.GetOrthographicBoundsLeftX();
}
