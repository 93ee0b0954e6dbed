namespace Korvo;

/// <summary>Counts the number on a label towards a target.</summary>
public sealed class TweenLabelCounter : Tweener
{
    public readonly CallbackList onChange = [];
    public int from;
    public int to;

    /// <summary>The label on the tween's own object, unless set.</summary>
    public Label? uiLabel;

    /// <summary>A format for the number, or the key of a localised one, which gets the number as plain text.</summary>
    public string format = "";

    public int currentCount { get; private set; }

    public float value
    {
        get => Factor;
        set => Factor = value;
    }

    public static TweenLabelCounter Begin(SceneObject target, float duration, int from, int to)
    {
        var tween = Begin<TweenLabelCounter>(target, duration);
        (tween.currentCount, tween.from, tween.to) = (from, from, to);
        tween.EndIfInstant();
        return tween;
    }

    /// <summary>Counts on from the number shown now.</summary>
    public static TweenLabelCounter Begin(SceneObject target, float duration, int to) =>
        Begin(target, duration, target.Find<TweenLabelCounter>()?.currentCount ?? 0, to);

    /// <summary>Advances a running count by some seconds of its run.</summary>
    public void IncrCount(float amount)
    {
        if (Factor < 1)
            Factor += FactorPerSecond * amount;
    }

    protected override void OnWake() => currentCount = from;

    protected override void OnSample(float factor, bool finished)
    {
        var before = currentCount;
        // A float cannot hold every large count, so the end is taken as it stands.
        currentCount = factor == 1 ? to : (int)(from + (long)MathF.Ceiling(((long)to - from) * factor));
        (uiLabel ??= Require<Label>()).Text = format switch
        {
            "" => currentCount.ToString(),
            ['@', ..] => string.Format(Localization2.Get(format), currentCount.ToString()),
            _ => string.Format(format, currentCount),
        };
        if (currentCount != before)
            onChange.Invoke();
    }
}
