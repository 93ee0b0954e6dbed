namespace Korvo.Engine;

/// <summary>A change over time that belongs to a scene object, and ends silently when that is deactivated.</summary>
/// <remarks>It takes its first step in the frame's next tween phase, so its properties can be set after the call.</remarks>
public sealed class Tween : CustomWait
{
    static readonly List<Tween> All = [];

    readonly SceneObject owner;
    readonly int deactivations;
    readonly Action<float> apply;
    double elapsed;
    bool ended;

    static Tween() => ProcessState.OnReset(All.Clear);

    Tween(SceneObject owner, float seconds, Ease ease, Action<float> apply, Action? onEnd)
    {
        (this.owner, deactivations, this.apply) = (owner, owner.Deactivations, apply);
        (Duration, Ease, OnEnd) = (seconds, ease, onEnd);
        All.Add(this);
    }

    public float Duration { get; }

    public Ease Ease { get; set; }

    /// <summary>Lets <see cref="StopAll"/> tell this tween from others of its object.</summary>
    public string? Name { get; set; }

    public float Delay { get; set; }

    /// <summary>Runs whatever the time scale.</summary>
    public bool OnRealTime { get; set; }

    public bool Paused { get; set; }

    /// <summary>Called after the last value, unless the tween was stopped.</summary>
    public Action? OnEnd { get; set; }

    public bool IsRunning => !ended && owner.IsActiveInScene && owner.Deactivations == deactivations;

    public override bool KeepWaiting => IsRunning;

    /// <summary>Feeds a number from one value to another into <paramref name="apply"/>.</summary>
    public static Tween Value(
        SceneObject owner, float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear, Action? onEnd = null) =>
        new(owner, seconds, ease, share => apply(float.Lerp(from, to, share)), onEnd);

    /// <summary>Moves to a world position in a given time.</summary>
    public static Tween Move(Transform target, Vector3 to, float seconds, Ease ease = Ease.Linear, Action? onEnd = null)
    {
        var from = target.Position;
        return new Tween(target.SceneObject, seconds, ease, share => target.Position = Between(from, to, share), onEnd);
    }

    /// <summary>Moves to a world position at a mean speed, in units a second.</summary>
    public static Tween MoveAtSpeed(Transform target, Vector3 to, float speed, Ease ease = Ease.Linear, Action? onEnd = null) =>
        Move(target, to, Vector3.Distance(target.Position, to) / speed, ease, onEnd);

    /// <summary>Moves along a smooth curve through world positions, from the first to the last.</summary>
    public static Tween MoveAlong(Transform target, Vector3[] path, float seconds, Ease ease = Ease.Linear, Action? onEnd = null) =>
        new(target.SceneObject, seconds, ease, share => target.Position = Spline.Through(path, share), onEnd);

    /// <summary>Stops an object's tweens of one name, or all of them.</summary>
    public static void StopAll(SceneObject owner, string? name = null)
    {
        foreach (var tween in All)
        {
            if (tween.owner == owner && (name is null || tween.Name == name))
                tween.Stop();
        }
    }

    /// <summary>Leaves things where they are, without the end callback.</summary>
    public void Stop() => ended = true;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsRunning: true, Paused: false } tween)
                tween.Advance();
        }

        All.RemoveAll(static tween => !tween.IsRunning);
    }

    /// <summary>Exact at the end, and on every axis that does not change.</summary>
    static Vector3 Between(Vector3 from, Vector3 to, float share) => share == 1 ? to : from + (to - from) * share;

    void Advance()
    {
        elapsed += OnRealTime ? Time.RealDelta : Time.Delta;
        if (elapsed < Delay)
            return;

        var last = ended = elapsed - Delay >= Duration - 1e-5;
        try
        {
            apply(last ? 1 : Ease.At((float)(elapsed - Delay) / Duration));
            if (last)
                OnEnd?.Invoke();
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception);
        }
    }
}
