/// <summary>Plays a sound whenever an emitter's particles grow or shrink in number.</summary>
public sealed class ParticleSoundEmittor : Component
{
    /// <summary>The one on the same object, unless set.</summary>
    public ParticleEmitter ps = null!;

    public string birthSound = "";
    public string deathSound = "";

    int numberOfParticles;

    protected override void OnFirstFrame() => ps ??= Require<ParticleEmitter>();

    protected override void OnFrame()
    {
        var sound = ps.Count > numberOfParticles ? birthSound : deathSound;
        if (ps.Count != numberOfParticles && sound != "")
            Audio.Play(sound);
        numberOfParticles = ps.Count;
    }
}
