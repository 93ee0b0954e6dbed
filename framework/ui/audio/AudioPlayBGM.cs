namespace Korvo;

/// <summary>The settings of a table of tunes.</summary>
public class AudioPlayBGM : AudioPlayMultiBase
{
    /// <summary>Seconds in which a tune fades when another takes over.</summary>
    public float fadeOut;
    public bool autoPlay;
    public int autoPlayTargetIndex;

    protected bool HasAutoPlayTarget => autoPlay && autoPlayTargetIndex >= 0 && autoPlayTargetIndex < items.Count;
}

/// <summary>Changes between the tunes of a table keyed by an enumeration, and may start one by itself.</summary>
public class AudioPlayBGM<T> : AudioPlayBGM where T : struct, Enum
{
    public static AudioPlayBGM<T>? instance;

    protected Dictionary<T, AudioItemInfo?> table = [];
    protected T autoPlayTarget;

    static AudioPlayBGM() => ProcessState.OnReset(() => instance = null);

    protected override void PrepareTable()
    {
        table = ToTable(Enum.Parse<T>);
        if (HasAutoPlayTarget)
            autoPlayTarget = Enum.Parse<T>(items[autoPlayTargetIndex].key);
    }

    protected override void OnAwake()
    {
        instance = this;
        if (HasAutoPlayTarget)
            Play(autoPlayTarget);
    }

    public void Play(T key)
    {
        if (table.GetValueOrDefault(key) is not { } info || AudioUtil.IsPlaying(info))
            return;

        AudioUtil.StopMusic(fadeOut);
        AudioUtil.Play(info);
    }

    public void Stop(T key, float fadeOut)
    {
        if (table.GetValueOrDefault(key) is { } info)
            AudioUtil.Stop(info, fadeOut);
    }
}
