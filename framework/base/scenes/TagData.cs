using System.Collections.ObjectModel;

namespace Korvo;

/// <summary>The tags that the game's scene objects may carry.</summary>
public sealed class TagData : SingletonSO<TagData>
{
    public string[]? tags;

    ReadOnlyCollection<string> readonlyTags = ReadOnlyCollection<string>.Empty;

    public static ReadOnlyCollection<string> Tags => instance.readonlyTags;

    public static bool IsValidTag(string tag) => Tags.Contains(tag);

    public static bool IsDefaultEngineTag(string tag) => tag
        is Constants.UNTAGGED or Constants.RESPAWN or Constants.FINISH or Constants.EDITORONLY
        or Constants.MAINCAMERA or Constants.PLAYER or Constants.GAMECONTROLLER;

    // Without IEnumerable, which would make the settings file an array in place of an object.
    public IEnumerator<string> GetEnumerator() => (tags ?? []).AsEnumerable().GetEnumerator();

    protected override void OnLoaded() => readonlyTags = new(tags ?? []);

    /// <summary>The tags that every game has.</summary>
    public static class Constants
    {
        public const string UNTAGGED = SceneObject.Untagged;
        public const string RESPAWN = "Respawn";
        public const string FINISH = "Finish";
        public const string EDITORONLY = "EditorOnly";
        public const string MAINCAMERA = Camera.MainTag;
        public const string GAMECONTROLLER = "GameController";
        public const string PLAYER = "Player";
        public const string ROOT = "Root";
    }

    /// <summary>Lets an editor replace the list.</summary>
    public sealed class EditorHelper(TagData data)
    {
        public TagData Target => data;

        public ReadOnlyCollection<string> Tags => data.readonlyTags;

        public void UpdateTags(IEnumerable<string> tags)
        {
            ArgumentNullException.ThrowIfNull(tags);
            data.tags = [.. tags];
            data.OnLoaded();
        }
    }
}
