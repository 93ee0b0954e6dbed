/*
 * Flips and clamps each value, then writes it to the bar or hands it to the tween, whose first
 * value is sampled at its end so that nothing moves.
 */
namespace Korvo;

/// <summary>Shows a bound value from 0 to 1 on a bar, at once or through a tween.</summary>
public sealed class BindUIProgressBar : BindTweened<float>
{
    public ProgressBar uiProgress = null!;
    public TweenProgressBar? tweenProgress;
    public bool reversed;

    public float currValue { get; private set; }

    protected override void OnValueChanged(float newValue)
    {
        // Flipping comes before clamping: reversed, 1.2 becomes -0.2 and then 0.
        currValue = Maths.Clamp01(reversed ? 1 - newValue : newValue);
        if (tweenProgress is null)
        {
            uiProgress.Value = currValue;
        }
        else if (isInited)
        {
            // Measured from what the bar shows now, so a value that arrives mid-tween is timed by
            // the distance left.
            TweenProgressBar.Begin(tweenProgress.SceneObject, DurationOf(currValue - uiProgress.Value), currValue);
        }
        else
        {
            (tweenProgress.from, tweenProgress.to, isInited) = (currValue, currValue, true);
            tweenProgress.Sample(1, finished: true);
        }
    }
}
