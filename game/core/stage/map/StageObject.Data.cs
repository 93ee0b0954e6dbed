public abstract partial class StageObject
{
    /// <summary>A map's record of one object: which template stands where, and how large.</summary>
    public class Data
    {
        public const int NoParent = -1;

        public Data(int id, string type, string templateName, string path, Vector3 pos, Vector3 scale)
            : this(id, NoParent, type, templateName, path, pos, scale) { }

        public Data(int id, int parent, string type, string templateName, string path, Vector3 pos, Vector3 scale) =>
            Init(id, parent, type, templateName, path, pos, scale);

        public Data(string text)
        {
            var f = MapText.Fields(text);
            Init(MapText.Int(f[0]), MapText.Int(f[1]), f[2], f[3], f[4], f[5].ToVector3(), f[6].ToVector3());
        }

        /// <summary>Unique within the map.</summary>
        public int ID { get; set; }

        /// <summary>For a move trigger, the obstacle that it sets going.</summary>
        public int ParentID { get; set; }

        /// <summary>The name of the object's component.</summary>
        public string Type { get; set; } = "";

        /// <summary>The key under which the template is pooled.</summary>
        public string TemplateName { get; set; } = "";

        public string Path { get; set; } = "";

        /// <summary>In the world, not relative to the zone.</summary>
        public Vector3 Pos { get; set; }

        public Vector3 Scale { get; set; }

        public static string ParseType(string text) => MapText.Fields(text)[2];

        public void Init(int id, int parent, string type, string templateName, string path, Vector3 pos, Vector3 scale) =>
            (ID, ParentID, Type, TemplateName, Path, Pos, Scale) = (id, parent, type, templateName, path, pos, scale);

        public override string ToString() =>
            string.Join('&', MapText.Of(ID), MapText.Of(ParentID), Type, TemplateName, Path, MapText.Of(Pos), MapText.Of(Scale));
    }
}
