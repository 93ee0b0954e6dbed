namespace Korvo;

/// <summary>Moves a slider towards a value.</summary>
public sealed class TweenSlider : TweenBar<TweenSlider, Slider>;
