/// <summary>Shows a burst of particles wherever the hero jumps, rolls, stomps or takes a crystal.</summary>
public sealed class EffectManager : SingletonMB2<EffectManager>
{
    public const string JumpPath = "Prefab/Vfx/VfxJump";
    public const string GlimmetPath = "Prefab/Vfx/VfxGetGlimmet";
    public const string StompPath = "Prefab/Vfx/VfxPressEnemy";
    public const string SlamPath = "Prefab/Vfx/VfxRoll";
    public const string SmallSlamPath = "Prefab/Vfx/VfxRollSmall";

    /// <summary>Where the hero strikes a wall; the hero shows it itself.</summary>
    public const string CrashPath = "Prefab/Map/Effect/Crash_FX";

    SceneObject jump = null!, glimmet = null!, attack = null!, rollHitFloor = null!, rollHitFlatform = null!;

    /// <summary>
    /// Events are heard only after this call, which also loads each template and fills its pool, so
    /// that play can spawn copies from it.
    /// </summary>
    public void Init()
    {
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        jump = CreateEffect(JumpPath, 5);
        glimmet = CreateEffect(GlimmetPath, 2);
        attack = CreateEffect(StompPath, 5);
        rollHitFloor = CreateEffect(SlamPath, 3);
        rollHitFlatform = CreateEffect(SmallSlamPath, 3);
    }

    /// <summary>
    /// Returns the template itself and not a copy; it is what ParticleSpawner.Spawn expects to be
    /// given.
    /// </summary>
    public static SceneObject CreateEffect(string path, int poolCount)
    {
        var template = Resources.Require<SceneObject>(path);
        template.CreatePool(poolCount);
        return template;
    }

    void OnGameEvent(GameEventType e, object param)
    {
        // The start of a roll shares the small burst with a roll onto a platform. Every other
        // event yields null and ends here, before its parameter is looked at.
        var effect = e switch
        {
            GameEventType.OnJumpStart => jump,
            GameEventType.OnGetGlimmet => glimmet,
            GameEventType.OnHitWeakpoint => attack,
            GameEventType.OnHitFloorRolling => rollHitFloor,
            GameEventType.OnHitFlatformRolling or GameEventType.OnStartRoll => rollHitFlatform,
            _ => null,
        };
        // A StageItem shows the burst at its acting body; any other parameter must be a boxed
        // Vector3, or the cast throws. A new event added above has to send one of these two.
        if (effect is not null)
            ParticleSpawner.Spawn(effect, param is StageItem item ? item.bodyForAct.Transform.Position : (Vector3)param);
    }
}
