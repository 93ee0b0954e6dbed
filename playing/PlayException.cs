/// <summary>A played game did not go as it should.</summary>
public sealed class PlayException(string message) : Exception(message);
