/*
 * Answers HTTP requests on a real socket with bytes chosen by a test, which allows cut-off and
 * silent replies too. One background thread takes connections in turn, reads and records each
 * request, then replies and closes, or holds the client open when Reply is null. Disposing the
 * listener makes the blocked accept throw, and that ends the thread.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Pebbo.Tests;

/// <summary>A request as it arrived at the server.</summary>
sealed record ArrivedRequest(string Head, string Body)
{
    public NameValueCollection Form => HttpUtility.ParseQueryString(Body);
}

/// <summary>A real HTTP server on the loopback address, which answers with whatever bytes a test chooses.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<ArrivedRequest> arrived = [];
    readonly ConcurrentBag<TcpClient> unanswered = [];

    public LoopbackServer()
    {
        // Port 0 lets the system pick a free port when the listener starts, so Url can be built
        // only after this.
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Url { get; }

    /// <summary>What is sent before the connection closes; null keeps it open and silent.</summary>
    public byte[]? Reply { get; set; }

    public ArrivedRequest[] Requests => [.. arrived];

    public void Answer(string body, int status = 200) => Answer(Encoding.UTF8.GetBytes(body), status);

    public void Answer(byte[] body, int status = 200) => Reply =
    [
        .. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"),
        .. body,
    ];

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in unanswered)
            client.Dispose();
    }

    void Serve()
    {
        try
        {
            while (true)
                Serve(listener.AcceptTcpClient());
        }
        catch (Exception ended) when (ended is SocketException or InvalidOperationException or IOException)
        {
            // The test is over.
        }
    }

    void Serve(TcpClient client)
    {
        // Latin1 maps each byte to one character, so the Content-Length in bytes is also the
        // number of characters to read. Under UTF-8 a two-byte letter would leave ReadBlock
        // waiting for a character that never comes.
        var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var head = new List<string>();
        while (reader.ReadLine() is { Length: > 0 } line)
            head.Add(line);
        var body = new char[int.Parse(head.Find(line => line.StartsWith("Content-Length:"))?.Split(':')[1] ?? "0")];
        if (body.Length > 0)
            reader.ReadBlock(body);

        // Reply is read once, so a change by the test's thread cannot fall between the null check
        // and the write. The request is recorded before the reply goes out, so a test that has its
        // answer also finds the request.
        var reply = Reply;
        arrived.Enqueue(new ArrivedRequest(string.Join('\n', head), new string(body)));
        if (reply == null)
        {
            unanswered.Add(client);
            return;
        }

        client.GetStream().Write(reply);
        client.Dispose();
    }
}
