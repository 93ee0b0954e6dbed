/// <summary>The face of a full-screen ad: a costume that gives a tip.</summary>
public sealed class AdCard : ServiceScreen
{
    public SceneObject stand = null!;
    public Label costumeName = null!;
    public SpriteWidget icon = null!;
    public Label advice = null!;

    public void Show(Tip tip)
    {
        Resources.Require<SceneObject>(Costume.TemplatePath(tip.CostumeId)).Clone(stand.Transform);
        costumeName.Text = Localization2.Get($"@LR.costume.{tip.CostumeId}");
        icon.SpriteName = tip.Icon;
        advice.Text = Localization2.Get(tip.Text);
    }
}
