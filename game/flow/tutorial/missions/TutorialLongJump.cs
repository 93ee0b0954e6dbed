/// <summary>Asks for the jump button to be held.</summary>
public sealed class TutorialLongJump : TutorialJump
{
    protected override bool IsSuccess(float heldSeconds) => heldSeconds >= jumpPressDuration;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventBus.Dispatch(GameEventType.OnTutorialStartHighJump);
    }
}
