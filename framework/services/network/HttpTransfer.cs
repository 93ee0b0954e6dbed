using System.Net;
using System.Threading.Tasks;
using Background = System.Threading.Tasks.Task;

namespace Korvo;

/// <summary>How a transfer ended: with a body, or with an error text that begins with the status when there was one.</summary>
readonly record struct HttpReply(int Status, byte[] Body, string? Error = null)
{
    public static HttpReply Failed(string error, int status = 0) => new(status, [], error);
}

/// <summary>One HTTP exchange, run off the main thread and polled by it, so that no frame ever waits for the network.</summary>
sealed class HttpTransfer : IDisposable
{
    static readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource abort = new();
    readonly Task<HttpReply> exchange;
    readonly float deadline;

    /// <summary>Posts the form, or gets the address when there is none.</summary>
    public HttpTransfer(
        string url, int timeoutSeconds, HttpForm? form = null, IReadOnlyDictionary<string, string>? headers = null)
    {
        var content = form?.ToContent();
        var ownHeaders = headers?.ToArray() ?? [];
        deadline = Time.RealNow + timeoutSeconds;
        exchange = Background.Run(() => Exchange(url, content, ownHeaders, abort.Token));
    }

    public bool IsDone => exchange.IsCompleted || Time.RealNow >= deadline;

    /// <summary>The outcome, once the transfer is done.</summary>
    public HttpReply Reply => exchange.IsCompleted ? exchange.Result : Refusal(HttpStatusCode.RequestTimeout);

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public void Dispose() => _ = abort.CancelAsync();

    static async Task<HttpReply> Exchange(
        string url, HttpContent? content, KeyValuePair<string, string>[] headers, CancellationToken aborted)
    {
        try
        {
            using var request = new HttpRequestMessage(content == null ? HttpMethod.Get : HttpMethod.Post, url);
            request.Content = content;
            request.Headers.ExpectContinue = false;
            foreach (var (name, value) in headers)
                SetHeader(request, name, value);

            using var response = await client.SendAsync(request, aborted);
            return response.IsSuccessStatusCode
                ? new HttpReply((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(aborted))
                : Refusal(response.StatusCode);
        }
        catch (Exception error)
        {
            return HttpReply.Failed($"Transfer failed: {error.Message}");
        }
    }

    static HttpReply Refusal(HttpStatusCode status) => HttpReply.Failed($"{(int)status} {status}", (int)status);

    static void SetHeader(HttpRequestMessage request, string name, string value)
    {
        if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
        {
            request.Content?.Headers.Remove(name);
            request.Content?.Headers.Add(name, value);
        }
        else
        {
            request.Headers.Add(name, value);
        }
    }
}
