namespace Korvo;

/// <summary>The observable values that widgets can bind to, by data key.</summary>
public abstract class DataContext
{
    readonly Dictionary<string, IDataProvider> data = [];

    static DataContext() => ProcessState.OnReset(() => context = null);

    protected DataContext() => Init();

    /// <summary>Hears of a change of an observable value.</summary>
    public delegate void ValueChangedDelegate(object? newValue, object? oldValue);

    /// <summary>The context that widgets bind to; none until the first one is made.</summary>
    public static DataContext? context { get; protected set; }

    public virtual void AddData(string type, IDataProvider dataProvider) => data[type] = dataProvider;

    public virtual IDataProvider? GetData(string type) => data.GetValueOrDefault(type);

    public virtual void SetData(string type, object? value) => GetData(type)?.SetValue(value);

    /// <summary>Registers the providers; runs before the body of the subclass's constructor.</summary>
    protected virtual void Init() { }
}

/// <summary>A data context with one shared instance, which becomes the current context when it is made.</summary>
public abstract class DataContext<T> : DataContext where T : DataContext<T>
{
    static T? stored;

    static DataContext() => ProcessState.OnReset(() => stored = null);

    public static T instance
    {
        get
        {
            if (stored == null)
                context = stored = Singleton.Construct<T>();
            return stored;
        }
    }
}
