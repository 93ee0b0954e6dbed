namespace Korvo;

/// <summary>Conversions of Euler angles to and from the framework's own convention, which faces the other way.</summary>
public enum COORDINATE_SYSTEM
{
    normal = 1,
    toKorvo = 11,
    toNormal = 12,
}
