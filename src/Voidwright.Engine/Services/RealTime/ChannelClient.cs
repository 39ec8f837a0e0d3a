/*
 * Holds the channels by name and turns incoming frames into events and deliveries. SubscribeAsync
 * records a channel and queues its join if a session is open; otherwise the connection loop joins
 * it on adopting one. That loop passes each message after the greeting to Receive, which confirms
 * a join, reports a refusal or delivers to listeners. The gate guards the channels and the
 * session, and events are raised outside it.
 */
namespace Voidwright.Engine;

/// <summary>
/// A client of the publish/subscribe service. It reconnects by itself and joins its channels again. Its events and
/// the channels' listeners are called on worker threads.
/// </summary>
public sealed partial class ChannelClient(string applicationKey, ChannelClientOptions options)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, RealTimeChannel> channels = [];
    private ChannelSession? session;

    public event Action<ConnectionState>? StateChanged;

    public event Action? Connected;

    public event Action<RealTimeChannel>? Subscribed;

    public event Action<Exception>? Error;

    public IReadOnlyList<RealTimeChannel> Channels
    {
        get
        {
            lock (gate)
                return [.. channels.Values];
        }
    }

    public RealTimeChannel? FindChannel(string name)
    {
        lock (gate)
            return channels.GetValueOrDefault(name);
    }

    /// <summary>
    /// Joins a channel, now or as soon as the connection is open. The channel object comes at once, so that a listener
    /// can be bound before its first message.
    /// </summary>
    public Task<RealTimeChannel> SubscribeAsync(string name)
    {
        lock (gate)
        {
            if (!channels.TryGetValue(name, out var channel))
                channels.Add(name, channel = new(this, name));
            if (!channel.IsSubscribed && session is { } open)
                Join(open, name);
            // The task is already complete and does not wait for the service's confirmation, which
            // shows in IsSubscribed and the Subscribed event.
            return Task.FromResult(channel);
        }
    }

    internal void Leave(RealTimeChannel channel)
    {
        lock (gate)
        {
            channel.IsSubscribed = false;
            // An object left earlier must not unsubscribe a newer channel of the same name.
            if (channels.GetValueOrDefault(channel.Name) != channel)
                return;
            channels.Remove(channel.Name);
            session?.Send(new("unsubscribe", channel.Name));
        }
    }

    /// <summary>
    /// The proof is fetched later, on the session's sending task, so a slow authorizer does not
    /// hold the gate. It is bound to this connection's socket id and so fetched anew after a
    /// reconnect.
    /// </summary>
    private void Join(ChannelSession open, string name) => open.Join(name, () => FetchProof(name, open.SocketId));

    private string FetchProof(string name, string socketId)
    {
        if (!NeedsProof(name) || options.Authorizer is not { } authorizer)
            return "";
        try
        {
            return ChannelFrame.Member(authorizer.Authorize(name, socketId), "auth");
        }
        catch (Exception exception)
        {
            Report(exception);
            // The join still goes out without a proof, so the service can answer it; an exception
            // let through here would stop the sending task.
            return "";
        }
    }

    private static bool NeedsProof(string name) => name.StartsWith("private-", StringComparison.Ordinal);

    private void Receive(ChannelSession open, string text)
    {
        var frame = ChannelFrame.Parse(text);
        switch (frame.Event)
        {
            case "subscribed":
                if (Confirm(frame.Channel) is { } joined)
                    Log.Guard(() => Subscribed?.Invoke(joined));
                // Noted only after the event, so that whoever waits for an idle network finds the
                // listeners already called.
                open.NoteJoinAnswered();
                break;
            case "refused":
                Report(new UnauthorizedAccessException($"{frame.Channel}: {frame.Data}"));
                open.NoteJoinAnswered();
                break;
            default:
                FindChannel(frame.Channel)?.Deliver(frame.Event, text);
                open.Send(new("ack"));
                break;
        }
    }

    private RealTimeChannel? Confirm(string name)
    {
        lock (gate)
        {
            // Null when the channel was left before the answer came, or when a second join is
            // confirmed, so Subscribed is not raised again.
            if (!channels.TryGetValue(name, out var channel) || channel.IsSubscribed)
                return null;
            channel.IsSubscribed = true;
            return channel;
        }
    }

    private void Report(Exception error) => Log.Guard(() => Error?.Invoke(error));
}
