/*
 * Registers its object as the input camera's fall-through target and turns the calls it receives
 * into events. Most handlers only forward, but OnPress, OnDrag and OnDragEnd share the gesture
 * flags. OnDrag arms a drag, then reports either a drag or, with two or more touches, a pinch. The
 * pinch ends in OnPress, on a release that leaves fewer than two touches, and not in OnDragEnd.
 */
namespace Korvo;

/// <summary>Republishes the input that hits no widget as events, and recognises a pinch of two fingers.</summary>
public sealed class FallThroughCatcher : SingletonMB<FallThroughCatcher>, IInputReceiver
{
    /// <summary>
    /// Set when a pinch begins and kept until the next one begins.
    /// </summary>
    float initialDistanceOfPinch;

    public event Action<bool>? onPress;
    public event Action? onPressStart;
    public event Action? onPressEnd;
    public event Action<bool>? onSelect;
    public event Action? onClick;
    public event Action? onDoubleClick;
    public event Action? onDragStart;
    public event Action? onDragEnd;
    public event Action<Vector2>? onDrag;
    public event Action<SceneObject>? onDragOver;
    public event Action<SceneObject>? onDragOut;
    public event Action<SceneObject>? onDrop;

    /// <summary>Told the distance between the fingers, as a multiple of their distance when the pinch began.</summary>
    public event Action<float>? onPinch;

    public event Action? onPinchStart;
    public event Action? onPinchEnd;
    public event Action<bool>? onHover;
    public event Action<float>? onScroll;
    public event Action<Key>? onKey;
    public event Action<string>? onInput;
    public event Action? onSubmit;
    public event Action<bool>? onTooltip;

    /// <summary>
    /// Clearing this from outside during a pinch makes the next pinch movement raise onPinchStart
    /// again, with a new starting distance.
    /// </summary>
    public bool isRunningPinch { get; set; }

    public bool isRunningDrag { get; set; }

    public bool isPressing { get; set; }

    /// <summary>
    /// Zero without a current input camera, so movement then counts as a drag.
    /// </summary>
    static int TouchCount => InputCamera.Current?.TouchCount ?? 0;

    public void OnPress(bool pressed)
    {
        // Set before the events, so their handlers already see the new state.
        isPressing = pressed;
        onPress?.Invoke(pressed);
        (pressed ? onPressStart : onPressEnd)?.Invoke();
        // A release while two or more touches remain leaves the pinch running.
        if (pressed || !isRunningPinch || TouchCount > 1)
            return;

        isRunningPinch = false;
        onPinchEnd?.Invoke();
    }

    /// <summary>The first movement of a gesture only arms the drag.</summary>
    public void OnDrag(Vector2 delta)
    {
        // The arming movement is dropped: of three one-finger movements, onDrag reports the second
        // and third.
        if (!isRunningDrag)
            isRunningDrag = true;
        else if (TouchCount < 2)
            onDrag?.Invoke(delta);
        else
            OnPinch();
    }

    public void OnDragEnd()
    {
        isRunningDrag = false;
        onDragEnd?.Invoke();
    }

    public void OnSelect(bool selected) => onSelect?.Invoke(selected);

    public void OnClick() => onClick?.Invoke();

    public void OnDoubleClick() => onDoubleClick?.Invoke();

    /// <summary>
    /// Only forwards; the drag is armed by OnDrag.
    /// </summary>
    public void OnDragStart() => onDragStart?.Invoke();

    public void OnDragOver(SceneObject draggedObject) => onDragOver?.Invoke(draggedObject);

    public void OnDragOut(SceneObject draggedObject) => onDragOut?.Invoke(draggedObject);

    public void OnDrop(SceneObject droppedObject) => onDrop?.Invoke(droppedObject);

    public void OnHover(bool isOver) => onHover?.Invoke(isOver);

    public void OnScroll(float delta) => onScroll?.Invoke(delta);

    public void OnKey(Key key) => onKey?.Invoke(key);

    public void OnInput(string text) => onInput?.Invoke(text);

    public void OnSubmit() => onSubmit?.Invoke();

    public void OnTooltip(bool show) => onTooltip?.Invoke(show);

    protected override void OnWake() => InputCamera.FallThrough = SceneObject;

    void OnPinch()
    {
        // Not null here, because OnDrag comes this way only with a TouchCount of at least 2.
        var input = InputCamera.Current!;
        // Measures the first two touches only; further fingers have no effect.
        var distance = Vector2.Distance(input.TouchAt(0).Position, input.TouchAt(1).Position);
        if (!isRunningPinch)
        {
            (isRunningPinch, initialDistanceOfPinch) = (true, distance);
            onPinchStart?.Invoke();
        }
        // Starting at 200, a distance of 300 gives 1.5 and 100 gives 0.5; the first call gives 1.
        // If both fingers began at the same point, the factor stays 1 for the whole pinch, which
        // avoids dividing by zero.
        onPinch?.Invoke(initialDistanceOfPinch > 0 ? distance / initialDistanceOfPinch : 1);
    }
}
