public sealed partial class Actor : IHasDebugDrawing
{
    /// <summary>The body now and after a roll, the probes, the attack's sphere, and the lowest and highest jump.</summary>
    public void DrawDebug(IDebugDrawing drawing)
    {
        drawing.Color = Color.Green;
        DrawBody(drawing, ahead: 0);
        // Speed times duration is the ground that a roll covers: 8 units a second for 0.5 s draws
        // the body 4 units ahead.
        DrawBody(drawing, ahead: MoveInfo.speed * RollInfo.rollingDuration);

        drawing.Color = Color.Blue;
        drawing.Line(AboveFeet, BelowFeet);
        drawing.Line(AboveFeet, AboveFeet + Vector3.UnitX * checkPlatformRightDist);
        drawing.Line(BelowFeet - Vector3.UnitX * checkPlatformLeftDist, BelowFeet + Vector3.UnitX * checkPlatformRightDist);

        drawing.Color = Color.Red;
        drawing.Circle(GetAttackPos(), GetAttackRadius());

        drawing.Color = Color.Yellow;
        DrawJump(drawing, held: true);
        DrawJump(drawing, held: false);
    }

    void DrawBody(IDebugDrawing drawing, float ahead)
    {
        var middle = Pos + CollCenter + Vector3.UnitX * ahead;
        // The circles' centres lie a radius inside each end. A height of 2 and a radius of 0.5 put
        // them 0.5 above and below the middle.
        var (up, side) = (Vector3.UnitY * (Height / 2 - CollRadius), Vector3.UnitX * CollRadius);
        drawing.Circle(middle + up, CollRadius);
        drawing.Circle(middle - up, CollRadius);
        drawing.Line(middle - side - up, middle - side + up);
        drawing.Line(middle + side - up, middle + side + up);
    }

    void DrawJump(IDebugDrawing drawing, bool held)
    {
        const float Step = 1 / 60f;

        // The take-off speed and the gravity rule come from the methods that the real jump uses,
        // while the fresh move and jump objects leave the hero's own state untouched.
        var takeOff = CalculateJumpVerticalSpeed(JumpInfo.height, MoveInfo.gravity);
        var move = new PlatformerControllerMovement { verticalSpeed = takeOff };
        var jump = new PlatformerControllerJumping { sy = Pos.Y, isPressed = held };
        // The path starts two radii up, just as DidJump lifts the hero.
        var at = Pos + Vector3.UnitY * (2 * CollRadius);
        for (var now = Step; !IsGroundedForEditer(Pos.Y, at.Y); now += Step)
        {
            // The first step without upward speed marks the top, from which the hang is timed.
            if (jump.reachTime < 0 && move.verticalSpeed <= 0)
                jump.reachTime = now;
            if (CanApplyGravityWhenJumping(move, jump, now, at.Y))
                move.verticalSpeed = Math.Max(move.verticalSpeed - MoveInfo.gravity * Step, -MoveInfo.maxFallSpeed);
            // Arguments are evaluated from left to right, so the line runs from the old point to
            // the new one.
            drawing.Line(at, at += new Vector3(MoveInfo.speed, CalcVerticalSpeed(move, jump), 0) * Step);
        }
    }
}
