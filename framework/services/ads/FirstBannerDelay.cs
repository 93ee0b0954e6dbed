namespace Korvo;

/// <summary>Keeps the banner away for a while after launch and brings it up when that time is over.</summary>
sealed class FirstBannerDelay(AdServiceImpl service)
{
    int bannerAvailableTime;
    Task? taskLazyShowBanner;

    bool HasRunOut => bannerAvailableTime <= 0 || TimeUtil.GetTimeStamp() >= bannerAvailableTime;

    public void Set(int seconds) => bannerAvailableTime = TimeUtil.GetTimeStamp() + seconds;

    /// <summary>Whether a banner has to wait; if so it is asked for again once it may be shown.</summary>
    public bool Postpone()
    {
        if (HasRunOut)
        {
            Cancel();
            return false;
        }

        taskLazyShowBanner ??= new Task(LazyShowBanner());
        return true;
    }

    public void Cancel()
    {
        taskLazyShowBanner?.Stop();
        taskLazyShowBanner = null;
    }

    IEnumerator<Wait> LazyShowBanner()
    {
        while (!HasRunOut)
            yield return Wait.NextFrame;
        service.ShowBanner(forceReload: true);
    }
}
