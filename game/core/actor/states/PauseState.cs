/// <summary>Holds the hero's clip until the pause ends, then returns to the state named on entry.</summary>
public sealed class PauseState : ActorStateBase
{
    string prevStateName = ActorStateName.RUN;

    public override void Enter(object? data)
    {
        prevStateName = (string)data!;
        Owner.PauseAni();
    }

    protected override void OnGamePauseRelease()
    {
        Owner.ResumeAni();
        ChangeState(prevStateName);
    }
}
