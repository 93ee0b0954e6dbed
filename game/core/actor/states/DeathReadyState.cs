/// <summary>The hero has dropped behind the view; the camera scrolls on a little before the run counts as lost.</summary>
public sealed class DeathReadyState : BeyondReachState
{
    const float ScrollDistance = 2;

    float distanceDelta;

    public override void Enter(object? death) => (data, distanceDelta) = ((DeathState.Data)death!, 0);

    public override void Update()
    {
        if (GameStatus.paused)
            return;

        var step = MoveInfo.direction.X * MoveInfo.speed * Time.SmoothDelta;
        Owner.MoveCamera(step);
        distanceDelta += step;
        if (distanceDelta > ScrollDistance)
            ChangeState(ActorStateName.DEATH, data);
    }
}
