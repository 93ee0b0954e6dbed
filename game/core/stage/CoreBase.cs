/// <summary>Runs one stage: sets it up, fits the camera to it and collects its coins.</summary>
public abstract partial class CoreBase : Component
{
    public const string ObjectName = "_core";

    const float CoinFlightSeconds = 0.5f;
    const float CoinCountDelay = 0.2f;

    static CoreBase? instance;

    /// <summary>How far left of the camera the tutorial starts the hero.</summary>
    public float camOffsetX = 0.8701392f;

    /// <summary>The hero's running speed, in world units a second.</summary>
    public float speed = 2.25f;

    public int direction = 1;
    public GameStage gameStage = null!;
    public Transform cam = null!;
    public Transform bg = null!;

    /// <summary>A marker whose scale is the designed view, in world units.</summary>
    public SceneObject camSizeBound = null!;

    public CameraShake shakeCamera = null!;

    protected Actor player = null!;
    protected Vector3 playerStartPos;
    protected float zoneCheckDistCreation, zoneCheckDistDestroy;

    float camWidthOffset;

    static CoreBase() => ProcessState.OnReset(() => (instance, debugMode, dStr) = (null, false, ""));

    public static CoreBase GetInstance() => instance is { IsAlive: true }
        ? instance
        : instance = Scenes.FindObject(ObjectName)?.Find<CoreBase>()
            ?? throw new InvalidOperationException("No stage is running.");

    public static float GetSpeed() => GetInstance().speed;

    public static int GetDirection() => GetInstance().direction;

    /// <summary>Builds the stage of a map and leaves it paused.</summary>
    /// <returns>False when the map cannot be loaded, which stops the game (<see cref="App.Fail"/>).</returns>
    public bool Init(string stageDataName)
    {
        GlobalGameData.instance.GameStart = false;
        GlobalGameData.instance.Coin = 0;
        instance = this;
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        (GameStatus.isOver, GameStatus.paused) = (false, true);
        try
        {
            InitGameStage(stageDataName);
        }
        catch (ResourceException fault)
        {
            Log.Exception(fault);
            return false;
        }

        Time.TargetFrameRate = 60;
        EventBus.Dispatch(GameEventType.OnInitCore, this);
        EffectManager.instance.Init();
        GameVibration.instance.Init();
        CorrectGameScreen();
        UpdateBgPos();
        return true;
    }

    public virtual Vector3 GetGoalPos() => Vector3.Zero;

    public virtual Vector3 GetFirstActorPos() => gameStage.GetFirstFloorPos();

    public float GetFloorTopY() => gameStage.GetFloorTopY(player.Pos);

    public float GetCameraBottomY() => cam.Require<Camera>().GetOrthographicBoundsBottomY();

    public Vector3 GetLastFloorPos() => gameStage.GetLastFloorPos();

    public StageObject? GetFloorGreaterThan(float x) => gameStage.GetFloorGreaterThan(x);

    public void DestroyZone(int index) => gameStage.DestroyZone(index);

    public void ShakeCamera() => shakeCamera.DoShake();

    public void UpdateBgPos() => bg.SetPositionX(cam.Position.X + camWidthOffset);

    /// <summary>Shows exactly the designed width, or more of it on a screen too flat for the designed height.</summary>
    public void CorrectGameScreen()
    {
        camSizeBound.Active = false;
        var view = camSizeBound.Transform.LocalScale;
        var camera = cam.Require<Camera>();
        camera.FitView(view.XY());
        camWidthOffset = (camera.GetOrthographicWidth() - view.X) * 0.5f;
        camOffsetX -= camWidthOffset;
        SetZoneCheckDist();
    }

    public void SetZoneCheckDist()
    {
        var viewWidth = camSizeBound.Transform.LocalScale.X;
        (zoneCheckDistCreation, zoneCheckDistDestroy) = (4 * viewWidth, 2 * viewWidth);
    }

    public static string GetStepObjDataKey(int level, IReadOnlyList<int> stageSteps, int stageStepIndex) =>
        $"{level}_{(stageStepIndex % 2 == 1 ? "h" : "c")}_{stageSteps[stageStepIndex]}";

    /// <summary>The stage's work of one frame of play.</summary>
    protected abstract void OnUpdate();

    protected virtual void OnStageClear() { }

    protected virtual void InitGameStage(string stageDataName) => gameStage.Init(stageDataName);

    protected virtual void OnGameEvent_NoParam(GameEventType e)
    {
        switch (e)
        {
            case GameEventType.OnStageClear: OnStageClear(); break;
            case GameEventType.GamePause: GameStatus.paused = true; break;
            case GameEventType.GamePauseRelease: GameStatus.paused = false; break;
        }
    }

    protected virtual void OnGameEvent(GameEventType e, object param)
    {
        switch (e)
        {
            case GameEventType.OnGetCoin: OnGetCoin((StageItem)param, big: false); break;
            case GameEventType.OnGetBigCoin: OnGetCoin((StageItem)param, big: true); break;
            case GameEventType.OnCreatePlayer: OnCreatePlayer((Actor)param); break;
        }
    }

    protected sealed override void OnFrame()
    {
        if (GameStatus.paused || GameStatus.isOver || player is null)
            return;

        UpdateBgPos();
        OnUpdate();
    }

    void OnCreatePlayer(Actor hero)
    {
        (player, playerStartPos) = (hero, hero.Pos);
        UpdateBgPos();
    }

    void OnGetCoin(StageItem item, bool big)
    {
        GlobalGameData.instance.Coin += item.Count;
        Audio.Play(big ? Sounds.BigCoin : Sounds.Coin);
        ActGetItem(item);
        CallAfter(CoinCountDelay, () => EventBus.Dispatch(GameEventType.OnChangeGetCoin, item.Count));
    }

    /// <summary>Flies the coin to just above the top of the view.</summary>
    void ActGetItem(StageItem item)
    {
        item.TurnOffCollider();
        var body = item.bodyForAct.Transform;
        var aboveView = cam.Position.Y + cam.Require<Camera>().OrthographicSize + 0.2f;
        Tween.Move(body, body.Position with { X = cam.Position.X - 1, Y = aboveView }, CoinFlightSeconds, Ease.OutSine);
    }

    /// <summary>A named object of a level and where it stands.</summary>
    public sealed class LevelItem
    {
        public Vector3 position;
        public string name = "";
        public Transform? item;
    }
}
