/// <summary>What a <see cref="PopupBase"/> is for.</summary>
public enum PopupType
{
    none = -1, shop, loading, transition, title, game, setting, gameContinue, countDown, pause, inven, exitGame, result,
}

/// <summary>A popup outside the navigator's stack, which opens and closes by its own tweeners and its children's.</summary>
public abstract class PopupBase : Component
{
    readonly List<Tweener> openingTweeners = [];
    Tweener? maxDurationTweener;
    Action? onFinishOpening;
    Action? onClose;

    public PopupType popupType { get; private set; } = PopupType.none;

    public virtual void Init(PopupType popupType)
    {
        this.popupType = popupType;
        InitOpeningTweeners();
    }

    /// <summary>
    /// Init has to come first, for it finds the tweeners; without any, the popup shows and reports
    /// at once.
    /// </summary>
    public virtual void Open(Action? onFinishOpening = null, Action? onClose = null)
    {
        (this.onFinishOpening, this.onClose, SceneObject.Active) = (onFinishOpening, onClose, true);
        if (maxDurationTweener is null)
            OnFinishOpening();
        else
            Play(forward: true, OnFinishOpening);
    }

    public virtual void Close(bool tween)
    {
        // A popup with no tweeners takes the immediate way below even when a tween is asked for.
        if (tween && maxDurationTweener is not null)
        {
            Play(forward: false, FinishClosing);
            return;
        }

        openingTweeners.ForEach(tweener => tweener.Restart());
        FinishClosing();
    }

    protected virtual void OnFinishOpening() => onFinishOpening?.Invoke();

    void InitOpeningTweeners()
    {
        if (Find<Tweener>() is { } own)
            openingTweeners.Add(own);
        // Only direct children are searched, so a tweener deeper down does not take part.
        foreach (var child in Transform.Children)
            openingTweeners.AddRange(child.SceneObject.Components.OfType<Tweener>());
        // The longest tweener stands for the whole animation: with durations of 0.2 and 0.5, the
        // end of the second one reports. An empty list gives null, which Open and Close test for.
        maxDurationTweener = openingTweeners.MaxBy(tweener => tweener.Duration);
    }

    void Play(bool forward, Action onEnd)
    {
        // The same tweener ends both the opening and the closing, so its callback is set anew for
        // each direction, before anything plays.
        maxDurationTweener!.onFinished.Set(onEnd);
        openingTweeners.ForEach(tweener => tweener.Play(forward));
    }

    void FinishClosing()
    {
        // Hidden first, so the callback finds the popup already inactive.
        SceneObject.Active = false;
        onClose?.Invoke();
    }
}
