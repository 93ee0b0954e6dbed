/// <summary>The tutorial's controls: pulses the button that a mission asks for, praises a success and offers the start.</summary>
public sealed class PanelGameTutorial : PanelGameBase
{
    /// <summary>Seconds from plain to tinted.</summary>
    const float QuickPulse = 0.3f;

    const float SlowPulse = 0.5f;
    const float ClearTweenDelay = 0.5f;

    /// <summary>The skip button.</summary>
    public Button btnExit = null!;

    public Button btnStart = null!;

    /// <summary>What slides in at the end. The first one times the slide.</summary>
    public List<TweenPosition> tweens = [];

    public TweenColor tweenJump = null!, tweenRoll = null!;
    public TweenColor tweenClearLine = null!, tweenClearText = null!;

    /// <summary>
    /// The praise that is waiting out its delay, kept so that the end of the tutorial can call it
    /// off.
    /// </summary>
    TimedCall? pendingClearTween;

    public override void SetActiveButtons(bool enabled)
    {
        base.SetActiveButtons(enabled);
        btnExit.SceneObject.Active = enabled;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ClearTweens();
        StopButtonColorTween();
        btnExit.onClick.Set(OnClick_Skip);
        btnStart.onClick.Set(OnClick_Start);
    }

    protected override void OnGameEvent_NoParam(GameEventType e)
    {
        switch (e)
        {
            case GameEventType.ShowGameUI or GameEventType.OnGameStart: ShowUI(); break;
            case GameEventType.OnTutorialMissionSuccess: StopButtonColorTween(); break;
            case GameEventType.OnTutorialEnd: OnTutorialEnd(); break;
            case GameEventType.OnTutorialClearActStart: PlayClearTween(); break;
            case GameEventType.OnTutorialStartShortJump: PlayButtonColorTween(tweenJump, QuickPulse); break;
            case GameEventType.OnTutorialStartHighJump or GameEventType.OnTutorialStartJumpAndRoll_1:
                PlayButtonColorTween(tweenJump, SlowPulse);
                break;
            case GameEventType.OnTutorialStartRoll or GameEventType.OnTutorialStartJumpAndRoll_2:
                PlayButtonColorTween(tweenRoll, SlowPulse);
                break;
        }
    }

    /// <summary>
    /// Hides the sliding objects as well as stopping their tweens, so they stay out of sight until
    /// ActExit activates them.
    /// </summary>
    void ClearTweens() => tweens.ForEach(tween => tween.Enabled = tween.SceneObject.Active = false);

    /// <summary>
    /// Puts both buttons back to plain white besides stopping them, since a tween stopped halfway
    /// would leave its tint behind.
    /// </summary>
    void StopButtonColorTween()
    {
        tweenJump.Value = tweenRoll.Value = Color.White;
        tweenJump.Enabled = tweenRoll.Enabled = false;
    }

    /// <summary>
    /// Both buttons are reset first, so that one pulses at a time: in the jump-and-roll mission the
    /// second step takes the pulse from the jump button and gives it to the roll button.
    /// </summary>
    void PlayButtonColorTween(TweenColor tween, float duration)
    {
        StopButtonColorTween();
        tween.Duration = duration;
        tween.Restart();
    }

    void PlayClearTween() => pendingClearTween = CallAfter(ClearTweenDelay, () =>
    {
        tweenClearLine.Restart();
        tweenClearText.Restart();
    });

    /// <summary>
    /// A praise still waiting is cancelled first, or it would restart the two tweens after they
    /// were put at their end. The blocker stays up until the first slide finishes, and only then
    /// does CheckSocial run.
    /// </summary>
    void OnTutorialEnd()
    {
        pendingClearTween?.Cancel();
        tweenClearLine.JumpToEnd();
        tweenClearText.JumpToEnd();
        navigationController.ToggleBlockerPanel(true);
        ActExit(revert: false, onEnd: () =>
        {
            navigationController.ToggleBlockerPanel(false);
            CheckSocial();
        });
    }

    /// <summary>
    /// Needs at least one entry in tweens, as the first carries the callback. Set replaces the
    /// callback of an earlier slide, so the reversed one, which passes null, does not repeat
    /// CheckSocial.
    /// </summary>
    void ActExit(bool revert, Action? onEnd = null)
    {
        HideUI();
        tweens[0].onFinished.Set(onEnd);
        foreach (var tween in tweens)
        {
            tween.SceneObject.Active = true;
            tween.Play(forward: !revert);
            tween.ResetToBeginning();
        }
    }

    void OnClick_Skip() => navigationController.PushPanel(PanelType.TUTORIALSKIP);

    void OnClick_Start()
    {
        // Disabled before the slide and the event, so that a second click cannot start the game
        // again.
        btnStart.Interactable = false;
        ActExit(revert: true);
        EventBus.Dispatch(GameEventType.OnClick_GameStart);
    }
}
