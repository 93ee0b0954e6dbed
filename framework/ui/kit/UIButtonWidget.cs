namespace Korvo;

/// <summary>A button that shows one object for each state, and the normal one for a state that has none.</summary>
public class UIButtonWidget : Button
{
    public SceneObject? normalWidget;
    public SceneObject? hoverWidget;
    public SceneObject? pressedWidget;
    public SceneObject? disabledWidget;

    public override void SetState(ButtonState state, bool immediate)
    {
        base.SetState(state, immediate);
        var shown = state switch
        {
            ButtonState.Normal => normalWidget,
            ButtonState.Hover => hoverWidget ?? normalWidget,
            ButtonState.Pressed => pressedWidget ?? normalWidget,
            ButtonState.Disabled => disabledWidget ?? normalWidget,
            _ => null,
        };
        foreach (var look in (ReadOnlySpan<SceneObject?>)[normalWidget, hoverWidget, pressedWidget, disabledWidget])
            look?.Active = look == shown;
    }
}
