namespace Korvo.Engine.Widgets;

/// <summary>Lets a headless run use the widgets as a player does: by touching the screen where they are.</summary>
public static class HeadlessTouches
{
    extension(HeadlessHost host)
    {
        /// <summary>Where on the screen the middle of a component's touch area is.</summary>
        public Vector2 PlaceOf(Component target) => CurrentCamera.ScreenCenterOf(target.Require<TouchArea>());

        /// <summary>Whether a touch in the middle of a component's touch area would reach it now.</summary>
        public bool CanTouch(Component target) =>
            target.IsActiveAndEnabled && InputCamera.Current?.CanTouch(target.Require<TouchArea>()) == true;

        /// <summary>The buttons that a player could press now, in tree order.</summary>
        public List<Button> TouchableButtons() =>
            Scenes.FindAll<Button>().FindAll(button => button.Interactable && host.CanTouch(button));

        /// <summary>Touches the screen where a component is, whatever may lie in front of it.</summary>
        public void Click(Component target) => host.Click(host.PlaceOf(target));

        public void Hover(Vector2 position)
        {
            host.Post(new InputEvent(InputKind.Hover, Position: position));
            host.Step();
        }

        public void TurnWheel(Vector2 position, float notches)
        {
            host.Post(new InputEvent(InputKind.Wheel, Position: position, Notches: notches));
            host.Step();
        }

        /// <summary>Moves a finger evenly between two screen positions, and lifts it while it still moves.</summary>
        public void Drag(Vector2 from, Vector2 to, int frames = 10)
        {
            host.TouchDown(from);
            for (var frame = 1; frame <= frames; frame++)
            {
                host.TouchMove(Vector2.Lerp(from, to, (float)frame / frames));
                host.Step();
            }
            host.TouchUp(to);
            host.Step();
        }
    }

    static InputCamera CurrentCamera =>
        InputCamera.Current ?? throw new InvalidOperationException("The scene has no input camera.");
}
