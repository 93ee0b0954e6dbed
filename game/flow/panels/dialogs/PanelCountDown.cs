using System.Globalization;

/// <summary>Counts down to zero before a paused run goes on.</summary>
public sealed class PanelCountDown : PanelBase
{
    public Label lblCount = null!;

    /// <summary>Played again for every number.</summary>
    public Tweener beat = null!;

    /// <param name="interval">How long each number shows, in seconds.</param>
    public void Init(int count, float interval, Action onEnd)
    {
        lblCount.Text = "";
        StartRoutine(CountDown(count, Wait.Seconds(interval), onEnd));
    }

    public override bool CanGoBack() => false;

    IEnumerator<Wait> CountDown(int count, Wait interval, Action onEnd)
    {
        for (var i = count; i >= 0; i--)
        {
            lblCount.Text = i.ToString(CultureInfo.InvariantCulture);
            beat.Restart();
            AudioUtil.PlaySFX(i > 0 ? Sounds.CountDown : Sounds.CountGo);
            yield return interval;
        }

        lblCount.Text = "";
        onEnd();
        Close();
    }
}
