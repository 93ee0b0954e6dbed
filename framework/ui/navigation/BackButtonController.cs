namespace Korvo;

/// <summary>Something that answers the back key.</summary>
public interface IBackButtonTarget
{
    bool CanGoBack();

    void GoBack();
}

/// <summary>Hands the back key to one target, except during a closing or a fade to another scene.</summary>
public sealed class BackButtonController : Component
{
    IBackButtonTarget? backButtonTarget;

    public void Init(IBackButtonTarget backButtonTarget) => this.backButtonTarget = backButtonTarget;

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape) || UINavigationController.instance is { IsLeaving: true })
            return;

        if (backButtonTarget?.CanGoBack() == true)
            backButtonTarget.GoBack();
    }
}
