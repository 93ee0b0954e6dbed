namespace Korvo;

/// <summary>A store from which objects are loaded by name.</summary>
public interface IResourceAssetProviderImpl
{
    T? Load<T>(string name, string? path = null) where T : class;
}

/// <summary>Loads from the engine's own resource store.</summary>
public sealed class ResourceAssetProviderEmbed : IResourceAssetProviderImpl
{
    public T? Load<T>(string name, string? path = null) where T : class =>
        Resources.Load<T>(string.IsNullOrEmpty(path) ? name : $"{path}/{name}");
}
