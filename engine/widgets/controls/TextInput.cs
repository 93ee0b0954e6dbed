namespace Korvo.Engine.Widgets;

/// <summary>Shows an entered text on a label, or a hint while there is none.</summary>
public sealed class TextInput : Control, IInputReceiver
{
    public Label label = null!;

    public string Value
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    public string DefaultText
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    void IInputReceiver.OnInput(string text) => Value += text;

    protected override void OnEnabled() => Show();

    void Show() => label?.Text = Value == "" ? DefaultText : Value;
}
