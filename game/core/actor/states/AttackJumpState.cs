/// <summary>The bounce off a defeated enemy: a jump of full height, whatever the button does.</summary>
public sealed class AttackJumpState : JumpState
{
    /// <summary>Seconds for which a hero that struck from a roll stays curled up.</summary>
    const float UncurlDelay = 0.1f;

    PlayTimer uncurl;
    bool byRoll;

    public override void Enter(object? data)
    {
        byRoll = data is Data { byRoll: true };
        base.Enter(data);
        Audio.Play(Sounds.Attack);
        if (byRoll)
            uncurl.Start(Owner, UncurlDelay, () => Owner.PlayAni(HeroClips.JumpUp));
    }

    public override void Exit()
    {
        base.Exit();
        uncurl.Stop();
    }

    protected override string GetStartAniName() => byRoll ? HeroClips.Roll : HeroClips.JumpUp;

    protected override void OnPressBtn_Jump() => jumpAgain |= IsAboutToLand;

    protected override void OnReleaseBtn_Jump() { }

    /// <summary>How the enemy was struck.</summary>
    public sealed record Data(bool byRoll);
}
