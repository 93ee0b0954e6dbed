using static Screens;

/// <summary>The tutorial scene with its five lessons, and its two panels.</summary>
public static partial class TutorialContent
{
    /// <summary>The longest press that is a tap, and the shortest that is a hold; an ordinary key tap takes about 0.13 s.</summary>
    const float TapSeconds = 0.2f;

    /// <summary>A held jump is near its top after this long, and so is frozen there.</summary>
    const float RiseSeconds = 0.22f;

    /// <summary>Seconds of free running before the first lesson, in which the hero says hello.</summary>
    const float GreetingSeconds = 2.2f;

    const float SecondsBetweenLessons = 0.7f;

    public static void Register(Catalog catalog) => catalog
        .AddScene(SceneType.TUTORIAL, TutorialScene)
        .AddPanel(PanelType.TUTORIALSKIP, () => Bannerless(Heard(SkipPanel())))
        .AddPanel(PanelType.JUMPANDROLLDESC, () => Bannerless(Heard(ExplanationPanel())));

    static SceneObject[] TutorialScene()
    {
        (StageTutorialMission Mission, TutorialMissionDesc Page)[] lessons =
        [
            (Mission(new TutorialShortJump { jumpPressDuration = TapSeconds }), Page("short", Demo.ShortJump, hasHint: true)),
            (Mission(new TutorialLongJump { jumpPressDuration = TapSeconds }), Page("long", Demo.LongJump, hasHint: true)),
            (Mission(new TutorialRoll()), Page("roll", Demo.Roll)),
            (Mission(new TutorialJumpAndRoll { jumpPressMaxTime = RiseSeconds }), DivePage()),
            (Mission(new StageTutorialAttack(), PracticeEnemy()), Page("stomp", Demo.Stomp)),
        ];
        var core = new CoreTutorial
        {
            firstMissionDelay = GreetingSeconds,
            obstacleInfos = [.. lessons.Select(lesson => new CoreTutorial.ObstacleInfo(lesson.Mission, SecondsBetweenLessons))],
            missionDesc = Board([.. lessons.Select(lesson => lesson.Page)]),
        };
        var missions = new SceneObject("Missions", [.. lessons.Select(lesson => lesson.Mission)]);
        return RunScreens.PlayedScene(new SceneTutorial(), core, TutorialPanel(core.missionDesc), missions);
    }

    static T Mission<T>(T mission, SceneObject? prop = null) where T : StageTutorialMission =>
        Theme.Part(typeof(T).Name, mission, prop).Hidden();

    /// <summary>The first chapter's walker, in looks and measures, without what makes it deadly.</summary>
    static SceneObject PracticeEnemy()
    {
        var walker = StagePieces.Walker(SceneTutorial.Chapter).Recipe();
        walker.Require<StageEnemy>().DestroyNow();
        walker.Require<ObstacleMover>().DestroyNow();
        var obstacle = new StageObstacleTutorial { obstacleTriggers = [walker.Add<TriggerObserver>()] };
        var roundabout = new TutorialRoundabout { obstacle = obstacle, enemy = walker.Add<TutorialEnemy>() };
        return new SceneObject("Roundabout", roundabout, Mission(obstacle, walker)).At(0, StagePieces.FloorTop);
    }
}
