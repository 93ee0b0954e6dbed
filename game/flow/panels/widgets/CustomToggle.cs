/// <summary>A switch that is shown as one of two pictures.</summary>
public sealed class CustomToggle : Component
{
    public SceneObject imgOn = null!;
    public SceneObject imgOff = null!;

    /// <summary>Told the state after each click.</summary>
    public Action<bool>? onClick;

    bool on = true;
    bool noUse;

    public bool On
    {
        get => on;
        set
        {
            on = value && !noUse;
            UpdateState();
        }
    }

    public void UpdateState() => (imgOn.Active, imgOff.Active) = (on, !on);

    /// <summary>Switches the toggle off for good.</summary>
    public void NoUse()
    {
        Find<TouchArea>()?.Enabled = false;
        (noUse, On) = (true, false);
    }

    public void OnClick()
    {
        On = !on;
        onClick?.Invoke(on);
    }

    protected override void OnWake() => UpdateState();
}
