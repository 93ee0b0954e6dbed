public sealed partial class GameStage
{
    const string ZoneKey = "Zone";
    const int ZonePoolSize = 10;
    const int ObjectPoolSize = 20;

    readonly Dictionary<string, SceneObject> ObjTemplates = [];
    Data stageData = new();
    string mapPath = "";

    public static string MapPath(string stageDataName) => $"MapData/{stageDataName}";

    /// <summary>The name of a stage's map; without a number, of the map laid out in the current scene.</summary>
    public static string GetFileName(int? stageID = null) => stageID is null ? Scenes.Current : $"UI_Stage_{stageID:D4}";

    public static string GetStageDataFilePath() => Path.Combine(App.Platform.ResourceFolder, MapPath(""));

    public static string GetStageDataFileFullPath(int? stageID = null) => $"{GetStageDataFilePath()}{GetFileName(stageID)}.json";

    /// <summary>Reads a map and fills the pools. Every record is checked now, so that no zone can fail in mid-run.</summary>
    /// <exception cref="ResourceException">The map is missing or faulty; the message names it and the record.</exception>
    public void Init(string stageDataName)
    {
        HideAllZone();
        mapPath = MapPath(stageDataName);
        try
        {
            stageData = new Data(Resources.Require<string>(mapPath));
        }
        catch (FormatException fault)
        {
            throw new ResourceException(mapPath, $"is no map: {fault.Message}", fault);
        }

        if (GetZoneCount() == 0)
            throw Fault("has no zone.");
        InitObjectPool();
    }

    static bool Fits(StageObject.Data record, StageObject? kind) => kind switch
    {
        StageObstacle => record is StageObstacle.ExData,
        MoveTrigger => record is MoveTrigger.ExData,
        _ => kind is not null,
    };

    void HideAllZone()
    {
        foreach (var child in Transform.Children)
            child.SceneObject.Active = false;
    }

    void InitObjectPool()
    {
        ObjTemplates.Clear();
        Pool(ZoneKey, Resources.Require<SceneObject>(ZonePath), ZonePoolSize);
        foreach (var record in stageData.GetStageObjDatas())
        {
            if (!ObjTemplates.ContainsKey(record.TemplateName))
                Pool(record.TemplateName, LoadTemplate(record), ObjectPoolSize);
            if (!Fits(record, ObjTemplates[record.TemplateName].Find<StageObject>()))
                throw Fault($"has a record that does not fit its template: \"{record}\".");
        }
    }

    SceneObject LoadTemplate(StageObject.Data record) =>
        Resources.Load<SceneObject>(record.Path) ?? throw Fault($"has a record whose template is missing: \"{record}\".");

    void Pool(string key, SceneObject template, int size)
    {
        template.CreatePool(size);
        ObjTemplates[key] = template;
    }

    ResourceException Fault(string what) => new(mapPath, what);
}
