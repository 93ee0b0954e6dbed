using System.Collections.Concurrent;
using static Korvo.AdControl;

namespace Korvo;

/// <summary>Holds one full-screen ad at a time and turns its events into exactly one answer for each show.</summary>
/// <remarks>The SDK reports on any thread, so its events are only queued; the main loop takes up one a frame.</remarks>
abstract class FullScreenAdSlot(AdServiceImpl service, Func<IAd> createAd)
{
    readonly ConcurrentQueue<AdState> states = new();
    Task? poll;
    Action<bool>? onClose;
    bool isOnScreen;
    IAd? ad;

    bool IsLoaded => ad is { IsLoaded: true };

    public void Show(Action<bool>? onComplete)
    {
        if (!service.available || isOnScreen)
        {
            onComplete?.Invoke(false);
            return;
        }

        var displaced = onClose;
        onClose = onComplete ?? delegate { };
        if (IsLoaded)
            PutOnScreen();
        else
            Create();
        displaced?.Invoke(false);
    }

    public void Fetch()
    {
        if (service.available && onClose == null && !IsLoaded)
            Create();
    }

    /// <summary>The state that an event of the SDK stands for, or none.</summary>
    protected virtual AdState Translate(AdEvent adEvent) => adEvent switch
    {
        AdEvent.Loaded => AdState.AdLoaded,
        AdEvent.FailedToLoad => AdState.AdFailedToLoad,
        AdEvent.Opening => AdState.AdOpening,
        AdEvent.FailedToShow => AdState.AdFailedToShow,
        _ => AdState.None,
    };

    /// <summary>Forgets whatever was recorded about an ad that has been given up.</summary>
    protected abstract void Release(IAd released);

    protected virtual void TakeUp(AdState state)
    {
        if (state == AdState.AdLoaded && onClose != null && !isOnScreen)
            PutOnScreen();
        else if (state is AdState.AdClosed or AdState.AdFailedToLoad or AdState.AdFailedToShow)
            Finish(success: state == AdState.AdClosed);
    }

    protected void ChangeState(AdState state) => states.Enqueue(state);

    void OnAdEvent(AdEvent adEvent)
    {
        if (Translate(adEvent) is not AdState.None and var state)
            ChangeState(state);
    }

    void Create()
    {
        Destroy();
        ad = createAd();
        ad.Reported += OnAdEvent;
        ad.Load();
        poll = new Task(DoCheckEvents());
    }

    void Destroy()
    {
        poll?.Stop();
        if (ad != null)
        {
            ad.Reported -= OnAdEvent;
            Release(ad);
        }
        states.Clear();
        (poll, ad, isOnScreen) = (null, null, false);
    }

    void PutOnScreen()
    {
        isOnScreen = true;
        ad!.Show();
    }

    IEnumerator<Wait> DoCheckEvents()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (states.TryDequeue(out var state))
                TakeUp(state);
        }
    }

    void Finish(bool success)
    {
        var answer = onClose;
        onClose = null;
        Destroy();
        if (answer == null)
            return;

        answer(success);
        Fetch();
    }
}
