/// <summary>The gate at the end of a course; the clear trigger does the clearing.</summary>
public sealed class StageGoal : StageObject
{
    public float GetBoundsLeft() => sprites.OrderBy(sprite => sprite.Transform.Position.X).First().Bounds.Left();

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.SetLayer(GameLayers.Goal);
    }
}
