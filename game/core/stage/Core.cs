/// <summary>The core of an ordinary stage: streams its zones past the camera and counts the distance run.</summary>
public sealed class Core : CoreBase
{
    /// <summary>Distance points to a world unit.</summary>
    public float DISTANCE_SCALE = 6;

    /// <summary>
    /// The newest zone built and the oldest one still standing; the zones between them, both
    /// included, are in the scene.
    /// </summary>
    int createdZoneIndex, zoneIndexToDestroy;
    BoxedInt distance;
    Vector3 goalPos;
    bool gameClear;

    public override Vector3 GetGoalPos() => goalPos;

    public float GetBeginFloorLeft() => gameStage.GetBeginFloorLeft();

    protected override void InitGameStage(string stageDataName)
    {
        base.InitGameStage(stageDataName);
        (createdZoneIndex, zoneIndexToDestroy) = (0, 0);
        gameStage.CreateZone(0);
        goalPos = gameStage.GetGoalPos();
    }

    protected override void OnStageClear() => gameClear = true;

    protected override void OnUpdate()
    {
        // After a clear, zones and distance both stand still; nothing here lowers the flag again.
        if (gameClear)
            return;

        // Builds the following zone once the newest ends within reach, at most one a frame.
        if (EndsBefore(createdZoneIndex, cam.Position.X + zoneCheckDistCreation))
            gameStage.CreateZone(++createdZoneIndex);
        if (EndsBefore(zoneIndexToDestroy, cam.Position.X - zoneCheckDistDestroy))
            gameStage.DestroyZone(zoneIndexToDestroy++);

        // Sent in every frame, changed or not. The cast cuts towards zero: 2.6 units at scale 6
        // give 15.6, sent as 15. Left of the start the number is negative.
        EventBus.Dispatch(GameEventType.ChangeDistance, distance.Of((int)((player.Pos.X - playerStartPos.X) * DISTANCE_SCALE)));
    }

    /// <summary>
    /// The final zone never counts as ended, so no zone is built after it and it is not taken down.
    /// </summary>
    bool EndsBefore(int zoneIndex, float x) => !gameStage.IsFinalZone(zoneIndex) && gameStage.GetZoneRight(zoneIndex) < x;
}
