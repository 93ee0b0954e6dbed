namespace Korvo;

/// <summary>Plays an animator's state and reports when one that does not loop has run to its end.</summary>
public sealed class AnimatorEndListener : Component
{
    public Animator anim = null!;

    Action? onEnd;
    string stateName = "";

    public bool isPlaying { get; private set; }

    /// <summary>Plays the named state, or the one that the base layer is in.</summary>
    public void Play(string? name = null, Action? onEnd = null)
    {
        this.onEnd = onEnd;
        stateName = name ?? anim.CurrentState().Clip?.Name ?? "";
        anim.Speed = 1;
        anim.Enabled = true;
        anim.Play(stateName);
        isPlaying = true;
    }

    /// <summary>Freezes the animator and drops the callback.</summary>
    public void Stop()
    {
        (isPlaying, onEnd, stateName) = (false, null, "");
        anim.Speed = 0;
        anim.Enabled = false;
    }

    public void SetSpeed(float speed) => anim.Speed = speed;

    /// <summary>Receives a clip's end event; the animator runs on.</summary>
    public void OnEnd()
    {
        Log.Info("XXXXXXXX  OnEnd  XXXXXXXXX");
        var callback = onEnd;
        onEnd = null;
        callback?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!isPlaying || anim.CurrentState() is not { Loops: false, NormalizedTime: >= 1 })
            return;

        anim.Play(stateName, normalizedTime: 1);
        onEnd?.Invoke();
        Stop();
    }
}
