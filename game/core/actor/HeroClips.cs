/// <summary>The names of the clips that the hero's states play, which every costume must have.</summary>
public static class HeroClips
{
    public const string Run = "run";
    public const string JumpUp = "jump_up";
    public const string JumpDown = "jump_down";
    public const string Roll = "roll";
    public const string Continue = "continue";
    public const string Die = "die_down";

    /// <summary>Of the revive balloon.</summary>
    public const string BalloonUp = "LAniBalloonUp";
}
