namespace Korvo.Engine;

/// <summary>One live particle, in its emitter's space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Lifetime;

    /// <summary>In seconds; set it to 0 to end the particle.</summary>
    public float RemainingLifetime;

    /// <summary>The width of its picture.</summary>
    public float Size;

    /// <summary>In degrees counter-clockwise.</summary>
    public float Angle;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    public Color Color;

    /// <summary>The share of its life that has passed.</summary>
    public readonly float Age => Maths.Clamp01(1 - RemainingLifetime / Lifetime);
}
