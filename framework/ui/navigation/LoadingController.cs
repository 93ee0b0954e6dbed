/*
 * Plays a mask tween to cover or uncover the screen, then settles the state and runs the caller's
 * callback. Init stores both before it touches the tween, and every path ends in OnFinished:
 * through the tween's finish event for Opening and Closing, directly for the two settled states.
 * Only one callback is held, so a new Init replaces one still waiting.
 */
namespace Korvo;

/// <summary>A loading panel whose mask covers and uncovers the screen.</summary>
public sealed class LoadingController : LoadingControllerBase
{
    public Tweener animMask = null!;
    public Widget? widLoading;

    Action? callback;

    public override void Init(LoadingState state, Action? callback = null)
    {
        (this.state, this.callback) = (state, callback);
        switch (state)
        {
            case LoadingState.Opening:
                animMask.Restart();
                break;
            case LoadingState.Closing:
                // Starts from the fully covered end, wherever the mask stood, so that the reverse
                // play runs its whole length.
                animMask.Factor = 1;
                animMask.PlayReverse();
                break;
            default:
                animMask.Enabled = false;
                animMask.Sample(state == LoadingState.Opened ? 1 : 0);
                OnFinished();
                break;
        }
    }

    protected override void OnWake()
    {
        animMask.Enabled = false;
        animMask.onFinished.Add(OnFinished);
    }

    void OnFinished()
    {
        var pending = callback;
        // Cleared before the call, so that a callback which calls Init again keeps the new
        // callback it stores.
        callback = null;
        state = state is LoadingState.Opening or LoadingState.Opened ? LoadingState.Opened : LoadingState.Closed;
        pending?.Invoke();
    }
}
