using static Korvo.SafeData;

namespace Korvo;

/// <summary>A whole number that sits in memory only under a mask; when synced, it is stored at every change.</summary>
public sealed class SafeInt
{
    int rnd;
    int fake;
    SyncMode syncMode;
    string key = "";

    public SafeInt(int n = 0, string key = "", SyncMode syncMode = SyncMode.None) => Init(n, key, syncMode);

    public SafeInt(string key, SyncMode syncMode) : this(0, key, syncMode) { }

    /// <summary>Takes the stored value, else <paramref name="n"/>, and writes it back over whatever failed its check.</summary>
    public void Init(int n, string storageKey, SyncMode mode)
    {
        (key, syncMode) = (storageKey, mode);
        Reset(SafeData.Get(key, n, syncMode));
    }

    public int Get() => unchecked(fake - rnd);

    public int Reset(int n)
    {
        rnd = DrawMask();
        fake = unchecked(n + rnd);
        Set(key, n, syncMode);
        return n;
    }

    public int Incr(int amount = 1) => Reset(Get() + amount);
}
