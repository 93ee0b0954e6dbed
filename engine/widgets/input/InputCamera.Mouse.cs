/*
 * Tells receivers about hovering, tooltips and the wheel. MoveMouse records the pointer and
 * restarts the resting time, and FollowMouse then compares the object under the pointer with
 * hovered. Both the tooltip and the hover state are sent only when they change.
 */
namespace Korvo.Engine.Widgets;

public sealed partial class InputCamera
{
    const float TooltipSeconds = 1;

    /// <summary>None until a mouse has moved: fingers do not hover.</summary>
    Pointer? mouse;

    SceneObject? hovered;
    float restingSince;
    bool showsTooltip;

    static void Scroll(TouchArea? area, float notches)
    {
        Notify(TargetOf(area), notches, static (receiver, delta) => receiver.OnScroll(delta));
        Notify(ScrollerAround(area), notches, static (receiver, delta) => receiver.OnScroll(delta));
    }

    void MoveMouse(Vector2 position)
    {
        mouse = ActivePointer;
        (mouse.Position, restingSince) = (position, Time.RealNow);
    }

    /// <summary>Runs every frame, because widgets come and go under a mouse that stands still.</summary>
    void FollowMouse()
    {
        // While the button is held, hovered stays as it was, so a drag across other objects does
        // not hover them.
        if (mouse is not { IsDown: false })
            return;

        var over = TargetOf(AreaAt(mouse.Position));
        if (over != hovered)
        {
            // Must come before hovered changes, because ShowTooltip notifies whichever object
            // hovered holds.
            ShowTooltip(false);
            Notify(hovered, static receiver => receiver.OnHover(false));
            (hovered, restingSince) = (over, Time.RealNow);
            Notify(hovered, static receiver => receiver.OnHover(true));
        }
        ShowTooltip(Time.RealNow - restingSince >= TooltipSeconds);
    }

    void ShowTooltip(bool show)
    {
        if (show == showsTooltip)
            return;

        showsTooltip = show;
        Notify(hovered, show, static (receiver, shown) => receiver.OnTooltip(shown));
    }
}
