using static AnalyticHelper;

/// <summary>A cleared stage: reveals what the run has won, step by step, and leads on to the next stage.</summary>
public sealed partial class PanelResult : PanelResultBase
{
    public const int BonusCoins = 300;

    public Button btnContinue = null!;
    public Button btnAdBonus = null!;

    /// <summary>Takes the place of <see cref="btnContinue"/> after the last stage.</summary>
    public SceneObject allClearText = null!;

    public ParticleEmitter coinParticle = null!;

    /// <summary>The player's coins, while the bonus flies in.</summary>
    public VacuumNumber vacuumNumber = null!;

    /// <summary>Shows the stored total of the earlier storage, without waiting for the coins in flight.</summary>
    public void StopCoinParticle()
    {
        coinParticle.Stop();
        vacuumNumber.Stop();
        vacuumNumber.Skip(UserStorage.Coin);
    }

    protected override InterstitialAdLocations GetAdLocation() => InterstitialAdLocations.clear;

    protected override void OnAwake()
    {
        base.OnAwake();
        btnContinue.onClick.Set(OnClick_Continue);
        btnAdBonus.onClick.Set(OnClick_AdBonus);
        SceneObject.BindUntilDestroy<GameEventType>(OnGameEvent_NoParam);
    }

    protected override void OnClick_Retry()
    {
        base.OnClick_Retry();
        ReportRestartClear(CurStage);
    }

    void OnGameEvent_NoParam(GameEventType e)
    {
        if (e is GameEventType.OnNoReceiveCharacter or GameEventType.OnCloseNewCostumePurchased)
            OnFinishReward();
        else if (e == GameEventType.OnArriveGlimmetToGauge)
            OnArriveGlimmetToGauge();
    }

    void OnClick_Continue() => Leave(InterstitialAdActions.next, GameEventType.OnClearExitEnd);

    void OnClick_AdBonus() => PlayRewardVideo(RewardAdLocations.coinreward, Tip.Coins(BonusCoins), OnComplete_RewardVideo);

    void OnComplete_RewardVideo(bool success)
    {
        if (!success)
            return;

        btnAdBonus.Interactable = false;
        vacuumNumber.Init(GameData.instance.Coin);
        GameData.instance.Coin += BonusCoins;
        PlayCoinParticle(BonusCoins, () => (btnAdBonus.Interactable, btnAdBonus.SceneObject.Active) = (true, false));
    }

    void PlayCoinParticle(int count, Action onEnd)
    {
        AudioUtil.PlaySFX(Sounds.Purchase);
        coinParticle.Burst = count;
        coinParticle.Play();
        vacuumNumber.Play(count, coinParticle.MaxParticles, onEnd);
    }
}
