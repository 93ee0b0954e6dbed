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
public sealed class ResourceException(string path, string problem, Exception? cause = null)
    : Exception($"The resource \"{path}\" {problem}", cause);
