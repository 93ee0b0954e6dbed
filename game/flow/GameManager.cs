/// <summary>Reloads the tables and ties the run state to the event bus whenever a scene starts.</summary>
public sealed class GameManager : SingletonMB<GameManager>
{
    public bool init { get; private set; }

    public Action<bool>? onInitEnd { get; private set; }

    public static void LoadTables()
    {
        TableStage.instance.Init();
        TableCharacter.instance.Init();
        TableChapter.instance.Init();
    }

    /// <param name="onEnd">Told at once when an earlier scene has started before.</param>
    public void Init(Action<bool>? onEnd = null)
    {
        if (init)
            onEnd?.Invoke(true);
        onInitEnd = onEnd;
        GlobalGameData.instance.Init();
        LoadTables();
        init = true;
    }
}
