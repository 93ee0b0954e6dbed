using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Korvo;

/// <summary>One question to a time server (RFC 4330), asked on a worker thread; disposing of it ends the worker.</summary>
sealed class NTPExchange : IDisposable
{
    const int PACKET_SIZE = 48;
    const int TRANSMIT_TIME_OFFSET = 40;
    const byte VERSION_3_CLIENT = 0x1B;

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    readonly Socket sock = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    volatile bool isDone;

    public NTPExchange(string host, int port, int timeoutSeconds)
    {
        sock.ReceiveTimeout = timeoutSeconds * 1000;
        new Thread(() => Request(host, port)) { IsBackground = true, Name = "Network time" }.Start();
    }

    public bool IsDone => isDone;

    /// <summary>The server's time in UTC once the exchange is done, or null when it failed.</summary>
    public DateTime? Answer { get; private set; }

    public void Dispose() => sock.Dispose();

    void Request(string host, int port)
    {
        try
        {
            var ntpData = new byte[PACKET_SIZE];
            ntpData[0] = VERSION_3_CLIENT;
            sock.Connect(Dns.GetHostAddresses(host, AddressFamily.InterNetwork).First(), port);
            sock.Send(ntpData);
            if (sock.Receive(ntpData) == PACKET_SIZE)
                Answer = ReadTime(ntpData.AsSpan(TRANSMIT_TIME_OFFSET));
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException or ArgumentException)
        {
            // No address, no reply in time, or the socket was closed: there is no answer.
        }
        sock.Dispose();
        isDone = true;
    }

    static DateTime? ReadTime(ReadOnlySpan<byte> stamp)
    {
        long seconds = BinaryPrimitives.ReadUInt32BigEndian(stamp);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(stamp[4..]);
        var time = Epoch + TimeSpan.FromMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
        return time.Year == Epoch.Year ? null : time;
    }
}
