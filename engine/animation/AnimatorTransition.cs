namespace Korvo.Engine;

/// <summary>A way from one state to another, taken when a flag is set or, without a flag, when the state's clip ends.</summary>
public sealed record AnimatorTransition(string From, string To, string? Flag = null, float Seconds = 0);
