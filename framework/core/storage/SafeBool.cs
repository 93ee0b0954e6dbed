using static Korvo.SafeData;

namespace Korvo;

/// <summary>A flag that sits in memory only under a mask; when synced, it is stored at every change.</summary>
public sealed class SafeBool
{
    const int FalseMark = -1;

    int rnd;
    int fake;
    SyncMode syncMode;
    string key = "";

    public SafeBool(bool n = false, string key = "", SyncMode syncMode = SyncMode.None) => Init(n, key, syncMode);

    public SafeBool(string key, SyncMode syncMode) : this(false, key, syncMode) { }

    public void Init(bool n, string storageKey, SyncMode mode)
    {
        (key, syncMode) = (storageKey, mode);
        Reset(SafeData.Get(key, n, syncMode));
    }

    public bool Get() => fake == rnd;

    public bool Reset(bool n)
    {
        rnd = DrawMask();
        fake = n ? rnd : FalseMark;
        Set(key, n, syncMode);
        return n;
    }

    public bool Toggle() => Reset(!Get());
}
