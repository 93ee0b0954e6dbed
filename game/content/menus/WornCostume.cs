/// <summary>Keeps the player's current costume on its pivot in a panel.</summary>
public sealed class WornCostume : Component
{
    /// <summary>Shows the costume's name, when set.</summary>
    public Label? lblName;

    protected override void OnWake()
    {
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);
        Dress();
    }

    void OnGameEvent(GameEventType e, object param)
    {
        if (e == GameEventType.OnChangeCurCharacter)
            Dress();
    }

    void Dress()
    {
        var id = GameData.instance.CurCharacter;
        Costume.PutOn(Transform, id).SetLayer(Layers.UI);
        lblName?.Text = Localization2.Get(TableCharacter.instance.GetName(id));
    }
}
