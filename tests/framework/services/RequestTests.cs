/*
 * Exercises web requests end to end, from RequestManager and RequestUtil through real sockets to a
 * loopback server. The server runs in real time while timeouts run on the host's virtual clock, so
 * AwaitNetwork waits for the one and StepBy moves the other. Successes and failures both land in
 * the answers list, and OnlyAnswer takes out the single entry and proves that nothing else
 * follows. Tests then read server.Requests to see what was sent and how often.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using static Korvo.Request;

namespace Pebbo.Tests;

public sealed class RequestTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LoopbackServer server = new();
    readonly List<object> answers = [];
    readonly CultureInfo cultureBefore = CultureInfo.CurrentCulture;

    /// <summary>
    /// The culture goes back first because a test changes it for the running thread, which later
    /// tests may share.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = cultureBefore;
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_secure_request_hides_its_form_and_reads_the_encrypted_reply()
    {
        server.Answer(ConvertUtil.EncryptData("""{"gift":7}"""));

        RequestUtil.Api(server.Url, new HttpForm().AddField("name", "Mimo & co"), json => answers.Add(json!), secure: true);

        Assert.Equal(7, (int)((JsonObject)OnlyAnswer())["gift"]!);
        // Only three fields are visible on the wire: the real form is encrypted as one string in
        // _P. Once decrypted, the ampersand in the name reads %26, so it cannot be taken for a
        // field separator.
        var form = Assert.Single(server.Requests).Form;
        Assert.Equal("_E _H _P", string.Join(' ', form.AllKeys));
        Assert.Equal(("1", "application/x-www-form-urlencoded"), (form["_E"], form["_H"]));
        Assert.Equal("name=Mimo+%26+co&ZRI=1", ConvertUtil.DecryptData(form["_P"]));
    }

    [Fact]
    public void A_bare_post_is_stamped_and_a_get_is_not()
    {
        server.Answer(" \n{} ");
        // A day-first date pattern makes the stamp depend on the current culture, which the
        // pattern check on _now below relies on.
        CultureInfo.CurrentCulture = new CultureInfo("") { DateTimeFormat = { ShortDatePattern = "dd.MM.yyyy" } };

        // Neither call passes a form, yet GetJson posts one holding just the stamp fields, while
        // GetText sends a GET with an empty body.
        RequestManager.GetJson(server.Url, answers.Add, OnFailure, headers: new Dictionary<string, string> { ["X-Tag"] = "a" });
        Assert.IsType<JsonObject>(OnlyAnswer());
        RequestManager.GetText(server.Url, answers.Add, OnFailure);
        Assert.Equal("{}", OnlyAnswer());

        var (post, get) = (server.Requests[0], server.Requests[1]);
        Assert.Equal("_now ZRI", string.Join(' ', post.Form.AllKeys));
        Assert.Matches(@"^\d\d\.\d\d\.\d{4} ", post.Form["_now"]);
        Assert.Contains("X-Tag: a", post.Head);
        Assert.DoesNotContain("Expect", post.Head);
        Assert.Equal(("GET", ""), (get.Head[..3], get.Body));
    }

    [Fact]
    public void A_form_with_bytes_travels_as_a_multipart_body()
    {
        server.Answer("ok");

        // The bytes FF 00 FE are not valid UTF-8, so a body that passed through text on its way
        // would arrive changed.
        RequestManager.GetText(server.Url, answers.Add, OnFailure, data: new HttpForm().AddBinaryData("shot", [0xFF, 0, 0xFE]));

        Assert.Equal("ok", OnlyAnswer());
        Assert.Contains("multipart/form-data", server.Requests[0].Head);
        Assert.Contains("\r\n\u00FF\0\u00FE\r\n", server.Requests[0].Body);
    }

    /// <summary>
    /// The limit counts attempts in total, not repeats: 503 with limit 3 reaches the server three
    /// times, and with limit 1 once. A limit of 0 still sends one. 401 and 403 are final whatever
    /// the limit, as is the 500 on the font path, while an empty 200 counts as a failure and is
    /// tried again.
    /// </summary>
    [Theory]
    [InlineData(503, "", 3, HttpError.ServiceUnavailable, 3)]
    [InlineData(503, "", 1, HttpError.ServiceUnavailable, 1)]
    [InlineData(404, "", 0, HttpError.InternalServerError, 1)]
    [InlineData(408, "", 2, HttpError.RequestTimeout, 2)]
    [InlineData(401, "", 3, HttpError.Unauthorized, 1)]
    [InlineData(403, "", -1, HttpError.Forbidden, 1)]
    [InlineData(500, "font/a", 3, HttpError.InternalServerError, 1)]
    [InlineData(200, "", 2, HttpError.Unknown, 2)]
    public void A_failure_is_retried_as_far_as_its_kind_and_the_limit_allow(
        int status, string path, int limit, HttpError error, int attempts)
    {
        server.Answer("", status);

        RequestManager.GetText(server.Url + path, answers.Add, OnFailure, retry: limit);

        Assert.Equal(error, OnlyAnswer());
        Assert.Equal(attempts, server.Requests.Length);
    }

    /// <summary>
    /// Unreadable text, an array, a doubled key and a broken escape all fail alike. An error of "1"
    /// means Unauthorized, an empty error is no error, and a _tm that is not a number does no harm.
    /// The secure rows hold replies that cannot be decrypted.
    /// </summary>
    [Theory]
    [InlineData("<html>", false, HttpError.InternalServerError)]
    [InlineData("[1]", false, HttpError.InternalServerError)]
    [InlineData("""{"a":""", false, HttpError.InternalServerError)]
    [InlineData("""{"a":1,"a":2}""", false, HttpError.InternalServerError)]
    [InlineData("""{"error":"\ud800"}""", false, HttpError.InternalServerError)]
    [InlineData("""{"error":"1"}""", false, HttpError.Unauthorized)]
    [InlineData("""{"error":7}""", false, HttpError.InternalServerError)]
    [InlineData("""{"error":"","_tm":"soon"}""", false, null)]
    [InlineData("{}", true, HttpError.InternalServerError)]
    [InlineData("AAAA|AAAA", true, HttpError.InternalServerError)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==|AAAA", true, HttpError.InternalServerError)]
    public void Any_JSON_reply_ends_in_one_callback_without_a_retry(string body, bool secure, HttpError? error)
    {
        server.Answer(body);

        RequestManager.GetJson(server.Url, answers.Add, OnFailure, retry: 3, secure: secure);

        // A delivered reply is a JsonObject, which the cast turns into null, so a null in the
        // table stands for success.
        Assert.Equal(error, OnlyAnswer() as HttpError?);
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\ncut off")]
    [InlineData("\u0001\u0002 not HTTP\r\n\r\n")]
    [InlineData("")]
    public void A_cut_or_garbled_connection_fails(string reply)
    {
        // Raw bytes are set in place of Answer, so that the reply can break the protocol: the
        // first row promises 100 bytes and sends 7.
        server.Reply = Encoding.ASCII.GetBytes(reply);

        RequestManager.GetByte(server.Url, answers.Add, OnFailure);

        Assert.Equal(HttpError.InternalServerError, OnlyAnswer());
    }

    [Fact]
    public void A_time_out_asks_the_caller_and_only_the_first_one_marks_the_form()
    {
        var asked = 0;
        // The server is given no answer, so each attempt can end only by the virtual clock.
        var request = RequestManager.GetJson(server.Url, answers.Add, OnFailure, _ => asked++);

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            // The attempt must have reached the server before the clock moves, or the time out
            // could strike before its form was recorded.
            host.AwaitNetwork(() => server.Requests.Length == attempt);
            // The two steps bracket the limit: 0.1 s before it the caller has not been asked, 0.1
            // s after it he has.
            host.StepBy(TIME_OUT - 0.1);
            Assert.Equal(attempt - 1, asked);
            host.StepBy(0.2);
            Assert.Equal(attempt, asked);
            // Attempts 1 and 2 are forced to go again. The third is not, which ends the request,
            // and the further Retry after the loop must not add a second answer.
            request.Retry(forceRetry: attempt < 3);
        }
        request.Retry(forceRetry: false);

        Assert.Equal(HttpError.RequestTimeout, OnlyAnswer());
        // The second attempt carries three extra marks. The third has the same body as the second,
        // so they are not added again.
        Assert.Equal("_now ZRI FZE FZERT FZEUT", string.Join(' ', server.Requests[1].Form.AllKeys));
        Assert.Equal(server.Requests[1].Body, server.Requests[2].Body);
    }

    [Theory]
    [InlineData("", true, 0, HttpError.Unknown)]
    [InlineData("file:///etc/hostname", true, 3, HttpError.Unknown)]
    [InlineData("httpnothing", true, -1, HttpError.Unknown)]
    [InlineData(null, false, 3, HttpError.Offline)]
    [InlineData(null, false, -1, HttpError.Offline)]
    public void An_attempt_that_cannot_be_sent_fails_without_looping(string? url, bool isOnline, int limit, HttpError error)
    {
        host.Device.IsNetworkReachable = isOnline;

        // A null address stands for the server's own, which is known only at run time and so
        // cannot be in an attribute.
        RequestManager.GetText(url ?? server.Url, answers.Add, OnFailure, retry: limit);

        Assert.Equal(error, OnlyAnswer());
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_caller_that_always_retries_gets_through_when_the_network_returns()
    {
        server.Answer("back");
        host.Device.IsNetworkReachable = false;
        // The handler retries each time it is asked, so being offline never reaches OnFailure, and
        // the request waits until the device is reachable.
        RequestManager.GetText(server.Url, answers.Add, OnFailure, request => request.Retry(true));

        host.Step(10);
        host.Device.IsNetworkReachable = true;

        Assert.Equal("back", OnlyAnswer());
    }

    [Fact]
    public void A_killed_request_never_answers_and_numbers_wrap_after_a_thousand()
    {
        RequestManager.GetText(server.Url, answers.Add, OnFailure).Kill();
        var request = RequestManager.GetText(server.Url, answers.Add, OnFailure);
        host.AwaitNetwork(() => server.Requests.Length == 1);
        request.Kill();
        // Stepping past the time out shows that a killed request does not report that either.
        host.StepBy(TIME_OUT + 1);
        Assert.Empty(answers);

        // These 999 requests bring the last number to 1000, which is still used; the next one gets
        // 0. They have no callbacks, which must be allowed.
        for (var i = 1; i < 1000; i++)
            RequestManager.GetText("", null, null);
        host.Step();
        Assert.Equal(1000, getLastRequestID());
        RequestManager.GetText("", null, null);
        host.Step();
        Assert.Equal(0, getLastRequestID());
    }

    [Fact]
    public void A_bundle_is_opened_and_a_damaged_one_fails()
    {
        var zip = new MemoryStream();
        // The archive writes its directory when it is disposed, so both must be closed before
        // ToArray, which still works on a closed MemoryStream.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("hat").Open())
            entry.Write([1, 2, 3]);

        server.Answer(zip.ToArray());
        RequestManager.GetAssetBundle(server.Url, 1, answers.Add, OnFailure);
        Assert.Equal([1, 2, 3], ((AssetBundle)OnlyAnswer()).Load("hat"));

        // The address and version are the same as before, so the failure also shows that the first
        // bundle is not simply handed out again.
        server.Answer("no archive");
        RequestManager.GetAssetBundle(server.Url, 1, answers.Add, OnFailure);
        Assert.Equal(HttpError.InternalServerError, OnlyAnswer());
    }

    [Fact]
    public void Recorded_latencies_are_handed_over_once()
    {
        RequestManager.useRecordRTT = true;
        server.Answer("""{"_tm":"99"}""");

        RequestManager.GetJson(server.Url, answers.Add, OnFailure);
        // The virtual clock has not moved since the call, so this equals the time of sending;
        // OnlyAnswer moves it on.
        var sentAt = TimeUtil.GetTimeStamp();
        OnlyAnswer();
        RequestManager.AddLatency("a b", 1, 0.2509f, 2);

        // Entries are joined by @ and end in the escaped name. 0.2509 s becomes 250 ms, cut off
        // and not rounded to 251. The first entry shows 0 ms because the clock stood still while
        // the network worked.
        Assert.Matches($"^{sentAt},99,0,http%3A[^@]+@1,2,250,a\\+b$", RequestManager.GetLatency());
        Assert.Equal("", RequestManager.GetLatency());
    }

    void OnFailure(HttpError error) => answers.Add(error);

    /// <summary>Waits for the answer, and checks that no other follows and that the request is gone.</summary>
    object OnlyAnswer()
    {
        host.AwaitNetwork(() => answers.Count > 0);
        // This much virtual time gives a pending retry or time out the chance to add a second
        // answer.
        host.StepBy(TIME_OUT_FONT_BUNDLE);
        host.Step(2);
        Assert.Empty(Scenes.FindAll<Request>());
        var answer = Assert.Single(answers);
        // Emptying the list lets one test make several requests and check each in turn.
        answers.Clear();
        return answer;
    }
}
