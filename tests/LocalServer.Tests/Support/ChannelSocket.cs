using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Voidwright.LocalServer.Tests;

/// <summary>A bare connection to the real-time channels, as any program on the machine could open one.</summary>
public sealed class ChannelSocket : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket socket = new();

    private ChannelSocket(GameServer server)
    {
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) == server.Fingerprint;
        var address = new UriBuilder(server.Url)
        {
            Scheme = "wss",
            Path = $"/channels/{server.ClientSettings.ChannelKey}",
        };
        socket.ConnectAsync(address.Uri, Timeout()).GetAwaiter().GetResult();
        SocketId = $"{Next("connected")["data"]}";
    }

    public string SocketId { get; }

    public static ChannelSocket Open(GameServer server) => new(server);

    /// <summary>Joins a channel and says how the server answered: "subscribed" or "refused".</summary>
    public string Subscribe(string channel, string proof = "")
    {
        Send(
            new()
            {
                ["event"] = "subscribe",
                ["channel"] = channel,
                ["data"] = proof,
            }
        );
        while (true)
        {
            var frame = Receive();
            var answer = $"{frame["event"]}";
            if ($"{frame["channel"]}" == channel && answer is "subscribed" or "refused")
                return answer;
        }
    }

    /// <summary>Joins the captain's own channel with the proof that the captain's token gets for this connection.</summary>
    public string SubscribeAsOwner(Caller captain)
    {
        var channel = Channel.User(captain.Id);
        var proof = captain.AskJson("/UserService/PusherAuth", new { channel_name = channel, socket_id = SocketId });
        return Subscribe(channel, $"{proof["auth"]}");
    }

    /// <summary>The next frame that the server sends, of any event or of the one named.</summary>
    public JsonObject Next(string? eventName = null)
    {
        while (true)
        {
            var frame = Receive();
            if (eventName is null || $"{frame["event"]}" == eventName)
                return frame;
        }
    }

    /// <summary>The channels of the messages heard until one on <paramref name="last"/>, which ends the list.</summary>
    public List<string> HeardUntil(string last)
    {
        var heard = new List<string>();
        while (heard.LastOrDefault() != last)
            heard.Add($"{Next("message")["channel"]}");
        return heard;
    }

    public void Dispose() => socket.Dispose();

    private void Send(JsonObject frame) =>
        socket
            .SendAsync(Encoding.UTF8.GetBytes(frame.ToJsonString()), WebSocketMessageType.Text, true, Timeout())
            .GetAwaiter()
            .GetResult();

    private JsonObject Receive()
    {
        var buffer = new byte[64 * 1024];
        using var text = new MemoryStream();
        WebSocketReceiveResult part;
        do
        {
            part = socket.ReceiveAsync(buffer, Timeout()).GetAwaiter().GetResult();
            text.Write(buffer, 0, part.Count);
        } while (!part.EndOfMessage);
        return Assert.IsType<JsonObject>(JsonNode.Parse(text.ToArray()));
    }

    private static CancellationToken Timeout() => new CancellationTokenSource(Patience).Token;
}
