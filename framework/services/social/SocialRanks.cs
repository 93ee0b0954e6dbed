namespace Korvo;

/// <summary>Loads leaderboard pages one at a time and keeps the first page of each leaderboard.</summary>
public static class SocialRanks
{
    readonly record struct LeaderboardInfo(string id, int from, int count, Action<SocialControl.UserRanks?>? onFetched);

    static Dictionary<string, SocialControl.UserRanks?> data = [];
    static Queue<LeaderboardInfo> queue = [];
    static bool isRunning;

    static SocialRanks() => ProcessState.OnReset(() => (data, queue, isRunning) = ([], [], false));

    /// <summary>Answers from the cache whatever the range; a request for a leaderboard that already waits is dropped.</summary>
    public static void Fetch(string id, int from, int count, Action<SocialControl.UserRanks?>? onFetched)
    {
        if (data.GetValueOrDefault(id) is { } page)
        {
            onFetched?.Invoke(page);
        }
        else if (SocialControl.instance.canUse && id != "")
        {
            if (queue.All(waiting => waiting.id != id))
                queue.Enqueue(new LeaderboardInfo(id, from, count, onFetched));
            StartFetch();
        }
        else
        {
            onFetched?.Invoke(null);
        }
    }

    public static void StartFetch()
    {
        if (isRunning || !queue.TryDequeue(out var next))
            return;

        isRunning = true;
        SocialControl.instance.LoadScores(next.id, next.from, next.count, page =>
        {
            data[next.id] = page;
            next.onFetched?.Invoke(page);
            isRunning = false;
            StartFetch();
        });
    }
}
