namespace Korvo;

/// <summary>Shows or hides an object by a bound flag.</summary>
public sealed class BindObjectToggle : DataSetter<bool>
{
    public SceneObject go = null!;
    public bool reversed;

    protected override void OnValueChanged(bool newValue) => go.Active = newValue != reversed;
}
