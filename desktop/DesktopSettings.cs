namespace Pebbo.Desktop;

/// <summary>What a build for the desktop sets apart from the game's own settings.</summary>
sealed class DesktopSettings : SingletonSO<DesktopSettings>
{
    /// <summary>The web page that store links lead to, with {0} for the package id; when empty, they are only logged.</summary>
    public string storeAddress = "";
}
