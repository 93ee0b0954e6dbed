/// <summary>Solid ground.</summary>
public sealed class StageFloor : StageObject
{
    protected override void OnAwake()
    {
        // Fills the sprite list that Init later flips through SetFlipX.
        base.OnAwake();
        SceneObject.SetLayer(GameLayers.Floor);
    }
}
