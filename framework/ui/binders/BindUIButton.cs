/*
 * Sends newValue != reversed to the button's Interactable flag or to its object's active state, as
 * controlType selects; with reversed set, a bound true disables or hides the button.
 */
namespace Korvo;

/// <summary>Hides or greys out a button by a bound flag.</summary>
public sealed class BindUIButton : DataSetter<bool>
{
    public Button uiButton = null!;
    public bool reversed;
    public ControlType controlType = ControlType.toggleEnable;

    public enum ControlType { toggleActive, toggleEnable }

    protected override void OnValueChanged(bool newValue)
    {
        if (controlType == ControlType.toggleEnable)
            uiButton.Interactable = newValue != reversed;
        else
            uiButton.ToggleActive(newValue != reversed);
    }
}
