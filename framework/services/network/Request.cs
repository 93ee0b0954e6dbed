using System.Globalization;
using System.Text;

namespace Korvo;

/// <summary>One HTTP transfer with its retries, which starts with the next frame and ends in exactly one callback.</summary>
public sealed partial class Request : Component
{
    public const int TIME_OUT = 37;
    public const int TIME_OUT_BUNDLE = 87;
    public const int TIME_OUT_FONT_BUNDLE = 120;

    const int LAST_REQ_ID = 1000;
    const int NO_RETRY_LIMIT = -1;

    static int REQ_ID;

    int reqId;
    int retryLimit = 3;
    int reqTimeUTC;
    float reqTime;
    HttpMethod method;
    bool secure;
    ResponseType responseType;
    string url = "";
    HttpForm? formData;
    IReadOnlyDictionary<string, string>? headers;
    HttpTransfer? www;
    Action<Request>? onRetryConfirm;
    Action<HttpError>? onFailure;
    Action<object>? onSuccess;

    static Request() => ProcessState.OnReset(() => REQ_ID = 0);

    /// <summary>How many attempts have been sent.</summary>
    public int retryCount { get; set; }

    public HttpError error { get; set; }
    public string errorDescription { get; set; } = "";

    /// <summary>The version that was asked for with an asset bundle.</summary>
    public int cache { get; private set; }

    bool isFontBundle => url.Contains("/font/");

    int TimeoutSeconds =>
        responseType != ResponseType.AssetBundle ? TIME_OUT : isFontBundle ? TIME_OUT_FONT_BUNDLE : TIME_OUT_BUNDLE;

    public static int getLastRequestID() => REQ_ID;

    public Request SetUrl(string url) => With(ref this.url, url);

    public Request SetHttpMethod(HttpMethod method) => With(ref this.method, method);

    public Request SetSecureMode(bool secure) => With(ref this.secure, secure);

    public Request SetResponseType(ResponseType type) => With(ref responseType, type);

    /// <summary>Sets the number of attempts in all: 0 and 1 both mean one, and -1 means no limit.</summary>
    public Request SetRetryLimit(int limit) => With(ref retryLimit, limit);

    public Request SetHeaders(IReadOnlyDictionary<string, string>? map) => With(ref headers, map);

    public Request SetFormData(HttpForm? form) => With(ref formData, form).SetHttpMethod(form == null ? method : HttpMethod.Post);

    public Request SetCacheVersion(int version)
    {
        cache = version;
        return this;
    }

    public Request SetSuccessCallback<T>(Action<T>? callback) =>
        With(ref onSuccess, callback == null ? null : result => callback((T)result));

    public Request SetFailureCallback(Action<HttpError>? callback) => With(ref onFailure, callback);

    /// <summary>Sets who is asked before another attempt; the request then waits for <see cref="Retry"/>.</summary>
    public Request SetRetryConfirmCallback(Action<Request>? callback) => With(ref onRetryConfirm, callback);

    /// <summary>Ends the request at once, without any callback.</summary>
    public void Kill()
    {
        (onSuccess, onFailure, onRetryConfirm, isAwaitingRetry) = (null, null, null, false);
        DestroyNow();
    }

    protected override void OnFirstFrame()
    {
        reqId = REQ_ID = REQ_ID < LAST_REQ_ID ? REQ_ID + 1 : 0;
        CheckFormData();
        StartRoutine(ProcRequest());
    }

    protected override void OnDestroyed() => www?.Dispose();

    Request With<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }

    void CheckFormData()
    {
        if (method == HttpMethod.Post)
            formData ??= new HttpForm().AddField("_now", Time.UtcNow.ToString("G", CultureInfo.CurrentCulture));
        formData?.AddField("ZRI", reqId);
        if (secure && formData != null)
        {
            formData = new HttpForm()
                .AddField("_E", "1")
                .AddField("_H", formData.ContentType)
                .AddField("_P", ConvertUtil.EncryptData(Encoding.UTF8.GetString(formData.GetBody())));
        }
    }

    IEnumerator<Wait> ProcRequest()
    {
        // A caller that answers every question with another try must not keep the frame from ending.
        if (unsentCount > 0)
            yield return Wait.NextFrame;

        var isOnline = DeviceUtil.CanUseInternet();
        if (!isOnline || !HttpTransfer.IsWebAddress(url))
        {
            unsentCount++;
            ProcError(Code(isOnline ? HttpError.Unknown : HttpError.Offline), wasSent: false);
            yield break;
        }

        retryCount++;
        (reqTimeUTC, reqTime) = (TimeUtil.GetTimeStamp(), Time.RealNow);
        www = new HttpTransfer(url, TimeoutSeconds, responseType == ResponseType.Texture ? null : formData, headers);
        do
            yield return Wait.NextFrame;
        while (!www.IsDone);

        var reply = www.Reply;
        www.Dispose();
        www = null;
        if (reply.Error != null)
        {
            var errorCode = reply.Status == (int)HttpError.RequestTimeout ? Code(HttpError.RequestTimeout) : reply.Error;
            ProcError(DeviceUtil.CanUseInternet() ? errorCode : Code(HttpError.Offline));
            yield break;
        }

        if (responseType == ResponseType.Json)
            yield return Wait.EndOfFrame;
        ProcResponse(reply.Body);
    }
}
