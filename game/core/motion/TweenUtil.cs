/// <summary>A move of an object to a world position at a given speed, which can be stopped before it arrives.</summary>
public sealed class TweenUtil : Component
{
    const string TweenName = "TweenUtilTween";

    static readonly List<TweenUtil> tweens = [];

    Action? onEnd;

    static TweenUtil() => ProcessState.OnReset(tweens.Clear);

    /// <param name="speed">The mean speed, in world units a second.</param>
    public static TweenUtil MoveTo(SceneObject target, Vector3 to, float speed, Ease easeType, Action? onEnd = null)
    {
        var tween = SceneObject.Create(nameof(TweenUtil)).Add<TweenUtil>();
        tweens.Add(tween);
        tween._MoveTo(target, to, speed, easeType, onEnd);
        return tween;
    }

    /// <summary>A move that still lacks its end position.</summary>
    public static MoveInfo CreateInfoMoveTo(float speed, Ease easeType) => new(speed, easeType);

    public static bool Has(TweenUtil tween) => tweens.Contains(tween);

    public static void Remove(TweenUtil tween)
    {
        if (tweens.Remove(tween))
            tween.SceneObject.DestroyNow();
    }

    public void _MoveTo(SceneObject target, Vector3 to, float speed, Ease easeType, Action? onEnd = null) =>
        MoveTo(target, CreateInfoMoveTo(speed, easeType) with { To = to }, onEnd);

    public void MoveTo(SceneObject target, MoveInfo info, Action? onEnd = null)
    {
        this.onEnd = onEnd;
        Tween.MoveAtSpeed(target.Transform, info.To, info.Speed, info.Ease, OnCompleteMoveTo).Name = TweenName;
    }

    /// <summary>Stops every move of this kind on the target, without their callbacks.</summary>
    public void Stop(SceneObject target)
    {
        Tween.StopAll(target, TweenName);
        Remove(this);
    }

    protected override void OnDestroyed() => tweens.Remove(this);

    void OnCompleteMoveTo()
    {
        if (!IsAlive)
            return;

        onEnd?.Invoke();
        Remove(this);
    }

    /// <summary>How a move goes, and to which world position.</summary>
    public readonly record struct MoveInfo(float Speed, Ease Ease, Vector3 To = default);
}
