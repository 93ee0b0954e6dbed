/// <summary>Holds the top of the stack, in silence, until a full-screen ad has answered.</summary>
public abstract class PanelAdBase : PanelBase
{
    /// <summary>The ad's result, for the listeners of the panel's closing.</summary>
    public bool success { get; private set; }

    protected Action<bool>? onComplete { get; set; }

    /// <summary>Only the ad's result closes the panel.</summary>
    public override void GoBack() { }

    protected virtual void Report(bool success) { }

    protected void OnComplete(bool success)
    {
        // An ad that a scene change cuts short still answers.
        if (willDispose)
            return;

        this.success = success;
        Report(success);
        Close();
        onComplete?.Invoke(success);
    }

    protected override void OnAwake()
    {
        G.isOpenedAds = true;
        AudioUtil.Pause();
    }

    protected override void OnClose()
    {
        G.isOpenedAds = false;
        AudioUtil.Resume();
    }

    protected override void OnDestroyed()
    {
        if (!willDispose)
            G.isOpenedAds = false;
        base.OnDestroyed();
    }
}
