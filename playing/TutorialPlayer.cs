/// <summary>Plays the tutorial of a headless game through the keyboard alone, from whatever state it is in.</summary>
public sealed class TutorialPlayer(HeadlessHost host)
{
    public const float TapSeconds = 0.13f;
    public const float HoldSeconds = 0.4f;

    /// <summary>How far before the enemy a full jump starts that comes down on it, in world units.</summary>
    const float StompLead = 1.35f;

    const float StompLeadTolerance = 0.15f;

    (Key Key, float Until)? held;
    (StageTutorialMission? Lesson, float Since) reading;

    /// <summary>How long the player looks at each lesson before trying it.</summary>
    public float ReadingSeconds { get; init; }

    /// <summary>The lesson that is being shown.</summary>
    public static StageTutorialMission? Lesson => Scenes.Find<StageTutorialMission>();

    /// <summary>Whether the tutorial is over and its start button can be pressed.</summary>
    public bool SeesStartButton => Scenes.Find<PanelGameTutorial>() is { btnStart: { Interactable: true } start } && host.CanTouch(start);

    /// <summary>Passes every lesson, presses the start button and stops in the scene that follows.</summary>
    /// <returns>The seconds that it took.</returns>
    public float PlayThrough() =>
        PlayUntil(() => Scenes.Current == SceneType.TUTORIAL) + PlayUntil(() => Scenes.Current != SceneType.TUTORIAL);

    /// <summary>Plays until a condition holds, and lets go of the keys.</summary>
    /// <inheritdoc cref="HeadlessHost.RunUntil"/>
    public float PlayUntil(Func<bool> done, float limitSeconds = 120)
    {
        var seconds = host.RunUntil(DoneOrPlay, limitSeconds, "the tutorial's next step");
        LetGo();
        return seconds;

        bool DoneOrPlay()
        {
            if (done())
                return true;

            if (Time.RealNow >= held?.Until)
                LetGo();
            else if (held is null && Choose() is var (key, holdSeconds))
                Press(key, holdSeconds);
            return false;
        }
    }

    (Key, float)? Choose()
    {
        var lesson = Lesson;
        if (lesson != reading.Lesson)
            reading = (lesson, Time.RealNow);
        if (SeesStartButton || Scenes.Find<PanelJumpAndRollDesc>()?.CanGoBack() == true)
            return (Key.Enter, 0);
        if (lesson is null || Time.RealNow < reading.Since + ReadingSeconds)
            return null;
        if (lesson is TutorialJumpAndRoll { successJump: true })
            return GameStatus.paused ? (Key.Down, HoldSeconds) : null;
        if (Scenes.Find<Actor>() is not { StateName: ActorStateName.RUN } hero)
            return null;

        return lesson switch
        {
            StageTutorialAttack when IsInStompRange(hero) => (Key.Space, HoldSeconds),
            _ when !lesson.IsStarted() => null,
            TutorialShortJump { success: false } => (Key.Space, TapSeconds),
            TutorialLongJump { success: false } or TutorialJumpAndRoll { start: true } => (Key.Space, HoldSeconds),
            TutorialRoll { success: false } => (Key.Down, HoldSeconds),
            _ => null,
        };
    }

    static bool IsInStompRange(Actor hero) => Scenes.Find<TutorialEnemy>() is { } enemy
        && enemy.Transform.Position.X - hero.Pos.X is <= StompLead and > StompLead - StompLeadTolerance;

    void Press(Key key, float seconds)
    {
        host.Press(key);
        held = (key, Time.RealNow + seconds);
    }

    void LetGo()
    {
        if (held is var (key, _))
            host.Release(key);
        held = null;
    }
}
