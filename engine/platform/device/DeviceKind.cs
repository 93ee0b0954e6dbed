namespace Korvo.Engine;

/// <summary>The platforms that a host can run on.</summary>
public enum DeviceKind
{
    Other,

    /// <summary>A host for tests and tools.</summary>
    Development,
    Windows,
    MacOS,
    Linux,
    Android,
    IOS,
    TvOS,
    WebGL,
    WindowsStore,
    PlayStation4,
    XboxOne,
    Switch,
}
