/// <summary>A scene that is played: it sets up the stage, the hero and the music, and hands the buttons on to the hero.</summary>
public abstract class SceneGameBase : SceneBase
{
    /// <summary>For trying a map out: the scene's name is the map's, and a retry reloads that scene.</summary>
    public bool test;

    public BackButtonControl backButtonControl = null!;
    public CoreBase core = null!;

    /// <summary>A button that was let go during the pause, which the hero still has to hear of.</summary>
    bool owesJumpRelease, owesRollRelease;

    public Actor actor { get; private set; } = null!;

    /// <summary>False when the map could not be loaded; the scene is then on its way to the title.</summary>
    protected bool HasStage => actor is not null;

    public override void GoBack()
    {
        if (GlobalGameData.instance.GameStart)
            base.GoBack();
    }

    protected abstract string GetSceneDataName();

    protected abstract string GetBgmName();

    /// <summary>False for a scene that is not a stage of its own, whose plays are no tries of the current stage.</summary>
    protected virtual bool CountsTries => true;

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        Screen.KeepAwake = true;
        backButtonControl.Init(SceneTypes.game);
        Audio.PlayMusic(GetBgmName());
        if (!core.Init(GetSceneDataName()))
        {
            navigationController.ChangeScene(SceneInfos.instance.titleSceneType, transitionAct: false);
            return;
        }

        CreateActor();
        if (CountsTries)
            SceneObject.Add<RetryCountMgr>();
        else
            GlobalGameData.instance.TryStage = -1;
        AdControl.instance.FetchAll();
    }

    protected void StartGame()
    {
        GlobalGameData.instance.ContinueRemain = 1;
        GameStatus.paused = false;
        Audio.Play(Sounds.Whistle);
        EventBus.Dispatch(GameEventType.OnGameStart);
        GlobalGameData.instance.GameStart = true;
    }

    protected virtual void OnGameEvent(GameEventType e, object param) { }

    protected virtual void OnGameEvent_NoParam(GameEventType e)
    {
        switch (e)
        {
            case GameEventType.GamePause: GameData.instance.PauseSound(); break;
            case GameEventType.GamePauseRelease: OnGamePauseRelease(); break;
            case GameEventType.OnPressJump: Relay(GameEventType.OnPressBtn_Jump); owesJumpRelease = false; break;
            case GameEventType.OnReleaseJump: owesJumpRelease = !Relay(GameEventType.OnReleaseBtn_Jump); break;
            case GameEventType.OnPressingJump: Relay(GameEventType.OnPressingBtn_Jump); break;
            case GameEventType.OnPressRoll: Relay(GameEventType.OnPressBtn_Roll); owesRollRelease = false; break;
            case GameEventType.OnReleaseRoll: owesRollRelease = !Relay(GameEventType.OnReleaseBtn_Roll); break;
            case GameEventType.OnClick_StageRetry: Retry(); break;
            case GameEventType.OnDeath: Audio.PlayMusic(Sounds.Defeat); break;
            case GameEventType.OnRevive: OnRevive(); break;
        }
    }

    protected override void OnBeforeChangeScene()
    {
        base.OnBeforeChangeScene();
        Audio.StopCategory(Sounds.Music);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (HasStage)
            GameData.instance.SetTutorialClearFlag();
    }

#if DEBUG
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Digit1))
            Time.Scale = 0.1f;
        else if (Input.WasPressed(Key.Digit2))
            Time.Scale = 1;
    }
#endif

    /// <returns>False when a pause dropped the event.</returns>
    static bool Relay(GameEventType e)
    {
        if (GameStatus.paused)
            return false;

        EventBus.Dispatch(e);
        return true;
    }

    void CreateActor()
    {
        var placeholder = Scenes.Find<Actor>();
        placeholder?.SceneObject.Active = false;
        actor = Resources.Require<SceneObject>(Actor.TemplatePath).Clone().Require<Actor>();
        actor.Init(core, Camera.Main);
    }

    void OnGamePauseRelease()
    {
        GameData.instance.UnpauseSound();
        if (owesJumpRelease)
            EventBus.Dispatch(GameEventType.OnReleaseBtn_Jump);
        if (owesRollRelease)
            EventBus.Dispatch(GameEventType.OnReleaseBtn_Roll);
        owesJumpRelease = owesRollRelease = false;
    }

    void OnRevive()
    {
        Audio.PlayMusic(GetBgmName());
        Audio.Play(Sounds.Revive);
    }

    void Retry()
    {
        if (test)
        {
            OnBeforeChangeScene();
            Scenes.Load(Scenes.Current);
        }
        else
        {
            navigationController.ChangeScene(SceneType.GAME);
        }
    }
}
