/*
 * Fetches objects by name through the replaceable impl and builds scene objects, sound sources and
 * widget textures from them. Every lookup passes through Load, which logs a failure and answers
 * null, so the methods built on it stop on null without logging it again.
 */
namespace Korvo;

/// <summary>Loads resources and copies templates, logging an error for whatever is missing.</summary>
public static class ResourceAssetProvider
{
    static ResourceAssetProvider() => ProcessState.OnReset(() => impl = new ResourceAssetProviderEmbed());

    public static IResourceAssetProviderImpl impl { get; set; } = new ResourceAssetProviderEmbed();

    public static T? Load<T>(string name, string? path = null) where T : class
    {
        // A null or empty name never reaches the provider and is logged without the words "not
        // loaded".
        var hasName = !string.IsNullOrEmpty(name);
        var loaded = hasName ? impl.Load<T>(name, path) : null;
        if (loaded == null)
            LogError(nameof(Load), hasName ? "not loaded, " : "", name, path);
        return loaded;
    }

    public static SceneObject? CreateSceneObject(string name) => CreateSceneObject(null, name);

    public static SceneObject? CreateSceneObject(SceneObject? parent, string name, string? path = null) =>
        Load<SceneObject>(name, path) is { } template ? Instantiate(template, parent) : null;

    /// <summary>Makes a copy that carries the template's own name.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) => template.Clone(parent?.Transform);

    /// <summary>Makes a sound source that is ready to play but silent.</summary>
    public static SoundSource? CreateAudioSource(SceneObject? parent, string name, string? path = null)
    {
        if (CreateSceneObject(parent, name, path) is not { } created)
            return null;
        if (created.Find<SoundSource>() is not { } source)
        {
            LogError(nameof(CreateAudioSource), "obj.AudioSource is null, ", name, path ?? "");
            return null;
        }

        // The clip is optional, so a source without one is still returned.
        source.Clip?.Load();
        source.PlaysOnWake = false;
        source.Stop();
        return source;
    }

    public static void SetTexture(TextureWidget uiTexture, string name, string? path = null)
    {
        // After a failed load the widget keeps the texture it had.
        if (Load<Texture>(name, path) is { } texture)
            uiTexture.Texture = texture;
    }

    /// <summary>
    /// A failed load of door from props ends in "Load:: not loaded, path=props, name=door"; a null
    /// path leaves its part out.
    /// </summary>
    static void LogError(string operation, string fault, string name, string? path) =>
        Log.Error($"[PEBBO::ResourceAssetProvider] {operation}:: {fault}{(path == null ? "" : $"path={path}, ")}name={name}");
}
