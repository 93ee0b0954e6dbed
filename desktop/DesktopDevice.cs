using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pebbo.Desktop;

/// <summary>A desktop computer: no vibrator, no accelerometer, no advertising identifier and no other apps.</summary>
/// <param name="preferredLocale">Such as "pt_BR"; without one, the language of the system's own texts.</param>
public sealed class DesktopDevice(Action<string> setClipboard, string? preferredLocale = null) : IDevice
{
    static readonly AppPackage ThisApp =
        new("com.korvo.pebbo", "Pebbo", typeof(DesktopDevice).Assembly.GetName().Version!.ToString(3));

    readonly string[] locale = (preferredLocale ?? CultureInfo.CurrentUICulture.Name).Split('_', '-');

    public DeviceKind Kind =>
        OperatingSystem.IsWindows() ? DeviceKind.Windows
        : OperatingSystem.IsMacOS() ? DeviceKind.MacOS
        : OperatingSystem.IsLinux() ? DeviceKind.Linux
        : DeviceKind.Other;

    public string Model => RuntimeInformation.OSDescription;

    public string Name => Environment.MachineName;

    /// <summary>The services are local, so the machine itself is network enough.</summary>
    public bool IsNetworkReachable => true;

    /// <summary>The whole locale, such as "zh-Hant-HK", for its script and region tell the forms of Chinese apart.</summary>
    public string Language => string.Join('-', locale);

    public string Country => locale is [_, .., { Length: 2 } country] ? country : "";

    public Vector3 Acceleration => Vector3.Zero;

    public AppActivity Activity { get; } = new(ThisApp, new PackageManager(ThisApp), ConvertUtil.MD5(Environment.MachineName));

    public bool RequestAdvertisingId(Action<string, bool> answer) => false;

    public void OpenUrl(string url)
    {
        if (BrowserLink.Resolve(url, DesktopSettings.instance.storeAddress) is not { } address)
        {
            Log.Info($"No browser is opened for {url}");
            return;
        }

        try
        {
            using var browser = Process.Start(BrowserCommand(address.AbsoluteUri));
        }
        catch (Win32Exception fault)
        {
            Log.Warning($"No browser could be started for {address}: {fault.Message}");
        }
    }

    public void SetClipboard(string text) => setClipboard(text);

    public bool CanVibrate => false;

    /// <summary>A store link leads somewhere only when the build names a web page for it.</summary>
    public bool HasStore => BrowserLink.Resolve(BrowserLink.StorePrefix + ThisApp.Id, DesktopSettings.instance.storeAddress) is not null;

    public void PlayHaptic(Haptic haptic) { }

    public void CancelHaptics() { }

    /// <summary>The address is one argument of the system's opener: no shell ever reads it.</summary>
    ProcessStartInfo BrowserCommand(string address) => Kind switch
    {
        DeviceKind.Windows =>
            new(Path.Combine(Environment.SystemDirectory, "rundll32"), ["url.dll,FileProtocolHandler", address]),
        DeviceKind.MacOS => new("/usr/bin/open", [address]),
        _ => new("xdg-open", [address]),
    };
}
