namespace Korvo.Engine.Widgets;

/// <summary>A value that every click on its object's touch area switches, unless its button is greyed out.</summary>
public class Toggle : Control, IInputReceiver
{
    /// <summary>Runs at the first frame, and then at every change of the value.</summary>
    public readonly CallbackList onChange = [];

    public SceneObject? shownWhenOn;
    public SceneObject? shownWhenOff;

    public bool Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Announce();
        }
    }

    void IInputReceiver.OnClick()
    {
        if (Find<Button>() is not { Interactable: false })
            Value = !Value;
    }

    protected override void OnFirstFrame() => Announce();

    void Announce()
    {
        shownWhenOn?.Active = Value;
        shownWhenOff?.Active = !Value;
        onChange.Invoke();
    }
}
