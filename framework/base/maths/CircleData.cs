namespace Korvo;

/// <summary>Anything that has a centre in the plane and a radius.</summary>
public interface ICircleData
{
    float x { get; set; }
    float y { get; set; }
    float radius { get; set; }
}

/// <summary>A plain circle.</summary>
public sealed class CircleData : ICircleData
{
    public float x { get; set; }
    public float y { get; set; }
    public float radius { get; set; }
}
