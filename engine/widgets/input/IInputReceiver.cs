namespace Korvo.Engine.Widgets;

/// <summary>A component that hears what happens to the touch area of its object, or to the fall-through object.</summary>
public interface IInputReceiver
{
    void OnPress(bool pressed) { }

    void OnClick() { }

    void OnDoubleClick() { }

    /// <summary>The object became, or ceased to be, the one pressed last.</summary>
    void OnSelect(bool selected) { }

    void OnHover(bool isOver) { }

    /// <summary>The mouse has rested on the object, or moved on.</summary>
    void OnTooltip(bool show) { }

    void OnDragStart() { }

    /// <summary>The pointer moved, by so many screen pixels.</summary>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }

    void OnDragOver(SceneObject draggedObject) { }

    void OnDragOut(SceneObject draggedObject) { }

    void OnDrop(SceneObject droppedObject) { }

    /// <summary>The wheel turned, by so many notches away from the player.</summary>
    void OnScroll(float delta) { }

    /// <summary>A key that pressed no button went down while the object was selected.</summary>
    void OnKey(Key key) { }

    void OnInput(string text) { }

    void OnSubmit() { }
}
