/// <summary>A move of an object to a world position at a given speed, which can be stopped before it arrives.</summary>
public sealed class TweenUtil : Component
{
    const string TweenName = "TweenUtilTween";

    static readonly List<TweenUtil> tweens = [];

    static TweenUtil() => ProcessState.OnReset(tweens.Clear);

    /// <param name="speed">The mean speed, in world units a second.</param>
    public static TweenUtil MoveTo(SceneObject target, Vector3 to, float speed, Ease easeType, Action? onEnd = null)
    {
        var tween = SceneObject.Create(nameof(TweenUtil)).Add<TweenUtil>();
        tweens.Add(tween);
        Tween.MoveAtSpeed(target.Transform, to, speed, easeType, () => tween.OnCompleteMoveTo(onEnd)).Name = TweenName;
        return tween;
    }

    public static bool Has(TweenUtil tween) => tweens.Contains(tween);

    public static void Remove(TweenUtil tween)
    {
        if (tweens.Remove(tween))
            tween.SceneObject.DestroyNow();
    }

    /// <summary>Stops every move of this kind on the target, without their callbacks.</summary>
    public void Stop(SceneObject target)
    {
        Tween.StopAll(target, TweenName);
        Remove(this);
    }

    protected override void OnDestroyed() => tweens.Remove(this);

    void OnCompleteMoveTo(Action? onEnd)
    {
        if (!IsAlive)
            return;

        onEnd?.Invoke();
        Remove(this);
    }
}
