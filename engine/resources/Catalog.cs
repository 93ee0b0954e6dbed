namespace Korvo.Engine;

/// <summary>The content that is written in code: scenes by name, and templates and other resources by path.</summary>
/// <remarks>A later entry replaces an earlier one, and an entry hides a file of the same path.</remarks>
public sealed class Catalog
{
    readonly Dictionary<string, Func<SceneObject[]>> scenes = [];
    readonly Dictionary<string, Func<object>> recipes = [];
    readonly List<Action> required = [];

    /// <summary>The scene that the game opens with; without one it starts empty.</summary>
    public string? FirstScene { get; set; }

    /// <summary>Judges the entries of the preference files at start; without one, the main file is taken whole.</summary>
    public IPrefsCheck? PrefsCheck { get; set; }

    public IEnumerable<string> Paths => recipes.Keys;

    internal List<(string Category, string Id, string Path)> Sounds { get; } = [];

    /// <summary>Registers a scene as a recipe for its top-level objects.</summary>
    public Catalog AddScene(string name, Func<SceneObject[]> recipe)
    {
        scenes[name] = recipe;
        return this;
    }

    /// <summary>Registers a template, a settings asset, a text or any other resource.</summary>
    public Catalog Add(string path, Func<object> recipe)
    {
        recipes[path] = recipe;
        return this;
    }

    /// <summary>Names a shipped resource that the game cannot run without: a game whose copy is missing or unreadable
    /// does not start, before anything is read from or written to its data folder.</summary>
    public Catalog Requires<T>(string path) where T : class => Requires(() => Resources.Require<T>(path));

    /// <summary>As <see cref="Requires{T}"/>, for a resource that a call reads: it throws, or logs, a
    /// <see cref="ResourceException"/> when the resource cannot be read.</summary>
    public Catalog Requires(Action read)
    {
        required.Add(read);
        return this;
    }

    /// <summary>Registers a sound item by the path of its score. A category exists from its first item on.</summary>
    public Catalog AddSound(string category, string id, string path)
    {
        Sounds.Add((category, id, path));
        return this;
    }

    /// <exception cref="ResourceException">A required resource is missing or cannot be read.</exception>
    internal void CheckRequired()
    {
        required.ForEach(read => read());
        if (App.Fault is { } fault)
            throw fault;
    }

    /// <summary>Builds a scene's top-level objects afresh, whole and asleep.</summary>
    internal SceneObject[] BuildScene(string name) =>
        scenes.TryGetValue(name, out var recipe) ? recipe() : throw new ResourceException(name, "is no scene.");

    internal object? Build(string path)
    {
        if (!recipes.TryGetValue(path, out var recipe))
            return null;

        var resource = recipe();
        if (resource is SceneObject template)
            template.Recipe = () => (SceneObject)recipe();
        return resource;
    }
}
