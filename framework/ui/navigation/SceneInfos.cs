namespace Korvo;

/// <summary>The keys of the scenes.</summary>
public static class SceneType
{
    public const string SPLASH = "Splash";
    public const string TITLE = "Title";
    public const string GAME = "Game";
    public const string TUTORIAL = "Tutorial";
}

/// <summary>Which engine scene a scene type loads, and how it is entered and left.</summary>
public sealed record SceneInfo(
    string name, string sceneName, bool canGoBack = false, string backScene = "", bool useLoading = false)
{
    public override string ToString() =>
        $"name={name}, sceneName={sceneName}, canGoBack={canGoBack}, backScene={backScene}, useLoading={useLoading}";
}

/// <summary>The catalogue of scenes.</summary>
public sealed class SceneInfos : SingletonSO<SceneInfos>
{
    public List<SceneInfo> scenes = [];
    public string titleSceneType = "";

    public SceneInfo? titleSceneInfo => this[titleSceneType];

    public SceneInfo? this[string type] => scenes.Find(scene => scene.name == type);
}
