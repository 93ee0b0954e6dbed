namespace Pebbo.Tools;

/// <summary>The rules that a committed map keeps so that the game reads it as it was meant.</summary>
public static class MapRules
{
    /// <summary>Split a map's text into zones, records and fields.</summary>
    static readonly char[] Separators = ['&', '|', '#'];

    /// <summary>The key under which the game pools its zones.</summary>
    const string ZoneKey = "Zone";

    static readonly string[] MovingTypes = [nameof(StageObstacle), nameof(StageEnemy)];

    /// <summary>What is wrong with the committed map of a stage; it needs a game for the templates that the map names.</summary>
    public static List<string> Broken(int stage)
    {
        var catalog = GameContent.Catalog();
        catalog.FirstScene = null;
        using var host = new HeadlessHost(catalog);
        var committed = CourseFile.OfStage(stage).ReadMap();
        var broken = Broken(new GameStage.Data(committed));
        if (Resources.Load<string>(GameStage.MapPath(GameStage.GetFileName(stage))) != committed)
            broken.Add("The game reads another map than the committed one: build the tools again.");
        return broken;
    }

    public static List<string> Broken(GameStage.Data map)
    {
        List<string> broken = [];
        foreach (var (zone, data) in map.zoneDatas.Index())
        {
            foreach (var record in data.objDatas)
            {
                var what = $"The record {record.ID} ({record.TemplateName}) in zone {zone}";
                if (new[] { record.TemplateName, record.Type, record.Path }.Any(field => field.IndexOfAny(Separators) >= 0))
                    broken.Add($"{what} has \"&\", \"|\" or \"#\" in a name.");
                if (record.TemplateName == ZoneKey)
                    broken.Add($"{what} takes the name that zones are pooled under.");
                if (TypeOf(record.Path) is not { } type)
                    broken.Add($"{what} names no template.");
                else if (Expected(type) is var expected && !(expected?.Contains(record.Type) ?? !IsReserved(record.Type)))
                    broken.Add($"{what} is of the type \"{record.Type}\", and its template is a {type.Name}.");
            }
        }

        if (!map.zoneDatas.FirstOrDefault()?.objDatas.Exists(record => TypeOf(record.Path) == typeof(StageFloor)) ?? true)
            broken.Add("The first zone has no floor.");
        if (map.GetGoalData() is null)
            broken.Add($"The last zone has no \"{GameStage.GoalTemplateName}\".");
        return broken;
    }

    static bool IsReserved(string type) => type == nameof(MoveTrigger) || MovingTypes.Contains(type);

    /// <summary>The types that a record of a template may have; null when any but the reserved ones will do.</summary>
    static string[]? Expected(Type component) =>
        component.IsAssignableTo(typeof(StageObstacle)) ? MovingTypes
        : component == typeof(MoveTrigger) ? [nameof(MoveTrigger)]
        : null;

    static Type? TypeOf(string path) => Resources.Load<SceneObject>(path)?.Find<StageObject>()?.GetType();
}
