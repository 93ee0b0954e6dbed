/// <summary>Builds the zones of a map out of pooled objects, takes them down again, and knows where the floors are.</summary>
public sealed partial class GameStage : Component
{
    public const string ZonePath = "Prefab/Map/Zone";
    public const string BalloonNoticePath = "Prefab/Map/BalloonNoticeTrigger";

    /// <summary>How much ground is laid before the first zone for the opening run-in, in world units.</summary>
    const float RunInLength = 6;

    /// <summary>How far before a zone's first balloon the camera starts to recentre.</summary>
    const float BalloonNoticeLead = 0.1f;

    /// <summary>By zone index; null once taken down, since the zone's object then serves a later zone.</summary>
    readonly List<StageZone?> zoneObjs = [];

    float beginFloorLeft;

    public StageZone CreateZone(int zoneIndex)
    {
        var zoneData = stageData.GetZoneData(zoneIndex);
        var zone = ObjTemplates[ZoneKey].Spawn().Require<StageZone>();
        zone.Transform.SetParent(Transform);
        zone.Transform.Position = zoneData.Pos;

        var objects = zoneData.objDatas.ConvertAll(record => Place(record, zone));
        objects.Sort(LeftToRight);
        zone.Set(objects);
        if (objects.Find(placed => placed is StageCoinBalloon) is { } balloon)
            CreateBalloonNotice(balloon.OriginPos);

        zoneObjs.Add(zone);
        if (zoneIndex == 0)
            CreateBeginFloor();
        return zone;
    }

    public void DestroyZone(int zoneIndex)
    {
        Standing(zoneIndex).Clear();
        zoneObjs[zoneIndex] = null;
    }

    public int GetZoneCount() => stageData.zoneDatas.Count;

    public bool IsFinalZone(int zoneIndex) => zoneIndex + 1 == GetZoneCount();

    public float GetZoneRight(int zoneIndex) => Standing(zoneIndex).GetRight();

    public Vector3 GetGoalPos() =>
        (stageData.GetGoalData() ?? throw Fault($"has no \"{GoalTemplateName}\" in its last zone.")).Pos;

    public float GetBeginFloorLeft() => beginFloorLeft;

    public StageFloor GetFirstFloor() => FloorsOf(0).FirstOrDefault() ?? throw Fault("has no floor in its first zone.");

    public Vector3 GetFirstFloorPos() => GetFirstFloor().Transform.Position;

    public Vector3 GetLastFloorPos() => FloorsOf(zoneObjs.Count - 1)[^1].Transform.Position;

    /// <summary>The first floor whose middle lies right of a world x.</summary>
    public StageObject? GetFloorGreaterThan(float posX) =>
        zoneObjs.Select(zone => zone?.GetFloorGreaterThan(posX)).FirstOrDefault(floor => floor is not null);

    public float GetFloorTopY(Vector3 actorPos) =>
        GetFloorGreaterThan(actorPos.X)?.boundsTop ?? throw new InvalidOperationException("No floor lies ahead of the hero.");

    public static void SortFloors(List<StageFloor> floors) => floors.Sort(LeftToRight);

    static int LeftToRight(StageObject a, StageObject b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X);

    static void CreateBalloonNotice(Vector3 balloon) =>
        Resources.Require<SceneObject>(BalloonNoticePath).Clone(new Vector3(balloon.X - BalloonNoticeLead, 0, balloon.Z));

    StageZone Standing(int zoneIndex) =>
        zoneObjs[zoneIndex] ?? throw new InvalidOperationException($"Zone {zoneIndex} has been taken down.");

    List<StageFloor> FloorsOf(int zoneIndex)
    {
        var floors = Standing(zoneIndex).FindAllBelow<StageFloor>();
        SortFloors(floors);
        return floors;
    }

    StageObject Place(StageObject.Data record, StageZone zone)
    {
        var placed = ObjTemplates[record.TemplateName].Spawn().Require<StageObject>();
        placed.Transform.SetParent(zone.Transform);
        placed.Init(record);
        return placed;
    }

    void CreateBeginFloor()
    {
        var first = GetFirstFloor();
        var width = first.GetColliderSize().X;
        if (width <= 0)
            throw Fault("begins with a floor that has no width.");

        var position = first.Transform.Position;
        for (var copies = (int)(RunInLength / width); copies > 0; copies--)
        {
            position.X -= width;
            var copy = ObjTemplates[first.TemplateName].Spawn(position).Require<StageObject>();

            // A pooled floor is as wide as its last use left it, which would leave holes in the run-in.
            copy.Transform.LocalScale = first.Transform.Scale;
            copy.SetBounds();
        }

        beginFloorLeft = position.X - width / 2;
    }
}
