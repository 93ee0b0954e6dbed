namespace Korvo;

/// <summary>Shows a bound value on a label, through a format or counted up by a tween.</summary>
public sealed class BindUILabel : BindTweened<string>, ILocalizable
{
    public Label uiLabel = null!;

    /// <summary>When set, it writes the label with a format of its own.</summary>
    public TweenLabelCounter? tweenLabel;

    public string format = "";

    string? text;

    public void OnLocalize()
    {
        if (text is not null)
            UpdateText(text);
    }

    protected override void OnValueChanged(string? newValue) => UpdateText(newValue ?? "");

    void UpdateText(string newText)
    {
        text = newText;
        if (tweenLabel is null)
            uiLabel.Text = format == "" ? text : BindingFormat.Apply(format, text);
        else if (text == "")
            Count(tweenLabel, 0);
        else if (BindingFormat.ParseInteger(text) is { } target)
            Count(tweenLabel, target);
    }

    void Count(TweenLabelCounter counter, int target)
    {
        if (isInited)
        {
            TweenLabelCounter.Begin(counter.SceneObject, DurationOf((float)target - counter.currentCount), target);
            return;
        }

        (counter.from, counter.to, isInited) = (target, target, true);
        counter.Sample(1, finished: true);
    }
}
