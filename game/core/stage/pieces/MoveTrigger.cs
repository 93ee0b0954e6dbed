/// <summary>The point of the course at which an obstacle is set going.</summary>
public sealed partial class MoveTrigger : StageObject
{
    // What a trigger placed by hand writes into its record; in play the record counts.
    public float speed = 1;
    public float delay;
    public eMoveType moveType;

    ExData move = null!;

    public override void Init(Data record)
    {
        base.Init(record);
        move = (ExData)record;
    }

    public override Data CreateObjectData(int id, int parentId, string type, string templateName, string path) =>
        new ExData(id, parentId, type, templateName, path, Transform.Position, Transform.Scale, speed, delay, moveType);

    protected override void OnTriggerEntered(Collider other)
    {
        if (GlobalGameData.instance.GameStart && other.Find<Actor>() is not null)
            EventBus.Dispatch(GameEventType.OnMoveTrigger, move);
    }
}
