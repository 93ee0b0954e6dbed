/// <summary>The kinds of scene that <see cref="BackButtonControl"/> tells apart.</summary>
public enum SceneTypes { none = -1, title, game }

/// <summary>A scene's own hook on the back key. The hooks are idle: <see cref="BackButtonController"/> serves the key.</summary>
public sealed class BackButtonControl : Component
{
    Dictionary<SceneTypes, Action> backBtnHandlers = [];
    Action? backBtnHandler;

    public void Init(SceneTypes sceneType)
    {
        backBtnHandlers = new() { [SceneTypes.title] = HandleBackBtn_Title, [SceneTypes.game] = HandleBackBtn_Game };
        backBtnHandler = backBtnHandlers.GetValueOrDefault(sceneType);
    }

    public void HandleBackBtn_Title() { }

    public void HandleBackBtn_Game() { }

    public void CloseTopPopup() { }

    public bool CanExit() => false;

    public bool CanPause() => false;

    public bool IsScreenBlocked() => false;

    public bool CanClose(PopupType popupType) => popupType != PopupType.countDown;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            backBtnHandler?.Invoke();
    }
}
