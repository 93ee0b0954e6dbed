/// <summary>The practice scene: brings the hero on, and leads to stage 1 the first time and to the title after a replay.</summary>
public sealed class SceneTutorial : SceneGameBase
{
    public const string MapName = "UI_StageTutorial";
    public const int Chapter = 1;

    /// <summary>How far left of the view the hero waits, in world units.</summary>
    const float OffStage = 0.3f;

    const float EntranceDelay = 1;
    const float EntranceSeconds = 1;

    /// <summary>
    /// Read once in OnStart, so that clearing the tutorial during the scene does not change where
    /// it leads.
    /// </summary>
    bool isFirstTutorial;

    protected override int GetChapter() => Chapter;

    protected override string GetSceneDataName() => MapName;

    protected override string GetBgmName() => Sounds.Title;

    protected override bool CountsTries => false;

    /// <summary>
    /// The first-time flag is set before the early return, as OnDestroyed reads it even without a
    /// stage. With a stage, the game starts only once the entrance is over.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        isFirstTutorial = !GameData.instance.IsTutorialClear();
        if (!HasStage)
            return;

        ActStart(() =>
        {
            EventBus.Dispatch(GameEventType.OnTutorialOpeningEnd, actor);
            StartGame();
        });
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        switch (e)
        {
            case GameEventType.OnClick_GameStart: EventBus.Dispatch(GameEventType.StartNextStage); break;
            case GameEventType.OnClearExitEnd: OnClearExitEnd(); break;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (isFirstTutorial)
            GameData.instance.ResetInterstitial();
    }

    /// <summary>
    /// The hero is moved out of view at once, then waits one second and slides for one, so onEnd
    /// comes about two seconds later. With the view's left edge at X = -5 the slide starts at -5.3;
    /// the other coordinates stay as they were.
    /// </summary>
    void ActStart(Action onEnd)
    {
        var to = actor.Pos;
        var from = to with { X = Camera.Main.GetOrthographicBoundsLeftX() - OffStage };
        actor.SetPos(from);
        CallAfter(EntranceDelay, () =>
        {
            var entrance = actor.SceneObject.Add(new TweenPosition { from = from, to = to, Duration = EntranceSeconds });
            entrance.onFinished.Add(entrance.DestroyNow);
            entrance.onFinished.Add(onEnd);
        });
    }

    /// <summary>
    /// CurStage is set before the change of scene is asked for; a replay leaves it as it was.
    /// </summary>
    void OnClearExitEnd()
    {
        if (isFirstTutorial)
            GameData.instance.CurStage = 1;
        navigationController.ChangeScene(isFirstTutorial ? SceneType.GAME : SceneType.TITLE);
    }
}
