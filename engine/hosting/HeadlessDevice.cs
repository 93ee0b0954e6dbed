namespace Korvo.Engine;

/// <summary>A device that answers what it is told to, and records what it is asked to do.</summary>
public sealed class HeadlessDevice : IDevice
{
    static readonly AppPackage ThisApp = new("com.korvo.headless", "Headless", "1.0");

    public DeviceKind Kind { get; set; } = DeviceKind.Development;

    public string Model => "Headless";

    public string Name => "headless";

    public bool IsNetworkReachable { get; set; } = true;

    public string Language { get; set; } = "en";

    public string Country { get; set; } = "US";

    public Vector3 Acceleration { get; set; }

    public AppActivity Activity { get; set; } = new(ThisApp, new PackageManager(ThisApp), SecureId: "0123456789abcdef");

    /// <summary>Without one, the request for it is refused.</summary>
    public string? AdvertisingId { get; set; }

    public bool AllowsTracking { get; set; } = true;

    public string Clipboard { get; private set; } = "";

    public List<string> Links { get; } = [];

    /// <summary>Has room for a long run, so that recording does not show up as an allocation of the game's.</summary>
    public List<Haptic> Haptics { get; } = new(4096);

    public int HapticCancels { get; private set; }

    /// <summary>As on the desktop, unless a test stands in for a phone.</summary>
    public bool CanVibrate { get; set; }

    /// <summary>As on the desktop, unless a test stands in a store.</summary>
    public bool HasStore { get; set; }

    public bool RequestAdvertisingId(Action<string, bool> answer)
    {
        if (AdvertisingId is not { } id)
            return false;

        App.Post(() => answer(id, AllowsTracking));
        return true;
    }

    public void OpenUrl(string url) => Links.Add(url);

    public void SetClipboard(string text) => Clipboard = text;

    public void PlayHaptic(Haptic haptic) => Haptics.Add(haptic);

    public void CancelHaptics() => HapticCancels++;
}
