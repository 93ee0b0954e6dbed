/*
 * Reads a map's JSON text into zones and object records, and writes them back in the same form.
 * The text constructor of the map splits each zone at "#" and its records at "|", then picks a
 * record class by the type field. Unreadable input surfaces as a FormatException quoting the
 * faulty piece, which the stage's Init turns into a ResourceException. Zones keep the order of the
 * array, and that order gives the zone index used for building.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

public sealed partial class GameStage
{
    /// <summary>The template name of the record that ends a stage.</summary>
    public const string GoalTemplateName = "ClearTrigger";

    /// <summary>A stage's map: a JSON array with one text for each zone, <c>position#record|record|...</c></summary>
    public sealed class Data
    {
        static readonly JsonSerializerOptions OneZoneALine = new()
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            WriteIndented = true,
            NewLine = "\n",
        };

        public Data() { }

        /// <exception cref="FormatException">The text is not a map; the message quotes the faulty zone or record.</exception>
        public Data(string jsonData)
        {
            // A JSON null inside the array survives deserialization as a null element, so it is
            // refused here.
            foreach (var zone in ReadZoneTexts(jsonData))
                AddZoneData(ReadZone(zone ?? throw new FormatException("A zone is not a text.")));
        }

        public List<ZoneData> zoneDatas { get; } = [];

        public void AddZoneData(ZoneData zoneData) => zoneDatas.Add(zoneData);

        public ZoneData GetZoneData(int zoneIndex) => zoneDatas[zoneIndex];

        public List<StageObject.Data> GetStageObjDatas() => [.. zoneDatas.SelectMany(zone => zone.objDatas)];

        /// <summary>
        /// Searches the last zone only; null when there is no zone or no such record, which
        /// GetGoalPos reports as a fault.
        /// </summary>
        public StageObject.Data? GetGoalData() =>
            zoneDatas.LastOrDefault()?.objDatas.Find(record => record.TemplateName == GoalTemplateName);

        public string GetJsonData() => JsonSerializer.Serialize(zoneDatas.Select(zone => zone.ToString()), OneZoneALine);

        public static StageObject.Data CreateStageObjectData(string text)
        {
            try
            {
                // An unlisted type falls back to the plain seven-field record; GameStage.Fits
                // later checks the chosen class against the template's component.
                return StageObject.Data.ParseType(text) switch
                {
                    nameof(MoveTrigger) => new MoveTrigger.ExData(text),
                    nameof(StageObstacle) or nameof(StageEnemy) => new StageObstacle.ExData(text),
                    _ => new StageObject.Data(text),
                };
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                throw new FormatException($"The record \"{text}\" cannot be read.", e);
            }
        }

        static string?[] ReadZoneTexts(string json)
        {
            try
            {
                // The JSON literal null deserializes without an error, so it is thrown into the
                // same catch as malformed text.
                return JsonSerializer.Deserialize<string?[]>(json) ?? throw new JsonException();
            }
            catch (JsonException e)
            {
                throw new FormatException("The text is not a JSON array of zone texts.", e);
            }
        }

        static ZoneData ReadZone(string text)
        {
            if (text.Split('#') is not [var position, var records, ..])
                throw new FormatException($"The zone \"{text}\" has no \"#\".");

            var zone = new ZoneData { Pos = ReadZonePosition(position) };
            // Splitting an empty text yields one empty record, which would fail to parse; a zone
            // without objects must skip this.
            if (records != "")
                zone.objDatas.AddRange(records.Split('|').Select(CreateStageObjectData));
            return zone;
        }

        static Vector3 ReadZonePosition(string text)
        {
            try
            {
                return text.ToVector3();
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                throw new FormatException($"The zone position \"{text}\" cannot be read.", e);
            }
        }

        /// <summary>
        /// Too few fields show up as an index error and an oversized integer as an overflow, so
        /// both count as bad text.
        /// </summary>
        static bool IsUnreadable(Exception e) => e is FormatException or OverflowException or IndexOutOfRangeException;
    }

    /// <summary>One stretch of a map, built and taken down as a whole.</summary>
    public sealed class ZoneData
    {
        /// <summary>The zone's centre.</summary>
        public Vector3 Pos { get; set; }

        public List<StageObject.Data> objDatas { get; } = [];

        public void AddObjData(StageObject.Data objData) => objDatas.Add(objData);

        public override string ToString() => $"{MapText.Of(Pos)}#{string.Join('|', objDatas)}";
    }
}
