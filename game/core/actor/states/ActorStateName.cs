/// <summary>The names of the hero's states.</summary>
public static class ActorStateName
{
    /// <summary>
    /// InitFSM registers a state object under each of these keys and ChangeState asks for it by
    /// key, so a new name also needs an AddState there.
    /// </summary>
    public const string JUMP = "jump";
    public const string ATTACK_JUMP = "attackJump";
    public const string DEATH = "death";
    public const string DEATH_READY = "deathReady";
    public const string ROLL = "roll";
    public const string RUN = "run";
    public const string PAUSE = "pause";
    public const string REVIVE = "revive";
    public const string CLEAR_CEREMONY = "clearCeremony";
    public const string CLEAR_EXIT = "clearExit";
}
