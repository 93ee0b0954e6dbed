public sealed partial class Actor
{
    /// <summary>How far left of the camera's centre the hero runs.</summary>
    public const float CAM_OFFSET_X = 0.7f;

    /// <summary>The most speed that the hero adds to regain its place, from one unit behind it.</summary>
    const float CatchUpSpeed = 2;

    /// <summary>The speed that the hero gives up while it is ahead of its place.</summary>
    const float EaseOffSpeed = 0.1f;

    const float InPlaceTolerance = 0.001f;
    const float TakeOffScale = 1.8f;

    /// <summary>The camera's share of the hero's step while the hero moves to the middle of the view.</summary>
    const float RecentringScale = 0.8f;

    float camOffsetX = CAM_OFFSET_X;
    float extraSpeed = CatchUpSpeed;
    float camMoveSpeedScale = 1;

    public static float CalculateJumpVerticalSpeed(float targetJumpHeight, float gravity) =>
        MathF.Sqrt(2 * targetJumpHeight * gravity) * TakeOffScale;

    /// <summary>Gravity rests while a held jump still rises, and during the hang at the top.</summary>
    public static bool CanApplyGravityWhenJumping(
        PlatformerControllerMovement move, PlatformerControllerJumping jump, float now, float y)
    {
        var lifted = move.verticalSpeed > 0 && jump.isPressed && y < jump.sy + jump.extraHeight && !IsTouchingCeiling(move);
        var hanging = jump.reachTime > 0 && now < jump.reachTime + jump.airDuration;
        return !lifted && !hanging;
    }

    public static float CalcVerticalSpeed(PlatformerControllerMovement move, PlatformerControllerJumping jump) =>
        move.verticalSpeed * (move.verticalSpeed > 0 ? jump.upScale2 : jump.downScale);

    public static bool IsTouchingCeiling(PlatformerControllerMovement move) => (move.collisionFlags & CollisionFlags.Above) != 0;

    public static void UpdateSmoothedMovementDirection(PlatformerControllerMovement move, bool isGrounded, float seconds)
    {
        move.direction = Vector3.UnitX;
        if (isGrounded)
            move.speed = Maths.Mix(move.speed, CoreBase.GetSpeed(), seconds);
        else
            move.inAirVelocity = Vector3.UnitX * seconds;
    }

    public float GetSpeed() => MoveInfo.speed;

    public bool IsPlayerMovingUp() => MoveInfo.verticalSpeed > 0;

    public bool IsJumping() => JumpInfo.jumping;

    public bool IsRolling() => RollInfo.rolling;

    public Vector3 GetBottomPos() => Pos + Vector3.UnitY * (CollCenter.Y - Height * 0.5f);

    /// <summary>Places the hero without regard to what is in the way.</summary>
    public void SetPos(Vector3 pos) => Transform.Position = pos;

    public void SetHeight(float height) => cc.Height = height;

    public void SetCollCenter(Vector3 center) => cc.Center = center;

    /// <summary>One frame's step. The camera keeps its pace whatever stops the hero, which then catches up.</summary>
    public void Move(float verticalSpeed, bool moveCam)
    {
        var forward = GameStatus.isOver ? Vector3.Zero : MoveInfo.direction;
        var step = StepAt(MoveInfo.speed);
        if (moveCam)
            MoveCamera(step.X);

        var place = cam.Transform.Position.X - camOffsetX;
        var gap = place - (Pos.X + step.X);
        if (gap > InPlaceTolerance)
            step = StepAt(MoveInfo.speed + extraSpeed * Maths.Clamp01(gap));
        else if (gap < -InPlaceTolerance)
            step = StepAt(MoveInfo.speed - EaseOffSpeed);
        else
            Transform.SetPositionX(place - step.X);
        Move(step);

        Vector3 StepAt(float speed) => (forward * speed + Vector3.UnitY * verticalSpeed) * Time.SmoothDelta;
    }

    public void Move(Vector3 moveDelta) => MoveInfo.collisionFlags = cc.Move(moveDelta);

    public void MoveCamera(float deltaX) => cam.Transform.AddPositionX(deltaX * camMoveSpeedScale);

    public void SetCameraPos() => cam.Transform.SetPositionX(Pos.X + camOffsetX);

    public void DidJump()
    {
        MoveInfo.verticalSpeed = CalculateJumpVerticalSpeed(JumpInfo.height, MoveInfo.gravity);
        JumpInfo.sy = Pos.Y;
        JumpInfo.jumping = true;
        JumpInfo.lastTime = Time.Now;
        JumpInfo.reachTime = PlatformerControllerJumping.NotReached;
        RollInfo.rolling = false;
        Audio.Play(audioJump);
        Transform.AddPositionY(2 * CollRadius);
    }

    public void DidRoll()
    {
        RollInfo.rolling = true;
        RollInfo.lastTime = Time.Now;
        MoveInfo.verticalSpeed = 0;
        JumpInfo.jumping = JumpInfo.isPressed = false;
        JumpInfo.reachTime = PlatformerControllerJumping.NotReached;
        JumpInfo.downScale = JumpInfo.downScaleRoll;
        Audio.Play(audioRoll);
    }

    void OnHitBalloonNoticeTrigger() => StartRoutine(LerpCamPosToActorCenter());

    /// <summary>Lets the camera fall back until the hero is in the middle of the view, where it then stays.</summary>
    IEnumerator<Wait> LerpCamPosToActorCenter()
    {
        (camOffsetX, extraSpeed, camMoveSpeedScale) = (0, 0, RecentringScale);
        while (cam.Transform.Position.X > Pos.X)
            yield return Wait.NextFrame;

        (extraSpeed, camMoveSpeedScale) = (CatchUpSpeed, 1);
        SetCameraPos();
    }
}
