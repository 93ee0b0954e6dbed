namespace Korvo;

public abstract partial class ScrollViewListBase
{
    const float BarSpringStrength = 8;

    /// <summary>The share of the way that the bar catches up with the content in one eased update.</summary>
    const float BarEasing = 0.2f;

    /// <summary>Nearer to an end than this, the bar shows that end.</summary>
    const float BarSnap = 0.001f;

    /// <summary>Keeps an eased bar from leaping when the content is far past its end.</summary>
    const float LargestRatio = 100;

    public ScrollBar? scrollbar;
    public Button? btnScrollUp;
    public Button? btnScrollDn;

    PanelSpring? scrollbarSP;
    Routine? taskUpdateScrollBar;
    bool followsScrollBar;

    public void InitScrollBar()
    {
        if (scrollbar is null)
            return;

        (scrollbar.BarSize, scrollbar.Value) = (GetClipAreaSize() / ContentLength, 0);
        if (followsScrollBar)
            return;

        followsScrollBar = true;
        foreach (var part in new[] { scrollbar.foreground, scrollbar.background }.OfType<Widget>())
        {
            var listener = InputListener.Get(part.SceneObject);
            listener.onPress += OnScrollBarPressed;
            listener.onDrag += OnScrollBarDragged;
        }
        scrollView.onDragStarted += OnDragStarted_SB;
        scrollView.onDragFinished += OnDragFinished_SB;
        scrollView.onMomentumMove += OnMomentumMove_SB;
        scrollView.onStoppedMoving += OnStoppedMoving_SB;
    }

    public void UpdateScrollBar(bool directly = false)
    {
        if (scrollbar is null)
            return;

        var scrolled = Onward * Axis.Of((scrollView.Transform.LocalPosition - originScrollViewLocalPos).XY());
        var ratio = ScrollRange > 0 ? Math.Clamp(scrolled / ScrollRange, 0, LargestRatio) : 0;
        if (!directly)
            ratio = float.Lerp(scrollbar.Value, ratio, BarEasing);
        scrollbar.Value = ratio < BarSnap ? 0 : ratio > 1 - BarSnap ? 1 : ratio;
    }

    /// <summary>Pages back, so that the topmost row in view becomes the lowest.</summary>
    public void OnClick_ScrollUp()
    {
        if (RowHeights().Where(height => height <= 0).Max() is { } topmost)
            Page(-(GetClipAreaSize() - GetItemSize() + topmost));
    }

    /// <summary>Pages on, so that the lowest row in full view becomes the topmost.</summary>
    public void OnClick_ScrollDn()
    {
        if (RowHeights().Where(height => height >= GetItemSize() - GetClipAreaSize()).Min() is { } lowest)
            Page(-lowest);
    }

    /// <summary>Each row's height above the place of the first row in view.</summary>
    IEnumerable<float?> RowHeights() => itemList.Select(
        item => (float?)item.Transform.LocalPosition.Y + scrollView.Transform.LocalPosition.Y - originScrollViewLocalPos.Y);

    void Page(float amount)
    {
        Move(amount);
        SettleAtOnce();
    }

    void FitScrollBar()
    {
        scrollbar?.BarSize = GetClipAreaSize() / ContentLength;
        UpdateScrollBar(directly: true);
    }

    void OnScrollBarPressed(SceneObject go, bool isPressed)
    {
        if (!isPressed)
            OnScrollBarChanged();
    }

    void OnScrollBarDragged(SceneObject go, Vector2 delta) => OnScrollBarChanged();

    void OnScrollBarChanged()
    {
        var place = scrollView.Transform.LocalPosition;
        var wanted = originScrollViewLocalPos.XY() - Axis.Forward() * (scrollbar!.Value * MathF.Max(ScrollRange, 0));
        var target = place + new Vector3(Axis.Keep(wanted - place.XY()), 0);
        scrollbarSP = PanelSpring.Begin(uiPanel.SceneObject, target, BarSpringStrength);
        scrollbarSP.onFinished = OnSpringPanelFinished_SB;
    }

    void OnSpringPanelFinished_SB()
    {
        scrollbarSP?.onFinished = null;
        scrollView.RestrictWithinBounds(instant: false);
    }

    void OnDragStarted_SB() => Restart(ref taskUpdateScrollBar, DoUpdateScrollBar());

    void OnDragFinished_SB() => Stop(ref taskUpdateScrollBar);

    void OnMomentumMove_SB() => UpdateScrollBar();

    void OnStoppedMoving_SB()
    {
        Stop(ref taskUpdateScrollBar);
        // The eased bar lags behind, and would stay short of an end that the content has reached.
        UpdateScrollBar(directly: true);
    }

    IEnumerator<Wait> DoUpdateScrollBar()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            UpdateScrollBar();
        }
    }
}
