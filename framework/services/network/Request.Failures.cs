using System.Globalization;
using System.Runtime.CompilerServices;

namespace Korvo;

public sealed partial class Request
{
    /// <summary>Attempts that ended before anything was sent; they count against the limit too.</summary>
    int unsentCount;

    bool isAwaitingRetry;

    /// <summary>Answers the retry question: another attempt, or the failure.</summary>
    public void Retry(bool forceRetry)
    {
        if (!isAwaitingRetry)
            return;

        isAwaitingRetry = false;
        if (!forceRetry)
        {
            Fail(error);
            return;
        }

        // Tells the server that it may already have seen this request.
        if (error == HttpError.RequestTimeout && retryCount == 1)
            formData?.AddField("FZE", "1").AddField("FZERT", reqTime).AddField("FZEUT", reqTimeUTC);
        StartRoutine(ProcRequest());
    }

    static string Code(HttpError error) => error.ToString("D");

    static HttpError ParseError(string text) =>
        int.TryParse(text.AsSpan(0, Math.Min(3, text.Length)), CultureInfo.InvariantCulture, out var code)
        && Enum.IsDefined((HttpError)code)
            ? (HttpError)code
            : HttpError.InternalServerError;

    void ProcError(string errorCode, bool wasSent = true)
    {
        LogFailure();
        errorDescription = errorCode.Trim();
        error = ParseError(errorDescription);

        var isFinal = isFontBundle || error is HttpError.Unauthorized or HttpError.Forbidden;
        var hasAttemptsLeft = retryLimit == NO_RETRY_LIMIT || retryCount + unsentCount < retryLimit;
        var mayPass = error is HttpError.Offline or HttpError.RequestTimeout;
        if (!isFinal && onRetryConfirm != null && (hasAttemptsLeft || mayPass))
        {
            isAwaitingRetry = true;
            onRetryConfirm(this);
        }
        else if (!isFinal && hasAttemptsLeft && (wasSent || retryLimit != NO_RETRY_LIMIT))
        {
            StartRoutine(ProcRequest());
        }
        else
        {
            Fail(error);
        }
    }

    void ProcParseError()
    {
        LogFailure();
        Fail(HttpError.InternalServerError);
    }

    void Fail(HttpError reason)
    {
        var callback = onFailure;
        error = reason;
        Kill();
        callback?.Invoke(reason);
    }

    void LogFailure([CallerMemberName] string operation = "") =>
        Log.Warning($"[KORVO::Request] {operation}(id={reqId}):: url = {url}");
}
