/// <summary>Plays the clip of another of the maker's apps, and opens that app's page on a click.</summary>
/// <remarks>It stays hidden until it has a clip to show, and for good on a machine that cannot play one.</remarks>
public sealed class WidgetCrossPromotion : Component
{
    public enum MediaType { video, image }

    /// <summary>The screen takes no touches while the catalogue loads.</summary>
    public bool useBlockerPanel;

    public Button btnOpen = null!;
    public MediaType type;
    public VideoPlayer video = null!;

    AnalyticHelper.CrossPromotionLocations location;
    PromotionInfo? data;
    CancellationTokenSource? download;
    bool isWatingData, isFetchedData, hasMedia, visible;

    bool isWatingMedia => download is not null;

    /// <summary>Loads the catalogue, once, and tells whether it holds any app. A call during the load is ignored.</summary>
    public void Init(AnalyticHelper.CrossPromotionLocations location, Action<bool>? onLoad)
    {
        if (isWatingData)
            return;

        this.location = location;
        if (isFetchedData || GameSettings.instance.crossPromotionDataUrl == "")
        {
            onLoad?.Invoke(PromotionControl.hasData);
            return;
        }

        var blocked = useBlockerPanel ? UINavigationController.instance : null;
        blocked?.ToggleBlockerPanel(true);
        isWatingData = true;
        PromotionControl.CheckData(GameSettings.instance.crossPromotionDataUrl, loaded =>
        {
            if (blocked is { IsAlive: true })
                blocked.ToggleBlockerPanel(false);
            (isWatingData, isFetchedData) = (false, loaded);
            if (IsAlive)
                onLoad?.Invoke(loaded && PromotionControl.hasData);
        });
    }

    /// <param name="useLastData">Goes on with the same app in place of picking one.</param>
    public void Show(Action<bool>? onShow, bool useLastData = false)
    {
        visible = true;
        if (type != MediaType.video)
            return;

        if (!useLastData)
            ResetVideo();
        PlayVideo(onShow);
    }

    public void Hide()
    {
        SceneObject.Active = visible = false;
        StopVideo();
    }

    /// <summary>Forgets the clip and picks an app anew.</summary>
    public void ResetVideo()
    {
        download?.Cancel();
        (download, hasMedia, data) = (null, false, PromotionControl.Get(notInstalled: false));
    }

    public void PlayVideo(Action<bool>? onShow = null)
    {
        if (!PromotionControl.hasData || data is null || !VideoPlayer.IsAvailable)
        {
            onShow?.Invoke(false);
            return;
        }

        if (isWatingMedia)
            return;

        var file = RequestUtil.GetCacheFilepath(data.vidClip[(data.vidClip.LastIndexOf('/') + 1)..]) + ".mp4";
        if (hasMedia || PersistentAssetProvider.impl.IsExists(file))
            PlayFile(file, onShow);
        else
            _ = new Task(FetchVideo(data.vidClip, file, onShow));
    }

    public void StopVideo()
    {
        if (hasMedia)
            video.Pause();
    }

    /// <summary>For another control that is to open the app too.</summary>
    public void Click()
    {
        if (visible && hasMedia)
            OnClick_Open();
    }

    protected override void OnWake()
    {
        btnOpen.onClick.Add(OnClick_Open);
        SceneObject.Active = hasMedia;
    }

    protected override void OnEnabled()
    {
        if (visible && type == MediaType.video)
            PlayVideo();
    }

    protected override void OnDestroyed()
    {
        visible = false;
        download?.Cancel();
    }

    IEnumerator<Wait> FetchVideo(string url, string cachedFilepath, Action<bool>? onShow)
    {
        var cancelled = (download = new CancellationTokenSource()).Token;
        var transfer = RequestUtil.ByteAsync(url, cancelled);
        yield return Wait.Until(() => transfer.IsCompleted);
        if (!transfer.IsCompletedSuccessfully || cancelled.IsCancellationRequested || !IsAlive)
            yield break;

        if (transfer.Result.Length == 0)
        {
            onShow?.Invoke(false);
            yield break;
        }

        PersistentAssetProvider.impl.WriteBytes(cachedFilepath, transfer.Result);
        download = null;
        if (visible)
            PlayFile(cachedFilepath, onShow);
    }

    void PlayFile(string file, Action<bool>? onShow)
    {
        (video.Source, hasMedia, SceneObject.Active) = (file, true, true);
        video.Play();
        onShow?.Invoke(true);
    }

    void OnClick_Open()
    {
        if (data is null)
            return;

        AnalyticHelper.ReportCrossPromotion(location, data.appBundleId);
        AnalyticControl.TrackPromotionClickDownload(data.appId == "" ? data.appLink : data.appId);
        if (data.appId != "")
            DeviceUtil.OpenMarket(data.appId);
        else if (BrowserLink.IsWebOrStore(data.appLink))
            Device.Current.OpenUrl(data.appLink);
        else
            Log.Warning($"The link of \"{data.appBundleId}\" leads neither to the web nor to the store, and is not opened.");
    }
}
