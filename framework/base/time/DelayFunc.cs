namespace Korvo;

/// <summary>A delayed call that can be cancelled and armed again; see <see cref="TaskUtil.DelayCall"/> for its owner.</summary>
public sealed class DelayFunc(Action func, float delay, SceneElement? owner = null)
{
    [Transient]
    Task? task;

    /// <summary>Begins the full wait, in place of one that is pending.</summary>
    public void Start()
    {
        Stop();
        task = TaskUtil.DelayCall(delay, func, owner);
    }

    public void Stop() => task?.Stop();
}
