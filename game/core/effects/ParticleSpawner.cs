/// <summary>Plays, stops and times all the particle emitters of an effect together.</summary>
public static class ParticleSpawner
{
    static readonly List<ParticleEmitter> Found = [];

    static ParticleSpawner() => ProcessState.OnReset(Found.Clear);

    /// <summary>Plays a pooled copy of an effect once and hands it back when it has died down.</summary>
    public static void Spawn(SceneObject template, Vector3 position)
    {
        var effect = template.Spawn(position);
        ReleaseLooping(effect);
        PlayParticles(effect);
        effect.GetOrAddComponent<RecycleAfterSec>().Set(GetParticlePlayDuration(effect));
    }

    public static void ReleaseLooping(SceneObject effect) => EmittersOf(effect).ForEach(emitter => emitter.Looping = false);

    public static void PlayParticles(SceneObject effect) => EmittersOf(effect).ForEach(emitter => emitter.Play());

    public static void StopParticles(SceneObject effect) => EmittersOf(effect).ForEach(emitter => emitter.Stop());

    public static float GetParticlePlayDuration(SceneObject effect) =>
        EmittersOf(effect).Select(emitter => emitter.StartDelay + emitter.Lifetime.Max).DefaultIfEmpty().Max();

    /// <summary>Valid until the next call.</summary>
    static List<ParticleEmitter> EmittersOf(SceneObject effect)
    {
        Found.Clear();
        return effect.CollectBelow(Found, includeInactive: true);
    }
}
