namespace Korvo;

/// <summary>Switches a toggle by a bound flag.</summary>
public sealed class BindUIToggle : DataSetter<bool>
{
    public Toggle uiToggle = null!;
    public bool reversed;

    protected override void OnValueChanged(bool newValue) => uiToggle.Value = newValue != reversed;
}
