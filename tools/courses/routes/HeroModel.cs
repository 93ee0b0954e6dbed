/*
 * Predicts, frame by frame, the height and gait of a hero whose x is fixed by the frame number.
 * Step is the way in: Heed turns button changes into gaits, VerticalSpeed gives the rise, Move
 * fits it to the slice's surfaces, TryAttack or else Settle ends a fall, and crystals, hazards and
 * the depth limit come last. The ground flags that Move leaves steer Heed and VerticalSpeed in the
 * next frame, so frames must be stepped in order. Being a value, a hero is branched by plain
 * assignment, and == compares all its fields.
 */
namespace Pebbo.Tools;

/// <summary>The game's two buttons.</summary>
[Flags]
public enum Buttons : byte { None = 0, Jump = 1, Roll = 2 }

/// <summary>A sketch of the hero's states that is cheap to copy and to step. Running into a wall counts as a crash here.</summary>
record struct HeroModel(float Y)
{
    public const float AttackRadius = 2 * Radius;

    /// <summary>Holding jump for longer than this makes it no higher.</summary>
    public const int FullJumpFrames = 10;

    public static readonly float RunSpeed = new Core().speed;

    const float Radius = StageSet.HeroRadius;
    const float StandUpSeconds = 0.05f;
    const float Unset = -1;
    const int Nobody = -1;

    static readonly Actor.PlatformerControllerMovement Moves = new();
    static readonly Actor.PlatformerControllerJumping Jumps = new();
    static readonly float RollHeight = StageSet.HeroHeight * new Actor.PlatformerControllerRolling().collHeightScale;
    /// <summary>
    /// Static initialisers run from top to bottom, so Moves and Jumps must stay above this line.
    /// </summary>
    static readonly float TakeOffSpeed = Actor.CalculateJumpVerticalSpeed(Jumps.height, Moves.gravity);
    static readonly float BlockGrace = new StageBlock().ACTOR_Y_CHECK_OFFSET;

    /// <summary>
    /// The second is a height, not a time: a jump feels no gravity while Y is below it.
    /// </summary>
    float speed, liftUntil;
    float sinceTop = Unset, standsUpIn = Unset;
    int struck = Nobody;
    Gait gait;
    Buttons held;
    bool jumpsAgain, pressedDown, overGround = true, nearGround = true, aboutToLand;

    enum Gait : byte { Run, Jump, Bounce, Roll }

    /// <summary>A bit for each crystal taken.</summary>
    public int Crystals { get; set; }

    public readonly bool IsOnGround => !IsJumping && overGround;

    public readonly bool IsRolling => gait == Gait.Roll;

    /// <summary>Whether a press of jump would be answered, now or on landing.</summary>
    public readonly bool HeedsJump => gait switch { Gait.Run => nearGround, Gait.Roll => overGround, _ => aboutToLand };

    /// <summary>Equal for heroes that are about to fare alike.</summary>
    public readonly long Likeness =>
        (long)(Y * 100) | (long)(speed * 5 + 32) << 10 | (long)(sinceTop * 60 + 64) << 16 | (long)(standsUpIn * 60 + 64) << 24
        | (long)gait << 32 | (long)held << 34 | (jumpsAgain ? 1L << 36 : 0) | (long)(struck & 7) << 37 | (long)Crystals << 40;

    readonly bool IsJumping => gait is Gait.Jump or Gait.Bounce;

    readonly float Height => IsRolling ? RollHeight : StageSet.HeroHeight - (IsJumping ? Radius : 0);

    /// <summary>
    /// A band's reach already holds the hero's radius, so only the axis between the round ends of
    /// the body is tested; the full height would count the radius twice.
    /// </summary>
    public readonly bool Touches(in Band band) => band.Meets(Y + Radius, Y + Height - Radius);

    /// <summary>Runs one frame, which ends in a slice, and answers whether the hero is still in the race.</summary>
    public bool Step(Slice slice, Buttons buttons, float seconds = CourseModel.FrameSeconds)
    {
        Heed(pressed: buttons & ~held, released: held & ~buttons, buttons);
        if (!Move(slice, VerticalSpeed(seconds) * seconds))
            return false;

        // Goes before the hazard check: a strike puts the thing's tag in struck, and the hazard
        // band with that same tag is then passed over.
        if (!TryAttack(slice))
            Settle(seconds);
        foreach (var crystal in slice.Crystals)
            Crystals |= Touches(crystal) ? crystal.Tag : 0;
        foreach (var hazard in slice.Hazards)
        {
            if (hazard.Tag != struck && Touches(hazard))
                return false;
        }

        return Y > StagePieces.FloorTop - AttackRadius;
    }

    void Heed(Buttons pressed, Buttons released, Buttons buttons)
    {
        held = buttons;
        if ((released & Buttons.Jump) != 0 && gait == Gait.Jump)
            (liftUntil, jumpsAgain) = (0, false);
        // A rolling hero answers a jump that is merely held, as soon as it is over ground; in
        // other gaits only a fresh press counts.
        if (((IsRolling ? held : pressed) & Buttons.Jump) != 0 && HeedsJump)
        {
            if (IsJumping)
                jumpsAgain = true;
            else
                TakeOff(Gait.Jump);
        }

        if ((pressed & Buttons.Roll) != 0 && !IsRolling)
            Enter(Gait.Roll);
    }

