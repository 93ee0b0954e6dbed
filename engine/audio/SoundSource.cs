namespace Korvo.Engine;

/// <summary>Lets an object play a clip of its own, outside the categories, for as long as it is enabled.</summary>
public sealed class SoundSource : Component
{
    SoundItem? playing;

    public SoundClip? Clip { get; set; }

    public bool PlaysOnWake { get; set; } = true;

    public bool IsPlaying => playing != null && Audio.Mixer.FindPlaying(playing) != null;

    protected override void OnEnabled()
    {
        if (PlaysOnWake)
            Play();
    }

    protected override void OnDisabled() => Stop();

    public void Play()
    {
        Stop();
        if (Clip == null)
            return;

        if (playing?.Clip != Clip)
            playing = new(Clip.Path, new(), Clip);
        Audio.Start(playing, isMusic: false, volume: 1, startSeconds: 0);
    }

    public void Stop()
    {
        if (playing != null)
            Audio.Mixer.Stop(playing, fade: 0);
    }
}
