namespace Korvo.Engine.Widgets;

/// <summary>A slider whose drawn part is a grip that travels along the bar.</summary>
public sealed class ScrollBar : Slider
{
    /// <summary>The shortest grip that can still be taken hold of, as a share of the bar.</summary>
    const float ShortestGrip = 0.1f;

    float heldAt;

    /// <summary>The share of the content that is in view.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            Refresh();
        }
    } = 1;

    protected override (float Start, float End) Span => (Value * (1 - Grip), Value * (1 - Grip) + Grip);

    float Grip => MathF.Max(BarSize, ShortestGrip);

    protected override void Grab(float share)
    {
        heldAt = share >= Span.Start && share <= Span.End ? share - Span.Start : Grip / 2;
        Follow(share);
    }

    protected override void Follow(float share) => Value = Maths.ShareOf(0, 1 - Grip, share - heldAt);
}
