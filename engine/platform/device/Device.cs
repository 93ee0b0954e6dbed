namespace Korvo.Engine;

/// <summary>The way to the host's device.</summary>
public static class Device
{
    public static IDevice Current => App.Platform.Device;
}
