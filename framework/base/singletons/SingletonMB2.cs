namespace Korvo;

/// <summary>A manager component with one instance, found in the scene or made on demand, that goes with its scene.</summary>
public abstract class SingletonMB2<T> : Component where T : SingletonMB2<T>
{
    public static T instance =>
        ComponentSingleton<T>.Existing ?? ComponentSingleton<T>.FindOrCreate(nameof(SingletonMB2<>), survivesSceneLoads: false);

    /// <inheritdoc cref="SingletonMB{T}.IsExistInstance"/>
    public static bool IsExistInstance() => ComponentSingleton<T>.Existing != null;
}
