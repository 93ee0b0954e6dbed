namespace Korvo;

/// <summary>Replays a sprite animation after a start delay and then after random pauses.</summary>
public sealed class SpriteAnimationRandomPlay : Component
{
    public SpriteAnimation anim = null!;
    public float startDelay;
    public float delayRangeMin = 2;
    public float delayRangeMax = 5;

    /// <summary>Whether the animation's object is switched off while it waits.</summary>
    public bool disableOnEnd;

    [Transient] Task? delayCall;

    public SpriteAnimation spriteAnimation => anim;

    public SpriteRenderer? target => anim.target;

    public void Play()
    {
        KillDelayCall();
        if (disableOnEnd)
            anim.Show();
        anim.Play();
    }

    public void KillDelayCall()
    {
        delayCall?.Stop();
        delayCall = null;
    }

    public void OnEnd() => PlayAfter(MathUtil.RandomRangeFloat(delayRangeMin, delayRangeMax));

    protected override void OnWake()
    {
        // An animation that woke later would stop itself again.
        anim.SceneObject.WakeNow();
        anim.onComplete += OnEnd;
        if (startDelay > 0)
            PlayAfter(startDelay);
        else
            Play();
    }

    protected override void OnDestroyed()
    {
        KillDelayCall();
        anim.onComplete -= OnEnd;
    }

    void PlayAfter(float seconds)
    {
        if (disableOnEnd)
            anim.Hide();
        KillDelayCall();
        delayCall = TaskUtil.DelayCall(seconds, Play);
    }
}
