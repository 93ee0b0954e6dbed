namespace Korvo;

/// <summary>The language codes that the framework knows.</summary>
public static class DefineLanguages
{
    public const string EN = "en";
    public const string KO = "ko";
    public const string JA = "ja";
    public const string ZH_CN = "zh-cn";
    public const string ZH_TW = "zh-tw";
    public const string TH = "th";
    public const string DE = "de";
    public const string FR = "fr";
    public const string IT = "it";
    public const string ES = "es";
    public const string PT = "pt";
    public const string ID = "id";
    public const string RU = "ru";
    public const string VI = "vi";
    public const string TR = "tr";
}
