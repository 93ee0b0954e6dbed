/*
 * Tests downloads, their cache and the promotion list against a real loopback server whose reply
 * each test sets beforehand. The calls under test answer later, so Await and Finished run the host
 * until the result is in and return it as a plain value. Cached files live in the host's data
 * folder and outlast a restart of the host. The server records its requests, so an answer without
 * a new request shows that the cache was used.
 */
namespace Pebbo.Tests;

public sealed class DownloadTests : IDisposable
{
    readonly RecordedAnalytics analytics = new();
    readonly LoopbackServer server = new();
    readonly HeadlessHost host;

    public DownloadTests() => host = new HeadlessHost(analytics.Catalog);

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Only_a_whole_text_is_cached_and_it_then_answers_without_a_transfer()
    {
        // The header promises 100 bytes but four arrive before the connection closes. Such a
        // cut-off transfer must give null and leave no file behind.
        server.Reply = "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nhalf"u8.ToArray();
        Assert.Null(Await<string?>(done => RequestUtil.Text(server.Url, done)));
        Assert.Empty(Directory.GetFiles(host.DataFolder));

        server.Answer(" whole\n");
        // The surrounding blank and newline are trimmed, and the cached answer on the next line
        // must equal the transferred one.
        Assert.Equal("whole", Await<string?>(done => RequestUtil.Text(server.Url, done)));
        Assert.Equal("whole", Await<string?>(done => RequestUtil.Text(server.Url, done)));

        Assert.Equal(2, server.Requests.Length);
        Assert.True(RequestUtil.IsCached(server.Url));
        // The file name is the MD5 digest of the address in lower-case hex; this one is the digest
        // of "abc".
        Assert.Equal("data/900150983cd24fb0d6963f7d28e17f72", RequestUtil.GetCacheFilepath("abc", "data/"));
    }

    [Fact]
    public void An_image_reaches_its_widget_from_the_server_and_then_from_the_cache()
    {
        var (first, second) = (new TextureWidget(), new TextureWidget());
        server.Answer("no image");
        Assert.False(Await<bool>(done => RequestUtil.Texture(server.Url, first, done)));

        server.Answer(new Texture(3, 2).EncodePng());
        Assert.True(Await<bool>(done => RequestUtil.Texture(server.Url, first, done)));
        Assert.True(Await<bool>(done => RequestUtil.Texture(server.Url, second, done)));

        // Three calls made two requests: the reply that was no image was not cached, so the second
        // call went to the server again, while the third was served from the cache.
        Assert.Equal((3, 2, 2), (first.Texture!.Width, second.Texture!.Height, server.Requests.Length));
    }

    [Fact]
    public void A_failed_byte_download_is_reported_with_its_error_code()
    {
        server.Answer([4, 2]);
        Assert.Equal([4, 2], Await<byte[]?>(done => RequestUtil.Byte(server.Url, done)));

        server.Answer("", 503);

        Assert.Null(Await<byte[]?>(done => RequestUtil.Byte(server.Url, done)));
        // Assert.Single also proves that the successful download before it reported nothing.
        Assert.Contains("[503: RequestUtil.Byte: internal onFailure]", Assert.Single(analytics.Lines));
    }

    [Fact]
    // The first two downloads take no token on purpose: the report names the overload without one.
#pragma warning disable xUnit1051
    public void An_awaited_download_reports_an_error_status_but_not_a_cancellation()
    {
        server.Answer([4, 2]);
        Assert.Equal([4, 2], Finished(RequestUtil.ByteAsync(server.Url)).Bytes);

        server.Answer("", 404);
        Assert.IsType<HttpRequestException>(Finished(RequestUtil.ByteAsync(server.Url)).Fault);

        // A silent server keeps the download pending, so the cancellation below is what ends it,
        // and it has a single step of the host to do so.
        server.Reply = null;
        using var cancellation = new CancellationTokenSource();
        var cancelled = RequestUtil.ByteAsync(server.Url, cancellation.Token);
        cancellation.Cancel();
        host.Step();

        Assert.True(cancelled.IsCanceled);
        Assert.Contains("[404: RequestUtil.ByteAsync1: internal onFailure]", Assert.Single(analytics.Lines));
    }
#pragma warning restore xUnit1051

