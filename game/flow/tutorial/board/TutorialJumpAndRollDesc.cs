/// <summary>The page of the jump-and-roll mission: an explanation panel comes before it, and it has two instructions.</summary>
public sealed class TutorialJumpAndRollDesc : TutorialMissionDesc
{
    /// <summary>Asks for the roll, once the hero is in the air.</summary>
    public SceneObject normal2 = null!;

    public override void Show()
    {
        owner.Hide();
        UINavigationController.instance.PushPanel(PanelType.JUMPANDROLLDESC).onClose.Set(OnExplained);
    }

    public override void PlayAct_SuccessStep() => (normal.Active, normal2.Active) = (false, true);

    public override void PlayAct_Success(Action? onEnd = null)
    {
        base.PlayAct_Success(onEnd);
        normal2.Active = false;
    }

    void OnExplained()
    {
        base.Show();
        normal2.Active = false;
        owner.Show();
        EventBus.Dispatch(GameEventType.OnClosePanelJumpAndRollDesc);
    }
}
