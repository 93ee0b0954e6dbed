public sealed partial class PanelResult
{
    /// <summary>Shows the title, the score, the coins and the crystals.</summary>
    public const string ANI_1 = "LAniPanelResultCenter_P01";

    /// <summary>Shows the gauge.</summary>
    public const string ANI_2 = "LAniPanelResultCenter_P02";

    /// <summary>Shows the buttons.</summary>
    public const string ANI_3 = "LAniPanelResultCenter_P03";

    const float CountSeconds = 0.2f;
    const float DotSeconds = 0.5f;
    const float VibrationInterval = 0.1f;
    /// <summary>
    /// A rise of a tenth of a percent or less counts as no rise, and the gauge steps are left out.
    /// </summary>
    const float LeastGaugeMove = 0.001f;

    public SceneObject widTitle = null!;
    public SceneObject widScoreTitle = null!;
    public SceneObject widScore = null!;
    public SceneObject widCoin = null!;

    /// <summary>All the coins that the player has.</summary>
    public NumberPlusActor curCoinActor = null!;

    /// <summary>The coins of this run.</summary>
    public NumberPlusActor coinActor = null!;

    public NumberPlusActor scoreActor = null!;
    public DotGauge glimmetActor = null!;
    public GlimmetGauge glimmetGauge = null!;
    public AnimationPlayer anim = null!;

    /// <summary>Whether the reveal has begun.</summary>
    bool open;

    float glimmetFrom, glimmetTo;
    /// <summary>
    /// How many arriving crystals may still vibrate; Set fills it with the run's crystals and each
    /// arrival takes one away.
    /// </summary>
    int remainGlimmetForAct;

    static GlobalGameData Run => GlobalGameData.instance;

    static SceneGame GameScene => Scenes.Find<SceneGame>()!;

    /// <summary>Takes how full the gauge was before this run and how full it is now.</summary>
    public void Set(float glimmetFrom, float glimmetTo)
    {
        // To be called before the panel shows: it stores the gauge's range for OnStart and hides
        // what the reveal is to bring in.
        SetStage();
        (this.glimmetFrom, this.glimmetTo, remainGlimmetForAct) = (glimmetFrom, glimmetTo, Run.Glimmet);
        allClearText.Active = widTitle.Active = widScoreTitle.Active = widScore.Active = widCoin.Active = false;
        glimmetActor.SceneObject.Active = false;
    }

    /// <summary>
    /// Also false when the gauge has fallen: from 0.9 to 0.2 the difference is -0.7, so the reveal
    /// hides the gauge instead of running it backwards.
    /// </summary>
    public bool CanGlimmetAct() => glimmetTo - glimmetFrom > LeastGaugeMove;

    protected override void BeforeShow(bool visible)
    {
        // A later show leaves the counters alone once the reveal has begun, or they would jump
        // back to their starting values. The stored total already holds this run's coins, so with
        // 250 stored and 50 won the counter starts at 200 and CountCoins brings it back to 250.
        base.BeforeShow(visible);
        if (open)
            return;

        // The clear has been stored by now.
        curCoinActor.Init(GameData.instance.Coin - Run.Coin);
        coinActor.Init(0);
        scoreActor.Init(0);
        glimmetActor.Clear();
        btnAdBonus.SceneObject.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (open)
            return;

        // Set before the first step, so that neither BeforeShow nor OnStart can begin the reveal
        // again while it is under way.
        open = true;
        Action<Action>[] gauge = CanGlimmetAct() ? [ShowGauge, FillGauge] : [HideGauge];
        // Each step has to call its onEnd for the next to begin, so one that forgets to would keep
        // the buttons from appearing. The gauge takes up two steps or one, and the reward check
        // comes after it so that the player sees the gauge fill first.
        CommandMgr.RunInTurn(
        [
            onEnd => anim.Play(ANI_1, onEnd),
            onEnd => scoreActor.Plus(GameScore.instance.Score, CountSeconds, onEnd),
            CountCoins,
            onEnd => glimmetActor.Act(Run.Glimmet, DotSeconds, onEnd),
            .. gauge,
            GameScene.CheckReward,
            ShowButtons,
            onEnd => ReviewControl.Check(navigationController, onEnd),
        ]);
        AnalyticHelper.ReportStageClear(CurStage);
    }

    /// <summary>
    /// Has no end of its own, so whoever starts it must keep the routine and stop it, as FillGauge
    /// does.
    /// </summary>
    static IEnumerator<Wait> KeepVibrating()
    {
        while (true)
        {
            VibrationControl.Vibrate(VibrationStyle.SUCCESS);
            yield return Wait.Seconds(VibrationInterval);
        }
    }

    void CountCoins(Action onEnd)
    {
        // Both counters run for the same time, and only one gets onEnd; passing it to both would
        // set off the next step twice.
        curCoinActor.Plus(Run.Coin, CountSeconds);
        coinActor.Plus(Run.Coin, CountSeconds, onEnd);
    }

    void ShowGauge(Action onEnd)
    {
        // The old level is set before the clip, so the gauge appears where FillGauge will start
        // from.
        glimmetGauge.Set(glimmetFrom);
        anim.Play(ANI_2, onEnd);
    }

    void FillGauge(Action onEnd)
    {
        var vibration = StartRoutine(KeepVibrating());
        // The callback comes after one second of filling and 0.3 seconds of rest, so the vibration
        // lasts through both.
        glimmetGauge.ActGauge(glimmetFrom, glimmetTo, () =>
        {
            vibration.Stop();
            onEnd();
        });
    }

    void HideGauge(Action onEnd)
    {
        // An inactive gauge also tells OnFinishReward that there is nothing to refill.
        glimmetGauge.SceneObject.Active = false;
        onEnd();
    }

    /// <summary>No button answers before the clip is over, since the request for a rating may still follow.</summary>
    void ShowButtons(Action onEnd)
    {
        allClearText.Active = GameData.instance.IsMaxStage(CurStage);
        btnContinue.SceneObject.Active = !allClearText.Active;
        navigationController.ToggleBlockerPanel(true);
        anim.Play(ANI_3, () =>
        {
            navigationController.ToggleBlockerPanel(false);
            onEnd();
        });
    }

    /// <summary>The crystals left over from a costume start the way to the next one.</summary>
    void OnFinishReward()
    {
        // The price is a float, so the division keeps its fraction: 30 crystals left at a price of
        // 120 fill the gauge from 0 to 0.25.
        float price = GameScene.GetConditionValueForReward(GameEventType.OnIncreaseGlimmet);
        if (glimmetGauge.SceneObject.Active)
            glimmetGauge.ActGauge(0, GameData.instance.Glimmet / price);
    }

    void OnArriveGlimmetToGauge()
    {
        // After a run with 3 crystals the first three arrivals vibrate and any further one is
        // ignored.
        if (remainGlimmetForAct <= 0)
            return;

        remainGlimmetForAct--;
        VibrationControl.Vibrate(VibrationStyle.SUCCESS);
    }
}
