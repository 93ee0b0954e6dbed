namespace Korvo.Engine;

/// <summary>Plays named clips, one at a time, on its object and those below it.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<ClipState> states = [];
    readonly Pose pose = new();
    ClipState? current;

    public ClipPlayer(params ReadOnlySpan<Clip> clips)
    {
        foreach (var clip in clips)
            Add(clip);
    }

    /// <summary>What plays when no name is given: the first clip, unless set.</summary>
    public Clip? DefaultClip { get; set; }

    /// <summary>Whether the default clip starts whenever the player is switched on with nothing to play.</summary>
    public bool PlaysOnWake { get; set; }

    public bool UsesRealTime { get; set; }

    /// <summary>Whether parts that a clip leaves alone go back to the built pose, or stay as the last clip left them.</summary>
    public bool ResetsPose { get; set; }

    /// <summary>How long one clip takes to melt into another.</summary>
    public float BlendSeconds { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip that plays, or played last.</summary>
    public Clip? CurrentClip => current?.Clip;

    public IReadOnlyList<ClipState> States => states;

    /// <summary>The state of a clip that must be there; without a name, of the default clip.</summary>
    public ClipState this[string? name] =>
        FindState(name) ?? throw new KeyNotFoundException($"{this} has no clip \"{name ?? DefaultClip?.Name}\".");

    public ClipState? FindState(string? name)
    {
        name ??= DefaultClip?.Name;
        foreach (var state in states)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    public void Add(Clip clip)
    {
        states.Add(new ClipState(clip, this, pose));
        DefaultClip ??= clip;
    }

    /// <summary>Plays a clip on from its state's time, or anew when it had run out. The clip it replaces is rewound.</summary>
    public void Play(string? name = null)
    {
        var state = this[name];
        if (state != current)
        {
            current?.Time = 0;
            pose.ChangeClip(current is null ? 0 : BlendSeconds, ResetsPose);
        }

        if (state.IsOver)
            state.Rewind();
        (current, IsPlaying) = (state, true);
        state.Sample();
    }

    /// <summary>Rewinds the clip and leaves the pose as it is.</summary>
    public void Stop()
    {
        IsPlaying = false;
        current?.Time = 0;
    }

    protected override void OnEnabled()
    {
        if (PlaysOnWake && !IsPlaying && DefaultClip is not null)
            Play();
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying || current is not { } state)
            return;

        var seconds = UsesRealTime ? Time.RealDelta : Time.Delta;
        state.Advance(seconds);
        pose.Advance(seconds * state.Speed);
        if (state.IsOver)
        {
            IsPlaying = false;
            pose.FinishBlend();
        }

        state.Sample();
        state.RaiseEvents();
    }
}
