/// <summary>One look of the hero: a folder of drawn parts that the common rig moves.</summary>
/// <param name="Id">Its number in the costume table.</param>
/// <param name="Folder">Its folder below "Art/Mimo".</param>
/// <param name="Extras">The parts it has beside body, arm and foot.</param>
/// <param name="TopX">Where the top is rooted, in art units from the middle of the body.</param>
/// <param name="TopY">The same, upwards.</param>
public sealed record Costume(int Id, string Folder, Costume.Extra Extras, float TopX = 2, float TopY = 56)
{
    [Flags]
    public enum Extra
    {
        None = 0,

        /// <summary>Sits on the head and lags a little behind it.</summary>
        Hat = 1,

        /// <summary>Whatever sways above all else: the sprout, ears, a feather.</summary>
        Top = 2,

        /// <summary>Flaps behind: a cape, a tail, wings.</summary>
        Back = 4,

        /// <summary>Lies over the face.</summary>
        Mask = 8,
    }

    public static IReadOnlyList<Costume> All { get; } =
    [
        new(1, "Mimo", Extra.Top),
        new(2, "Daisy", Extra.None),
        new(3, "Shroom", Extra.Hat | Extra.Top, -8, 101),
        new(4, "Frosty", Extra.Hat | Extra.Top | Extra.Back | Extra.Mask, -3, 84),
        new(5, "Wizard", Extra.Hat | Extra.Top | Extra.Back, -62, 92),
        new(6, "King", Extra.Hat | Extra.Back),
        new(7, "Bunny", Extra.Top | Extra.Back | Extra.Mask, 0, 50),
        new(8, "Froggy", Extra.None),
        new(9, "Pirate", Extra.Hat | Extra.Top | Extra.Mask, -40, 72),
        new(10, "Bumble", Extra.Top | Extra.Back),
        new(11, "Viking", Extra.Hat | Extra.Back),
        new(12, "Dragon", Extra.Hat | Extra.Back),
        new(13, "Chef", Extra.Hat | Extra.Mask),
        new(14, "Cactus", Extra.Top),
        new(15, "Robo", Extra.Hat | Extra.Top | Extra.Back, 2, 66),
    ];

    public static string TemplatePath(int id) => $"Prefab/Mimo/Mimo_{id:000}";

    public static string ThumbnailPath(int id) => $"Thumbnail/Mimo/Mimo_tb_{id:000}";

    /// <summary>Replaces whatever stands on a pivot with a costume, and answers that.</summary>
    public static SceneObject PutOn(Transform pivot, int id)
    {
        foreach (var child in pivot.Children.ToArray())
            child.SceneObject.DestroyNow();
        return Resources.Require<SceneObject>(TemplatePath(id)).Clone(pivot);
    }

    public string ArtPath(string part) => $"Art/Mimo/{Folder}/{part}";
}
