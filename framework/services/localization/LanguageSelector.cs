namespace Korvo;

/// <summary>A button that stands for one language.</summary>
public sealed class LanguageSelector : Component
{
    public Button btn = null!;
    public Label lbl = null!;
    public string language = "";

    Action<string>? onClick;

    public void Init(Action<string> onClick)
    {
        this.onClick = onClick;
        btn.onClick.Add(OnClick_Language);
    }

    public string GetLanguage() => language;

    public void OnClick_Language() => onClick?.Invoke(language);
}
