/*
 * Waking stores the tween's style and delay and makes it play once, so that each finish reaches
 * OnEnd, which chooses the next play.
 */
namespace Korvo;

/// <summary>Replays a tweener after random pauses; a ping-pong one goes there and back between them.</summary>
public sealed class UITweenRandomPlay : Component
{
    public Tweener tween = null!;
    public float delayRangeMin = 2;
    public float delayRangeMax = 5;

    TweenStyle style;
    float delay;
    int direction = 1;
    [Transient] Task? delayCall;

    public void OnEnd()
    {
        if (!IsAlive || !tween.IsAlive)
            return;

        KillDelayCall();
        tween.Delay = delay;
        // With ping-pong the first finish gives -1 and plays back at once; the second gives 1 and
        // waits for a pause.
        direction = style == TweenStyle.PingPong ? -direction : 1;
        if (direction < 0)
            tween.PlayReverse();
        else
            delayCall = TaskUtil.DelayCall(MathUtil.RandomRangeFloat(delayRangeMin, delayRangeMax), tween.Restart);
    }

    public void KillDelayCall()
    {
        // A pending call would otherwise still restart the tween after this component is
        // destroyed.
        delayCall?.Stop();
        delayCall = null;
    }

    protected override void OnWake()
    {
        (style, delay, tween.Style) = (tween.Style, tween.Delay, TweenStyle.Once);
        tween.onFinished.Add(OnEnd);
        tween.PlayForward();
    }

    protected override void OnDestroyed() => KillDelayCall();
}
