/*
 * Keeps counters by hash in masked integers and exchanges them with the preferences as one text.
 * Load replaces everything in memory, so changes not flushed before it are lost.
 */
namespace Korvo.Achievement;

/// <summary>The value of every progress counter, held in memory until it is flushed to the preferences.</summary>
public static class AchieveStore
{
    public const string ACHIEVE_STORE = "_ACHIEVE_STORE";

    static Dictionary<int, SafeInt> store = [];

    static AchieveStore() => ProcessState.OnReset(Clear);

    public static void Init() => Load();

    public static void Load()
    {
        Clear();
        foreach (var (hash, progress) in StoredCounts.Read<int>(ACHIEVE_STORE))
            Set(hash, progress);
    }

    /// <summary>
    /// Writes the whole store, so flushing after Clear leaves no saved counters.
    /// </summary>
    public static void Flush() => StoredCounts.Write(ACHIEVE_STORE, store.Select(entry => (entry.Key, entry.Value.Get())));

    public static void Clear() => store = [];

    public static bool Has(int hash) => store.ContainsKey(hash);

    /// <summary>
    /// A missing counter reads as 0, which lets Incr start one without a prior Set.
    /// </summary>
    public static int Get(int hash) => store.TryGetValue(hash, out var progress) ? progress.Get() : 0;

    public static int Set(int hash, int progress)
    {
        store[hash] = new SafeInt(progress);
        return progress;
    }

    public static int Incr(int hash, int amount) => Set(hash, Get(hash) + amount);
}
