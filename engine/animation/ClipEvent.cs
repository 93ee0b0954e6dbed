namespace Korvo.Engine;

/// <summary>A call made on the playing object when its clip passes a time, in either direction.</summary>
public sealed class ClipEvent(float seconds, Action<SceneObject> call) : Asset
{
    /// <summary>Calls the method of that name on the playing object's components.</summary>
    public ClipEvent(float seconds, string methodName, object? argument = null)
        : this(seconds, player => player.Send(methodName, argument))
    {
    }

    public float Seconds => seconds;

    internal void Raise(SceneObject player) => call(player);
}
