/// <summary>Teaches one move and decides when the player has made it. It hears the game's events only while it is shown.</summary>
public abstract class StageTutorialMission : Component
{
    bool isStarted;

    /// <summary>Looked up late, since the scene's missions are there before its hero.</summary>
    protected Actor actor => field ??= Scenes.Find<Actor>() ?? throw new InvalidOperationException("The scene has no hero.");

    public virtual void Show() => SceneObject.Active = true;

    public virtual void Hide() => SceneObject.Active = false;

    /// <summary>Whether the core has let the mission react to the buttons.</summary>
    public bool IsStarted() => isStarted;

    protected static void PlayAct_SuccessStep() => EventBus.Dispatch(GameEventType.OnTutorialMissionStepSuccess);

    protected static void PlayAct_Success() => EventBus.Dispatch(GameEventType.OnTutorialMissionSuccess);

    protected override void OnEnabled() => EventBus.Subscribe<GameEventType>(OnGameEvent_NoParam);

    protected override void OnDisabled() => EventBus.Unsubscribe<GameEventType>(OnGameEvent_NoParam);

    protected virtual void OnGameEvent_NoParam(GameEventType e) => isStarted |= e == GameEventType.OnTutorialMissionStart;
}
