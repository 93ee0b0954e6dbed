namespace Korvo;

/// <summary>Shows the sprite that a bound value names.</summary>
public sealed class BindUISprite : DataSetter<string>
{
    public SpriteWidget uiSprite = null!;

    /// <summary>Whether the value goes into the format as a number, so that digit counts and the like apply.</summary>
    public bool isNumeric = true;

    public string format = "";
    public bool pixelPerfect;

    string? spriteName;

    public string GetSpriteName(string id, string nameFormat) => nameFormat == ""
        ? id
        : BindingFormat.Apply(nameFormat, isNumeric && BindingFormat.ParseInteger(id) is { } number ? number : id);

    public string GetSpriteName(int id, string nameFormat) => GetSpriteName(id.ToString(), nameFormat);

    protected override void OnValueChanged(string? newValue)
    {
        var name = GetSpriteName(newValue ?? "", format);
        if (name == spriteName)
            return;

        spriteName = name;
        uiSprite.ChangeSprite(name, pixelPerfect);
    }
}
