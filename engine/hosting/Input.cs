using System.Runtime.InteropServices;

namespace Korvo.Engine;

/// <summary>The keys and touches of this frame. A tap shorter than a frame still shows as a press and a release.</summary>
public static class Input
{
    static readonly List<InputEvent> Queued = [];
    static readonly List<InputEvent> Current = [];
    static readonly List<Key> HeldKeys = [];
    static readonly List<Touch> HeldTouches = [];

    static Input() => ProcessState.OnReset(() =>
    {
        Queued.Clear();
        Current.Clear();
        HeldKeys.Clear();
        HeldTouches.Clear();
    });

    /// <summary>What happened since the last frame, in order. Every release follows its own press.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(Current);

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => Happened(InputKind.KeyDown, key);

    /// <summary>As <see cref="WasPressed"/>, and hides the press and its release from whoever asks later.</summary>
    public static bool TakePress(Key key)
    {
        if (!WasPressed(key))
            return false;

        HeldKeys.Remove(key);
        for (var i = Current.Count - 1; i >= 0; i--)
        {
            if (Current[i].Key == key)
                Current.RemoveAt(i);
        }

        return true;
    }

    internal static void Queue(InputEvent happened) => Queued.Add(happened);

    /// <summary>Drops what has not been seen yet, and cancels whatever is held.</summary>
    internal static void CancelAll()
    {
        Queued.Clear();
        foreach (var key in HeldKeys)
            Queue(new InputEvent(InputKind.KeyCancel, key));
        foreach (var touch in HeldTouches)
            Queue(new InputEvent(InputKind.TouchCancel, TouchId: touch.Id, Position: touch.Position));
    }

    internal static void BeginFrame()
    {
        Current.Clear();
        foreach (var happened in Queued)
        {
            if (Track(happened))
                Current.Add(happened);
        }

        Queued.Clear();
    }

    /// <summary>Notes what is held, and answers false for a repeated press or a stray release.</summary>
    static bool Track(InputEvent happened)
    {
        var touch = IndexOfTouch(happened.TouchId);
        switch (happened.Kind)
        {
            case InputKind.KeyDown when !IsHeld(happened.Key):
                HeldKeys.Add(happened.Key);
                return true;
            case InputKind.KeyUp or InputKind.KeyCancel:
                return HeldKeys.Remove(happened.Key);
            case InputKind.TouchDown when touch < 0:
                HeldTouches.Add(new Touch(happened.TouchId, happened.Position));
                return true;
            case InputKind.TouchMove when touch >= 0:
                HeldTouches[touch] = new Touch(happened.TouchId, happened.Position);
                return true;
            case InputKind.TouchUp or InputKind.TouchCancel when touch >= 0:
                HeldTouches.RemoveAt(touch);
                return true;
            default:
                return happened.Kind is InputKind.Hover or InputKind.Wheel;
        }
    }

    static int IndexOfTouch(int id)
    {
        var index = HeldTouches.Count - 1;
        while (index >= 0 && HeldTouches[index].Id != id)
            index--;
        return index;
    }

    static bool Happened(InputKind kind, Key key)
    {
        foreach (var happened in Events)
        {
            if (happened.Kind == kind && happened.Key == key)
                return true;
        }

        return false;
    }
}
