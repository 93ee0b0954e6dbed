namespace Korvo;

/// <summary>Shortcuts on a clip player. Where no clip is named, the default clip is meant.</summary>
public static class AnimationExtension
{
    public static List<string> GetAnimationNames(this ClipPlayer? anim) => [.. anim?.States.Select(state => state.Name) ?? []];

    /// <summary>The share of the current lap that has been played.</summary>
    public static float GetProgress(this ClipPlayer? anim, string? name = null)
    {
        var laps = anim?[name].NormalizedTime ?? 0;
        return Maths.Clamp01(laps > 1 ? laps % 1 : laps);
    }

    public static float GetProgress(this AnimationEndListener listener, string? name = null) => listener.anim.GetProgress(name);

    /// <summary>Sets the speed of the named clip or, without a name, of every clip.</summary>
    public static void SetSpeed(this ClipPlayer? anim, float speed, string? name = null)
    {
        foreach (var state in anim?.States ?? [])
        {
            if (name is null || state.Name == name)
                state.Speed = speed;
        }
    }

    /// <summary>Sets the speed of the named clip or, without a name, of the listener's own.</summary>
    public static void SetSpeed(this AnimationEndListener listener, float speed, string? name = null) =>
        listener.anim.SetSpeed(speed, name ?? listener.clip?.Name);

    /// <summary>Stops playing and leaves the clip at a time in seconds.</summary>
    public static void Stop(this ClipPlayer anim, float time, string? name = null)
    {
        anim.Stop();
        (anim[name].Speed, anim[name].Time) = (1, time);
    }

    public static void NormalPlay(this ClipPlayer anim, string? name = null, float speed = 1)
    {
        (anim[name].Speed, anim[name].Time) = (speed, 0);
        anim.Play(name);
    }

    public static void ReversePlay(this ClipPlayer anim, string? name = null)
    {
        (anim[name].Speed, anim[name].Time) = (-1, anim[name].Length);
        anim.Play(name);
    }
}
