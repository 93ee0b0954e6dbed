namespace Korvo;

public sealed partial class UINavigationController
{
    /// <summary>Stands in for the depth of a missing loading or blocker panel.</summary>
    const int TopmostDepth = 1000;

    const int ToastDepthBelowTopmost = 10;

    /// <summary>Oldest first.</summary>
    readonly List<ToastMessage> toastMessages = [];

    Transform toastMessageRoot = null!;

    public void ShowToastMessage(string message, string templatePath)
    {
        if (TemplateUtil.Load<SceneObject>(templatePath) is { } template)
            ShowToastMessage(message, template);
    }

    /// <summary>Shows a toast at its template's position, and moves the older ones down.</summary>
    public void ShowToastMessage(string message, SceneObject template)
    {
        var toast = template.CloneAsleep().Scaled(1).EnterScene(toastMessageRoot).Require<ToastMessage>();
        toast.Transform.Rotation = Quaternion.Identity;
        toastMessages.ForEach(older => older.Transform.LocalPosition -= Vector3.UnitY * toast.height);
        toastMessages.Add(toast);
        toast.SetMessage(message);
        toast.Show(() =>
        {
            toastMessages.Remove(toast);
            toast.Stop();
            toast.SceneObject.Destroy();
        });
    }

    /// <summary>Forgets the toasts; they stay in view until the scene ends.</summary>
    public void ClearToastMessages()
    {
        toastMessages.ForEach(toast => toast.Stop());
        toastMessages.Clear();
    }

    void BuildToastRoot()
    {
        var topmost = Math.Min(loadingPanel?.Find<Panel>()?.Depth ?? TopmostDepth, blockerPanel?.Depth ?? TopmostDepth);
        var container = new SceneObject("_Container", new Widget());
        var panel = new Panel { Depth = topmost - ToastDepthBelowTopmost };
        new SceneObject("_PanelToastMessage", panel, container).EnterScene(uiRoot.Transform);
        toastMessageRoot = container.Transform;
    }
}
