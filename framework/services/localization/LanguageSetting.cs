namespace Korvo;

/// <summary>A language that the game offers, with the resource paths of its three font templates.</summary>
public sealed class LanguageSetting
{
    public string language = "";
    public string fontHeader = "Fonts/Header";
    public string fontNormal = "Fonts/Normal";
    public string fontNumber = "Fonts/Number";
}
