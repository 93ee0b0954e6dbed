namespace Korvo.Engine;

/// <summary>The loaded scene: changing it, and looking things up in it.</summary>
public static class Scenes
{
    static SceneLoad? pending;

    static Scenes() => ProcessState.OnReset(() =>
    {
        Roots.Clear();
        (Current, pending, Loaded) = ("", null, null);
    });

    /// <summary>Raised with the scene's name when its objects have woken.</summary>
    public static event Action<string>? Loaded;

    public static string Current { get; private set; } = "";

    internal static List<SceneObject> Roots { get; } = [];

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => pending = new SceneLoad(name, inBackground: false);

    /// <summary>Builds a scene, asleep, while the current one still runs, and changes to it a frame later or when allowed.</summary>
    public static SceneLoad LoadInBackground(string name) => pending = new SceneLoad(name, inBackground: true);

    /// <summary>The first component of a kind on an active object.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in Roots)
        {
            if (root.IsActiveInScene && root.FindBelow<T>() is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Every component of a kind on the active objects, in tree order.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots)
        {
            if (includeInactive || root.IsActiveInScene)
                root.CollectBelow(found, includeInactive);
        }

        return found;
    }

    /// <summary>The first active object with a name, or at a path such as "Root/Panel" that starts at any depth.</summary>
    public static SceneObject? FindObject(string path)
    {
        var steps = path.TrimStart('/').Split('/', 2);
        return FindAll<Transform>()
            .Where(start => start.SceneObject.Name == steps[0] && (start.Parent is null || !path.StartsWith('/')))
            .Select(start => start.FindChild(steps.ElementAtOrDefault(1))?.SceneObject)
            .FirstOrDefault(found => found is { IsActiveInScene: true });
    }

    /// <summary>The active objects that carry a tag, in tree order.</summary>
    public static List<SceneObject> FindTagged(string tag) =>
        [.. FindAll<Transform>().Select(transform => transform.SceneObject).Where(candidate => candidate.Tag == tag)];

    internal static void AdvanceLoad()
    {
        if (pending is not { } load)
            return;

        var objects = load.Advance();
        if (objects is null && !load.IsDone)
            return;

        pending = null;
        if (objects is null)
            return;

        Unload(everything: false);
        Time.RestoreDefaults();
        Audio.LeaveScene();
        Graphics.EnterScene();
        Current = load.Name;
        SceneObject.EnterTogether(objects);
        Log.Guard(static () => Loaded?.Invoke(Current));
    }

    internal static void Unload(bool everything)
    {
        foreach (var root in Roots.ToArray())
        {
            if (everything || !root.SurvivesSceneLoads)
                root.DestroyNow();
        }
    }
}
