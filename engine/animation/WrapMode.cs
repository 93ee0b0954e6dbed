namespace Korvo.Engine;

/// <summary>What a clip does when it reaches its end.</summary>
public enum WrapMode
{
    /// <summary>No choice was made; it plays once.</summary>
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <summary>Holds the last pose and counts as playing.</summary>
    ClampForever = 8,
}
