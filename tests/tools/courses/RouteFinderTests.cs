/*
 * Compiles small courses, lets StageRoutes find a clearing route and measures the gap between its
 * roll and jump inputs by x.
 */
using Pebbo.Tools;

namespace Pebbo.Tests;

public sealed class RouteFinderTests
{
    /// <summary>How far the hero runs in an ordinary tap of a key, 0.1 s.</summary>
    static readonly float TapLength = new Core().speed / 10;

    [Theory]
    [InlineData("ground 7: walker 2, spike 2.6..3.1")]
    [InlineData("ground 7: bar 1.5, spike 2.6")]
    public void A_jump_is_pressed_no_sooner_than_a_tap_after_roll_last_changed(string stretch)
    {
        var course = CourseCompiler.Compile($"chapter 1\nidea One stretch to cross.\nground 8\n{stretch}\nground 8: finish 1");

        var route = StageRoutes.Find(course).Clear;

        // Presses and releases both count as changes.
        var rollChanges = route.Inputs.Where(input => input.Button == Buttons.Roll).Select(input => input.X).ToList();
        // A change at the very x of the jump is too close as well, while one after the jump does
        // not matter.
        foreach (var jump in route.Inputs.Where(input => input.Button == Buttons.Jump && input.Down))
            Assert.DoesNotContain(rollChanges, x => x <= jump.X && jump.X - x < TapLength);
    }
}
