namespace Korvo;

/// <summary>How a panel opens and how it treats the panels below it. Each panel has its own, compared by identity.</summary>
public sealed class UIPanelControllerConfig
{
    public bool isWholePopup = true;

    /// <summary>While this panel is on top, those below it are deactivated.</summary>
    public bool hidePreviousPanels;

    /// <summary>No panel above can deactivate this one.</summary>
    public bool alwaysShow;

    public PanelBackdropType backdropType;

    /// <summary>The panel waits for its owner to call <see cref="UIPanelController.Open"/>.</summary>
    public bool manuallyStart;

    /// <summary>Nothing of the panel shows until its opening begins.</summary>
    public bool deactivateOnStart;

    public bool reuseable;
}
