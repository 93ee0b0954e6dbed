namespace Pebbo.Tests;

public sealed class DataFileOwnerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pebbo-owner-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_owner_of_an_entry_is_named_from_the_system_and_a_link_is_its_own()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows names an owner by its rights, which only another account shows.");
        var mine = Path.Combine(folder, "prefs.json");
        var link = Path.Combine(folder, "prefs.spare.json");
        File.WriteAllText(mine, "");
        OddEntries.Link(link, "/");

        // The root folder is the system's own account's, whoever runs this; a link to it is the account's that made it.
        Assert.Equal(
            [Environment.UserName, Environment.UserName, "root", null],
            new[] { mine, link, "/", Path.Combine(folder, "none") }.Select(DataFile.OwnerOf));
    }
}
