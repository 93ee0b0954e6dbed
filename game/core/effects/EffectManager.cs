/// <summary>Shows a burst of particles wherever the hero jumps, rolls, stomps or takes a crystal.</summary>
public sealed class EffectManager : SingletonMB2<EffectManager>
{
    SceneObject jump = null!, glimmet = null!, attack = null!, rollHitFloor = null!, rollHitFlatform = null!;

    public void Init()
    {
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        jump = CreateEffect(StageEffects.JumpPath, 5);
        glimmet = CreateEffect(StageEffects.GlimmetPath, 2);
        attack = CreateEffect(StageEffects.StompPath, 5);
        rollHitFloor = CreateEffect(StageEffects.SlamPath, 3);
        rollHitFlatform = CreateEffect(StageEffects.SmallSlamPath, 3);
    }

    public static SceneObject CreateEffect(string path, int poolCount)
    {
        var template = Resources.Require<SceneObject>(path);
        template.CreatePool(poolCount);
        return template;
    }

    void OnGameEvent(GameEventType e, object param)
    {
        var effect = e switch
        {
            GameEventType.OnJumpStart => jump,
            GameEventType.OnGetGlimmet => glimmet,
            GameEventType.OnHitWeakpoint => attack,
            GameEventType.OnHitFloorRolling => rollHitFloor,
            GameEventType.OnHitFlatformRolling or GameEventType.OnStartRoll => rollHitFlatform,
            _ => null,
        };
        if (effect is not null)
            ParticleSpawner.Spawn(effect, param is StageItem item ? item.bodyForAct.Transform.Position : (Vector3)param);
    }
}
