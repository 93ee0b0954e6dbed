using static Korvo.SafeData;

namespace Korvo;

/// <summary>A text that, when synced, is not held in memory at all: every read goes to the store.</summary>
public sealed class SafeString
{
    string unsynced = "";
    SyncMode syncMode;
    string key = "";

    public SafeString(string n = "", string key = "", SyncMode syncMode = SyncMode.None) => Init(n, key, syncMode);

    public void Init(string n, string storageKey, SyncMode mode)
    {
        (key, syncMode) = (storageKey, mode);
        Reset(SafeData.Get(key, n, syncMode));
    }

    public string Get() => SafeData.Get(key, unsynced, syncMode);

    public string Reset(string n)
    {
        unsynced = syncMode == SyncMode.None ? n : "";
        Set(key, n, syncMode);
        return n;
    }
}
