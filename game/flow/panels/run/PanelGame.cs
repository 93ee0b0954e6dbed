/// <summary>The display of a run: coins, crystals, score and distance, and the ways to the pause and to the run's end.</summary>
public sealed class PanelGame : PanelGameBase
{
    /// <summary>The clip with which a counter greets a gain.</summary>
    public const string GainClip = "LAniValueAddShow";

    const float GlimmetFlightSeconds = 1;

    public Button btnPause = null!;

    /// <summary>Lets go of the revive balloon.</summary>
    public Button btnReviveToGame = null!;

    public SceneObject textReviveToGame = null!;
    public Label curCoin = null!;
    public Label curGameScore = null!;
    public Label lblStageName = null!;
    public Label lblStageNum = null!;
    public SceneObject clearEffect = null!;
    public DotGauge glimmetCount = null!;
    public AnimationPlayer coinAnim = null!;
    public AnimationPlayer scoreAnim = null!;

    /// <summary>The crystals that fly to the dots, one for each that a stage can hold.</summary>
    public List<SceneObject> glimmetsForAct = [];

    public DistanceProgress distanceProgress = null!;

    List<ParticleEmitter> clearParticles = [];
    Routine? particlePlayer;
    /// <summary>
    /// glimmetActIndex counts crystals when they are picked up, glimmet when their flight ends, so
    /// the two differ while one is in the air. coin is the total that the coin counter shows.
    /// </summary>
    int coin, glimmet, glimmetActIndex;
    bool clear;

    public DistanceProgress GetDistanceProgress() => distanceProgress;

    public void OnPress_ReviveToGame()
    {
        // The revive button acts as the roll button: its press and release are sent on as roll
        // events. The press hides only the text, as the button must stay to receive the release.
        OnPressRoll();
        textReviveToGame.Active = false;
    }

    public void OnRelease_ReviveToGame()
    {
        btnReviveToGame.SceneObject.Active = false;
        OnReleaseRoll();
    }

    public void OnClick_Pause()
    {
        // The return of the application calls this too, not just the button, so the state is
        // checked here: no pause opens after the stage is cleared, while the display is hidden,
        // over another panel or during a change of scene.
        if (!clear && btnPause.SceneObject.Active && navigationController is { hasOpenedPanel: false, IsLeaving: false })
            navigationController.PushPanel(PanelType.PAUSE);
    }

    public void OnEndCountDown() => ShowUI();

    public override void ShowUI() => SetActiveUI(true);

    public override void HideUI() => SetActiveUI(false);

    protected override void OnAwake()
    {
        // The base binds the events and calls HideUI, which runs the override here, so the display
        // starts hidden and waits for ShowGameUI or OnEndCountDown.
        base.OnAwake();
        // Inactive emitters are included, because the effect is switched off until the ceremony.
        clearParticles = clearEffect.FindAllBelow<ParticleEmitter>(includeInactive: true);
        var stage = GameData.instance.CurStage;
        (lblStageName.Text, lblStageNum.Text) = (PanelResultBase.StageName(stage), $"{stage}");
        glimmetsForAct.ForEach(image => image.Active = false);
        curCoin.Number = curGameScore.Number = 0;
        glimmetCount.Clear();
        clearEffect.Active = btnReviveToGame.SceneObject.Active = false;
        distanceProgress.Set(0);
        btnPause.onClick.Set(OnClick_Pause);
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        switch (e)
        {
            case GameEventType.OnApplicationResume: OnClick_Pause(); break;
            case GameEventType.ShowGameUI: ShowUI(); break;
            case GameEventType.OnEndCountDown: OnEndCountDown(); break;
            // Reads the chosen sides again, so that a swap stored during the pause takes effect
            // when the run goes on.
            case GameEventType.GamePauseRelease: SetGameControl(); break;
            case GameEventType.OnStageClear: clear = true; break;
            case GameEventType.OnDeathStateEnter: OnDeathStateEnter(); break;
            case GameEventType.OnDeath: OnDeath(); break;
            case GameEventType.OnRevive: btnReviveToGame.SceneObject.Active = textReviveToGame.Active = true; break;
            case GameEventType.OnReviveToGameByTimeOut: btnReviveToGame.SceneObject.Active = false; break;
            case GameEventType.OnClearCeremonyStart: OnClearCeremonyStart(); break;
            case GameEventType.OnClearCeremonyEnd: particlePlayer?.Stop(); break;
            case GameEventType.OnClearExitEnd: GoToNextStage(); break;
        }
    }

