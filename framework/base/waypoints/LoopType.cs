namespace Korvo.Waypoints;

/// <summary>What a mover does at the end of its path.</summary>
public enum LoopType
{
    Once,
    Loop,
    PingPong,
}
