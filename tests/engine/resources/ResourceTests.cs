/*
 * Checks loading by name from a resource folder set up inside the data folder, for good,
 * malformed, missing and outside files.
 */
namespace Pebbo.Tests;

public sealed class ResourceTests
{
    [Fact]
    public void Files_load_by_path_and_a_missing_or_malformed_one_is_named()
    {
        using var host = new HeadlessHost(adjust: platform => platform with { ResourceFolder = Path.Combine(platform.DataFolder, "store") });
        var store = Directory.CreateDirectory(App.Platform.ResourceFolder).FullName;
        File.WriteAllText(Path.Combine(store, "Good.json"), "{ \"speed\": 2.5 }");
        File.WriteAllText(Path.Combine(store, "Bad.json"), "{ \"speed\": ");
        // This lies one level above the store, exactly where "../secret" would lead if Load
        // followed it.
        File.WriteAllText(Path.Combine(host.DataFolder, "secret.txt"), "outside the store");

        Assert.Equal(2.5f, Resources.Require<Tuning>("Good").speed);
        Assert.Contains("\"Bad\"", Assert.Throws<ResourceException>(() => Resources.Load<Tuning>("Bad")).Message);
        Assert.Contains("\"Absent\"", Assert.Throws<ResourceException>(() => Resources.Require<string>("Absent")).Message);
        // An existing file asked for as a kind it cannot give yields null, whereas malformed JSON
        // throws.
        Assert.Null(Resources.Load<SceneObject>("Good"));
        Assert.Null(Resources.Load<string>("../secret"));
    }

    public sealed class Tuning : SettingsAsset
    {
        public float speed;
    }
}
