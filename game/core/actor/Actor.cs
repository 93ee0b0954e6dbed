/// <summary>The hero. Its states decide what it does; this gives them a body, probes and acts.</summary>
public sealed partial class Actor : Component
{
    public const string TemplatePath = "Prefab/Actor";

    public CharacterController cc = null!;

    /// <summary>The body that tumbles after a crash, in place of the controller.</summary>
    public CapsuleCollider collForDeathAct = null!;

    /// <summary>Carries the costume.</summary>
    public SceneObject pivot = null!;

    public string audioJump = Sounds.Jump;
    public string audioRoll = Sounds.Roll;
    public string audioCrash = Sounds.Crash;

    FSM<Actor> fsm = null!;
    CoreBase core = null!;
    Camera cam = null!;
    AnimationPlayer anim = null!;

    public PlatformerControllerMovement MoveInfo { get; } = new();
    public PlatformerControllerJumping JumpInfo { get; } = new();
    public PlatformerControllerRolling RollInfo { get; } = new();

    /// <summary>Seconds on the balloon after a revive.</summary>
    public float ReviveDuration { get; init; } = 2;

    /// <summary>Seconds of safety from obstacles after a revive.</summary>
    public float SuperDuration { get; init; } = 3;

    public float BlockOnCheckOffset { get; init; } = 0.1f;

    /// <summary>One of <see cref="ActorStateName"/>; null until play starts.</summary>
    public string? StateName => fsm.curState?.StateName;

    /// <summary>Whether the clear trigger was crossed. It outlasts the state, so no bounce or revive loses a clear.</summary>
    public bool IsCleared { get; set; }

    /// <summary>Where the feet are.</summary>
    public Vector3 Pos => Transform.Position;

    /// <summary>The height when running.</summary>
    public float OriginHeight { get; private set; }

    public float Height => cc.Height;
    public float CollRadius => cc.Radius;
    public Vector3 CollCenter => cc.Center;
    public bool IsGrounded => cc.IsGrounded;

    /// <summary>Dresses the hero and puts it at the start of the stage, where it waits for play to start.</summary>
    public void Init(CoreBase stageCore, Camera camera)
    {
        (core, cam) = (stageCore, camera);
        SceneObject.Tag = GameTags.Player;
        SceneObject.SetLayer(GameLayers.Actor);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

        OriginHeight = cc.Height;
        MoveInfo.direction = Transform.Forward;
        MoveInfo.speed = CoreBase.GetSpeed();
        SetPos(core.GetFirstActorPos());
        JumpInfo.sy = Pos.Y;
        JumpInfo.downScale = JumpInfo.downScaleRun;

        PutOn(Resources.Require<SceneObject>(Costume.TemplatePath(GameData.instance.CurCharacter)).Clone(pivot.Transform));
        InitHitHandlers();
        InitTriggerHandlers();
        ClearDeathSetting();
        EventBus.Dispatch(GameEventType.OnCreatePlayer, this);
    }

    public CharacterController GetCharacterController() => cc;

    public void PlayAni(string aniName) => anim.Play(aniName);

    public void PauseAni() => anim.Pause();

    public void ResumeAni() => anim.Resume();

    public void ShakeCamera() => core.ShakeCamera();

    protected override void OnWake() => InitFSM();

    protected override void OnFrame()
    {
        if (core is null)
            return;

        fsm.Update();
        if (IsFallFromGround())
            EventBus.Dispatch(GameEventType.OnFall);
        if (IsOutOfScreen())
            EventBus.Dispatch(GameEventType.OnOutOfScreen);
    }

    void InitFSM()
    {
        fsm = new FSM<Actor>(this);
        fsm.AddState(ActorStateName.RUN, new RunState());
        fsm.AddState(ActorStateName.JUMP, new JumpState());
        fsm.AddState(ActorStateName.ATTACK_JUMP, new AttackJumpState());
        fsm.AddState(ActorStateName.ROLL, new RollState());
        fsm.AddState(ActorStateName.DEATH, new DeathState());
        fsm.AddState(ActorStateName.DEATH_READY, new DeathReadyState());
        fsm.AddState(ActorStateName.PAUSE, new PauseState());
        fsm.AddState(ActorStateName.REVIVE, new ReviveState());
        fsm.AddState(ActorStateName.CLEAR_CEREMONY, new ClearCeremonyState());
        fsm.AddState(ActorStateName.CLEAR_EXIT, new ClearExitState());
    }

    void PutOn(SceneObject costume)
    {
        costume.Transform.LocalPosition = Vector3.Zero;
        InitEffects(costume);
        anim = AnimationPlayer.Of(costume);
        bodyRenderers = FindAllBelow<SpriteRenderer>(includeInactive: true);
    }

    /// <summary>A few events act at once; all of them reach the current state at the start of the next frame step.</summary>
    void OnGameEvent_NoParam(GameEventType e)
    {
        switch (e)
        {
            case GameEventType.OnGameStart: fsm.ChangeState(ActorStateName.RUN); break;
            case GameEventType.OnHitBalloonNoticeTrigger: OnHitBalloonNoticeTrigger(); break;
            case GameEventType.OnRevive: OnRevive(); break;
            case GameEventType.OnTutorialObstacleHit: OnTutorialObstacleHit(); break;
        }

        fsm.OnGameEvent_NoParam(e);
    }

    void OnGameEvent(GameEventType e, object param)
    {
        if (e == GameEventType.OnGameStageOpeningStart)
            cc.Enabled = true;
        fsm.OnGameEvent(e, param);
    }
}