    protected override void OnGameEvent(GameEventType e, object param)
    {
        switch (e)
        {
            // The coin event carries a gain, which is added up here, while the score events carry
            // the new total. Coin events of 5 and then 3 show 8; a score event of 8 shows 8.
            case GameEventType.OnChangeGetCoin: ShowGain(curCoin, coin += (int)param, coinAnim); break;
            case GameEventType.OnIncrScoreByItem: ShowGain(curGameScore, (int)param, scoreAnim); break;
            case GameEventType.OnIncrScoreByAttack: ShowGain(curGameScore, (int)param, scoreAnim); break;
            case GameEventType.OnIncrScoreByDistance: curGameScore.Number = (int)param; break;
            case GameEventType.OnGetGlimmet: OnGetGlimmet((StageItem)param); break;
        }
    }

    static void ShowGain(Label counter, int total, AnimationPlayer anim)
    {
        counter.Number = total;
        anim.Play(GainClip);
    }

    void SetActiveUI(bool active)
    {
        SetActiveButtons(active);
        // The coin label is switched through its parent, so that whatever shares that parent goes
        // with it.
        ReadOnlySpan<Component> parts = [curGameScore, lblStageName, curCoin.Transform.Parent!, distanceProgress, btnPause, glimmetCount];
        foreach (var part in parts)
            part.SceneObject.Active = active;
    }

    void OnDeathStateEnter()
    {
        // This also hides the pause button, which makes OnClick_Pause refuse, so no new pause can
        // open from here on the way to the result.
        HideUI();

        // The hero hears of a crash a frame late, and a pause can open in between. The crash came first.
        if (navigationController.GetPanel(PanelType.PAUSE) is { } pause)
        {
            // Closing the panel directly skips the count-down that would release the run, so the
            // release is dispatched by hand. Without it the death would stay held by the pause.
            pause.Close(closeImmediate: true);
            EventBus.Dispatch(GameEventType.GamePauseRelease);
        }
    }

    void OnDeath()
    {
        // A button held at the moment of death may not send its release, and OnFrame would go on
        // dispatching OnPressingJump behind the result.
        isJumpPressing = false;
        navigationController.PushPanel<PanelResultFail>(PanelType.RESULTFAIL).Set(distanceProgress.GetValue());
    }

    void OnClearCeremonyStart()
    {
        navigationController.ToggleBlockerPanel(true);
        HideUI();
        // The routine has no end of its own; it is kept so that OnClearCeremonyEnd can stop it.
        particlePlayer = StartRoutine(PlayClearParticles());
    }

    void GoToNextStage()
    {
        // Stored before the scene changes, because the new scene's panel reads CurStage in its
        // OnAwake.
        GameData.instance.CurStage = GameData.instance.GetNextStage(GameData.instance.CurStage);
        navigationController.ChangeScene(SceneType.GAME);
    }

    void OnGetGlimmet(StageItem item)
    {
        // The player's total grows by the item's count at once, while the gauge gains one dot for
        // each item, and only when its picture lands.
        GlobalGameData.instance.Glimmet += item.Count;
        Audio.Play(Sounds.Glimmet);
        // Taken at the pickup, so that crystals in quick succession get different pictures and
        // dots. Two picked up within a second use 0 and 1, and their landings set the gauge to 1
        // and then 2.
        var index = glimmetActIndex++;
        if (index < glimmetsForAct.Count)
            ActGetItem(glimmetsForAct[index], item, glimmetCount.GetObject_Off(index).Position, () => glimmetCount.Set(++glimmet));
        else
            item.SceneObject.Active = false; // A crystal beyond the gauge's places counts, but has none to fly to.
    }

    /// <summary>Swaps an item of the world for a picture of the interface, and flies that to a target.</summary>
    void ActGetItem(SceneObject image, StageItem item, Vector3 target, Action onEnd)
    {
        // The world and the interface have different cameras, so the position goes through screen
        // coordinates to make the picture appear just where the item was. Z is then set to 0 to
        // keep it in the plane of the interface.
        var onScreen = Camera.Main.WorldToScreen(item.Transform.Position);
        (image.Active, item.SceneObject.Active) = (true, false);
        image.Transform.Position = navigationController.uiRoot.Camera.ScreenToWorld(onScreen) with { Z = 0 };
        image.Require<CurveMover>().Move(target, GlimmetFlightSeconds, () =>
        {
            image.Active = false;
            onEnd();
        });

        var scale = image.Require<TweenScale>();
        // The scaling lasts as long as the flight, so both end together.
        scale.Duration = GlimmetFlightSeconds;
        scale.Restart();
    }

    IEnumerator<Wait> PlayClearParticles()
    {
        clearEffect.Active = true;
        while (true)
        {
            foreach (var particles in clearParticles)
            {
                // Emitters still playing are left alone. One that has finished starts again with a
                // new random length and delay, which keeps the bursts from falling into step.
                if (particles.IsPlaying)
                    continue;

                (particles.Duration, particles.StartDelay) = (Dice.Range(0.1f, 0.5f), Dice.Range(0.1f, 0.3f));
                particles.Play();
            }

            // Hands control back once a frame; without it the endless loop would freeze the game.
            yield return Wait.NextFrame;
        }
    }
}
