/*
 * Resolves an item id or a category, action and name to counter hashes, then reads or changes
 * those counters in AchieveStore. Init comes first: it loads the saved counters and records which
 * achievements are already unlocked, the baseline for later unlock checks. Changes stay in memory
 * until Flush or an unlock check writes them out.
 */
namespace Korvo.Achievement;

/// <summary>Reads and writes the player's progress counters and tells which achievements they unlock.</summary>
public sealed class AchieveControl : SingletonMB<AchieveControl>
{
    // Keyed by the texts: swapping action and name keeps the hash but changes the order of the matches.
    readonly Dictionary<(string, string?, string?), int[]> availableHasheLookup = [];

    /// <summary>
    /// The baseline of the last check, replaced as a whole by Init and by GetNewUnlockedAchieveIds.
    /// </summary>
    public List<int> unlockedAchieveIds { get; private set; } = [];

    public void Init()
    {
        // Loading has to come first, because the unlock conditions on the next line read their
        // values from the store.
        AchieveStore.Load();
        unlockedAchieveIds = AchieveSettings.instance.GetUnlockedAchieveIds();
    }

    public void Flush() => AchieveStore.Flush();

    public void Clear() => AchieveStore.Clear();

    /// <summary>The hashes of the existing counters that a loose query matches, the most exact first.</summary>
    public int[] GetAvailableHashes(string category, string? action, string? name)
    {
        // The cached array itself is handed out, so a caller that alters it alters later answers
        // too; counters listed after the first query are not picked up.
        if (availableHasheLookup.TryGetValue((category, action, name), out var cached))
            return cached;

        // Without a name the first two hashes are equal and so are the last two; Distinct keeps
        // the first of each, which preserves the order from exact to broad.
        int[] candidates =
        [
            AchieveUtil.MakeAchieveItemHash(category, action, name),
            AchieveUtil.MakeAchieveItemHash(category, action),
            AchieveUtil.MakeAchieveItemHash(category, name: name),
            AchieveUtil.MakeAchieveItemHash(category),
        ];
        return availableHasheLookup[(category, action, name)] =
            [.. candidates.Distinct().Where(AchieveItems.instance.IsExistsHash)];
    }

    /// <summary>
    /// An unknown id throws here, whereas a text query without a match gives -1 and an unknown hash
    /// gives 0.
    /// </summary>
    public int Get(int itemId) => GetByHash(AchieveItems.instance.HashOf(itemId));

    public int GetByHash(int hash) => AchieveStore.Get(hash);

    /// <summary>The value of the first counter that matches, or -1 when none does.</summary>
    public int Get(string category, string? action, string? name, bool matchAll) =>
        Match(nameof(Get), category, action, name, matchAll) is [var first, ..] ? GetByHash(first) : -1;

    /// <summary>
    /// The result is null unless checkUnlock is set; then it holds the newly unlocked ids, possibly
    /// none.
    /// </summary>
    public int[]? Set(int itemId, int progress, bool checkUnlock = false) =>
        Change([AchieveItems.instance.HashOf(itemId)], AchieveStore.Set, progress, checkUnlock);

    public int[]? Set(string category, string? action, string? name, bool matchAll, int progress, bool checkUnlock = false) =>
        Change(Match(nameof(Set), category, action, name, matchAll), AchieveStore.Set, progress, checkUnlock);

    public int[]? Incr(int itemId, int amount, bool checkUnlock = false) =>
        Change([AchieveItems.instance.HashOf(itemId)], AchieveStore.Incr, amount, checkUnlock);

    public int[]? Incr(string category, string? action, string? name, bool matchAll, int amount, bool checkUnlock = false) =>
        Change(Match(nameof(Incr), category, action, name, matchAll), AchieveStore.Incr, amount, checkUnlock);

    /// <summary>The achievements unlocked since the last call; also saves the counters.</summary>
    public int[] GetNewUnlockedAchieveIds()
    {
        var before = unlockedAchieveIds;
        unlockedAchieveIds = AchieveSettings.instance.GetUnlockedAchieveIds();
        Flush();
        // With 1 and 2 before and 2 and 3 now, the answer is 3. An achievement that locks again
        // leaves the baseline and is reported anew when it next unlocks.
        return [.. unlockedAchieveIds.Except(before)];
    }

    public int GetReward(int id) => AchieveSettings.instance[id]?.rewardId ?? 0;

    /// <summary>
    /// With matchAll the exact counter alone will do and its absence is logged; without it, a query
    /// that matches nothing gives an empty array silently.
    /// </summary>
    int[] Match(string operation, string category, string? action, string? name, bool matchAll)
    {
        if (!matchAll)
            return GetAvailableHashes(category, action, name);

        var hash = AchieveUtil.MakeAchieveItemHash(category, action, name);
        if (AchieveItems.instance.IsExistsHash(hash))
            return [hash];

        KorvoLog.Error(nameof(AchieveControl),
            $"hashes.Count=0 , category={category} , action={action} , name={name} , matchAll={matchAll}", operation);
        return [];
    }

    int[]? Change(int[] hashes, Func<int, int, int> change, int value, bool checkUnlock)
    {
        var unlocked = new List<int>();
        foreach (var hash in hashes)
        {
            // The check follows each single change, so an achievement that holds only between two
            // of them is still reported, and the counters are saved once per hash.
            change(hash, value);
            if (checkUnlock)
                unlocked.AddRange(GetNewUnlockedAchieveIds());
        }
        return checkUnlock ? [.. unlocked] : null;
    }
}
