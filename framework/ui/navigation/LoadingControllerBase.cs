namespace Korvo;

/// <summary>How far the loading panel covers the screen.</summary>
public enum LoadingState { Opening, Opened, Closing, Closed }

/// <summary>A loading panel that changes its state at once.</summary>
public class LoadingControllerBase : Component
{
    public LoadingState state { get; protected set; }

    /// <summary>Enters a state, and calls back when its animation is over.</summary>
    public virtual void Init(LoadingState state, Action? callback = null)
    {
        this.state = state;
        callback?.Invoke();
    }
}
