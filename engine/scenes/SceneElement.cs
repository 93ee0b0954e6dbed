namespace Korvo.Engine;

/// <summary>What scenes are made of: a scene object or a component.</summary>
public abstract class SceneElement
{
    private protected SceneElement()
    {
    }

    /// <summary>False once the element has been destroyed.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>Destroys the element at the end of the frame.</summary>
    public void Destroy() => Scheduler.DestroyLater(this);

    public abstract void DestroyNow();
}
