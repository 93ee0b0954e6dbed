/// <summary>Counts down to a rewarded card's reward, and keeps its main button locked until then.</summary>
public sealed class RewardCountDown : Component
{
    public const float Seconds = 5;

    public ProgressBar bar = null!;
    public Label status = null!;
    public Button btnCollect = null!;

    /// <summary>The card's opening: the count begins when the card stands at its full size.</summary>
    public Tweener? opening;

    float remaining = Seconds;
    int shownSeconds;

    public event Action? Ended;

    protected override void OnWake() => Display();

    protected override void OnFrame()
    {
        if (opening is { Enabled: true })
            return;

        remaining = MathF.Max(0, remaining - Time.RealDelta);
        Display();
        if (remaining > 0)
            return;

        Enabled = false;
        AudioUtil.Play(Sounds.Effect(Sounds.CountEnd));
        Ended?.Invoke();
    }

    void Display()
    {
        bar.Value = 1 - remaining / Seconds;
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        status.Text = Localization2.Get(seconds > 0 ? $"@LR.service.reward_in|{seconds}" : "@LR.service.reward_ready");
        btnCollect.Interactable = seconds == 0;
    }
}
