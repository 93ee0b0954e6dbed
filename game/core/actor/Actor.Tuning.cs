public sealed partial class Actor
{
    /// <summary>How the hero runs and falls. Speeds are in world units a second.</summary>
    public sealed class PlatformerControllerMovement
    {
        public float gravity = 13;
        public float maxFallSpeed = 3;

        public Vector3 direction;
        public float speed;

        /// <summary>Positive upwards; the hero moves at this times the jump's up or down scale.</summary>
        public float verticalSpeed;

        /// <summary>What stopped the last move.</summary>
        public CollisionFlags collisionFlags;

        public Vector3 inAirVelocity;
    }

    /// <summary>How the hero jumps. Heights are in world units, times in seconds of game time.</summary>
    public sealed class PlatformerControllerJumping
    {
        /// <summary>The value of <see cref="reachTime"/> while the hero is still on its way up.</summary>
        public const float NotReached = -10;

        /// <summary>How near the ground a press counts as a jump on landing.</summary>
        public float jumpAgainHeight = 0.2f;

        /// <summary>Sets the take-off speed.</summary>
        public float height = 0.0215f;

        /// <summary>How far the hero rises free of gravity while the button is held.</summary>
        public float extraHeight = 0.5f;

        public float upScale2 = 1.8f;
        public float downScaleRun = 1;
        public float downScaleRoll = 3;

        /// <summary>The hang at the top.</summary>
        public float airDuration = 0.08f;

        public float downScale = 1;
        public bool jumping, isPressed;

        /// <summary>When the last jump began.</summary>
        public float lastTime = -1;

        /// <summary>The height of the take-off.</summary>
        public float sy;

        /// <summary>When the jump reached its top.</summary>
        public float reachTime = NotReached;
    }

    /// <summary>How the hero rolls.</summary>
    public sealed class PlatformerControllerRolling
    {
        public float collHeightScale = 0.5f;

        /// <summary>A typical roll, for the developer's picture; a real one lasts while the button is held.</summary>
        public float rollingDuration = 0.72f;

        public bool rolling;

        /// <summary>When the roll began, moved on by every pause since.</summary>
        public float lastTime = -1;
    }
}
