namespace Korvo.Engine.Widgets;

/// <summary>A tweener that moves one value of its object between two ends.</summary>
public abstract class ValueTweener<T> : Tweener where T : struct
{
    public T from;
    public T to;

    public abstract T Value { get; set; }

    public override void SetStartToCurrentValue() => from = Value;

    public override void SetEndToCurrentValue() => to = Value;

    /// <summary>Starts a tweener of a kind from the value that the object has now.</summary>
    protected static TTweener BeginTowards<TTweener>(SceneObject target, float duration, T end)
        where TTweener : ValueTweener<T>, new()
    {
        var tweener = Begin<TTweener>(target, duration);
        (tweener.from, tweener.to) = (tweener.Value, end);
        tweener.EndIfInstant();
        return tweener;
    }

    protected abstract T Mix(float factor);

    protected override void OnSample(float factor, bool finished) => Value = Mix(factor);
}
