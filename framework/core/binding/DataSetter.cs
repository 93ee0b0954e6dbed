using Korvo.Relays;

namespace Korvo;

/// <summary>Binds a widget to a key of the data context: pushes the value when enabled, and every change after that.</summary>
/// <remarks>While there is no context or the key has no provider, it looks again at the end of every frame.</remarks>
public abstract class DataSetter : Component
{
    public string dataTypeKey = "";

    /// <summary>Keeps following the changes while disabled.</summary>
    public bool keepLiveOnDisabled;

    protected string dataType = "";

    [Transient]
    protected IDataProvider? data;

    [Transient]
    bool isAwaken;

    Routine? taskWaitDataContextReady;

    /// <summary>Fires after the widget has been given a value.</summary>
    public IRelayLink onChanged => ChangedRelay.link;

    protected Relay ChangedRelay { get; } = new();

    public void OnVisible()
    {
        if (data != null)
            OnValueChanged(data.Value, null);
    }

    protected override void OnWake()
    {
        dataType = dataTypeKey;
        if (DataContext.context == null)
            WaitDataContextReady();
        else
            LookUp();
    }

    /// <summary>Once, after the first lookup, whether that found a provider or not.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnValueChanged(object? newValue, object? oldValue) { }

    protected override void OnEnabled() => Follow();

    protected override void OnDisabled()
    {
        if (!keepLiveOnDisabled)
            StopFollowing();
    }

    protected override void OnDestroyed()
    {
        StopFollowing();
        ChangedRelay.RemoveAll();
    }

    void LookUp()
    {
        data = DataContext.context?.GetData(dataType);
        if (isAwaken)
            return;

        isAwaken = true;
        OnAwake();
    }

    void Follow()
    {
        if (data == null)
        {
            WaitDataContextReady();
            return;
        }

        // A setter that was kept live is still subscribed.
        data.onValueChanged -= Notify;
        data.onValueChanged += Notify;
        OnVisible();
    }

    void Notify(object? newValue, object? oldValue)
    {
        // An earlier listener to this very change may have destroyed the widget.
        if (IsAlive)
            OnValueChanged(newValue, oldValue);
    }

    void StopFollowing()
    {
        taskWaitDataContextReady?.Stop();
        data?.onValueChanged -= Notify;
    }

    void WaitDataContextReady()
    {
        if (taskWaitDataContextReady is not { IsRunning: true })
            taskWaitDataContextReady = StartRoutine(DoWaitDataContextReady());
    }

    IEnumerator<Wait> DoWaitDataContextReady()
    {
        while (data == null)
        {
            yield return RoutineUtil.waitForEndOfFrame;
            LookUp();
        }

        if (IsActiveAndEnabled || keepLiveOnDisabled)
            Follow();
    }
}

/// <summary>A data setter whose widget shows a <typeparamref name="T"/>; other values are converted.</summary>
public abstract class DataSetter<T> : DataSetter
{
    protected abstract void OnValueChanged(T? newValue);

    protected override void OnValueChanged(object? newValue, object? oldValue)
    {
        OnValueChanged(newValue is T value ? value : Converted(newValue));
        ChangedRelay.Dispatch();
    }

    static T? Converted(object? newValue)
    {
        try
        {
            return ReflectionUtil.GetValue<T>(newValue);
        }
        catch (InvalidCastException error)
        {
            var text = $"Couldn't convert new value '{newValue}' to type '{typeof(T).Name}', "
                + $"using default value: {error.Message}";
            KorvoLog.Warning("DataSetter<T>", text, nameof(OnValueChanged));
            return default;
        }
    }
}
