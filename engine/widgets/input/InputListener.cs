namespace Korvo.Engine.Widgets;

/// <summary>Hands the touches of its object to plain callbacks.</summary>
public sealed class InputListener : Component, IInputReceiver
{
    public Action<SceneObject, bool>? onPress;
    public Action<SceneObject, Vector2>? onDrag;
    public Action<SceneObject>? onClick;

    /// <summary>The object's listener, which is added when it has none.</summary>
    public static InputListener Get(SceneObject target) => target.Find<InputListener>() ?? target.Add<InputListener>();

    void IInputReceiver.OnPress(bool pressed) => onPress?.Invoke(SceneObject, pressed);

    void IInputReceiver.OnDrag(Vector2 delta) => onDrag?.Invoke(SceneObject, delta);

    void IInputReceiver.OnClick() => onClick?.Invoke(SceneObject);
}
