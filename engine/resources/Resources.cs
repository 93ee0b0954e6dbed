using System.Text.Json;
using System.Text.Json.Serialization;

namespace Korvo.Engine;

/// <summary>The resource store: the catalogue's entries and the shipped files, by a path without extension.</summary>
public static class Resources
{
    static readonly string[] TextExtensions = [".json", ".csv", ".txt"];
    static readonly Dictionary<string, object> Loaded = [];
    static readonly JsonSerializerOptions SettingsFormat = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    static Resources() => ProcessState.OnReset(Loaded.Clear);

    /// <summary>
    /// A template (<see cref="SceneObject"/>), a text (<see cref="string"/>) or an asset; null when there is none of that kind.
    /// Texts are read anew each time, all else once.
    /// </summary>
    /// <exception cref="ResourceException">The resource is there but cannot be read.</exception>
    public static T? Load<T>(string path) where T : class
    {
        if (Loaded.TryGetValue(path, out var known) && known is T and not SceneElement { IsAlive: false })
            return (T)known;

        var resource = App.Catalog.Build(path) ?? ReadFile(typeof(T), path);
        (resource as SettingsAsset)?.OnLoaded();
        if (resource is T and not string)
            Loaded[path] = resource;
        return resource as T;
    }

    /// <summary>As <see cref="Load{T}"/>, for a resource that must be there.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new ResourceException(path, "is missing, or does not hold what the game reads from it.", file: FileOf(typeof(T), path));

    /// <summary>Where a shipped file lies; null when it does not exist or the path leads out of the store.</summary>
    public static string? Locate(string pathWithExtension) =>
        WithinStore(pathWithExtension) is { } file && File.Exists(file) ? file : null;

    /// <summary>The names of the sprites shipped in a folder, sorted.</summary>
    public static IEnumerable<string> SpriteNamesIn(string folder) => WithinStore(folder) is { } place && Directory.Exists(place)
        ? Directory.GetFiles(place, "*.svg").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)
        : [];

    static string? WithinStore(string path)
    {
        if (path.Contains('\0'))
            return null;

        var folder = Path.GetFullPath(App.Platform.ResourceFolder + Path.DirectorySeparatorChar);
        var place = Path.GetFullPath(path, folder);
        return place.StartsWith(folder, StringComparison.Ordinal) ? place : null;
    }

    /// <summary>Lets go of the loaded resources that nothing else refers to. It stalls the frame for a garbage collection.</summary>
    public static void UnloadUnused()
    {
        var candidates = Loaded.ToDictionary(entry => entry.Key, entry => new WeakReference(entry.Value));
        Loaded.Clear();
        GC.Collect();
        foreach (var (path, candidate) in candidates)
        {
            if (candidate.Target is { } stillUsed)
                Loaded[path] = stillUsed;
        }
    }

    static object? ReadFile(Type kind, string path)
    {
        try
        {
            if (kind == typeof(string))
                return TextExtensions.Select(extension => ReadText(path + extension)).FirstOrDefault(text => text is not null);
            if (kind == typeof(Sprite))
                return ReadText(path + ".svg") is { } svg ? new Sprite(path, svg) : null;
            if (kind == typeof(Texture))
                return ReadTexture(path);
            if (kind == typeof(Shader))
                return ReadText(path + ".sksl") is { } source ? new Shader(path.Replace(Shader.Folder, ""), source) : null;
            if (kind == typeof(Material))
                return ReadText(path + ".json") is { } values ? Material.Parse(Path.GetFileName(path), values) : null;
            if (kind.IsAssignableTo(typeof(SettingsAsset)) && ReadText(path + ".json") is { } json)
                return JsonSerializer.Deserialize(json, kind, SettingsFormat);
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            throw new ResourceException(path, $"cannot be read: {fault.Message}", fault, FileOf(kind, path));
        }
    }

    /// <summary>The file that holds a resource of a kind: the first there is, else the one it would be.</summary>
    static string? FileOf(Type kind, string path)
    {
        string[] extensions = kind == typeof(string) ? TextExtensions
            : kind == typeof(Sprite) ? [".svg"]
            : kind == typeof(Texture) ? [".png", ".svg"]
            : kind == typeof(Shader) ? [".sksl"]
            : kind == typeof(Material) || kind.IsAssignableTo(typeof(SettingsAsset)) ? [".json"]
            : [];
        return extensions.Select(extension => path + extension).FirstOrDefault(file => Locate(file) is not null)
            ?? extensions.Select(extension => path + extension).FirstOrDefault();
    }

    static Texture? ReadTexture(string path) => Locate(path + ".png") is { } file
        ? Texture.Decode(File.ReadAllBytes(file)) ?? throw new FormatException("It is no picture.")
        : Load<Sprite>(path)?.ToTexture();

    static string? ReadText(string pathWithExtension) => Locate(pathWithExtension) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Reads shipped settings assets and lets them go, so that the reader knows their kinds when the game loads
    /// them. Safe on any thread; what cannot be read is left to the game's own load to report.</summary>
    public static void WarmUpSettingsReader(params (string Path, Type Kind)[] assets)
    {
        foreach (var (path, kind) in assets)
        {
            try
            {
                _ = JsonSerializer.Deserialize(File.ReadAllText(Path.Combine(Platform.ShippedResources, path + ".json")), kind,
                    SettingsFormat);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException)
            {
            }
        }
    }
}
