namespace Korvo;

/// <summary>Plays its sound when something happens to the widget on its object.</summary>
public sealed class AudioPlayUI : AudioPlayBase, IInputReceiver
{
    public enum Trigger
    {
        None, OnClick, OnMouseOver, OnMouseOut, OnPress, OnRelease, OnChange, OnAwake, OnStart, OnEnabled, OnDisabled,
    }

    public Trigger trigger = Trigger.OnClick;

    /// <summary>Play even when the object's button is disabled.</summary>
    public bool passCheckEnabled;

    /// <summary>Seconds from a change to its sound.</summary>
    public float eventDelay = 0.05f;

    /// <summary>Play only when a toggle's value, or a counter's progress from 0 to 1, changes to the one given here.</summary>
    public bool checkChangedValue;
    public bool changedValueBool = true;
    public float changedValueFloat = 1;

    bool isOver;

    public override bool canPlay =>
        Enabled && (passCheckEnabled || Find<Button>() is null or { Enabled: true, Interactable: true });

    protected override void OnWake() => PlayOn(Trigger.OnAwake);

    protected override void OnFirstFrame()
    {
        PlayOn(Trigger.OnStart);
        StartRoutine(ListenForChanges());
    }

    protected override void OnEnabled() => PlayIf(trigger == Trigger.OnEnabled);

    protected override void OnDisabled() => PlayIf(trigger == Trigger.OnDisabled);

    public void OnClick() => PlayOn(Trigger.OnClick);

    public void OnHover(bool isOver) => Follow(isOver, Trigger.OnMouseOver, Trigger.OnMouseOut);

    public void OnPress(bool pressed) => Follow(pressed, Trigger.OnPress, Trigger.OnRelease);

    public void OnSelect(bool selected)
    {
        if (canPlay && !selected)
            OnHover(false);
    }

    /// <summary>Waits first, because a toggle announces its starting value in its first frame.</summary>
    IEnumerator<Wait> ListenForChanges()
    {
        yield return Wait.EndOfFrame;

        if (Find<Toggle>() is { } toggle)
            toggle.onChange.Add(() => OnChanged(toggle.Value == changedValueBool));

        // A counter rounds up, so it shows its last number before its progress is quite 1.
        if (Find<TweenLabelCounter>() is { } counter)
            counter.onChange.Add(() => OnChanged((counter.currentCount == counter.to ? 1 : counter.value) == changedValueFloat));
    }

    void OnChanged(bool isAwaitedValue)
    {
        if (trigger != Trigger.OnChange || !canPlay || (checkChangedValue && !isAwaitedValue))
            return;

        if (eventDelay > 0)
            TaskUtil.DelayCall(eventDelay, Play);
        else
            Play();
    }

    void Follow(bool state, Trigger entering, Trigger leaving)
    {
        if (trigger == entering)
        {
            if (state == isOver)
                return;
            isOver = state;
        }

        PlayOn(state ? entering : leaving);
    }

    void PlayOn(Trigger moment) => PlayIf(trigger == moment && canPlay);
}
