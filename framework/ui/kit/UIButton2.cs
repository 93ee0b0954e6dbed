namespace Korvo;

/// <summary>A button with one object for its usable look and another for its disabled one.</summary>
public class UIButton2 : Button
{
    public SceneObject? normalWidget;
    public SceneObject? disabledWidget;

    public override void SetState(ButtonState state, bool immediate)
    {
        var changes = state != State;
        base.SetState(state, immediate);
        if (!changes)
            return;

        normalWidget?.Active = state != ButtonState.Disabled;
        disabledWidget?.Active = state == ButtonState.Disabled;
    }
}
