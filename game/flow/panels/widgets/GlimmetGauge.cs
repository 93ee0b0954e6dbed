/// <summary>A bar with a percentage: how near the saved crystals are to the next costume.</summary>
public sealed class GlimmetGauge : Component
{
    const float FillSeconds = 1;
    const float RestSeconds = 0.3f;

    public ProgressBar progressbar = null!;
    public Label lblValue = null!;

    Tween? filling;

    public void Set(float value)
    {
        filling?.Stop();
        SetGaugeValue(value);
    }

    public void SetGaugeValue(float value)
    {
        lblValue.Text = Math.Round((decimal)value * 100).FormatPercent();
        progressbar.Value = value;
    }

    /// <summary>Fills the bar, and calls back after a moment's rest.</summary>
    public void ActGauge(float from, float to, Action? onEnd = null)
    {
        Set(from);
        filling = Tween.Value(SceneObject, from, to, FillSeconds, SetGaugeValue, Ease.InCubic, () =>
        {
            SetGaugeValue(to);
            if (onEnd is not null)
                CallAfter(RestSeconds, onEnd);
        });
        filling.OnRealTime = true;
    }
}
