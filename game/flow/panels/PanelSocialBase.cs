/// <summary>A panel that opens a visit, and so checks the sign-in to the game service.</summary>
public abstract class PanelSocialBase : PanelBase
{
    bool socialConnectWithUIBlocker;

    /// <summary>Whether a check has been completed.</summary>
    public bool isInitializedSocial { get; private set; }

    public bool socialConnectWithPanelSocial { get; private set; }

    bool IsOnStack => IsAlive && !willDispose && navigationController is not null;

    /// <param name="blockUI">The screen takes no touches until the check is over.</param>
    /// <param name="delay">The check waits for the end of the frame.</param>
    public void CheckSocial(bool blockUI = false, bool delay = true, bool useLoginPanel = false)
    {
        (socialConnectWithUIBlocker, socialConnectWithPanelSocial) = (blockUI, useLoginPanel);
        if (blockUI)
            navigationController.ToggleBlockerPanel(true);
        if (delay)
            StartAfterDelay(DoCheckSocial, 1);
        else
            DoCheckSocial();
    }

    void DoCheckSocial()
    {
        SocialControl.instance.ClearLoginHandle();
        if (IsOnStack)
            SocialControl.instance.Check(OnSocial_Completed);
    }

    void OnSocial_Completed(bool success)
    {
        isInitializedSocial = true;
        if (IsOnStack && socialConnectWithUIBlocker)
            navigationController.ToggleBlockerPanel(false);
    }
}
