/// <summary>The scene behind the main menu: the hero waits in the current chapter's scenery.</summary>
public sealed class SceneTitle : SceneBase
{
    public const string BackdropPostFix = "_title";

    public BackButtonControl backButtonControl = null!;
    public TitleActor actor = null!;

    /// <summary>Its scale is the area that the camera must show.</summary>
    public Transform camSizeBound = null!;

    public string titleBGM = Sounds.Title;

    public void InitTitleBGM() => Audio.PlayMusic(titleBGM);

    public void CorrectGameScreen()
    {
        camSizeBound.SceneObject.Active = false;
        Camera.Main.FitView(camSizeBound.LocalScale.XY());
    }

    protected override string GetBgTemplatePostFix() => BackdropPostFix;

    protected override void OnStart()
    {
        base.OnStart();
        Screen.KeepAwake = false;
        backButtonControl.Init(SceneTypes.title);
        InitTitleBGM();
        actor.Init();
        CorrectGameScreen();
        EventBus.Dispatch(GameEventType.OnSceneTitle);
    }

    protected override void OnBeforeChangeScene()
    {
        base.OnBeforeChangeScene();
        Audio.StopCategory(Sounds.Music);
    }
}
