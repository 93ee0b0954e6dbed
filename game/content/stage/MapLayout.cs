/// <summary>Collects the pieces of a course, numbers them and deals them into the zones of a map.</summary>
public sealed class MapLayout(int chapter = 1)
{
    /// <summary>Ground is laid in pieces no wider than this, so that each stays near its own zone.</summary>
    const float WidestFloor = 2;

    readonly List<StageObject.Data> records = [];

    public int Chapter => chapter;

    int NextId => records.Count + 1;

    /// <inheritdoc cref="StagePiece.At"/>
    public MapLayout Put(StagePiece piece, float x, float y = StagePieces.FloorTop, float width = 1)
    {
        records.Add(piece.At(NextId, Tidy(x), Tidy(y), Tidy(width)));
        return this;
    }

    /// <summary>An obstacle that sets off towards a point when the hero reaches <paramref name="triggerX"/>.</summary>
    public MapLayout PutMover(
        StagePiece piece, Vector2 from, Vector2 to, float triggerX, float speed, bool patrols, float delay = 0)
    {
        var obstacle = piece.At(NextId, from.X, from.Y, moveTarget: to);
        records.Add(obstacle);
        var type = patrols ? MoveTrigger.eMoveType.loop : MoveTrigger.eMoveType.infinity;
        records.Add(StagePieces.Trigger(NextId, obstacle.ID, triggerX, speed, delay, type));
        return this;
    }

    /// <summary>A stretch of ground, with a drawn edge at the ends that are asked for.</summary>
    public MapLayout Ground(float from, float to, float top = StagePieces.FloorTop, bool leftEnd = false, bool rightEnd = false)
    {
        (from, to) = (Tidy(from), Tidy(to));
        for (float left = from, right; left < to; left = right)
        {
            right = Math.Min(Tidy(left + WidestFloor), to);
            var piece = StagePieces.Floor(chapter, leftEnd && left == from, rightEnd && right == to);
            Put(piece, (left + right) / 2, top, right - left);
        }

        return this;
    }

    /// <summary>The goal and the line that clears the stage.</summary>
    public MapLayout Finish(float x, float y = StagePieces.FloorTop) =>
        Put(StagePieces.Goal(chapter), x, y).Put(StagePieces.ClearTrigger, x, y);

    /// <summary>Zones start at x 0. The finish's zone is the last, and holds whatever lies beyond it too.</summary>
    public GameStage.Data ToMap()
    {
        var finish = records.Find(record => record.TemplateName == GameStage.GoalTemplateName)
            ?? throw new InvalidOperationException("The course has no finish.");
        var lastZone = (int)(finish.Pos.X / StageZone.StandardWidth);
        var map = new GameStage.Data();
        for (var zone = 0; zone <= lastZone; zone++)
            map.AddZoneData(new GameStage.ZoneData { Pos = Vector3.UnitX * (zone + 0.5f) * StageZone.StandardWidth });
        foreach (var record in records)
            map.GetZoneData(Math.Clamp((int)(record.Pos.X / StageZone.StandardWidth), 0, lastZone)).AddObjData(record);
        return map;
    }

    /// <summary>Drops the noise that sums of lengths gather, which would leave slivers of floor and long numbers.</summary>
    static float Tidy(float length) => (float)Math.Round(length, 4);
}
