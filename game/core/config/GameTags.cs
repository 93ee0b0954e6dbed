/// <summary>The tags by which the hero and the stage tell objects apart.</summary>
public static class GameTags
{
    public const string Player = "Player";
    public const string Floor = "floor";
    public const string Block = "block";
    public const string Obstacle = "obstacle";
    public const string Item = "item";
    public const string MoveTarget = "moveTarget";
}
