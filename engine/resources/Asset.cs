namespace Korvo.Engine;

/// <summary>Content that all its users share: cloning an object never copies the assets it refers to.</summary>
public abstract class Asset;

/// <summary>Settings from the resource store: a JSON file of the public fields, or a recipe in the catalogue.</summary>
public abstract class SettingsAsset : Asset
{
    /// <summary>Runs when the values have been read.</summary>
    protected internal virtual void OnLoaded() { }
}

/// <summary>A resource that is missing or malformed.</summary>
/// <param name="file">The shipped file, with its extension, where the store knows which it is.</param>
public sealed class ResourceException(string path, string problem, Exception? cause = null, string? file = null)
    : Exception($"The resource \"{path}\" {problem}", cause)
{
    /// <summary>The resource path, without extension.</summary>
    public string Path { get; } = path;

    /// <summary>What is wrong, as the end of a sentence that names the resource.</summary>
    public string Problem { get; } = problem;

    /// <summary>The file in the resource folder, with its extension; null where the store does not know it.</summary>
    public string? File { get; } = file;
}
