public sealed partial class Actor
{
    const float CrashEffectSeconds = 2;
    const float CrashEffectZ = -6;

    /// <summary>The costume's children that hold the effects, in the order of <see cref="EffectType"/>.</summary>
    static readonly string[] EffectNames = ["VfxTrailRun", "VfxTrail", "VfxRoll"];

    readonly TimedCall?[] effectEnds = new TimedCall?[EffectNames.Length];
    SceneObject[] effects = [];

    /// <summary>The particle effects that every costume carries.</summary>
    public enum EffectType { Run, RollTrail, Roll }

    /// <summary>The name of the costume's child that holds an effect.</summary>
    public static string EffectName(EffectType effectType) => EffectNames[(int)effectType];

    public void PlayEffect(EffectType effectType, bool once = false)
    {
        var effect = effects[(int)effectType];
        effect.Active = true;
        ParticleSpawner.PlayParticles(effect);
        if (!once)
            return;

        var seconds = ParticleSpawner.GetParticlePlayDuration(effect);
        effectEnds[(int)effectType] = CallAfter(seconds, () => StopEffect(effectType));
    }

    public void StopEffect(EffectType effectType)
    {
        effectEnds[(int)effectType]?.Cancel();
        ParticleSpawner.StopParticles(effects[(int)effectType]);
    }

    public void PlayEffectCrash(Vector3 pos)
    {
        Audio.Play(audioCrash);
        var place = new Vector3(pos.X, pos.Y - 2 * CollRadius, CrashEffectZ);
        CallAfter(CrashEffectSeconds, Resources.Require<SceneObject>(EffectManager.CrashPath).Clone(place).Destroy);
    }

    void InitEffects(SceneObject costume)
    {
        effects = Array.ConvertAll(EffectNames, name =>
            costume.Transform.FindChild(name)?.SceneObject ?? throw new InvalidOperationException($"{costume} has no {name}."));

        // These first appear in mid-run, which is no time to prepare their pictures.
        Graphics.Warm(Resources.Require<SceneObject>(EffectManager.CrashPath));
        Graphics.Warm(Resources.Require<SceneObject>(ReviveState.BalloonPath));
    }
}
