/*
 * Tests the file and resource providers against real files and a catalogue, with a new headless
 * host in each test. Most tests arrange the disk first, call the provider and then look at what is
 * on the disk, in the log or in the recorded analytics. Temporary folders serve as the package
 * that files are read from or as the target of a link, and a target that is still empty proves
 * that nothing was written through the link.
 */
namespace Pebbo.Tests;

public sealed class FileProviderTests
{
    [Fact]
    public void A_packaged_file_is_read_through_its_copy_and_a_failed_read_leaves_none()
    {
        var package = Directory.CreateTempSubdirectory();
        using var host = new HeadlessHost(adjust: platform => platform with { ResourceFolder = package.FullName });

        Assert.Null(StreamingAssetUtil.ReadText("pack.csv"));
        Assert.Null(StreamingAssetUtil.ReadBytes("pack.csv"));
        File.WriteAllText(Path.Combine(package.FullName, "pack.csv"), "texts");
        // The package holds the file by now, yet the answer is false: IsExists looks for the copy,
        // and the two failed reads above left none.
        Assert.False(StreamingAssetProvider.impl.IsExists("pack.csv"));
        Assert.Equal("texts", StreamingAssetUtil.ReadText("pack.csv"));

        package.Delete(recursive: true);
        // With the package deleted, this text can come just from the copy made by the earlier
        // read. A clean read does not settle for that copy, so the next line gets null.
        Assert.Equal("texts", StreamingAssetProvider.impl.ReadText("pack.csv"));
        Assert.Null(StreamingAssetUtil.ReadText("pack.csv", clean: true));
    }

    [Fact]
    public void A_failed_write_is_reported_to_analytics_and_still_answers_the_path()
    {
        var analytics = new RecordedAnalytics();
        using var host = new HeadlessHost(analytics.Catalog);
        var files = PersistentAssetProvider.impl;
        var clip = files.WriteText("clip", "a");

        // "clip" is a file, so no folder of that name can hold "inner" and the write fails. The
        // caller still gets the path it would have had, and the file in the way keeps its text.
        Assert.Equal(Path.Combine(clip, "inner"), files.WriteText("clip/inner", "b"));

        Assert.Equal("a", files.ReadText(clip));
        Assert.StartsWith("ERROR_CLIENT CUSTOM_EXCEPTION", Assert.Single(analytics.Lines));
    }

    [Fact]
    public void A_folder_is_made_of_the_data_folder_s_own_and_never_through_a_link_or_a_file_of_its_name()
    {
        using var host = new HeadlessHost();
        var files = PersistentAssetProvider.impl;
        var outside = Directory.CreateTempSubdirectory();
        OddEntries.FolderLink(files.GetRealPath("linked"), outside.FullName);
        File.WriteAllText(files.GetRealPath("plain"), "kept");

        // The first name is taken by a link and the second by a file. "fresh" comes twice because
        // a folder that is already the data folder's own must be accepted as it is, which the
        // count of two entries set aside confirms.
        foreach (var name in (string[])["linked", "plain", "fresh", "fresh"])
        {
            files.CreateDirectory(name);
            files.WriteText($"{name}/inner", name);
            Assert.True(DataFile.IsOwnFolder(files.GetRealPath(name)), name);
            Assert.Equal(name, files.ReadText($"{name}/inner"));
        }

        Assert.Empty(outside.EnumerateFileSystemInfos());
        // What occupied a name is moved aside and not deleted. Sorting puts the old link first and
        // the old file second, so aside[1] is the file that must still read "kept".
        var aside = Directory.GetFileSystemEntries(host.DataFolder, "*.aside-*").Select(Path.GetFileName).Order().ToArray();
        Assert.Collection(aside, linked => Assert.StartsWith("linked.aside-", linked), plain => Assert.StartsWith("plain.aside-", plain));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(host.DataFolder, aside[1]!)));
        Assert.All(aside, name => Assert.Contains(host.Logged, entry => entry.Message.Contains(Path.Combine(host.DataFolder, name!))));
        outside.Delete();
    }

    [Fact]
    public void Nothing_is_written_through_a_link_that_takes_the_name_of_one_of_the_file_s_folders()
    {
        var analytics = new RecordedAnalytics();
        using var host = new HeadlessHost(analytics.Catalog);
        var files = PersistentAssetProvider.impl;
        var outside = Directory.CreateTempSubdirectory();
        Directory.CreateDirectory(files.GetRealPath("downloads"));
        // The link sits one level down, inside a real folder, so a check of just the first folder
        // on the path would miss it.
        OddEntries.FolderLink(files.GetRealPath("downloads/videos"), outside.FullName);

        files.WriteText("downloads/videos/clip", "through the link");

        Assert.Empty(outside.EnumerateFileSystemInfos());
        Assert.StartsWith("ERROR_CLIENT CUSTOM_EXCEPTION", Assert.Single(analytics.Lines));
        outside.Delete();
    }

    [Fact]
    public void A_template_is_copied_under_its_own_name_and_what_is_missing_is_logged()
    {
        using var host = new HeadlessHost(new Catalog().Add("Things/Box", () => new SceneObject("Box")));
        host.ExpectErrors();
        var shelf = SceneObject.Create("Shelf");

        var box = ResourceAssetProvider.CreateSceneObject(shelf, "Box", "Things")!;

        Assert.Equal(("Box", shelf.Transform), (box.Name, box.Transform.Parent));
        // The template is registered as "Things/Box", so the bare name finds nothing. With the
        // path it is found but has no audio source, which gives null again but a different
        // message.
        Assert.Null(ResourceAssetProvider.CreateSceneObject("Box"));
        Assert.Null(ResourceAssetProvider.CreateAudioSource(shelf, "Box", "Things"));
        Assert.Equal(
        [
            "[PEBBO::ResourceAssetProvider] Load:: not loaded, name=Box",
            "[PEBBO::ResourceAssetProvider] CreateAudioSource:: obj.AudioSource is null, path=Things, name=Box",
        ], host.Errors);
    }
}
