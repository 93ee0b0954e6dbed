using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Tasks;

namespace Korvo;

/// <summary>Downloads with a single callback each, and a file cache that never expires for texts and textures.</summary>
public static class RequestUtil
{
    const int ASYNC_TIME_OUT = 27;

    /// <summary>The file that caches an address, in the given folder or else in the data folder.</summary>
    public static string GetCacheFilepath(string url, string? path = null)
    {
        var folder = string.IsNullOrEmpty(path) ? App.DataFolder : path;
        return (folder.EndsWith('/') ? folder : folder + "/") + ConvertUtil.MD5(url);
    }

    public static bool IsCached(string? url) => url != null && IsHttp(url) && IsCachedFile(url);

    public static bool IsCachedFile(string? filename) =>
        !string.IsNullOrEmpty(filename) && File.Exists(GetCacheFilepath(filename));

    public static void Text(string url, Action<string?>? callback) => Text(url, GetCacheFilepath(url), callback);

    /// <summary>Answers with a local file, the cache file or a download, in that order; an empty path caches nothing.</summary>
    public static void Text(string url, string? cacheFilepath, Action<string?>? callback)
    {
        if (FindOnDisk(url, cacheFilepath) is { } file)
        {
            callback?.Invoke(WholeFile.ToText(WholeFile.Read(file)));
            return;
        }

        RequestManager.GetText(url, text =>
        {
            MakeCache(cacheFilepath, () => Encoding.UTF8.GetBytes(text));
            callback?.Invoke(text);
        }, _ => callback?.Invoke(null));
    }

    public static void Texture(string url, TextureWidget uiTexture, Action<bool>? callback = null) =>
        Texture(url, GetCacheFilepath(url), uiTexture, callback);

    /// <summary>Puts an image into the widget, from the same three sources as a text.</summary>
    public static void Texture(string url, string? cacheFilepath, TextureWidget uiTexture, Action<bool>? callback = null)
    {
        if (FindOnDisk(url, cacheFilepath) is { } file)
        {
            Deliver(WholeFile.Read(file) is { } content ? Engine.Texture.Decode(content) : null);
            return;
        }

        RequestManager.GetTexture(url, texture =>
        {
            MakeCache(cacheFilepath, texture.EncodePng);
            Deliver(texture);
        }, _ => Deliver(null));

        void Deliver(Texture? texture)
        {
            if (texture != null)
                uiTexture.Texture = texture;
            callback?.Invoke(texture != null);
        }
    }

    public static void Byte(string url, Action<byte[]?>? callback) =>
        RequestManager.GetByte(url, callback, error =>
        {
            ReportFailure(nameof(Byte), (int)error, url);
            callback?.Invoke(null);
        });

    /// <summary>Posts a form and answers with the reply's JSON object, or null.</summary>
    public static void Api(
        string url, HttpForm? data, Action<JsonObject?>? callback,
        IReadOnlyDictionary<string, string>? headers = null, bool secure = false) =>
        RequestManager.GetJson(url, callback, _ => callback?.Invoke(null), data: data, headers: headers, secure: secure);

    /// <summary>Downloads without stamping, network test or retry; whoever awaits it resumes inside the frame loop.</summary>
    public static Task<byte[]> ByteAsync(string url, CancellationToken ct = default, HttpForm? form = null)
    {
        var result = new TaskCompletionSource<byte[]>();
        RequestManager.instance.StartRoutine(Download());
        return result.Task;

        IEnumerator<Wait> Download()
        {
            using var transfer = new HttpTransfer(url, ASYNC_TIME_OUT, form);
            while (!transfer.IsDone && !ct.IsCancellationRequested)
                yield return Wait.NextFrame;

            if (ct.IsCancellationRequested)
            {
                result.SetCanceled(ct);
            }
            else if (transfer.Reply is { Error: { } error, Status: var status })
            {
                ReportFailure(ct.CanBeCanceled ? "ByteAsync2" : "ByteAsync1", status, url);
                result.SetException(new HttpRequestException(error));
            }
            else
            {
                result.SetResult(transfer.Reply.Body);
            }
        }
    }

    static bool IsHttp(string url) => url.StartsWith("http", StringComparison.Ordinal);

    static string? FindOnDisk(string url, string? cacheFilepath) =>
        !IsHttp(url) && File.Exists(url) ? url : File.Exists(cacheFilepath) ? cacheFilepath : null;

    static void MakeCache(string? filepath, Func<byte[]> content)
    {
        if (!string.IsNullOrEmpty(filepath))
            WholeFile.Write(filepath, content());
    }

    static void ReportFailure(string operation, int code, string url) =>
        AnalyticControl.RecordCustomException($"{code}", $"RequestUtil.{operation}: internal onFailure", url);
}
