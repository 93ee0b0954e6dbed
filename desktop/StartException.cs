namespace Pebbo.Desktop;

/// <summary>Why the game cannot start, for the player: its lines are short for the message box, and standard error and
/// the log take them as one.</summary>
public sealed class StartException(string message) : Exception(message);
