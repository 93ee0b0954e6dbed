/// <summary>Asks for a tap of the jump button.</summary>
public sealed class TutorialShortJump : TutorialJump
{
    protected override bool IsSuccess(float heldSeconds) => heldSeconds <= jumpPressDuration;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.Dispatch(GameEventType.OnTutorialStartShortJump);
    }
}
