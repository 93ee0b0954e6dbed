/*
 * Builds each burst from the emitters of EffectArt and registers its builder under the path that
 * EffectManager holds for it. Every builder ends in Effect, which hangs the emitters below one
 * root at a shared height, so the root itself can stay at the reported point.
 */
using static EffectArt;

/// <summary>The bursts that mark what happens in a run.</summary>
public static class StageEffects
{
    /// <summary>Twice the hero's radius: jumps are reported this far above the ground, crashes this far below the blow.</summary>
    const float Lift = 0.14f;

    /// <summary>
    /// The methods themselves are handed over, not their results, so registering builds no effect.
    /// </summary>
    public static void Register(Catalog catalog) => catalog
        .Add(EffectManager.JumpPath, Jump)
        .Add(EffectManager.GlimmetPath, Glimmet)
        .Add(EffectManager.StompPath, Stomp)
        .Add(EffectManager.SlamPath, Slam)
        .Add(EffectManager.SmallSlamPath, SmallSlam)
        .Add(EffectManager.CrashPath, Crash);

    /// <summary>
    /// Undoes the lift of the report: 0.02 - 0.14 puts the puffs 0.12 below that point, just above
    /// the ground.
    /// </summary>
    static SceneObject Jump() => Effect(
        "VfxJump", 0.02f - Lift,
        Dust(3, direction: (150, 180), speed: (0.7f, 1.7f), size: (0.1f, 0.16f)),
        Dust(3, direction: (0, 30), speed: (0.7f, 1.7f), size: (0.1f, 0.16f)));

    static SceneObject Glimmet() => Effect(
        "VfxGetGlimmet", 0,
        Flash("ring", 0.8f, 0.35f, Cyans[1]),
        Flash("spark", 0.9f, 0.25f),
        Scatter("shard", 7, direction: (0, 360), speed: (1.5f, 2.1f), size: (0.12f, 0.17f)),
        Glints(10, speed: (1, 2.8f), size: (0.09f, 0.18f), Cyans));

    static SceneObject Stomp() => Effect(
        "VfxPressEnemy", Lift,
        Flash("ring", 0.6f, 0.25f),
        Dust(8, direction: (0, 360), speed: (1.1f, 1.5f), size: (0.12f, 0.18f)),
        Scatter("star", 5, direction: (10, 170), speed: (1.7f, 2.3f), size: (0.11f, 0.15f)));

    /// <summary>
    /// Two low fans leave the middle to the pebbles, and the right one is the faster, up to 2.8
    /// against 2.4.
    /// </summary>
    static SceneObject Slam() => Effect(
        "VfxRoll", 0.03f,
        Dust(5, direction: (145, 180), speed: (0.7f, 2.4f), size: (0.12f, 0.2f)),
        Dust(5, direction: (0, 35), speed: (0.9f, 2.8f), size: (0.12f, 0.2f)),
        Scatter("pebble", 6, direction: (40, 140), speed: (1.4f, 2.2f), size: (0.05f, 0.08f)));

    /// <summary>
    /// One wide fan without pebbles, slower at its fastest than the dust of Slam.
    /// </summary>
    static SceneObject SmallSlam() => Effect(
        "VfxRollSmall", 0.03f,
        Dust(5, direction: (10, 170), speed: (0.9f, 1.4f), size: (0.1f, 0.16f)));

    static SceneObject Crash()
    {
        // Nobody starts this one: it goes off as it appears.
        ParticleEmitter[] emitters =
        [
            Dust(8, direction: (0, 360), speed: (1.3f, 1.8f), size: (0.14f, 0.22f)),
            Flash("burst", 0.9f, 0.22f),
            Scatter("star", 7, direction: (-10, 190), speed: (1.9f, 2.7f), size: (0.12f, 0.18f)),
        ];
        // Has to be set on each emitter, as the makers in EffectArt leave it unset.
        foreach (var emitter in emitters)
            emitter.PlaysOnWake = true;
        // Comes to 0.28 above the reported point, which is 0.14 above the blow.
        return Effect("Crash_FX", Lift * 2, emitters);
    }

    /// <summary>
    /// Each emitter gets a child object of its own, all at the same height.
    /// </summary>
    static SceneObject Effect(string name, float height, params ParticleEmitter[] emitters) =>
        new(name, [.. emitters.Select(emitter => new SceneObject("Particles", emitter).At(0, height))]);
}
