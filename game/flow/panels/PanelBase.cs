/// <summary>The base of the game's panels: the top one decides about the banner, and each may have a sound of its own.</summary>
public abstract class PanelBase : UIPanelController
{
    public bool showBannerAd = true;
    public bool destroyBannerAd;

    /// <summary>The banner is rebuilt whenever the panel comes to the top.</summary>
    public bool forceReloadBannerAd;

    public bool hideBannerAdOnDisable = true;

    public bool canShowBannerAd => showBannerAd;

    public override void OnBecameTopPanel()
    {
        var ads = AdControl.instance;
        if (!canShowBannerAd)
            ads.HideBanner();
        else if (forceReloadBannerAd || !ads.isVisibleBanner)
            ads.ShowBanner(forceReloadBannerAd);
    }

    protected override void OnShow(bool stateChanged)
    {
        if (navigationController?.IsTopPanel(this) == true)
        {
            if (canShowBannerAd)
                AdControl.instance.ShowBanner();
            else
                AdControl.instance.HideBanner();
        }

        Find<AudioPlaySingle>()?.Play();
    }
}
