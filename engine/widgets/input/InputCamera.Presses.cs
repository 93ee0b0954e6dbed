/*
 * Turns pointer and key input into presses, drags, drops, clicks and selection. Press fixes the
 * pointer's area, target and scroller, and Drag and Release keep addressing these wherever the
 * pointer goes, until Release clears them. A key bound to a touch area takes the same path through
 * Press, while other keys go to the selected object or the fall-through one.
 */
namespace Korvo.Engine.Widgets;

public sealed partial class InputCamera
{
    /// <summary>How far a press must travel to become a drag, as a share of the screen's height.</summary>
    const float DragThreshold = 0.012f;

    const float DoubleClickSeconds = 0.35f;

    SceneObject? selected;
    (SceneObject? Target, float Time) lastClick;

    static void NotifyHeld<T>(Pointer pointer, T argument, Action<IInputReceiver, T> notify)
    {
        Notify(pointer.Target, argument, notify);
        Notify(pointer.Scroller, argument, notify);
    }

    void PressKey(Pointer pointer, Key key)
    {
        CollectAreas();
        TouchArea? bound = null;
        foreach (var area in areas)
        {
            // Of several areas bound to the key, the last match in the list wins. An area covered
            // at its centre does not count, so a key cannot press what a finger there could not.
            if (Array.IndexOf(area.keys, key) >= 0 && Topmost(ScreenCenterOf(area)) == area)
                bound = area;
        }

        if (bound is not null)
        {
            // The pointer moves to the area's centre because Release clicks only if the area under
            // the pointer is still the pressed one.
            pointer.Position = ScreenCenterOf(bound);
            Press(pointer, bound);
            return;
        }

        var listener = selected is { IsActiveInScene: true } ? selected : FallThrough;
        Notify(listener, key, static (receiver, pressed) => receiver.OnKey(pressed));
        if (key == Key.Enter)
            Notify(listener, static receiver => receiver.OnSubmit());
    }

    void Press(Pointer pointer, TouchArea? area)
    {
        // A second finger on a held area takes it over, so that quick alternate taps each count.
        for (var i = 0; area is not null && i < pointers.Count; i++)
        {
            if (pointers[i].Area == area)
                Release(pointers[i], mayClick: false);
        }

        ActivePointer = pointer;
        (pointer.IsDown, pointer.IsDragging, pointer.PressedAt) = (true, false, pointer.Position);
        (pointer.Area, pointer.Target, pointer.Scroller) = (area, TargetOf(area), ScrollerAround(area));
        Select(pointer.Target);
        NotifyHeld(pointer, true, static (receiver, pressed) => receiver.OnPress(pressed));
    }

    void Select(SceneObject? target)
    {
        if (target == selected)
            return;
        Notify(selected, static receiver => receiver.OnSelect(false));
        selected = target;
        Notify(selected, static receiver => receiver.OnSelect(true));
    }

    void Drag(Pointer pointer, Vector2 position)
    {
        var delta = position - pointer.Position;
        pointer.Position = position;
        if (!pointer.IsDown || delta == default)
            return;

        if (!pointer.IsDragging)
        {
            // On a screen 1080 pixels high, a press becomes a drag about 13 pixels from where it
            // began. Position has already advanced, so the first OnDrag carries only the latest
            // step and not the whole distance.
            if (Vector2.Distance(position, pointer.PressedAt) < Screen.Height * DragThreshold)
                return;
            pointer.IsDragging = true;
            NotifyHeld(pointer, pointer, static (receiver, _) => receiver.OnDragStart());
        }
        NotifyHeld(pointer, delta, static (receiver, step) => receiver.OnDrag(step));

        var over = TargetOf(AreaAt(position));
        if (over == pointer.DraggedOver || pointer.Target is not { } dragged)
            return;
        Notify(pointer.DraggedOver, dragged, static (receiver, what) => receiver.OnDragOut(what));
        pointer.DraggedOver = over;
        Notify(over, dragged, static (receiver, what) => receiver.OnDragOver(what));
    }

    void Release(Pointer pointer, bool mayClick)
    {
        // Makes a second release harmless, as when a finger lifts after another has taken over its
        // area.
        if (!pointer.IsDown)
            return;

        (ActivePointer, pointer.IsDown) = (pointer, false);
        // A drag that had a scroller, or that began on no area, moved content and so must not end
        // in a click. A drag on an area without a scroller still clicks if it ends on that area.
        var scrolled = pointer is { IsDragging: true } and ({ Scroller: not null } or { Area: null });
        var clicks = mayClick && !scrolled && AreaAt(pointer.Position) == pointer.Area;
        if (pointer.IsDragging)
            NotifyHeld(pointer, pointer, static (receiver, _) => receiver.OnDragEnd());
        NotifyHeld(pointer, false, static (receiver, pressed) => receiver.OnPress(pressed));
        // A release that may not click drops nothing either; otherwise the drop goes to the object
        // last dragged over, unless that is the dragged one itself.
        if (clicks)
            Click(pointer.Target);
        else if (mayClick && pointer.Target is { } dropped && pointer.DraggedOver != dropped)
            Notify(pointer.DraggedOver, dropped, static (receiver, what) => receiver.OnDrop(what));
        (pointer.Area, pointer.Target, pointer.Scroller, pointer.DraggedOver) = (null, null, null, null);
    }

    void Click(SceneObject? target)
    {
        Notify(target, static receiver => receiver.OnClick());
        var isSecond = lastClick.Target == target && Time.RealNow - lastClick.Time < DoubleClickSeconds;
        // Forgetting the target after a double click makes the next click start a new pair: clicks
        // at 0, 0.2 and 0.4 seconds give one double click, at 0.2.
        lastClick = (isSecond ? null : target, Time.RealNow);
        if (isSecond)
            Notify(target, static receiver => receiver.OnDoubleClick());
    }

    /// <summary>A drag that scrolls a view goes on, because a list may hide the row that it began on.</summary>
    void ReleaseHidden()
    {
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i] is { Area.IsActiveAndEnabled: false } and not { IsDragging: true, Scroller.IsActiveInScene: true })
                Release(pointers[i], mayClick: false);
        }
    }
}
