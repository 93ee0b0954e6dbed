namespace Korvo;

/// <summary>A label that carries the name of a style; the name does not change how it is drawn.</summary>
public sealed class UIStylizedLabel : Label
{
    public string styleName = "";
    public bool ignoreChangedStyleProperty;

    public void CheckStyle() { }
}
