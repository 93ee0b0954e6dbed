namespace Korvo.Engine.Widgets;

/// <summary>The look that a button has.</summary>
public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>Reports the clicks, presses and releases of its object's touch area, and tints a widget to match.</summary>
public class Button : Control, IInputReceiver
{
    const float TintSeconds = 0.1f;

    public readonly CallbackList onClick = [];
    public readonly CallbackList onPress = [];

    /// <summary>Follows every press, also when the button was hidden, covered or disabled meanwhile.</summary>
    public readonly CallbackList onRelease = [];

    /// <summary>The object whose widget shows the state.</summary>
    public SceneObject? tweenTarget;

    /// <summary>The sprite of the target in the normal state.</summary>
    public string? normalSprite;

    public Color hoverColor = new(0.95f, 0.95f, 0.95f);
    public Color pressedColor = new(0.8f, 0.8f, 0.8f);
    public Color disabledColor = Color.Gray;

    bool isHovered;

    /// <summary>False greys the button out: it still stops touches, but reports none.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            FollowInput(immediate: !IsActiveAndEnabled);
        }
    } = true;

    public ButtonState State { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>The colour that the target had when the button woke.</summary>
    public Color DefaultColor { get; private set; } = Color.White;

    /// <summary>Whether the button has woken and taken its target's colour.</summary>
    protected bool IsSetUp { get; private set; }

    public virtual void SetState(ButtonState state, bool immediate)
    {
        if (state == State)
            return;

        State = state;
        if (tweenTarget is null || !IsSetUp)
            return;
        if (state == ButtonState.Normal && normalSprite is not null && tweenTarget.Find<SpriteWidget>() is { } sprite)
            sprite.SpriteName = normalSprite;
        TweenColor.Begin(tweenTarget, immediate ? 0 : TintSeconds, DefaultColor * state switch
        {
            ButtonState.Hover => hoverColor,
            ButtonState.Pressed => pressedColor,
            ButtonState.Disabled => disabledColor,
            _ => Color.White,
        });
    }

    void IInputReceiver.OnPress(bool pressed)
    {
        if (pressed == IsPressed || (pressed && !Interactable))
            return;

        IsPressed = pressed;
        FollowInput();
        (pressed ? onPress : onRelease).Invoke();
    }

    void IInputReceiver.OnHover(bool isOver)
    {
        isHovered = isOver;
        FollowInput();
    }

    void IInputReceiver.OnClick()
    {
        if (Interactable)
            OnClicked();
    }

    protected virtual void OnClicked() => onClick.Invoke();

    protected override void OnWake()
    {
        (DefaultColor, IsSetUp) = (tweenTarget?.Find<Widget>()?.Color ?? Color.White, true);
        if (Find<TouchArea>() is null)
            SceneObject.Add<TouchArea>();
    }

    protected override void OnEnabled() => FollowInput(immediate: true);

    protected override void OnDisabled()
    {
        if (State is ButtonState.Hover or ButtonState.Pressed)
            SetState(ButtonState.Normal, immediate: true);
    }

    void FollowInput(bool immediate = false)
    {
        if (!IsSetUp)
            return;

        var state = this switch
        {
            { Interactable: false } => ButtonState.Disabled,
            { IsActiveAndEnabled: true, IsPressed: true } => ButtonState.Pressed,
            { IsActiveAndEnabled: true, isHovered: true } => ButtonState.Hover,
            _ => ButtonState.Normal,
        };
        SetState(state, immediate);
    }
}
