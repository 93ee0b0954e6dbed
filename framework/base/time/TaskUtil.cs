namespace Korvo;

/// <summary>One-shot delayed calls.</summary>
public static class TaskUtil
{
    /// <summary>Calls back in a later frame, after some seconds of game time, unless the owner is destroyed first.</summary>
    /// <param name="owner">By default the component whose method is called. A lambda cannot be traced to one: name it.</param>
    public static Task DelayCall(float delay, Action action, SceneElement? owner = null) =>
        new(WaitTime(delay, action, owner ?? action.Target as SceneElement));

    static IEnumerator<Wait> WaitTime(float delay, Action action, SceneElement? owner)
    {
        yield return Wait.Seconds(delay);
        if (owner is not { IsAlive: false })
            action();
    }
}
