namespace Korvo.Engine;

/// <summary>A point of a curve, and how the curve gets there from the point before.</summary>
public readonly record struct CurveKey(float Time, float Value, Ease Ease = Ease.Linear)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator CurveKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
