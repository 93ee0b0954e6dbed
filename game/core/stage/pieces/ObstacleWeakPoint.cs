/// <summary>The part of an enemy on which the hero can come down.</summary>
public sealed class ObstacleWeakPoint : Component
{
    public int OwnerID { get; set; }

    public void Set(int obstacleID) => OwnerID = obstacleID;

    protected override void OnWake() => SceneObject.SetLayer(GameLayers.WeakPoint);
}
