/// <summary>Gives the title's floor the look and the plants of the chapter that its backdrop shows.</summary>
public sealed class TitleGround : Component
{
    const float Width = 8;

    static readonly (int Number, float X)[] Decos = [(1, -1.95f), (2, -1.15f), (3, 1.05f), (4, 1.9f)];

    protected override void OnWake() => SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

    void OnGameEvent(GameEventType e)
    {
        if (e != GameEventType.OnSceneTitle)
            return;

        var chapter = TableStage.instance.GetChapter(GameData.instance.CurStage);
        SceneObject.With(new SceneObject("Strip", StageLooks.Floor(chapter, leftEnd: false, rightEnd: false)).Scaled(Width, 1));
        foreach (var (number, x) in Decos)
            SceneObject.With(StageLooks.Deco(chapter, number).At(x, 0));
    }
}
