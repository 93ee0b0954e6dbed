namespace Korvo;

/// <summary>Makes its object's button show and hide another object.</summary>
public sealed class UIButtonToggleTarget : Component
{
    public SceneObject? target;

    public void OnClick_Toggle() => target?.Active = !target.Active;

    protected override void OnFirstFrame()
    {
        if (target is not null)
            Find<Button>()?.onClick.Add(OnClick_Toggle);
    }
}
