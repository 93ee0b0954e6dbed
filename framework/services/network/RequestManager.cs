using System.Text.Json.Nodes;
using static Korvo.Request;
using HttpMethod = Korvo.Request.HttpMethod;

namespace Korvo;

/// <summary>Starts HTTP requests, which live on its scene object and so outlast a scene change.</summary>
public sealed class RequestManager : SingletonMB<RequestManager>
{
    const int BUNDLE_ATTEMPTS = 3;

    static List<LatencyInfo> latencyList = [];

    static RequestManager() => ProcessState.OnReset(() => (useRecordRTT, latencyList) = (false, []));

    public static bool useRecordRTT { get; set; }

    public static Request CreateRequest() => instance.SceneObject.Add(new Request());

    public static Request GetAssetBundle(
        string url, int version,
        Action<AssetBundle>? successCallback, Action<HttpError>? failureCallback, Action<Request>? retryConfirmCallback = null) =>
        Create(ResponseType.AssetBundle, url, successCallback, failureCallback, retryConfirmCallback, retry: BUNDLE_ATTEMPTS)
            .SetCacheVersion(version);

    public static Request GetByte(
        string url, Action<byte[]>? successCallback, Action<HttpError>? failureCallback,
        Action<Request>? retryConfirmCallback = null, HttpMethod method = HttpMethod.Get, HttpForm? data = null, int retry = 0) =>
        Create(ResponseType.Byte, url, successCallback, failureCallback, retryConfirmCallback, method, data, retry);

    public static Request GetTexture(
        string url, Action<Texture>? successCallback, Action<HttpError>? failureCallback,
        Action<Request>? retryConfirmCallback = null, HttpMethod method = HttpMethod.Get, HttpForm? data = null, int retry = 0) =>
        Create(ResponseType.Texture, url, successCallback, failureCallback, retryConfirmCallback, method, data, retry);

    public static Request GetText(
        string url, Action<string>? successCallback, Action<HttpError>? failureCallback,
        Action<Request>? retryConfirmCallback = null, HttpMethod method = HttpMethod.Get, HttpForm? data = null, int retry = 0) =>
        Create(ResponseType.Text, url, successCallback, failureCallback, retryConfirmCallback, method, data, retry);

    /// <summary>Asks for a JSON object; in secure mode the form and the reply travel encrypted.</summary>
    public static Request GetJson(
        string url, Action<JsonObject>? successCallback, Action<HttpError>? failureCallback,
        Action<Request>? retryConfirmCallback = null, HttpMethod method = HttpMethod.Post, HttpForm? data = null, int retry = 0,
        IReadOnlyDictionary<string, string>? headers = null, bool secure = false) =>
        Create(ResponseType.Json, url, successCallback, failureCallback, retryConfirmCallback, method, data, retry)
            .SetHeaders(headers)
            .SetSecureMode(secure);

    /// <summary>Records a transfer's duration, given in seconds, while recording is on.</summary>
    public static void AddLatency(string url, int reqTimeUTC, float latency, int reqTimeServerUTC)
    {
        if (useRecordRTT)
            latencyList.Add(new LatencyInfo(url, reqTimeUTC, reqTimeServerUTC, (int)MathF.Floor(latency * 1000)));
    }

    /// <summary>Hands over the recorded durations as one text and forgets them.</summary>
    public static string GetLatency()
    {
        var text = string.Join('@', latencyList);
        latencyList.Clear();
        return text;
    }

    static Request Create<T>(
        ResponseType type, string url, Action<T>? onSuccess, Action<HttpError>? onFailure, Action<Request>? onRetryConfirm,
        HttpMethod method = HttpMethod.Get, HttpForm? data = null, int retry = 0) =>
        CreateRequest()
            .SetResponseType(type)
            .SetUrl(url)
            .SetHttpMethod(method)
            .SetFormData(data)
            .SetRetryLimit(retry)
            .SetSuccessCallback(onSuccess)
            .SetFailureCallback(onFailure)
            .SetRetryConfirmCallback(onRetryConfirm);
}