    void Enter(Gait next) => (gait, speed, liftUntil, sinceTop, standsUpIn, jumpsAgain) = (next, 0, 0, Unset, Unset, false);

    void TakeOff(Gait jump)
    {
        // Has to come first, since it zeroes the speed and lift set next. The lift is measured
        // from Y before the raise, because the right side is evaluated first.
        Enter(jump);
        (speed, liftUntil, Y) = (TakeOffSpeed, Y + Jumps.extraHeight, Y + 2 * Radius);
        (overGround, nearGround, aboutToLand) = (false, false, false);
    }

    float VerticalSpeed(float seconds)
    {
        if (IsJumping && speed <= 0)
            (sinceTop, liftUntil) = (sinceTop < 0 ? 0 : Math.Min(sinceTop + seconds, Jumps.airDuration), 0);

        // A roll starts at speed 0, which cannot press down, so gravity acts on the next frame;
        // once the hero is pressed down, the small downward speed is kept and holds it there until
        // the ground falls away.
        var weightless = gait switch
        {
            Gait.Run => overGround,
            Gait.Roll => pressedDown,
            _ => Y < liftUntil || (sinceTop >= 0 && sinceTop < Jumps.airDuration),
        };
        if (!weightless)
            speed = Math.Max(speed - Moves.gravity * seconds, -Moves.maxFallSpeed);
        else if (gait == Gait.Run)
            speed = 0;
        return speed * (speed > 0 ? Jumps.upScale2 : IsRolling ? Jumps.downScaleRoll : Jumps.downScaleRun);
    }

    /// <summary>Up, across and down, as the character controller goes.</summary>
    bool Move(Slice slice, float rise)
    {
        var across = Y + Math.Max(rise, 0);
        var lowest = float.NegativeInfinity;
        foreach (var surface in slice.Surfaces)
        {
            if (!IsSolid(surface))
                continue;
            // A surface higher than this above the hero is a wall. In the air, a floor's edge is
            // forgiven only a quarter of the radius.
            if (surface.Rest - across > (overGround || surface.IsBlock ? Radius : Radius / 4))
                return false;
            lowest = Math.Max(lowest, surface.Rest);
        }

        // IsSolid depends on Y, which changes below; the copy makes both loops agree on which
        // blocks count.
        var before = this;
        pressedDown = rise < 0 && Y + rise <= lowest;
        Y = Math.Max(Y + rise, lowest);
        (overGround, nearGround, aboutToLand) = (false, false, false);
        foreach (var surface in slice.Surfaces)
        {
            if (!before.IsSolid(surface))
                continue;

            var level = Y <= surface.Top + 0.003f && Y > surface.Top - BlockGrace;
            nearGround |= level;
            // Just past a right edge only nearGround holds, so a runner already falls but can
            // still jump.
            overGround |= level && !surface.IsBehind;
            aboutToLand |= speed < 0 && surface.Rest >= surface.Top - 1e-4f && Y - surface.Top <= Height / 2 + Jumps.jumpAgainHeight;
        }

        return true;
    }

    /// <summary>
    /// Blocks let a rising hero through from below; floors are solid at all times.
    /// </summary>
    readonly bool IsSolid(in Surface surface) => !surface.IsBlock || (speed <= 0 && Y + BlockGrace >= surface.Top);

    bool TryAttack(Slice slice)
    {
        if (slice.WeakPoints.Count == 0)
            struck = Nobody;
        if (speed >= 0 || overGround)
            return false;

        var centre = Y + AttackRadius;
        foreach (var weakPoint in slice.WeakPoints)
        {
            if (weakPoint.Tag == struck || centre < weakPoint.Bottom || !weakPoint.Meets(centre, centre))
                continue;

            (struck, Y) = (weakPoint.Tag, weakPoint.Bottom - AttackRadius);
            // Lifts Y by 2 * Radius, which is AttackRadius, so the bounce starts with Y at the
            // weak point's bottom.
            TakeOff(Gait.Bounce);
            return true;
        }

        return false;
    }

    /// <summary>Ends a jump that has landed, and a roll whose button is up.</summary>
    void Settle(float seconds)
    {
        if (IsJumping && pressedDown)
        {
            if (jumpsAgain)
                TakeOff(Gait.Jump);
            else
                Enter(Gait.Run);
        }
        else if (standsUpIn > 0)
        {
            // The quarter frame absorbs rounding: at 60 frames a second 0.05 s runs down to about
            // 0.033, 0.017 and 0, so the roll ends on the third frame, even if its button is held
            // again.
            if ((standsUpIn -= seconds) < seconds / 4)
                Enter(Gait.Run);
        }
        else if (IsRolling && pressedDown && (held & Buttons.Roll) == 0)
        {
            standsUpIn = StandUpSeconds;
        }
    }
}
