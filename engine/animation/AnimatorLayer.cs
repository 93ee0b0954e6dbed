/*
 * Runs the clips of one animator layer through a single shared Pose. Enter picks the playing state
 * and starts the fade; Advance then moves that state on, samples it and raises its events. Bind
 * has to run before a clip moves the transforms, because new pose channels take their rest values
 * from them.
 */
namespace Korvo.Engine;

/// <summary>A set of states of which one plays at any time.</summary>
sealed class AnimatorLayer
{
    readonly Pose pose = new();
    readonly Dictionary<string, (ClipState State, string FullPath)> states = [];

    public AnimatorLayer(Animator animator, string name, ReadOnlySpan<Clip> clips)
    {
        Name = name;
        foreach (var clip in clips)
            states.Add(clip.Name, (new ClipState(clip, animator, pose), $"{name}.{clip.Name}"));
        Playing = clips.IsEmpty ? null : states[clips[0].Name].State;
    }

    public string Name { get; }

    public ClipState? Playing { get; private set; }

    /// <summary>The state that is fading out, during a transition.</summary>
    public ClipState? Leaving { get; private set; }

    public bool Has(string state) => states.ContainsKey(state);

    public AnimatorState Describe(ClipState? state) =>
        state is null ? default : new(states[state.Name].FullPath, state.Clip, state.NormalizedTime);

    public void Bind()
    {
        foreach (var (state, _) in states.Values)
            state.Bind();
    }

    public void Enter(string name, float? normalizedTime, float fadeSeconds)
    {
        var state = states[name].State;
        if (state != Playing)
        {
            // Cutting into a running fade drops the older leaving state; the pose blends on from
            // the values last shown.
            Leaving = fadeSeconds > 0 ? Playing : null;
            Playing = state;
            pose.ChangeClip(fadeSeconds, resets: true);
            state.Rewind();
        }
        else if (state.IsOver)
        {
            state.Rewind();
        }

        // Comes after the rewind, which would otherwise overwrite the given time.
        if (normalizedTime is { } share)
            state.NormalizedTime = share;
    }

    public void Advance(float seconds)
    {
        if (Playing is not { } state)
            return;

        state.Advance(seconds);
        // The fade ignores the state's own Speed: 0.25 s into a 0.5 s fade, Blend is 0.5.
        pose.Advance(seconds);
        if (pose.Blend >= 1)
            Leaving = null;
        state.Sample();
        state.RaiseEvents();
    }
}
