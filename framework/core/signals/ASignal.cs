namespace Korvo;

/// <summary>A process-wide notification that is known by its type.</summary>
public interface ISignal
{
    /// <summary>The name by which code that lacks the type can find the signal.</summary>
    string Hash { get; }
}

/// <summary>A signal named after its type, namespace included.</summary>
public abstract class ABaseSignal : ISignal
{
    public virtual string Hash => field ??= GetType().ToString();
}

/// <summary>A signal without arguments.</summary>
public abstract class ASignal : ABaseSignal
{
    Action? callback;

    public void AddListener(Action handler) => callback += handler;

    public void RemoveListener(Action handler) => callback -= handler;

    public void Dispatch() => callback?.Invoke();
}

/// <summary>A signal with one argument.</summary>
public abstract class ASignal<T> : ABaseSignal
{
    Action<T>? callback;

    public void AddListener(Action<T> handler) => callback += handler;

    public void RemoveListener(Action<T> handler) => callback -= handler;

    public void Dispatch(T t) => callback?.Invoke(t);
}

/// <summary>A signal with two arguments.</summary>
public abstract class ASignal<T, U> : ABaseSignal
{
    Action<T, U>? callback;

    public void AddListener(Action<T, U> handler) => callback += handler;

    public void RemoveListener(Action<T, U> handler) => callback -= handler;

    public void Dispatch(T t, U u) => callback?.Invoke(t, u);
}

/// <summary>A signal with three arguments.</summary>
public abstract class ASignal<T, U, V> : ABaseSignal
{
    Action<T, U, V>? callback;

    public void AddListener(Action<T, U, V> handler) => callback += handler;

    public void RemoveListener(Action<T, U, V> handler) => callback -= handler;

    public void Dispatch(T t, U u, V v) => callback?.Invoke(t, u, v);
}
