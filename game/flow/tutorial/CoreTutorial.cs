/// <summary>The core of the practice track: loops its zones without end and sets the missions one after another.</summary>
public sealed class CoreTutorial : CoreBase
{
    /// <summary>Seconds for which a new mission ignores the buttons, so that a press meant for the last one does not count.</summary>
    const float ArmingDelay = 0.5f;

    /// <summary>How far behind the view a zone is before it moves to the front, in world units.</summary>
    const float LoopMargin = 0.1f;

    /// <summary>Seconds from the start of the run, on top of the first mission's own delay.</summary>
    public float firstMissionDelay;

    /// <summary>The missions, in the order of play.</summary>
    public List<ObstacleInfo> obstacleInfos = [];

    public TutorialMissionDescMgr missionDesc = null!;

    List<StageZone> zones = [];
    Routine? pendingMission;
    int curMissionIndex;
    bool start, ended;

    public override Vector3 GetFirstActorPos() => gameStage.GetFirstFloorPos() + Vector3.UnitX;

    protected override void InitGameStage(string stageDataName)
    {
        base.InitGameStage(stageDataName);
        zones = [.. Enumerable.Range(0, gameStage.GetZoneCount()).Select(gameStage.CreateZone)];
        Scenes.Find<StageClearTrigger>()?.SceneObject.Active = false;
        Scenes.Find<StageGoal>()?.SceneObject.Active = false;
        obstacleInfos.ForEach(info => info.Init());
        missionDesc.Hide();
    }

    protected override void OnUpdate()
    {
        if (!start)
            return;

        var behindView = cam.Require<Camera>().GetOrthographicBoundsLeftX() - LoopMargin;
        var maxX = float.MinValue;
        foreach (var zone in zones)
            maxX = MathF.Max(maxX, zone.Transform.Position.X);
        foreach (var zone in zones)
        {
            if (zone.GetRight() < behindView)
                zone.Transform.SetPositionX(maxX + zone.Width);
        }
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        switch (e)
        {
            case GameEventType.OnClick_TutorialSkip: HandleTutorialEnd(); break;
            case GameEventType.OnGameStart: OnGameStart(); break;
            case GameEventType.OnTutorialMissionStepSuccess: missionDesc.PlayAct_SuccessStep(); break;
            case GameEventType.OnTutorialMissionSuccess: missionDesc.PlayAct_Success(OnTutorialObstacleSuccess); break;
            case GameEventType.OnTutorialMissionFail: missionDesc.PlayAct_Fail(); break;
        }
    }

    protected override void OnGameEvent(GameEventType e, object param)
    {
        base.OnGameEvent(e, param);
        if (e == GameEventType.OnCreatePlayer)
            cam.SetPositionX(player.Pos.X + camOffsetX);
    }

    void OnGameStart()
    {
        start = true;
        pendingMission = StartRoutine(ShowMission(firstMissionDelay));
    }

    IEnumerator<Wait> ShowMission(float extraDelay = 0)
    {
        var info = obstacleInfos[curMissionIndex];
        yield return Wait.Seconds(extraDelay + info.startDelay);

        // A mission may open a panel of its own, which must not land on a question that the player is answering.
        while (UINavigationController.instance.hasOpenedPanel)
            yield return Wait.NextFrame;

        info.Show();
        missionDesc.Show();
        missionDesc.ShowDesc(curMissionIndex);
        yield return Wait.Seconds(ArmingDelay);

        EventBus.Dispatch(GameEventType.OnTutorialMissionStart);
    }

    void HideMission()
    {
        pendingMission?.Stop();
        obstacleInfos[curMissionIndex].Hide();
        missionDesc.Hide();
    }

    bool IsLastMission() => curMissionIndex + 1 == obstacleInfos.Count;

    void OnTutorialObstacleSuccess()
    {
        if (IsLastMission())
        {
            HandleTutorialEnd();
            return;
        }

        HideMission();
        curMissionIndex++;
        pendingMission = StartRoutine(ShowMission());
    }

    void HandleTutorialEnd()
    {
        if (ended)
            return;

        ended = true;
        HideMission();
        EventBus.Dispatch(GameEventType.OnTutorialEnd);
    }

    /// <summary>A mission, and the seconds of free running before it is shown.</summary>
    public sealed record ObstacleInfo(StageTutorialMission mission, float startDelay)
    {
        public void Init() => Hide();

        public void Show() => mission.Show();

        public void Hide() => mission.Hide();
    }
}
