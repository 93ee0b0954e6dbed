/// <summary>An ad of the local network, which loads at once and reports with the next frame.</summary>
abstract class LocalAd : IAd
{
    public event Action<AdEvent>? Reported;

    public bool IsLoaded { get; protected set; }

    public virtual void Load()
    {
        IsLoaded = true;
        Report(AdEvent.Loaded);
    }

    public abstract void Show();

    public abstract void Destroy();

    protected void Report(AdEvent adEvent) => App.Post(() => Reported?.Invoke(adEvent));
}
