/*
 * Builds the long map by copying each zone and its records once per repeat, moved along x and
 * given new IDs.
 */
namespace Pebbo.Tools;

/// <summary>A real stage's map laid end to end several times, with one goal at the end of the last copy.</summary>
public static class LongCourse
{
    const string GoalType = nameof(StageGoal);
    const string ClearType = nameof(StageClearTrigger);

    public static GameStage.Data Repeat(GameStage.Data map, int times)
    {
        var width = map.zoneDatas.Count * StageZone.StandardWidth;
        // Copy n adds n times the highest ID, so with a highest of 40, ID 3 becomes 83 in copy 2.
        // IDs that start at 1 therefore never meet.
        var ids = map.GetStageObjDatas().Max(record => record.ID);
        var repeated = new GameStage.Data();
        for (var copy = 0; copy < times; copy++)
        {
            var (shift, last) = (Vector3.UnitX * copy * width, copy == times - 1);
            foreach (var zone in map.zoneDatas)
            {
                var moved = new GameStage.ZoneData { Pos = zone.Pos + shift };
                foreach (var record in zone.objDatas.Where(record => last || record.Type is not (GoalType or ClearType)))
                    moved.AddObjData(Moved(record, copy * ids, shift));
                repeated.AddZoneData(moved);
            }
        }

        return repeated;
    }

    static StageObject.Data Moved(StageObject.Data record, int idShift, Vector3 shift)
    {
        // Goes through the record's text to get a separate object, since the source record is read
        // again for the next copy.
        var copy = GameStage.Data.CreateStageObjectData(record.ToString());
        copy.ID += idShift;
        if (copy.ParentID != StageObject.Data.NoParent)
            copy.ParentID += idShift;
        copy.Pos += shift;
        // A zero target stays zero in each copy; any other is a place in the map and has to move
        // along with its obstacle.
        if (copy is StageObstacle.ExData { MoveTargetPos: var target } obstacle && target != Vector3.Zero)
            obstacle.MoveTargetPos = target + shift;
        return copy;
    }
}
