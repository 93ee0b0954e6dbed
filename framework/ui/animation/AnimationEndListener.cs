namespace Korvo;

/// <summary>Plays a clip and reports its end once, then switches off or destroys its object if so set.</summary>
public sealed class AnimationEndListener : Component
{
    public enum ActionPreset { None, Deactivate, Destroy }

    public ClipPlayer? anim;
    public Clip? clip;
    public ActionPreset onEndAction;

    Action? onEnd;
    [Transient] Task? delayCall;

    public ClipPlayer? targetAnimation => anim;

    public Clip? targetClip => clip;

    public float duration => anim?.DefaultClip?.Length ?? 0;

    public bool isPlaying => anim is { IsAlive: true, IsPlaying: true } && SceneObject.Active;

    /// <summary>Plays the named or the default clip from its start. Without a callback, an earlier one stays.</summary>
    public void Play(string? name = null, Action? onEnd = null, float? speed = null, float delay = 0)
    {
        KillDelayCall();
        if (delay > 0)
            delayCall = TaskUtil.DelayCall(delay, () => PlayFrom(0, name, onEnd, speed), this);
        else
            PlayFrom(0, name, onEnd, speed);
    }

    /// <summary>Plays on from a share of the clip's length.</summary>
    public void Resume(float progress, string? name = null, Action? onEnd = null, float speed = 1)
    {
        KillDelayCall();
        PlayFrom(progress, name, onEnd, speed);
    }

    public void Stop()
    {
        KillDelayCall();
        clip?.Events.Clear();
        onEnd = null;
        anim?.Stop();
    }

    public void KillDelayCall()
    {
        delayCall?.Stop();
        delayCall = null;
    }

    /// <summary>Receives the clip's end event.</summary>
    public void OnEnd()
    {
        var callback = onEnd;
        onEnd = null;
        callback?.Invoke();
        if (onEndAction == ActionPreset.Destroy)
            SceneObject.Destroy();
        else if (onEndAction == ActionPreset.Deactivate)
            SceneObject.Active = false;
    }

    void PlayFrom(float progress, string? name, Action? callback, float? speed)
    {
        if (!IsAlive || anim is not { IsAlive: true })
            return;

        SceneObject.Active = true;
        var state = anim[name];
        state.Clip.Events.Clear();
        if (callback is not null || onEndAction != ActionPreset.None)
            state.Clip.Add(new ClipEvent(state.Length, nameof(OnEnd)));

        onEnd = callback ?? onEnd;
        state.NormalizedTime = progress;
        state.Speed = speed ?? state.Speed;
        anim.Play(name);
    }
}
