/// <summary>Keeps its object when another scene is loaded.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnWake() => SceneObject.SurvivesSceneLoads = true;
}
