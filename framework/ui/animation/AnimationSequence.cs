namespace Korvo;

/// <summary>Starts several clip players together, each after its own delay, and reports the end of the longest.</summary>
public sealed class AnimationSequence : Component
{
    public enum AnimationSequenceEventType { Start, AtTime, Interval, Finish }

    public enum AnimationSequenceEventAction { Handle, Sound }

    /// <summary>One player of a sequence. Its event settings are only stored.</summary>
    public readonly record struct SequenceItem(
        ClipPlayer? anim,
        float delay = 0,
        AnimationSequenceEventType eventType = default,
        AnimationSequenceEventAction eventAction = default,
        string eventName = "",
        string eventSound = "",
        float eventInterval = 0,
        float eventAtTime = 0)
    {
        public float duration => (anim?.DefaultClip?.Length ?? 0) + delay;
    }

    public bool autoPlay = true;
    public SequenceItem[] items = [];

    // By player, since two items may share a clip.
    readonly Dictionary<ClipPlayer, Task> delays = [];
    readonly Dictionary<Clip, Action> events = [];

    public float duration => items.Select(item => item.duration).DefaultIfEmpty().Max();

    public bool isPlaying => Array.Exists(items, item => item.anim?.IsPlaying == true);

    public void Play(Action? onEnd = null)
    {
        Stop();
        if (items.Length > 0 && items.MaxBy(item => item.duration).anim is { DefaultClip: { } lastClip } last)
            AddEvent(lastClip, onEnd, last);

        foreach (var item in items)
        {
            if (item.anim is not { DefaultClip: not null } anim)
                continue;

            anim[null].Time = 0;
            if (item.delay > 0)
                AddDelayPlay(anim, item.delay);
            else
                Start(anim);
        }
    }

    public void Stop()
    {
        foreach (var item in items)
        {
            if (item.anim is not { DefaultClip: { } clip } anim)
                continue;

            RemoveDelayPlay(anim);
            RemoveEvent(clip);
            anim.Stop();
        }
    }

    public void AddDelayPlay(ClipPlayer anim, float delay)
    {
        RemoveDelayPlay(anim);
        delays[anim] = TaskUtil.DelayCall(delay, () => Start(anim), this);
    }

    public void RemoveDelayPlay(ClipPlayer anim)
    {
        if (delays.Remove(anim, out var pending))
            pending.Stop();
    }

    /// <summary>Calls back once at the end of a clip: when the given player reaches it, or else any.</summary>
    public void AddEvent(Clip clip, Action? onEvent, ClipPlayer? anim = null)
    {
        if (onEvent is null)
            return;

        // The players sit on other objects, where a call by name would never reach this component.
        events[clip] = onEvent;
        clip.Add(new ClipEvent(clip.Length, player =>
        {
            if (anim is null || player == anim.SceneObject)
                OnAnimationEvent(clip);
        }));
    }

    public void RemoveEvent(Clip clip)
    {
        clip.Events.Clear();
        events.Remove(clip);
    }

    public void OnAnimationEvent(Clip clip)
    {
        if (!events.TryGetValue(clip, out var callback))
            return;

        // Removed first, so that a callback that plays the sequence again keeps its new event.
        RemoveEvent(clip);
        callback();
    }

    protected override void OnFirstFrame()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDestroyed() => Stop();

    static void Start(ClipPlayer anim)
    {
        anim.SceneObject.Active = true;
        anim.Play();
    }
}
