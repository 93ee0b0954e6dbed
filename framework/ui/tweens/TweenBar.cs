namespace Korvo;

/// <summary>Moves the value of a bar of some kind, and leaves it at the target whenever it is switched off.</summary>
public abstract class TweenBar<TSelf, TBar> : Tweener where TSelf : TweenBar<TSelf, TBar>, new() where TBar : ProgressBar
{
    const float ShortestDuration = 0.1f;

    public float from;
    public float to;

    /// <summary>The bar on the tween's own object, unless set.</summary>
    public TBar? slider;

    /// <summary>The bar's value; setting it also puts the tween that far into its run.</summary>
    public float value
    {
        get => Bar.Value;
        set => Bar.Value = Factor = value;
    }

    TBar Bar => slider ??= Require<TBar>();

    /// <summary>Moves a bar on from its present value.</summary>
    public static TSelf Begin(TBar bar, float duration, float to) => BeginOn(bar.SceneObject, bar, duration, to);

    /// <summary>Takes as long as the bar's present value would at that speed; a negative speed jumps to the target.</summary>
    public static TSelf Begin(TBar bar, float to, float speed, float maxDuration)
    {
        var duration = speed == 0 ? maxDuration : MathF.Min(bar.Value / speed, maxDuration);
        var tween = Begin(bar, MathF.Max(ShortestDuration, duration), to);
        if (speed < 0)
            tween.JumpToEnd();
        return tween;
    }

    protected static TSelf BeginOn(SceneObject target, TBar bar, float duration, float to)
    {
        // Read first: a tween that is added here wakes, and sets the bar to its own start.
        var current = bar.Value;
        var tween = Begin<TSelf>(target, duration);
        (tween.slider, tween.from, tween.to, bar.Value) = (bar, current, to, current);
        tween.EndIfInstant();
        return tween;
    }

    protected override void OnWake() => Bar.Value = from;

    protected override void OnDisabled() => JumpToEnd();

    protected override void OnSample(float factor, bool finished) => Bar.Value = Maths.Mix(from, to, factor);
}
