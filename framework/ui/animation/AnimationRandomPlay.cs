namespace Korvo;

/// <summary>Replays one clip with random pauses, forward or there and back.</summary>
public sealed class AnimationRandomPlay : Component
{
    public ClipPlayer anim = null!;
    public Clip clip = null!;
    public float startDelay;
    public float delayRangeMin = 2;
    public float delayRangeMax = 5;

    WrapMode wrapMode;
    int direction = 1;
    [Transient] Task? delayCall;

    public void KillDelayCall()
    {
        delayCall?.Stop();
        delayCall = null;
    }

    /// <summary>Receives the clip's end event.</summary>
    public void OnEnd()
    {
        KillDelayCall();
        if (wrapMode == WrapMode.PingPong)
            Head(-direction);

        if (direction < 0)
            anim.ReversePlay(clip.Name);
        else if (wrapMode is WrapMode.Once or WrapMode.Loop or WrapMode.PingPong)
            PlayAfter(MathUtil.RandomRangeFloat(delayRangeMin, delayRangeMax));
    }

    protected override void OnWake()
    {
        wrapMode = clip.WrapMode == WrapMode.ClampForever ? WrapMode.Once : clip.WrapMode;
        clip.WrapMode = WrapMode.Once;
        Head(1);
        if (startDelay > 0)
            PlayAfter(startDelay);
        else
            anim.Play();
    }

    protected override void OnDestroyed()
    {
        KillDelayCall();
        clip.Events.Clear();
        clip.WrapMode = wrapMode;
    }

    /// <summary>Sets the direction, and puts the end event where a play in that direction ends.</summary>
    void Head(int towards)
    {
        direction = towards;
        if (wrapMode == WrapMode.PingPong)
            anim.SetSpeed(towards, clip.Name);
        clip.Events.Clear();
        clip.Add(new ClipEvent(towards > 0 ? clip.Length : 0, nameof(OnEnd)));
    }

    void PlayAfter(float seconds) => delayCall = TaskUtil.DelayCall(seconds, () => anim.Play(), this);
}
