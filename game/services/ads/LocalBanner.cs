/// <summary>The strip with a tip at the bottom of the screen, which is put up again in every scene until it is hidden.</summary>
sealed class LocalBanner(Func<Tip> nextTip) : LocalAd, IBannerAd
{
    AdStrip? strip;
    Tip tip;

    public override void Load()
    {
        base.Load();
        Show();
    }

    public override void Show()
    {
        if (strip is { IsAlive: true })
            return;

        tip = nextTip();
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
        PutUp();
    }

    public void Hide()
    {
        Scenes.Loaded -= OnSceneLoaded;
        strip?.SceneObject.DestroyNow();
    }

    public override void Destroy() => Hide();

    void OnSceneLoaded(string scene)
    {
        if (strip is not { IsAlive: true })
            PutUp();
    }

    void PutUp()
    {
        strip = ServiceScreen.Open<AdStrip>(ServiceScreen.BannerPath);
        strip?.Show(tip);
    }
}
