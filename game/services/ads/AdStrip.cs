/// <summary>The face of the banner.</summary>
public sealed class AdStrip : Component
{
    public TextureWidget costume = null!;
    public SpriteWidget icon = null!;
    public UILocalize2 advice = null!;

    public void Show(Tip tip)
    {
        costume.Texture = Resources.Require<Texture>(Costume.ThumbnailPath(tip.CostumeId));
        icon.SpriteName = tip.Icon;
        // The label is given a key rather than a text, and OnLocalize then has it looked up at
        // once.
        advice.key = tip.Text;
        advice.OnLocalize();
    }
}
