/// <summary>The first scene: it shows the logo while the game starts up, then opens the title or the first tutorial.</summary>
public sealed class SceneSplash : SceneBase
{
    const float Seconds = 2.2f;

    /// <summary>The splash picture hides the backdrop, which is there only to have the title's art ready.</summary>
    protected override bool PlacesBackdropAtOnce => false;

    public void SplashEnd() => navigationController.ChangeScene(
        GameData.instance.IsTutorialClear() ? SceneType.TITLE : SceneType.TUTORIAL, transitionAct: false);

    protected override void OnStart()
    {
        base.OnStart();
        Screen.KeepAwake = false;
        CallAfter(Seconds, SplashEnd);
    }
}
