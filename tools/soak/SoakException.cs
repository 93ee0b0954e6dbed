namespace Pebbo.Tools;

/// <summary>A soak found the game in a state that a player must never see.</summary>
public sealed class SoakException(string message) : Exception(message);
