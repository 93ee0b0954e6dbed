/*
 * Plays the ad SDK for tests: banners, interstitials and videos are all the same Ad class, kept in
 * Created in order of creation and told apart by unit ID. Loading does nothing by itself; a test
 * fetches an ad with Newest, which throws if there is none, and calls Report to make it act.
 */
namespace Pebbo.Tests;

/// <summary>An ad SDK whose ads do nothing but what a test makes them report.</summary>
sealed class ScriptedAds : IAdSdk
{
    public static readonly Dictionary<string, string> Options = new()
    {
        ["APP_ID"] = "app",
        ["BANNER"] = "banner",
        ["INTERSTITIAL"] = "interstitial",
        ["VIDEO"] = "video",
    };

    public sealed class Ad(string unitId) : IBannerAd
    {
        public event Action<AdEvent>? Reported;

        public string UnitId => unitId;
        public bool IsLoaded { get; private set; }
        public int Shows { get; private set; }
        public bool IsHidden { get; private set; }
        public bool IsDestroyed { get; private set; }

        public void Load() { }

        public void Show() => (Shows, IsHidden) = (Shows + 1, false);

        public void Hide() => IsHidden = true;

        public void Destroy() => IsDestroyed = true;

        /// <summary>
        /// IsLoaded is set before the event goes out, so a handler already sees it, and no later
        /// event clears it.
        /// </summary>
        public void Report(AdEvent adEvent)
        {
            IsLoaded |= adEvent == AdEvent.Loaded;
            Reported?.Invoke(adEvent);
        }
    }

    public List<Ad> Created { get; } = [];

    public bool PausesAppDuringAds { get; set; }

    public Ad Newest(string unitId) => Created.Last(ad => ad.UnitId == unitId);

    public void Initialize(string appId) { }

    public IBannerAd CreateBanner(string unitId)
    {
        Created.Add(new Ad(unitId));
        return Created[^1];
    }

    public IAd CreateInterstitial(string unitId) => CreateBanner(unitId);

    public IAd CreateRewardedVideo(string unitId) => CreateBanner(unitId);

    public void ShowTestSuite() { }
}
