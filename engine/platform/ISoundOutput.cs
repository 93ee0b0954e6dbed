namespace Korvo.Engine;

/// <summary>The loudspeakers.</summary>
public interface ISoundOutput
{
    /// <summary>From now on, pulls its samples with <see cref="Mixer.Read"/>, on any thread.</summary>
    void Play(Mixer mixer);
}
