using System.Globalization;

namespace Pebbo.Tools;

/// <summary>A press or a release, made as soon as the hero has reached an x.</summary>
public readonly record struct RouteInput(float X, Buttons Button, bool Down)
{
    public Key Key => Button == Buttons.Jump ? Key.Space : Key.Down;

    public void Make(HeadlessHost host) => host.Post(new InputEvent(Down ? InputKind.KeyDown : InputKind.KeyUp, Key));

    public override string ToString() => $"the {(Down ? "press" : "release")} of {Button.ToString().ToLowerInvariant()}";
}

/// <summary>A way through a course. It goes by places and not by times, so it serves at any frame rate.</summary>
/// <param name="Inputs">From left to right.</param>
public sealed record Route(IReadOnlyList<RouteInput> Inputs)
{
    /// <summary>Reads what <see cref="ToString"/> writes, such as <c>jump 7.31..7.84, roll 9..10.2</c>.</summary>
    /// <exception cref="CourseException">The text is no route.</exception>
    public static Route Parse(string text, string fileName = "route", int line = 1)
    {
        var inputs = new List<RouteInput>();
        foreach (var hold in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var phrase = new Phrase(hold, fileName, line);
            var button = phrase.Has("jump") ? Buttons.Jump
                : phrase.Has("roll") ? Buttons.Roll
                : throw phrase.Mistake("A hold is of jump or of roll.");
            var (from, to) = phrase.Range();
            phrase.End();
            inputs.AddRange(new RouteInput(from, button, Down: true), new RouteInput(to, button, Down: false));
        }

        return new Route([.. inputs.OrderBy(input => input.X)]);
    }

    public override string ToString() => string.Join(", ", Inputs.Where(input => input.Down).Select(press =>
    {
        var release = Inputs.First(input => input.Button == press.Button && input.X > press.X);
        return string.Create(
            CultureInfo.InvariantCulture, $"{press.Button.ToString().ToLowerInvariant()} {press.X:0.000}..{release.X:0.000}");
    }));
}

/// <summary>Presses the keys of a route in a running stage.</summary>
public sealed class RoutePlayer(Route route, HeadlessHost host, Actor hero)
{
    int next;

    /// <summary>Makes the inputs that are due, runs one frame and answers how many inputs have been made so far.</summary>
    public int Step()
    {
        while (next < route.Inputs.Count && hero.Pos.X >= route.Inputs[next].X)
            route.Inputs[next++].Make(host);
        host.Step();
        return next;
    }
}
