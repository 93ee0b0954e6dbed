namespace Korvo;

/// <summary>Shows some objects while its object's toggle is on, and others while it is off.</summary>
public sealed class UIToggledComponents2 : Component
{
    public List<SceneObject> activate = [];
    public List<SceneObject> deactivate = [];

    public void Toggle()
    {
        if (!Enabled)
            return;

        var isOn = Require<Toggle>().Value;
        activate.ForEach(target => target.Active = isOn);
        deactivate.ForEach(target => target.Active = !isOn);
    }

    protected override void OnWake() => Require<Toggle>().onChange.Add(Toggle);
}
