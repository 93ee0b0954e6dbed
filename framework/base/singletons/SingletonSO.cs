namespace Korvo;

/// <summary>Settings loaded once from the resource that bears the type's name; without one, the defaults hold.</summary>
public abstract class SingletonSO<T> : SettingsAsset where T : SingletonSO<T>
{
    static object? syncRoot;
    static T? stored;

    static SingletonSO() => ProcessState.OnReset(() => stored = null);

    public static T instance => LazyInitializer.EnsureInitialized(
        ref stored, ref syncRoot, static () => Resources.Load<T>(typeof(T).Name) ?? Singleton.Construct<T>());

    /// <summary>Asks without loading.</summary>
    public static bool IsExistInstance() => stored != null;
}
