namespace Korvo.Engine.Widgets;

/// <summary>What a tweener does when it reaches an end.</summary>
public enum TweenStyle { Once, Loop, PingPong }

/// <summary>A component that runs a factor from 0 to 1 while it is enabled, and switches itself off at the end.</summary>
public abstract class Tweener : Component
{
    public readonly CallbackList onFinished = [];

    float waited;

    public float Duration { get; set; } = 1;

    /// <summary>Seconds before a forward run begins.</summary>
    public float Delay { get; set; }

    public TweenStyle Style { get; set; }

    public Ease Ease { get; set; }

    /// <summary>On by default, so that screens still move while the game stands still.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>The progress before easing, from 0 to 1.</summary>
    public float Factor
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    public bool IsReversed { get; private set; }

    /// <summary>How much the factor changes in a second.</summary>
    public float FactorPerSecond => (IsReversed ? -1 : 1) / MathF.Max(Duration, 1e-6f);

    /// <summary>Starts the object's tweener of a kind afresh; it is added when there is none.</summary>
    public static T Begin<T>(SceneObject target, float duration, float delay = 0) where T : Tweener, new()
    {
        var tweener = target.Find<T>() ?? target.Add<T>();
        (tweener.Duration, tweener.Delay, tweener.Style) = (duration, delay, TweenStyle.Once);
        (tweener.Factor, tweener.waited) = (0, 0);
        tweener.PlayForward();
        return tweener;
    }

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Runs on from where the factor stands.</summary>
    public virtual void Play(bool forward) => (IsReversed, Enabled) = (!forward, true);

    /// <summary>Goes to where a run in the present direction begins, and shows it.</summary>
    public void ResetToBeginning()
    {
        (Factor, waited) = (IsReversed ? 1 : 0, 0);
        Sample(Factor);
    }

    /// <summary>Plays forward from the very start, whichever way it ran last.</summary>
    public void Restart()
    {
        PlayForward();
        ResetToBeginning();
    }

    /// <summary>Shows a factor at once, without changing the progress.</summary>
    public void Sample(float factor, bool finished = false) => OnSample(Ease.At(factor), finished);

    /// <summary>Shows the end and switches off, without running the callbacks.</summary>
    public void JumpToEnd()
    {
        Factor = 1;
        Sample(1, finished: true);
        Enabled = false;
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    /// <summary>Shows an eased factor, which may overshoot 0 and 1.</summary>
    protected abstract void OnSample(float factor, bool finished);

    /// <summary>Ends a run that takes no time there and then.</summary>
    protected void EndIfInstant()
    {
        if (Duration <= 0)
            JumpToEnd();
    }

    protected override void OnAnimate()
    {
        var seconds = IgnoreTimeScale ? Time.RealDelta : Time.Delta;
        if (!IsReversed && waited < Delay)
        {
            waited += seconds;
            return;
        }

        var next = Factor + FactorPerSecond * seconds;
        var atEnd = IsReversed ? next <= 0 : next >= 1;
        if (atEnd && Style == TweenStyle.Once)
        {
            (Factor, waited) = (next, 0);
            Sample(Factor, finished: true);
            Enabled = false;
            onFinished.Invoke();
            return;
        }

        IsReversed ^= atEnd && Style == TweenStyle.PingPong;
        Factor = Style == TweenStyle.Loop ? Maths.Wrap(next, 1) : Maths.Bounce(next, 1);
        Sample(Factor);
    }
}
