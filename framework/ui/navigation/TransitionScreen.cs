/*
 * Fades a full overlay between clear and black with one colour tween, and calls back when the
 * tween ends. Hide attaches the finish handler, so it must run once before a fade whose callback
 * matters. A finished fade leaves the object active; Hide deactivates it.
 */
namespace Korvo;

/// <summary>The black overlay between two scenes. From the start of a fade to black it takes all touches.</summary>
public sealed class TransitionScreen : Component
{
    public const string TemplatePath = "Prefab/TransitionScreen";

    public TweenColor tweenColor = null!;

    TouchArea cover = null!;
    Action? onEnd;

    public void FadeOut(float duration, Action? onEnd = null) => Fade(Color.Clear, Color.Black, duration, onEnd);

    public void FadeIn(float duration, Action? onEnd = null) => Fade(Color.Black, Color.Clear, duration, onEnd);

    public void Hide()
    {
        SceneObject.Active = tweenColor.Enabled = false;
        tweenColor.onFinished.Set(OnFinish);
    }

    protected override void OnWake()
    {
        var sprite = FindBelow<Widget>(includeInactive: true)!;
        cover = sprite.Find<TouchArea>() ?? sprite.SceneObject.Add<TouchArea>();
    }

    void Fade(Color from, Color to, float duration, Action? then)
    {
        // Replaces the callback of the previous fade, even with null, so an interrupted fade's
        // callback is dropped.
        onEnd = then;
        SceneObject.Active = true;
        // On for a fade to black and off as soon as a fade to clear begins, so touches pass while
        // the black is still thinning.
        cover.Enabled = to == Color.Black;
        (tweenColor.from, tweenColor.to, tweenColor.Duration) = (from, to, duration);
        tweenColor.Restart();
    }

    void OnFinish() => onEnd?.Invoke();
}
