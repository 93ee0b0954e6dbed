/// <summary>Plays the clips of its object's clip player by name and calls back when one has ended.</summary>
public sealed class AnimationPlayer : Component
{
    /// <summary>Null for the default clip.</summary>
    string? aniName;

    Action? onEnd;
    ClipState? held;
    bool isPlaying;

    ClipPlayer anim => field ??= Require<ClipPlayer>();

    /// <summary>The player beside the first clip player in or below an object; it is added when there is none.</summary>
    public static AnimationPlayer Of(SceneObject root)
    {
        var clips = root.FindBelow<ClipPlayer>() ?? throw new InvalidOperationException($"\"{root}\" has no clips.");
        return clips.SceneObject.GetOrAddComponent<AnimationPlayer>();
    }

    public void Play(string name, Action? onEnd) => Play(name, rewind: true, onEnd);

    /// <summary>An empty name plays the default clip on from where it is. The callback of an earlier play is dropped.</summary>
    public void Play(string name, bool rewind = true, Action? onEnd = null) =>
        (aniName, this.onEnd, isPlaying) = (Start(name, rewind), onEnd, true);

    /// <summary>No callback follows.</summary>
    public void Stop()
    {
        anim.Stop();
        isPlaying = false;
    }

    /// <summary>Goes to the end of the clip, which is reported in a later frame.</summary>
    public void Skip() => SetAniTime(anim[aniName].Length);

    public void Pause()
    {
        Release();
        held = anim[aniName];
        held.Speed = 0;
    }

    public void Resume(Action? onEnd = null)
    {
        Release();
        var state = anim[aniName];
        var time = state.Time;
        state.Speed = 1;
        Play(state.Name, onEnd);
        state.Time = time;
    }

    public void SetAniSpeed(float speed)
    {
        foreach (var state in anim.States)
            state.Speed = speed;
    }

    public void SetAniTime(float time) => anim[aniName].Time = time;

    public List<string> GetClipNames() => [.. anim.States.Select(state => state.Name)];

    protected override void OnFrame()
    {
        if (!isPlaying || anim.IsPlaying)
            return;

        isPlaying = false;
        onEnd?.Invoke();
    }

    string Start(string name, bool rewind)
    {
        var state = anim[name == "" ? null : name];
        if (rewind && name != "")
            state.Time = 0;
        anim.Play(state.Name);
        return state.Name;
    }

    /// <summary>The paused clip need not be the current one any more, and must not stay frozen for its next play.</summary>
    void Release()
    {
        held?.Speed = 1;
        held = null;
    }
}
