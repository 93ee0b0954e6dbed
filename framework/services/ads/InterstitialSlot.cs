/*
 * Tells a real showing from a failed one by remembering whether the ad opened: a close after
 * opening becomes AdClosed, a close without it AdFailedToShow. The base slot turns these states
 * into the caller's true or false.
 */
using static Korvo.AdControl;

namespace Korvo;

/// <summary>The interstitial, which succeeds when it closes after having opened.</summary>
sealed class InterstitialSlot(AdServiceImpl service, Func<IAd> createAd) : FullScreenAdSlot(service, createAd)
{
    /// <summary>
    /// Set where the SDK reports, possibly off the main thread, and reset when the ad is released.
    /// </summary>
    volatile bool interstitialCompleted;

    protected override AdState Translate(AdEvent adEvent)
    {
        if (adEvent == AdEvent.Opening)
            interstitialCompleted = true;
        if (adEvent == AdEvent.Closed)
            return interstitialCompleted ? AdState.AdClosed : AdState.AdFailedToShow;
        return base.Translate(adEvent);
    }

    protected override void Release(IAd released)
    {
        interstitialCompleted = false;
        released.Destroy();
    }
}
