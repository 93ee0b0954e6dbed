/*
 * Tests the network time service against a UDP socket on the loopback address that each test
 * answers by hand. The constructor must enter the socket's address and port in the server list
 * before a fetch begins. A test then calls Fetch and Answer, which takes the question, may reply
 * and waits until the stored scores change. Those scores show the verdict on each server.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Pebbo.Tests;

public sealed class NetworkTimeTests : IDisposable
{
    const string Host = "127.0.0.1";

    static readonly DateTime ServerTime = new(2031, 5, 6, 7, 8, 9, 500);

    /// <summary>
    /// The timeout turns a question that never arrives into a failed test instead of an endless
    /// wait.
    /// </summary>
    readonly UdpClient server = new(new IPEndPoint(IPAddress.Loopback, 0)) { Client = { ReceiveTimeout = 30_000 } };
    readonly HeadlessHost host = new();
    readonly List<DateTime> answers = [];

    public NetworkTimeTests()
    {
        host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "West", "West");
        NTPServers.instance.globalServers = [Host];
        NTPServers.instance.port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
    }

    static NTPService Service => NTPService.instance;

    static string Scores => EncryptedPrefs.GetString(NTPService.NTP_SERVER_SCORE, "");

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_fetched_time_runs_on_with_real_time_whatever_the_device_clock_says()
    {
        Assert.Equal(Time.LocalNow, Service.now);
        Fetch();

        Answer(GoodReply());
        host.Clock.Advance(TimeSpan.FromDays(400));
        host.Run(10);

        Assert.Single(answers);
        // The server's 07:08:09.5 is 02:08:09.5 in the zone five hours behind, and ten seconds of
        // running make it 02:08:19.5. The jump of 400 days in the device clock must not show.
        Assert.Equal(ServerTime.AddHours(-5).AddSeconds(10), Service.now, TimeSpan.FromMilliseconds(5));
        Assert.Equal($"|{Host}:111", Scores);
    }

    [Theory]
    [InlineData(48, true)]
    [InlineData(47, false)]
    [InlineData(0, false)]
    public void Nonsense_costs_the_server_points_and_is_followed_by_another_try(int length, bool isEmpty)
    {
        Fetch();

        Answer(isEmpty ? new byte[length] : GoodReply()[..length]);
        // A server starts at 100, as the clearing test shows. A bad reply costs 7 points, hence
        // 93, and a good one earns 11, hence 104 after the second try.
        Assert.Equal(($"|{Host}:93", false), (Scores, Service.isFetched));

        host.Run(3.1f);
        Answer(GoodReply());
        Assert.Equal(($"|{Host}:104", true), (Scores, Service.isFetched));
    }

    [Fact]
    public void The_best_server_goes_first_and_a_silent_one_gives_way_to_the_next()
    {
        EncryptedPrefs.SetString(NTPService.NTP_SERVER_SCORE, $"|localhost:9990|damaged|{Host}:9995");
        NTPServers.instance.globalServers = ["localhost", Host];
        Service.timeout = 1;
        Fetch();

        Answer(null);
        host.Run(1.1f);
        Answer(GoodReply());

        // The loopback address starts ahead with 9995, stays silent and drops by 7 to 9988. The
        // other name leads to the same socket, and its 9990 + 11 is capped at 9999. The damaged
        // entry disappears.
        Assert.Equal($"|localhost:9999|{Host}:9988", Scores);
    }

    [Fact]
    public void Clearing_ends_the_fetch_and_closes_the_socket_of_the_waiting_worker()
    {
        Fetch();
        var client = Receive();

        Service.Clear();
        host.Run(10);

        Assert.Equal((0, 0, $"|{Host}:100"), (answers.Count, server.Available, Scores));
        // Binding to the worker's own address would throw if its socket were still open.
        using var sameAddress = new UdpClient(client);
    }

    static byte[] GoodReply()
    {
        var reply = new byte[48];
        // Bytes 40 to 47 hold the sending time: whole seconds since 1900, then a fraction in units
        // of 1/2^32. The cast drops the half second of ServerTime, and 1u << 31 puts it back.
        // Seconds from 2036 on would not fit in 32 bits.
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)(ServerTime - new DateTime(1900, 1, 1)).TotalSeconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), 1u << 31);
        return reply;
    }

    void Fetch()
    {
        Service.Init();
        Service.Fetch(answers.Add);
    }

    IPEndPoint Receive()
    {
        IPEndPoint? client = null;
        Assert.Equal([0x1B, .. new byte[47]], server.Receive(ref client));
        return client;
    }

    /// <summary>Takes one question, replies unless told to stay silent, and waits for the verdict on the server.</summary>
    void Answer(byte[]? reply)
    {
        // Read before the reply is sent, because the wait ends when the scores differ from this.
        // Without a reply the change comes from the service's own timeout.
        var before = Scores;
        var client = Receive();
        if (reply != null)
            server.Send(reply, client);
        host.AwaitNetwork(() => Scores != before);
    }
}
