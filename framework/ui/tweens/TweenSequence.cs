/*
 * Keeps one step running at a time: a step's finish leads to OnTweenFinished, which starts the
 * next one, and past the last the sequence switches itself off and reports its own finish.
 */
namespace Korvo;

/// <summary>Plays tweeners one after another; a missing one ends the chain there.</summary>
public sealed class TweenSequence : Tweener
{
    public List<Tweener?> tweeners = [];

    public int currentTweenIndex { get; private set; }

    public static TweenSequence Begin(SceneObject target, float duration) => Begin<TweenSequence>(target, duration);

    protected override void OnWake()
    {
        // Hooked up once, so a step put in the list after waking would not advance the chain.
        tweeners.ForEach(step => step?.onFinished.Add(OnTweenFinished));
        DisableSteps();
    }

    protected override void OnEnabled() => PlayStep(0);

    protected override void OnDisabled() => DisableSteps();

    protected override void OnAnimate() { }

    protected override void OnSample(float factor, bool finished) { }

    void OnTweenFinished()
    {
        PlayStep(currentTweenIndex + 1);
        if (currentTweenIndex < tweeners.Count)
            return;

        Enabled = false;
        onFinished.Invoke();
    }

    void PlayStep(int index)
    {
        currentTweenIndex = index;
        // A reversed step runs from 1 down to 0, so it must start at 1.
        if (tweeners.ElementAtOrDefault(index) is { } step)
            (step.Factor, step.Enabled) = (step.IsReversed ? 1 : 0, true);
    }

    void DisableSteps() => tweeners.ForEach(step => step?.Enabled = false);
}
