namespace Korvo;

/// <summary>A manager component with one instance: the scene's own, or else one made on demand that outlives scenes.</summary>
public abstract class SingletonMB<T> : Component where T : SingletonMB<T>
{
    public static T instance =>
        ComponentSingleton<T>.Existing ?? ComponentSingleton<T>.FindOrCreate(nameof(SingletonMB<>), survivesSceneLoads: true);

    /// <summary>Asks without bringing an instance into being, as code must while the game shuts down.</summary>
    public static bool IsExistInstance() => ComponentSingleton<T>.Existing != null;
}
