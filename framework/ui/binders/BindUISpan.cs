namespace Korvo;

/// <summary>Makes a bar leave room for the banner by a bound flag.</summary>
public sealed class BindUISpan : DataSetter<bool>
{
    public UISpan uiSpan = null!;
    public bool reversed;

    protected override void OnValueChanged(bool newValue) => uiSpan.Apply(newValue != reversed);
}
