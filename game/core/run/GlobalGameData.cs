/// <summary>The run in progress: what it has collected, its tries, and its stage and hero.</summary>
public sealed class GlobalGameData : SingletonMB<GlobalGameData>
{
    CoreBase core = null!;
    Actor? player;

    public int Coin { get; set; }
    public int Glimmet { get; set; }

    /// <summary>Whether the opening is over and play has started.</summary>
    public bool GameStart { get; set; }

    /// <summary>The stage whose tries are being counted; -1 after a clear or an exit to the title.</summary>
    public int TryStage { get; set; }

    public int StageTryCount { get; set; }
    public int ContinueRemain { get; set; }

    /// <summary>The stage that the last clear opened up; -1 when it had been cleared before.</summary>
    public int NewClearedStage { get; set; }

    public bool HasPlayer => player is { IsAlive: true };
    public Vector3 PlayerBottomPos => Player.GetBottomPos();
    public float PlayerBoundRightX => Player.Pos.X + Player.CollRadius;
    public bool IsPlayerMovingUp => Player.IsPlayerMovingUp();
    public float BlockOnCheckOffset => Player.BlockOnCheckOffset;

    Actor Player => player ?? throw new InvalidOperationException("No hero has been created yet.");

    /// <summary>Called at every scene start, since a scene change clears the event bus.</summary>
    public void Init() => SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

    public Vector3 GetActorPos() => Player.Pos;

    public Vector3 GetGoalPos() => core.GetGoalPos();

    public Vector3 GetLastFloorPos() => core.GetLastFloorPos();

    void OnGameEvent(GameEventType e, object param)
    {
        if (e == GameEventType.OnInitCore)
            (core, Glimmet) = ((CoreBase)param, 0);
        else if (e == GameEventType.OnCreatePlayer)
            player = param as Actor;
    }
}
