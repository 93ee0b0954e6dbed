/*
 * Allows for a reward reported after the close. A close without a reward becomes AdWaitReward,
 * which starts a short polling task; its verdict goes back through the state queue and ends the
 * show.
 */
using static Korvo.AdControl;

namespace Korvo;

/// <summary>The rewarded video, which succeeds when its reward comes before the close or shortly after it.</summary>
sealed class RewardVideoSlot(AdServiceImpl service, Func<IAd> createAd) : FullScreenAdSlot(service, createAd)
{
    const int REWARD_CHECKS = 5;
    const float REWARD_CHECK_SECONDS = 0.1f;

    volatile bool videoRewarded;
    Task? videoRewardTask;

    protected override AdState Translate(AdEvent adEvent)
    {
        if (adEvent == AdEvent.EarnedReward)
            videoRewarded = true;
        // The reward itself yields no state; it only sets the flag that decides here and in the
        // polling task.
        if (adEvent == AdEvent.Closed)
            return videoRewarded ? AdState.AdClosed : AdState.AdWaitReward;
        return base.Translate(adEvent);
    }

    protected override void TakeUp(AdState state)
    {
        // The base ignores AdWaitReward, so the caller's answer stays pending during the wait.
        base.TakeUp(state);
        if (state != AdState.AdWaitReward)
            return;

        StopCheckRewardEvent();
        videoRewardTask = new Task(DoCheckRewardEvent());
    }

    protected override void Release(IAd released)
    {
        StopCheckRewardEvent();
        videoRewarded = false;
    }

    void StopCheckRewardEvent()
    {
        videoRewardTask?.Stop();
        videoRewardTask = null;
    }

    IEnumerator<Wait> DoCheckRewardEvent()
    {
        var checks = 0;
        // Waits first, then looks: at most five waits of 0.1 seconds, about half a second, ending
        // early once the reward is in.
        do
            yield return Wait.Seconds(REWARD_CHECK_SECONDS);
        while (!videoRewarded && ++checks < REWARD_CHECKS);
        // Queued rather than acted on here, so the slot's own loop finishes the show and releases
        // the ad.
        ChangeState(videoRewarded ? AdState.AdClosed : AdState.AdFailedToShow);
    }
}
