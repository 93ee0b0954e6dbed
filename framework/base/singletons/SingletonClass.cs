namespace Korvo;

/// <summary>A plain object with one instance, made on first use.</summary>
public abstract class SingletonClass<T> where T : SingletonClass<T>
{
    static object? syncRoot;
    static T? stored;

    static SingletonClass() => ProcessState.OnReset(() => stored = null);

    public static T instance => LazyInitializer.EnsureInitialized(ref stored, ref syncRoot, Singleton.Construct<T>);
}
