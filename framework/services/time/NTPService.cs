namespace Korvo;

/// <summary>Tells the time by public time servers rather than the device's clock, asking the most reliable first.</summary>
public sealed class NTPService : SingletonMB<NTPService>
{
    public const string NTP_SERVER_SCORE = "_NTP_SERVER_SCORE";
    public const int BASE_SCORE = 100;
    public const int INCR_SCORE = 11;
    public const int DECR_SCORE = 7;
    public const int MAX_SCORE = 9999;

    /// <summary>A server still to be tried, with its place in the settings.</summary>
    readonly record struct NTPServer(string host, int score, int order);

    /// <summary>How long a server has to answer, and how often a new one is tried, in seconds.</summary>
    public int timeout = 3;

    readonly Dictionary<string, int> scores = [];
    Queue<NTPServer> servers = [];
    NTPExchange? exchange;
    float receivedTime;
    DateTime ntpDateTime;

    public bool isFetched { get; private set; }

    /// <summary>The local time: by the network once it has been fetched, and until then by the device.</summary>
    public DateTime now => isFetched
        ? TimeZoneInfo.ConvertTimeFromUtc(ntpDateTime.AddSeconds(Time.RealNow - receivedTime), Time.Clock.LocalTimeZone)
        : Time.LocalNow;

    public void Init()
    {
        LoadScores();
        MakeServerList();
    }

    /// <summary>Answers with the network time, trying server after server for as long as it takes.</summary>
    public void Fetch(Action<DateTime>? onFetched, bool forceFetch = false)
    {
        if (isFetched && !forceFetch)
        {
            onFetched?.Invoke(now);
            return;
        }

        Clear();
        isFetched = false;
        StartRoutine(KeepTrying(onFetched));
    }

    public void Clear()
    {
        StopRoutines();
        ClearRequestThread();
    }

    protected override void OnQuit() => Clear();

    IEnumerator<Wait> KeepTrying(Action<DateTime>? onFetched)
    {
        while (!isFetched)
        {
            if (exchange == null && DeviceUtil.CanUseInternet())
                TryRequest();
            yield return Wait.Seconds(timeout);
        }
        onFetched?.Invoke(now);
    }

    void TryRequest()
    {
        if (servers.Count == 0)
            MakeServerList();
        if (!servers.TryDequeue(out var server))
            return;

        exchange = new NTPExchange(server.host, NTPServers.instance.port, timeout);
        StartRoutine(AwaitReply(server.host, exchange));
    }

    IEnumerator<Wait> AwaitReply(string host, NTPExchange pending)
    {
        while (!pending.IsDone)
            yield return Wait.NextFrame;

        if (pending.Answer is { } answer)
            (ntpDateTime, receivedTime, isFetched) = (answer, Time.RealNow, true);
        var change = isFetched ? INCR_SCORE : -DECR_SCORE;
        scores[host] = Math.Clamp(scores[host] + change, -MAX_SCORE, MAX_SCORE);
        SaveScores();
        ClearRequestThread();
    }

    void ClearRequestThread()
    {
        exchange?.Dispose();
        exchange = null;
    }

    void MakeServerList()
    {
        var hosts = DeviceUtil.IsChina() ? NTPServers.instance.chinaServers : NTPServers.instance.globalServers;
        hosts.ForEach(host => scores.TryAdd(host, BASE_SCORE));
        servers = new(hosts
            .Select((host, order) => new NTPServer(host, scores[host], order))
            .OrderBy(server => (-server.score, server.order)));
        SaveScores();
    }

    void LoadScores()
    {
        foreach (var (host, score) in StoredCounts.Read<string>(NTP_SERVER_SCORE))
            scores[host] = score;
    }

    void SaveScores() => StoredCounts.Write(NTP_SERVER_SCORE, scores.Select(entry => (entry.Key, entry.Value)));
}
