/// <summary>One stage, from the hero's run-in to the result.</summary>
public sealed class SceneGame : SceneGameBase
{
    /// <summary>Where the camera starts, in world units from the left end of the ground.</summary>
    const float CameraLead = 3;

    /// <summary>How far outside the view the hero starts.</summary>
    const float ActorLag = 0.3f;

    /// <summary>The hero's speed in the run-in, as a multiple of the camera's.</summary>
    const float CatchUp = 1.3f;

    /// <summary>The hero's place in play, as a share of the way from the view's left edge to its middle.</summary>
    const float RunningPlace = 0.4f;

    /// <summary>The run-in heads for a point so far ahead that it never arrives.</summary>
    const float FarAhead = 100;

    /// <summary>The back key pauses a run in progress; a lost one is past pausing.</summary>
    public override void GoBack()
    {
        if (navigationController.hasOpenedPanel)
            HandBackToTopPanel();
        else if (HasStage && GlobalGameData.instance.GameStart && !GameStatus.isOver && !navigationController.isOpenedBlocker)
            navigationController.PushPanel(PanelType.PAUSE);
    }

    public void HandleReward(Action onEnd) => CheckReward(onEnd);

    protected override string GetSceneDataName() =>
        test ? Scenes.Current.Split('.')[0] : TableStage.instance.GetStageDataName(GameData.instance.CurStage);

    protected override string GetBgmName() => Sounds.Chapter(GetChapter());

    protected override void OnStart()
    {
        base.OnStart();
        if (!HasStage)
            return;

        AnalyticHelper.ReportStageStart(GameData.instance.CurStage);
        GameScore.instance.Init();
        ActOpening(() =>
        {
            StartGame();
            EventBus.Dispatch(GameEventType.ShowGameUI);
            Log.Info($"targetX: {core.GetFirstActorPos().X}");
        });
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        base.OnGameEvent_NoParam(e);
        if (e == GameEventType.OnClearCeremonyEnd)
            OnClearCeremonyEnd();
    }

    static void UpdateClearRecord(Action onEnd)
    {
        GameData.instance.UpdateClearRecord(GameData.instance.CurStage);
        onEnd();
    }

    /// <summary>The camera sets off, and the hero runs in from behind until it has caught up.</summary>
    void ActOpening(Action onEnd)
    {
        var camera = Camera.Main;
        var targetX = core.GetFirstActorPos().X + FarAhead;
        camera.Transform.SetPositionX(((Core)core).GetBeginFloorLeft() + CameraLead);
        actor.SetPos(actor.Pos with { X = camera.GetOrthographicBoundsLeftX() - ActorLag });
        var cameraMove = SetOff(camera, actor.MoveInfo.speed);
        var actorMove = SetOff(actor, actor.MoveInfo.speed * CatchUp);
        StartRoutine(AwaitActor());
        EventBus.Dispatch(GameEventType.OnGameStageOpeningStart, actor);

        TweenUtil SetOff(Component mover, float speed) =>
            TweenUtil.MoveTo(mover.SceneObject, mover.Transform.Position with { X = targetX }, speed, Ease.Linear);

        IEnumerator<Wait> AwaitActor()
        {
            while (actor.Pos.X < float.Lerp(camera.GetOrthographicBoundsLeftX(), camera.Transform.Position.X, RunningPlace))
                yield return Wait.NextFrame;

            cameraMove.Stop(camera.SceneObject);
            actorMove.Stop(actor.SceneObject);
            onEnd();
        }
    }

    void OnClearCeremonyEnd()
    {
        navigationController.ToggleBlockerPanel(false);

        // The gauge and the news of a chapter both look at the save as it was before this clear.
        var (from, to) = GetGlimmetGaugeSpan();
        var commands = new CommandMgr();
        commands.AddCommand(HandleNewChapter, order: 1);
        commands.AddCommand(UpdateClearRecord, order: 1);
        commands.AddCommand(_ => navigationController.PushPanel<PanelResult>(PanelType.RESULT).Set(from, to), order: 2);
        commands.Execute();
    }

    (float From, float To) GetGlimmetGaugeSpan()
    {
        if (HasAllReward(GameEventType.OnIncreaseGlimmet))
            return (0, 0);

        var data = GameData.instance;
        float price = GetConditionValueForReward(GameEventType.OnIncreaseGlimmet);
        return (data.Glimmet / price, MathF.Min(1, (data.Glimmet + data.GetGainedGlimmetInCurStage()) / price));
    }

    void HandleNewChapter(Action onEnd)
    {
        var (stage, stages) = (GameData.instance.CurStage, TableStage.instance);
        if (GameData.instance.IsClearedStage(stage) || !stages.IsEndStageOfChapter(stage))
        {
            onEnd();
            return;
        }

        navigationController.PushPanel(stages.IsMaxChapter(GetChapter()) ? PanelType.COMING_SOON : PanelType.NEWCHAPTER)
            .onClose.Add(onEnd);
    }
}
