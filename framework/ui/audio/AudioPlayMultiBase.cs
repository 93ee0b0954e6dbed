namespace Korvo;

/// <summary>The base of the components that play sounds from a table.</summary>
public class AudioPlayMultiBase : Component
{
    public List<AudioItemEntry> items = [];

    protected sealed override void OnWake()
    {
        PrepareTable();
        OnAwake();
    }

    protected virtual void PrepareTable() { }

    protected virtual void OnAwake() { }

    /// <exception cref="ArgumentException">A key is given twice.</exception>
    protected Dictionary<T, AudioItemInfo?> ToTable<T>(Func<string, T> parseKey) where T : notnull =>
        items.ToDictionary(entry => parseKey(entry.key), entry => entry.value);
}

/// <summary>Plays sounds from a table whose keys are of type <typeparamref name="T"/>.</summary>
public class AudioPlayMultiBase<T> : AudioPlayMultiBase where T : notnull
{
    protected Dictionary<T, AudioItemInfo?> table = [];

    protected override void PrepareTable() => table = ToTable(key => ReflectionUtil.GetValue<T>(key)!);

    public virtual AudioItemInfo? GetInfo(T key) => table.GetValueOrDefault(key);

    /// <summary>Replaces the sound of a key that the table already has.</summary>
    public virtual void UpdateInfo(T key, AudioItemInfo info)
    {
        if (table.ContainsKey(key))
            table[key] = info;
    }

    public virtual void Play(T key)
    {
        if (GetInfo(key) is { } info)
            AudioUtil.Play(info);
    }

    public virtual void Stop(T key, float fadeOut)
    {
        if (GetInfo(key) is { } info)
            AudioUtil.Stop(info, fadeOut);
    }
}
