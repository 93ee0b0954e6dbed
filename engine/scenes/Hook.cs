namespace Korvo.Engine;

/// <summary>The hooks of <see cref="Component"/>. Those up to <see cref="LateFrame"/> have a list in the scheduler.</summary>
enum Hook
{
    FirstFrame,
    Input,
    PhysicsStep,
    Frame,
    Animate,
    LateFrame,
    Wake,
    Enabled,
    Disabled,
    Destroyed,
    Background,
    Foreground,
    Quit,
}
