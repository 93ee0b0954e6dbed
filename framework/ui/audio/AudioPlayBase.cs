namespace Korvo;

/// <summary>The base of the components that play one sound.</summary>
public class AudioPlayBase : Component
{
    public AudioItemInfo target = null!;

    public virtual bool canPlay => Enabled;

    public virtual void Play() => AudioUtil.Play(target);

    public virtual void Stop(float fadeOut) => AudioUtil.Stop(target, fadeOut);

    protected void PlayIf(bool condition)
    {
        if (condition)
            Play();
    }
}
