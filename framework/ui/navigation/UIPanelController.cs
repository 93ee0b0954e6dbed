namespace Korvo;

/// <summary>A screen on the navigator's stack. It opens once and closes once, by the tweeners of its direct children.</summary>
public abstract partial class UIPanelController : Component, IBackButtonTarget
{
    public const int BACKDROP_DEPTH_2D = -1;
    public const int BACKDROP_DEPTH_3D = 100;

    /// <summary>Run when the opening has finished.</summary>
    public readonly CallbackList onStart = [];

    /// <summary>Run when the closing has finished and the panel below is on top again.</summary>
    public readonly CallbackList onClose = [];

    /// <summary>Run right after <see cref="onClose"/>.</summary>
    public readonly CallbackList onClosed = [];

    public Panel uiPanel = null!;
    public UIPanelControllerConfig config = new();

    readonly List<SceneObject> visiableChildren = [];
    readonly List<Tweener> uiTweeners = [];
    readonly Dictionary<IWidgetRect, float> uiRectOriginAlphas = [];
    bool isOpenning;
    bool isClosing;
    Task? openningTask;

    /// <summary>True from the moment the panel begins to close, or is popped.</summary>
    public bool willDispose { get; private set; }

    public virtual bool CanGoBack() => true;

    public virtual void GoBack() => Close();

    public virtual string GetPanelDescription() => "";

    public void Open()
    {
        if (isOpenning)
            return;

        isOpenning = true;
        openningTask = StartAfterDelay(DoOpen, 1);
    }

    public void Close(bool closeImmediate = false)
    {
        willDispose = true;
        if (isClosing || !IsAlive)
            return;

        isClosing = true;
        BlockTouches();
        OnBeforeClosing();
        AbandonOpening();

        // A tweener on a hidden object would never finish.
        if (closeImmediate || uiTweeners is not [{ SceneObject.IsActiveInScene: true }, ..])
        {
            CompleteClosing();
            return;
        }

        uiTweeners.ForEach(tweener => tweener.PlayReverse());
        uiTweeners[0].onFinished.Add(CompleteClosing, oneShot: true);
    }

    /// <summary>Runs <paramref name="handle"/> when so many frames have ended.</summary>
    public Task StartAfterDelay(Action handle, int frame)
    {
        return new Task(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var i = 0; i < frame; i++)
                yield return Wait.EndOfFrame;
            if (IsAlive)
                handle();
        }
    }

    internal void OnPanelPopped()
    {
        willDispose = true;
        AbandonOpening();
    }

    protected virtual void Prepare()
    {
        foreach (var child in Transform.Children.ToArray().Where(child => child.SceneObject.Active))
        {
            visiableChildren.Add(child.SceneObject);
            child.SceneObject.Active = !config.deactivateOnStart;
            if (child.Find<Tweener>() is { } tweener)
                uiTweeners.Add(tweener);
        }

        if (!config.deactivateOnStart)
            return;

        foreach (var rect in WidgetUtil.GetUIRects(Transform) ?? [])
            (uiRectOriginAlphas[rect], rect.Alpha) = (rect.Alpha, 0);
    }

    protected virtual void OnAwake() { }

    protected virtual void OnBeforeOpenning() { }

    /// <summary>When the opening has finished.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnBeforeClosing() { }

    /// <summary>When the closing has finished, before the panel is popped.</summary>
    protected virtual void OnClose() { }

    protected virtual void OnAfterClosing() => ClearCallbacks();

    protected sealed override void OnWake()
    {
        Prepare();
        OnAwake();
    }

    protected override void OnFirstFrame()
    {
        if (!config.manuallyStart)
            Open();
    }

    protected override void OnDestroyed()
    {
        willDispose = true;
        openningTask?.Stop();
        ClearCallbacks();
    }

    void DoOpen()
    {
        if (willDispose)
            return;

        if (config.deactivateOnStart)
        {
            foreach (var (rect, alpha) in uiRectOriginAlphas)
                rect.Alpha = alpha;
            visiableChildren.ForEach(child => child.Active = true);
        }

        OnBeforeOpenning();
        if (willDispose)
            return;
        if (uiTweeners.Count == 0)
        {
            CompleteOpening();
            return;
        }

        uiTweeners.ForEach(tweener => tweener.Restart());
        uiTweeners[0].onFinished.Add(CompleteOpening, oneShot: true);
    }

    void CompleteOpening()
    {
        ReleaseBlocker();
        OnStart();
        onStart.Invoke();
    }

    /// <summary>A panel that leaves before it has opened never starts, but must not leave the blocker on.</summary>
    void AbandonOpening()
    {
        uiTweeners.FirstOrDefault()?.onFinished.Remove(CompleteOpening);
        ReleaseBlocker();
    }

    void CompleteClosing()
    {
        OnClose();
        (backdropWidget, backdropTouch) = (null, null);
        navigationController.PopPanel(this);
        onClose.Invoke();
        onClosed.Invoke();
        OnAfterClosing();
    }

    void ClearCallbacks()
    {
        onStart.Clear();
        onClose.Clear();
        onClosed.Clear();
    }
}
