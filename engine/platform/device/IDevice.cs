namespace Korvo.Engine;

/// <summary>The machine that the game runs on, beyond its display and its sound.</summary>
public interface IDevice
{
    DeviceKind Kind { get; }

    string Model { get; }

    string Name { get; }

    bool IsNetworkReachable { get; }

    /// <summary>The player's language, such as "pt" or "zh_HK".</summary>
    string Language { get; }

    /// <summary>The player's country, such as "BR"; empty when it is not known.</summary>
    string Country { get; }

    /// <summary>In units of the earth's gravity; zero without an accelerometer.</summary>
    Vector3 Acceleration { get; }

    AppActivity Activity { get; }

    /// <summary>Answers later with the identifier and whether tracking is allowed; false when there is none to ask for.</summary>
    bool RequestAdvertisingId(Action<string, bool> answer);

    void OpenUrl(string url);

    void SetClipboard(string text);

    /// <summary>False where nothing can vibrate, so that no switch for vibration is offered.</summary>
    bool CanVibrate { get; }

    /// <summary>False where there is no store in which to rate or find apps.</summary>
    bool HasStore { get; }

    void PlayHaptic(Haptic haptic);

    void CancelHaptics();
}
