namespace Korvo.Engine.Widgets;

/// <summary>Turns touches, the mouse and keys into notifications for the topmost touch area under its root.</summary>
public sealed partial class InputCamera : Component
{
    readonly List<TouchArea> areas = [];
    readonly List<Pointer> pointers = [];
    Camera camera = null!;
    WidgetRoot root = null!;

    static InputCamera() => ProcessState.OnReset(() => (Current, FallThrough) = (null, null));

    /// <summary>The input camera that was enabled last.</summary>
    public static InputCamera? Current { get; private set; }

    /// <summary>The object that hears the input that no touch area takes.</summary>
    public static SceneObject? FallThrough { get; set; }

    public Camera Camera => camera;

    /// <summary>How many fingers are down, the mouse among them.</summary>
    public int TouchCount
    {
        get
        {
            var count = 0;
            foreach (var pointer in pointers)
                count += pointer.IsTouching ? 1 : 0;
            return count;
        }
    }

    /// <summary>The pointer that the running notification is about.</summary>
    public Pointer ActivePointer { get; private set; } = new(0);

    /// <summary>The record of a touch or a key, which is made when there is none yet.</summary>
    public Pointer GetPointer(int id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }
        pointers.Add(new Pointer(id));
        return pointers[^1];
    }

    /// <summary>One of the <see cref="TouchCount"/> touches that are down, whatever ids the host gave them.</summary>
    public Pointer TouchAt(int index)
    {
        var skipped = 0;
        foreach (var pointer in pointers)
        {
            if (pointer.IsTouching && skipped++ == index)
                return pointer;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>Where the active pointer is, in a transform's own space.</summary>
    public Vector2 PointerIn(Transform space) => space.ToLocal(ToWorld(ActivePointer.Position)).XY();

    public Vector2 ScreenCenterOf(TouchArea area) => camera.WorldToScreen(area.WorldCenter).XY();

    /// <summary>The area that a touch at a screen position would press.</summary>
    public TouchArea? AreaAt(Vector2 screenPosition)
    {
        CollectAreas();
        return Topmost(screenPosition);
    }

    /// <summary>Whether a touch in the middle of the area would reach it.</summary>
    public bool CanTouch(TouchArea area) => AreaAt(ScreenCenterOf(area)) == area;

    protected override void OnWake() => (camera, root) = (Require<Camera>(), FindAbove<WidgetRoot>()!);

    protected override void OnEnabled() => Current = this;

    protected override void OnDisabled()
    {
        if (Current == this)
            Current = null;
    }

    protected override void OnInput()
    {
        ReleaseHidden();
        foreach (var happened in Input.Events)
            Handle(happened);
        FollowMouse();
    }

    /// <summary>One receiver's failure must not cost another its release, so it is only logged.</summary>
    static void Notify<T>(SceneObject? target, T argument, Action<IInputReceiver, T> notify)
    {
        for (var i = 0; target is { IsAlive: true } && i < target.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is IInputReceiver receiver and Component { Enabled: true })
                    notify(receiver, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static void Notify(SceneObject? target, Action<IInputReceiver> notify) =>
        Notify(target, notify, static (receiver, call) => call(receiver));

    static SceneObject? TargetOf(TouchArea? area) => area?.SceneObject ?? FallThrough;

    static SceneObject? ScrollerAround(TouchArea? area) => area?.Transform.Parent?.FindAbove<ScrollView>()?.SceneObject;

    void Handle(InputEvent happened)
    {
        var pointer = ActivePointer = GetPointer(happened.Key == Key.None ? happened.TouchId : -(int)happened.Key);
        switch (happened.Kind)
        {
            case InputKind.TouchDown:
                pointer.Position = happened.Position;
                Press(pointer, AreaAt(happened.Position));
                break;
            case InputKind.TouchMove:
                Drag(pointer, happened.Position);
                break;
            case InputKind.TouchUp:
                Drag(pointer, happened.Position);
                Release(pointer, mayClick: true);
                break;
            case InputKind.KeyDown:
                PressKey(pointer, happened.Key);
                break;
            case InputKind.KeyUp or InputKind.KeyCancel or InputKind.TouchCancel:
                Release(pointer, mayClick: happened.Kind == InputKind.KeyUp);
                break;
            case InputKind.Hover:
                MoveMouse(happened.Position);
                break;
            case InputKind.Wheel:
                Scroll(AreaAt(happened.Position), happened.Notches);
                break;
        }
    }

    Vector3 ToWorld(Vector2 screenPosition) => camera.ScreenToWorld(new Vector3(screenPosition, 0));

    void CollectAreas()
    {
        areas.Clear();
        root.SceneObject.CollectBelow(areas);
    }

    TouchArea? Topmost(Vector2 screenPosition)
    {
        var point = ToWorld(screenPosition);
        TouchArea? top = null;
        foreach (var area in areas)
        {
            if (area.Contains(point) && (top is null || area.Order.CompareTo(top.Order) >= 0))
                top = area;
        }
        return top;
    }
}
