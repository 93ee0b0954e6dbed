/// <summary>Counts how often the player has tried the current stage; a continue is a try too.</summary>
public sealed class RetryCountMgr : Component
{
    protected override void OnFirstFrame()
    {
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);

        var run = GlobalGameData.instance;
        var stage = GameData.instance.CurStage;
        run.StageTryCount = run.TryStage == stage ? run.StageTryCount + 1 : 1;
        run.TryStage = stage;
    }

    void OnGameEvent_NoParam(GameEventType e)
    {
        if (e == GameEventType.OnEndCountDown)
            GlobalGameData.instance.StageTryCount++;
        else if (e is GameEventType.OnStageClear or GameEventType.OnClick_ExitToLobby)
            GlobalGameData.instance.TryStage = -1;
    }
}
