using System.Net;

namespace Korvo;

/// <summary>How long one transfer took, in milliseconds, and when it was sent and answered, in Unix seconds.</summary>
public readonly record struct LatencyInfo(string url, int requestTime, int requestTimeServer, int latency)
{
    public override string ToString() =>
        FormattableString.Invariant($"{requestTime},{requestTimeServer},{latency},{WebUtility.UrlEncode(url)}");
}