    [Fact]
    public void The_promotion_list_is_fetched_once_a_day_and_yesterdays_file_is_dropped()
    {
        // The addresses differ just in their query, which is enough to give each its own cache
        // file.
        var (monday, tuesday) = (server.Url + "?c=1", server.Url + "?c=2");
        server.Answer($$"""{"p":[{"a":"{{DeviceUtil.GetApplicationID()}}"},{"a":"other","w":-4,"r":"2"}]}""");

        Assert.True(CheckPromotions(monday));
        host.Restart();
        Assert.True(CheckPromotions(monday));
        // One request for two checks with a restart between them: the second check read the file
        // that the first one stored.
        Assert.Single(server.Requests);
        var app = Assert.Single(PromotionControl.infos);
        // The entry that names this application is dropped, the weight of -4 is raised to 1, and
        // the reward "2" is read as Install.
        Assert.Equal(("other", 1, PromotionReward.Install), (app.appBundleId, app.weight, app.reward));

        host.Restart();
        Assert.True(CheckPromotions(tuesday));
        Assert.Equal((false, true), (RequestUtil.IsCached(monday), RequestUtil.IsCached(tuesday)));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("../0123456789abcdef0123456789abcdef")]
    [InlineData("inner/0123456789abcdef0123456789abcdef")]
    public void A_stored_cache_path_that_names_anything_but_an_old_cache_file_deletes_nothing(string stored)
    {
        // The cases resolve to another file in the data folder, a file beside that folder and a
        // file in a subfolder. The last two have names of 32 hex digits like a cache file, so the
        // name alone must not be enough to allow a deletion.
        var victim = Path.GetFullPath(Path.Combine(host.DataFolder, stored));
        Directory.CreateDirectory(Path.GetDirectoryName(victim)!);
        if (!File.Exists(victim))
            File.WriteAllText(victim, "keep");
        EncryptedPrefs.SetString(PromotionControl.PROMOTION_CACHE, victim);
        server.Answer("""{"p":[{"a":"other"}]}""");

        Assert.True(CheckPromotions(server.Url));

        Assert.True(File.Exists(victim));
        // One case lies outside the data folder, so the test removes its file itself.
        File.Delete(victim);
    }

    /// <summary>
    /// One bad entry spoils the whole list: in the fourth case "x" is well formed, yet Get finds
    /// nothing. The last weight, 99999999999, is beyond the 2147483647 that an int can hold.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"p":3}""")]
    [InlineData("""{"p":[{"a":"x"},7]}""")]
    [InlineData("""{"p":[{"a":null}]}""")]
    [InlineData("""{"p":[{"a":"x","w":1.5}]}""")]
    [InlineData("""{"p":[{"a":"x","w":99999999999}]}""")]
    public void A_damaged_promotion_list_gives_no_data(string list)
    {
        server.Answer(list);

        Assert.False(CheckPromotions(server.Url));

        // Ready means that the check has ended, and it turns true even when no data came of it.
        Assert.True(PromotionControl.isReady);
        Assert.Null(PromotionControl.Get(notInstalled: false));
    }

    [Fact]
    public void As_shipped_the_game_asks_no_promotion_server()
    {
        Assert.Equal("", GameSettings.instance.crossPromotionDataUrl);
        Assert.False(CheckPromotions(GameSettings.instance.crossPromotionDataUrl));
    }

    [Fact]
    public void Promoted_apps_are_picked_by_weight()
    {
        server.Answer("""{"p":[{"i":"light"},{"i":"heavy","w":3}]}""");
        CheckPromotions(server.Url);

        var picks = Enumerable.Range(0, 2000).Select(_ => PromotionControl.Get(notInstalled: false)!.appId);

        // The range is centred on 1600 of 2000, a share of four fifths. Its margin of 60 is over
        // three standard deviations of about 18, so chance rarely fails the test, while a share of
        // three quarters, 1500, lies outside.
        Assert.InRange(picks.Count(id => id == "heavy"), 1540, 1660);
    }

    [Theory]
    [InlineData("""{"i":"other"}""", "other")]
    [InlineData("""{"i":"OWN","n":"twin"}""", "OWN")]
    public void An_installed_app_is_promoted_only_when_there_is_no_other(string second, string picked)
    {
        var installed = DeviceUtil.GetApplicationID();
        // Attribute arguments must be constants, so OWN holds the place of the application id
        // until it is known here. The weight of 1000 would make the installed app win nearly every
        // pick if being installed did not count against it.
        server.Answer($$"""{"p":[{"i":"OWN","w":1000},{{second}}]}""".Replace("OWN", installed));
        CheckPromotions(server.Url);

        var picks = Enumerable.Range(0, 20).Select(_ => PromotionControl.Get(notInstalled: true)!.appId);

        Assert.Equal([picked.Replace("OWN", installed)], picks.Distinct());
    }

    bool CheckPromotions(string url) => Await<bool>(done => PromotionControl.CheckData(url, done));

    (byte[]? Bytes, Exception? Fault) Finished(System.Threading.Tasks.Task<byte[]> download)
    {
        host.AwaitNetwork(() => download.IsCompleted);
        // IsFaulted is checked first because Result would throw an AggregateException. Result
        // throws for a cancelled task as well, so the cancellation test examines its task
        // directly.
        return download.IsFaulted ? (null, download.Exception.InnerException) : (download.Result, null);
    }

    /// <summary>
    /// Answers are gathered in a list instead of a variable so that a callback invoked twice by the
    /// time the wait ends fails the test.
    /// </summary>
    T Await<T>(Action<Action<T>> start)
    {
        var answers = new List<T>();
        start(answers.Add);
        host.AwaitNetwork(() => answers.Count > 0);
        return Assert.Single(answers);
    }
}
