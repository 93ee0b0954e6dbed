namespace Korvo.Relays;

/// <summary>A relay without arguments.</summary>
public sealed class Relay : RelayBase<Action>, IRelayLink
{
    public IRelayLink link => field ??= new RelayLink(this);

    public void Dispatch() => CallListeners(default(ValueTuple), static (listener, _) => listener());
}

/// <summary>A relay with one argument.</summary>
public sealed class Relay<T> : RelayBase<Action<T>>, IRelayLink<T>
{
    public IRelayLink<T> link => field ??= new RelayLink<T>(this);

    public void Dispatch(T t) => CallListeners(t, static (listener, argument) => listener(argument));
}

/// <summary>A relay with two arguments.</summary>
public sealed class Relay<T, U> : RelayBase<Action<T, U>>, IRelayLink<T, U>
{
    public IRelayLink<T, U> link => field ??= new RelayLink<T, U>(this);

    public void Dispatch(T t, U u) => CallListeners((t, u), static (listener, args) => listener(args.t, args.u));
}

/// <summary>A relay with three arguments.</summary>
public sealed class Relay<T, U, V> : RelayBase<Action<T, U, V>>, IRelayLink<T, U, V>
{
    public IRelayLink<T, U, V> link => field ??= new RelayLink<T, U, V>(this);

    public void Dispatch(T t, U u, V v) => CallListeners((t, u, v), static (listener, args) => listener(args.t, args.u, args.v));
}

/// <summary>A relay with four arguments.</summary>
public sealed class Relay<T, U, V, W> : RelayBase<Action<T, U, V, W>>, IRelayLink<T, U, V, W>
{
    public IRelayLink<T, U, V, W> link => field ??= new RelayLink<T, U, V, W>(this);

    public void Dispatch(T t, U u, V v, W w) =>
        CallListeners((t, u, v, w), static (listener, args) => listener(args.t, args.u, args.v, args.w));
}
