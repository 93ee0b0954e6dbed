namespace Pebbo.Desktop;

/// <summary>Why the game could not draw with OpenGL, in the player's words: what is missing, and what should mend it. The
/// lines are short for the message box; standard error and the log take them as one.</summary>
public static class OpenGlFault
{
    const string Driver = "Installing the graphics driver (on Linux, Mesa's) should mend it.";

    /// <summary>OpenGL itself, or a window to draw in with it, could not be had, for the reason given.</summary>
    public static StartException NotStarted(string? reason) => new($"""
        Pebbo needs OpenGL and could not start it:
        {Sentence(reason is { Length: > 0 } ? reason : "no reason was given")}

        {Driver}
        """);

    /// <summary>The display answered an error while the game's context was made, as it does where no driver can draw for
    /// the game and the display itself will not draw in the driver's place.</summary>
    /// <param name="answer">The display's error, in its own terms.</param>
    /// <param name="display">The display's name, as the game was given it.</param>
    public static StartException Refused(string answer, string? display) => new(IsElsewhere(display)
        ? $"""
            Pebbo needs OpenGL and could not start it. The display {display} is reached through
            a network connection, as from another computer, and refused to draw for the game
            (its answer: {answer}).

            Starting Pebbo on the computer whose screen it is should mend it.
            """
        : $"""
            Pebbo needs OpenGL and could not start it. No graphics driver could draw for it,
            and the display refused to draw in the driver's place
            (its answer: {answer}).

            {Driver}
            """);

    /// <summary>The context was made, but what the game draws with could not be had on it.</summary>
    /// <param name="version">OpenGL's version as the driver names it, if it does.</param>
    /// <param name="renderer">What draws, as the driver names it, if it does.</param>
    /// <param name="byTheDisplay">Whether the display draws in the place of a driver, through its connection.</param>
    /// <param name="display">The display's name, as the game was given it.</param>
    public static StartException Unfit(string? version, string? renderer, bool byTheDisplay, string? display)
    {
        var offered = version is null ? "it names no version of OpenGL" : $"OpenGL {version}, by {renderer ?? "a renderer that it does not name"}";
        if (!byTheDisplay)
        {
            return new($"""
                Pebbo needs more of OpenGL than this display offers:
                {offered}.

                Updating the graphics driver should mend it.
                """);
        }

        return new(IsElsewhere(display)
            ? $"""
                Pebbo needs more of OpenGL than the display {display} offers through
                a network connection, as from another computer ({offered}).

                Starting Pebbo on the computer whose screen it is should mend it.
                """
            : $"""
                Pebbo needs more of OpenGL than the display offers when it draws in
                a graphics driver's place, as no driver could draw for the game ({offered}).

                {Driver}
                """);
    }

    /// <summary>Whether an X display's name reaches it through the network, as a connection forwarded from another
    /// computer does, and not through the local socket of one on this computer.</summary>
    public static bool IsElsewhere(string? display)
    {
        if (display is null || display.LastIndexOf(':') is var colon && colon < 0)
            return false;

        var place = display[..colon].TrimEnd(':');
        var slash = place.LastIndexOf('/');
        var protocol = slash >= 0 ? place[..slash] : null;
        var host = place[(slash + 1)..];
        return protocol is "tcp" or "inet" or "inet6" || protocol is null && host is not ("" or "unix");
    }

    static string Sentence(string text) => text.TrimEnd().TrimEnd('.') + ".";
}
