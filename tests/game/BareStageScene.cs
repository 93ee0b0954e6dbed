/*
 * Drives a run directly from the game's own data and events. The first frame loads the tables and
 * the stage, creates the hero and announces the start; from then on, key input becomes button
 * events, and game events update the stored progress.
 */
namespace Pebbo.Tests;

/// <summary>A stage without any screens: starts the run, relays the keys and stores a clear.</summary>
sealed class BareStageScene : Component
{
    protected override void OnFirstFrame()
    {
        GlobalGameData.instance.Init();
        TableStage.instance.Init();
        var core = Scenes.Find<Core>()!;
        // The stage's name comes from the table, so that must be initialised first. If the stage
        // fails to load, no hero is made and no start is announced.
        if (!core.Init(TableStage.instance.GetStageDataName(GameData.instance.CurStage)))
            return;

        var hero = Resources.Require<SceneObject>(Actor.TemplatePath).Clone().Require<Actor>();
        hero.Init(core, Camera.Main);
        hero.SetCameraPos();
        SceneObject.Add<RetryCountMgr>();
        GameScore.instance.Init();
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent);

        EventBus.Dispatch(GameEventType.OnGameStageOpeningStart, hero);
        // Lifted before OnGameStart goes out, so its listeners already find the game unpaused.
        GameStatus.paused = false;
        EventBus.Dispatch(GameEventType.OnGameStart);
        GlobalGameData.instance.GameStart = true;
    }

    protected override void OnInput()
    {
        if (GameStatus.paused)
            return;

        // Going through the events, not just the current key state, relays a press and release
        // that fall within the same frame.
        foreach (var happened in Input.Events)
        {
            var down = happened.Kind == InputKind.KeyDown;
            if (happened.Key == Key.Space)
                EventBus.Dispatch(down ? GameEventType.OnPressBtn_Jump : GameEventType.OnReleaseBtn_Jump);
            else if (happened.Key == Key.Down)
                EventBus.Dispatch(down ? GameEventType.OnPressBtn_Roll : GameEventType.OnReleaseBtn_Roll);
        }

        // Sent in addition to the press itself, and repeated on each unpaused input pass while the
        // key is held.
        if (Input.IsHeld(Key.Space))
            EventBus.Dispatch(GameEventType.OnPressingBtn_Jump);
    }

    static void OnGameEvent(GameEventType e)
    {
        if (e == GameEventType.OnGetGlimmet)
            GlobalGameData.instance.Glimmet++;
        else if (e == GameEventType.OnClearCeremonyEnd)
            GameData.instance.UpdateClearRecord(GameData.instance.CurStage);
    }
}
