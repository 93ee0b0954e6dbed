/// <summary>Something that ends the run when the hero touches it.</summary>
public partial class StageObstacle : StageObject
{
    public Vector3 MoveTargetPos { get; private set; }

    public override void Init(Data record)
    {
        base.Init(record);
        // The record must be an ExData; any other kind throws here, after the base has already
        // placed the object.
        MoveTargetPos = ((ExData)record).MoveTargetPos;
    }

    public override Data CreateObjectData(int id, int parentId, string type, string templateName, string path)
    {
        // With no part tagged MoveTarget, the target is (0, 0, 0), not the obstacle's own
        // position.
        var target = FindAllBelow<Transform>().Find(part => part.SceneObject.Tag == GameTags.MoveTarget)?.Position ?? default;
        return new ExData(id, parentId, type, templateName, path, Transform.Position, Transform.Scale, target);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SceneObject.Tag = GameTags.Obstacle;
        TurnOnTrigger();
    }
}
