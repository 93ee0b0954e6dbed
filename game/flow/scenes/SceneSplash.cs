/// <summary>The first scene: it shows the logo while the game starts up, then opens the title or the first tutorial.</summary>
public sealed class SceneSplash : SceneBase
{
    const float Seconds = 2.2f;

    public void SplashEnd() => navigationController.ChangeScene(
        GameData.instance.IsTutorialClear() ? SceneType.TITLE : SceneType.TUTORIAL, transitionAct: false);

    protected override void OnStart()
    {
        base.OnStart();
        Screen.KeepAwake = false;
        CallAfter(Seconds, SplashEnd);
    }
}
