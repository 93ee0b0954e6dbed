/*
 * Rebuilds a level sketch in the open scene from a JSON list of positions and names. Import first
 * finds both holders, parses the list and loads each template, and only then destroys the old
 * pieces and clones the new ones, so a faulty layout leaves the scene as it was. Names tie it to
 * LevelExport, which selects pieces by PieceNames by default.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Replaces the pieces under the scene's "levels" object by those of a layout file.</summary>
public sealed class LevelImport : Component
{
    public const string LevelsName = "levels";
    public const string BoxName = "box";
    public const string ItemsName = "items";

    // The pieces with which a layout is sketched.
    public const string LargeBox = "Box_L";
    public const string SmallBox = "Box_S";
    public const string Item = "ItemBase";

    public static IEnumerable<string> PieceNames => [LargeBox, SmallBox, Item];

    public static string PiecePath(string name) => $"_prefeb/{name}";

    /// <summary>
    /// Coordinates may be quoted, as in "1.5". A null name or a missing key is an error, where the
    /// defaults would let a lacking x pass as 0.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <param name="filepath">The path of a text resource.</param>
    /// <exception cref="ResourceException">The layout or a template of it is missing or faulty; nothing has changed.</exception>
    public void Import(string filepath)
    {
        var (box, items) = (Holder(BoxName), Holder(ItemsName));
        var pieces = Read(filepath).ConvertAll(item => (item, Resources.Require<SceneObject>(PiecePath(item.name))));

        DestroyChildren(box);
        DestroyChildren(items);
        foreach (var ((position, name), template) in pieces)
        {
            var piece = template.Clone(position);
            // LevelExport finds pieces by their exact object name, so the clone must carry the
            // template's.
            piece.Name = name;
            if (name.StartsWith("Box", StringComparison.Ordinal))
                piece.Transform.SetParent(box);
            else if (name.StartsWith("Item", StringComparison.Ordinal))
                piece.Transform.SetParent(items);
        }

        Log.Info($"{filepath}\n\n");
    }

    static Transform Holder(string name) => Scenes.FindObject($"{LevelsName}/{name}")?.Transform
        ?? throw new InvalidOperationException($"The scene has no \"{LevelsName}/{name}\".");

    static void DestroyChildren(Transform holder)
    {
        // The loop ends only because DestroyNow takes the child out of the list at once; a
        // deferred destruction would spin here forever.
        while (holder.Children is [.., var last])
            last.SceneObject.DestroyNow();
    }

    static List<ImportLevelItem> Read(string filepath)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<List<Entry?>>(Resources.Require<string>(filepath), Format);
            return entries?.ConvertAll(ToItem) ?? throw new JsonException("It holds no list.");
        }
        catch (JsonException fault)
        {
            throw new ResourceException(filepath, $"is no layout: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// One test covers three numbers, as a NaN or an infinity in any of them makes the sum
    /// non-finite. A null entry fails the pattern and is refused likewise.
    /// </summary>
    static ImportLevelItem ToItem(Entry? entry) => entry is var (x, y, z, name) && float.IsFinite(x + y + z)
        ? new ImportLevelItem(new Vector3(x, y, z), name)
        : throw new JsonException("A piece has no position.");

    /// <summary>
    /// The parameter names are the JSON keys, matched by case, so they must agree with those that
    /// LevelExport writes.
    /// </summary>
    sealed record Entry(float x, float y, float z, string name);
}
