using System.Net;
using System.Net.Sockets;

namespace Voidwright.Engine;

// One exchange of the client's own kind made ahead, inside the process, with a stand-in of its own.
public sealed partial class HttpRequest
{
    /// <summary>How long the exchange ahead may take in all before it is given up.</summary>
    private static readonly TimeSpan RehearsalPatience = TimeSpan.FromSeconds(5);

    /// <summary>What a client says first on every HTTP/2 connection, before its frames.</summary>
    private const int ClientPrefaceLength = 24;

    private const int FrameHeadLength = 9;
    private const byte HeadersFrame = 0x1;
    private const byte SettingsFrame = 0x4;
    private const byte Acknowledged = 0x1;

    /// <summary>A stream's headers that end it, all in this frame: a status of 200, the header table's eighth entry.</summary>
    private const byte EndOfStreamAndHeaders = 0x5;
    private const byte StatusOk = 0x88;

    private static int rehearsalBegun;

    /// <summary>
    /// Begins, once in a process and on a thread of its own, one request through a client made as the requests' own is
    /// made, answered over HTTP/2 by a stand-in on a loopback port of its own that answers nothing else. The first request
    /// of a process spends a tenth of a second or more in code that only a first request runs (the client's pools of
    /// connections, its HTTP/2 connection and its first request on it), and the game's first request is what the
    /// loading scene waits for; made ahead, that code is ready for it. Nothing is sent anywhere else, nothing waits for
    /// this and nothing of it is kept: a request that fails here is met again, and reported, where it matters.
    /// </summary>
    public static void Rehearse()
    {
        if (Interlocked.Exchange(ref rehearsalBegun, 1) != 0)
            return;
        OnOwnThread(() => RehearseExchange());
    }

    /// <returns>Whether the stand-in's reply came, as a success, and its connection was closed.</returns>
    internal static bool RehearseExchange()
    {
        try
        {
            using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            listener.Listen(1);
            var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
            var standIn = OnOwnThread(() => StandIn(listener));

            using var sender = NewClient();
            sender.Timeout = RehearsalPatience;
            using var message = new HttpRequestMessage(HttpMethod.Get, $"http://127.0.0.1:{port}/")
            {
                Version = HttpVersion.Version20,
                VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            };
            bool answered;
            using (
                var reply = sender.SendAsync(message, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult()
            )
                answered = reply.IsSuccessStatusCode && reply.Content.ReadAsByteArrayAsync().Wait(RehearsalPatience);
            sender.Dispose();
            return standIn.Wait(RehearsalPatience) && answered;
        }
        catch (Exception)
        {
            // Nothing depends on it: the requests that follow make their connections as they would have.
            return false;
        }
    }

    /// <summary>
    /// Answers the one connection that it accepts, in HTTP/2 without TLS: its own settings, none changed; the
    /// acknowledgement of the client's; and a status of 200 that ends each stream that the client opens. It reads the
    /// connection until the client closes it.
    /// </summary>
    private static void StandIn(Socket listener)
    {
        using var connection = listener.Accept();
        connection.ReceiveTimeout = (int)RehearsalPatience.TotalMilliseconds;
        connection.Send(Frame(SettingsFrame, 0, 0));
        if (!Fill(connection, new byte[ClientPrefaceLength]))
            return;
        var head = new byte[FrameHeadLength];
        while (Fill(connection, head))
        {
            var length = (head[0] << 16) | (head[1] << 8) | head[2];
            var stream = ((head[5] & 0x7F) << 24) | (head[6] << 16) | (head[7] << 8) | head[8];
            if (!Fill(connection, new byte[length]))
                return;
            if (head[3] == SettingsFrame && (head[4] & Acknowledged) == 0)
                connection.Send(Frame(SettingsFrame, Acknowledged, 0));
            else if (head[3] == HeadersFrame)
                connection.Send(Frame(HeadersFrame, EndOfStreamAndHeaders, stream, StatusOk));
        }
    }

    private static byte[] Frame(byte type, byte flags, int stream, params byte[] payload) =>
        [
            (byte)(payload.Length >> 16),
            (byte)(payload.Length >> 8),
            (byte)payload.Length,
            type,
            flags,
            (byte)(stream >> 24),
            (byte)(stream >> 16),
            (byte)(stream >> 8),
            (byte)stream,
            .. payload,
        ];

    /// <summary>Off the pool, whose threads the start's first requests and replies are waiting for.</summary>
    private static Task OnOwnThread(Action work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Reads until the buffer is full. False if the connection ended first.</summary>
    private static bool Fill(Socket connection, byte[] buffer)
    {
        for (var read = 0; read < buffer.Length; )
        {
            var count = connection.Receive(buffer, read, buffer.Length - read, SocketFlags.None);
            if (count == 0)
                return false;
            read += count;
        }
        return true;
    }
}
