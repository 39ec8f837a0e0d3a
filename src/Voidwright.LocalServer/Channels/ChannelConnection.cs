using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Threading.Channels;

namespace Voidwright.LocalServer;

/// <summary>One client of the real-time channels.</summary>
/// <remarks>
/// Every frame is a JSON object with "event", "channel" and "data". The server opens with "connected" (its data is the
/// socket id), answers "subscribe" (whose data is a private channel's proof) with "subscribed" or "refused", and sends
/// "message". The client also sends "unsubscribe", and "ack" for each message that its listeners have had.
/// A client that stops reading is closed once its frames waiting to be sent pass a limit, so that it cannot make the
/// server hold every message published after it stopped.
/// </remarks>
internal sealed class ChannelConnection(ChannelHub hub, WebSocket socket, Action<int> named)
{
    private const int MostChannels = 64;

    /// <summary>Characters of frames waiting to be sent: some hundreds of chat lines, beyond what the socket itself holds.</summary>
    private const int MostWaiting = 256 * 1024;

    private readonly ConcurrentDictionary<string, bool> joined = new();
    private readonly Channel<string> outbox = System.Threading.Channels.Channel.CreateUnbounded<string>();
    private int unacknowledged;
    private int waiting;

    public string SocketId { get; } = Guid.NewGuid().ToString("N");

    public int Unacknowledged => Math.Max(0, Volatile.Read(ref unacknowledged));

    public bool HasJoined(string channel) => joined.ContainsKey(channel);

    public void Deliver(string channel, string json)
    {
        if (!HasJoined(channel))
            return;
        Interlocked.Increment(ref unacknowledged);
        Send("message", channel, json);
    }

    public void Drop() => socket.Abort();

    public async Task Run(CancellationToken stopping)
    {
        Send("connected", "", SocketId);
        var sending = SendOutbox(stopping);
        try
        {
            while (await SocketReader.ReadJson(socket, stopping) is { } frame)
                Handle(new RequestFields("", frame, isForm: false));
        }
        finally
        {
            outbox.Writer.TryComplete();
            await sending;
        }
    }

    private void Handle(RequestFields frame)
    {
        var channel = frame.Find("channel") ?? "";
        switch (frame.Find("event"))
        {
            case "subscribe"
                when joined.Count < MostChannels && hub.Admits(SocketId, channel, frame.Find("data") ?? ""):
                joined[channel] = true;
                if (Channel.IsPrivate(channel) && Channel.UserOf(channel) is { } captainId)
                    named(captainId);
                Send("subscribed", channel, "");
                break;
            case "subscribe":
                Send("refused", channel, "This connection may not join the channel.");
                break;
            case "unsubscribe":
                joined.TryRemove(channel, out _);
                break;
            case "ack":
                Interlocked.Decrement(ref unacknowledged);
                break;
        }
    }

    private void Send(string eventName, string channel, string data)
    {
        var frame = new JsonObject
        {
            ["event"] = eventName,
            ["channel"] = channel,
            ["data"] = data,
        }.ToJsonString();
        if (Interlocked.Add(ref waiting, frame.Length) <= MostWaiting)
            outbox.Writer.TryWrite(frame);
        else if (outbox.Writer.TryComplete())
            socket.Abort();
    }

    private async Task SendOutbox(CancellationToken stopping)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(stopping))
        {
            await socket.SendAsync(
                Encoding.UTF8.GetBytes(frame),
                WebSocketMessageType.Text,
                endOfMessage: true,
                stopping
            );
            Interlocked.Add(ref waiting, -frame.Length);
        }
    }
}
