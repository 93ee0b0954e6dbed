/// <summary>The title's hero: it runs in, wears the chosen costume, and runs off into the next stage.</summary>
public sealed class TitleActor : Component
{
    public const string EnterClip = "TitleActorEnter";
    public const string ExitClip = "TitleActorExit";

    public AnimationPlayer anim = null!;

    /// <summary>What the costume hangs under.</summary>
    public Transform pivot = null!;

    /// <summary>
    /// Takes only the height from the stage floor, which the scene must already hold, and dresses
    /// the hero before the entrance starts.
    /// </summary>
    public void Init()
    {
        Transform.SetPositionY(Scenes.Find<StageFloor>()!.Transform.Position.Y);
        CreateCharacter();
        anim.Play(EnterClip);
    }

    public void CreateCharacter() => Costume.PutOn(pivot, GameData.instance.CurCharacter);

    /// <summary>
    /// Two handlers are bound because events with a parameter and events without one need different
    /// signatures.
    /// </summary>
    protected override void OnWake()
    {
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);
    }

    void OnGameEvent(GameEventType e, object param)
    {
        if (e == GameEventType.OnChangeCurCharacter)
            CreateCharacter();
    }

    void OnGameEvent_NoParam(GameEventType e)
    {
        if (e == GameEventType.OnClick_GameStart)
            anim.Play(ExitClip, StartNextStage);
    }

    /// <summary>
    /// Handed to the exit clip as its callback. CurStage is derived from ClearedStage and set
    /// before the scene change is requested, so that the game scene starts with it in place.
    /// </summary>
    static void StartNextStage()
    {
        var data = GameData.instance;
        data.CurStage = data.GetNextStage(data.ClearedStage);
        UINavigationController.instance.ChangeScene(SceneType.GAME);
    }
}
