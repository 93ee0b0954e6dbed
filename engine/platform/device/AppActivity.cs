namespace Korvo.Engine;

/// <summary>The running app as its device knows it.</summary>
/// <param name="SecureId">What the device's own settings call this device.</param>
public sealed record AppActivity(AppPackage Context, PackageManager Packages, string SecureId);

/// <summary>An installed app.</summary>
public sealed record AppPackage(string Id, string Label, string Version);

/// <summary>The apps that are installed on a device.</summary>
public sealed class PackageManager(params IEnumerable<AppPackage> installed)
{
    public List<AppPackage> Installed { get; } = [.. installed];

    public AppPackage? Find(string id) => Installed.Find(package => package.Id == id);
}
