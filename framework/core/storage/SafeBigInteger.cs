/*
 * Holds the number as fake minus rnd and passes each change through Reset, which draws a new mask,
 * sets both fields together and stores the number if the mode asks for it.
 */
using static Korvo.SafeData;

namespace Korvo;

/// <summary>A whole number of any size that sits in memory only under a mask.</summary>
public sealed class SafeBigInteger
{
    int rnd;
    BigInteger fake;
    SyncMode syncMode;
    string key = "";

    public SafeBigInteger(BigInteger n = default, string key = "", SyncMode syncMode = SyncMode.None) => Init(n, key, syncMode);

    public SafeBigInteger(string key, SyncMode syncMode) : this(BigInteger.Zero, key, syncMode) { }

    public void Init(BigInteger n, string storageKey, SyncMode mode)
    {
        (key, syncMode) = (storageKey, mode);
        // Writes back what was just read, so a synced default is stored at once.
        Reset(SafeData.Get(key, n, syncMode));
    }

    public BigInteger Get() => fake - rnd;

    public BigInteger Reset(BigInteger n)
    {
        rnd = DrawMask();
        fake = n + rnd;
        Set(key, n, syncMode);
        return n;
    }

    public BigInteger Incr(BigInteger amount) => Reset(Get() + amount);
}
