using static Korvo.SafeData;

namespace Korvo;

/// <summary>A number of three decimal places whose whole part sits in memory only under a mask.</summary>
public sealed class SafeDouble
{
    int rnd;
    long fake;
    int thousandths;
    SyncMode syncMode;
    string key = "";

    public SafeDouble(double n = 0, string key = "", SyncMode syncMode = SyncMode.None) => Init(n, key, syncMode);

    public SafeDouble(string key, SyncMode syncMode) : this(0, key, syncMode) { }

    public void Init(double n, string storageKey, SyncMode mode)
    {
        (key, syncMode) = (storageKey, mode);
        Reset(SafeData.Get(key, n, syncMode));
    }

    public double Get() => (double)(unchecked(fake - rnd) + thousandths / 1000m);

    public double Reset(double n)
    {
        // Rounded as the stored text is, so that a restart brings back the same value.
        var rounded = Math.Round(decimal.CreateSaturating(n), 3, MidpointRounding.AwayFromZero);
        rnd = DrawMask();
        fake = unchecked(long.CreateSaturating(rounded) + rnd);
        thousandths = (int)(rounded % 1 * 1000);
        Set(key, n, syncMode);
        return n;
    }

    public double Incr(double n)
    {
        Reset(Get() + n);
        return Get();
    }

    public bool Equal(double n) => Get() == n;
}
