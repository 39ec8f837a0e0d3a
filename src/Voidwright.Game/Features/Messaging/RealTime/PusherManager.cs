/*
 * Holds a single channel client that carries live messages, such as those MessageManager files,
 * from the server to the game. SetupPusher builds the client on its first call, starts the primary
 * subscriptions and connects; later calls reuse the client and only fill gaps. A received frame
 * goes from the channel's binding to HandlePusherChannelEvent, which parses it and calls
 * eventReceivedDelegate. The client and the table of channels by name are shared state:
 * subscribing adds to the table, and unsubscribing by name works only for names found in it.
 */
namespace Voidwright.Game;

/// <summary>
/// The connection to the real-time channels. It subscribes channels by their type and hands every received event to
/// its listeners on the main thread.
/// </summary>
public sealed class PusherManager : SingletonManager<PusherManager>
{
    private const string EventName = "message";

    /// <summary>
    /// Guards _channels, because a subscription resumes after an await and may then be on another
    /// thread than the one that clears or removes entries.
    /// </summary>
    private readonly Lock channelsGate = new();
    private readonly Dictionary<string, RealTimeChannel> _channels = [];
    private ChannelClient? _pusher;

    public delegate void EventReceivedDelegate(PusherMessageObject pusherMessageObject);

    public delegate void OnPusherStateChanged(ConnectionState pusherConnectionState);

    /// <summary>
    /// A plain delegate field, so listeners must use += and -=; a bare assignment would drop the
    /// others. MessageManager removes its handler before adding it, which keeps it in the list
    /// once.
    /// </summary>
    public EventReceivedDelegate? eventReceivedDelegate;

    public event OnPusherStateChanged? eventPusherStateChanged;

    public enum PusherChannelType
    {
        Public,
        Alliance,
        Market,
        User,
        Inbox,
        Battle,
        Catalog,
        Task,
    }

    public bool IsPusherInitialized => _pusher is not null;

    /// <summary>
    /// Without a client, before set-up or after ResetPusher, this gives Uninitialized, and the
    /// channel count and list are zero and empty.
    /// </summary>
    public ConnectionState ConnectionState => _pusher?.State ?? ConnectionState.Uninitialized;

    public int ChannelCount => _pusher?.Channels.Count ?? 0;

    public IReadOnlyList<RealTimeChannel> Channels => _pusher?.Channels ?? [];

    /// <summary>
    /// Errors are logged and not rethrown, so a finished task doesn't prove a connection; check
    /// ConnectionState. The client is stored before connecting, so after a failed connect the next
    /// call takes the second path and tries again with the same client.
    /// </summary>
    public async Task SetupPusher()
    {
        try
        {
            if (_pusher is null)
            {
                _pusher = new ChannelClient(
                    Configuration.PusherAPIKey,
                    new ChannelClientOptions(Configuration.ChannelUrl)
                    {
                        Cluster = Configuration.PusherCluster,
                        Encrypted = true,
                        Authorizer = new VWRPusherAuthorizer(),
                    }
                );
                _pusher.Error += OnPusherOnError;
                _pusher.StateChanged += PusherOnConnectionStateChanged;
                _pusher.Connected += PusherOnConnected;
                SubscribeToPrimaryChannels();
                await _pusher.ConnectAsync();
                return;
            }

            SubscribeToPrimaryChannels();
            if (_pusher.State != ConnectionState.Connected)
                await _pusher.ConnectAsync();
        }
        catch (Exception error)
        {
            VWRDebug.Log($"Pusher: Error: {error.Message}");
        }
    }

    public void SubscribeToChannel(PusherChannelType channelType, string eventName, string channelArgument)
    {
        // The tasks are discarded because each one catches and logs its own errors, so one failed
        // name doesn't stop the next. A type without names, such as Alliance for a player whose
        // AllianceId is 0, subscribes nothing.
        foreach (var name in ChannelNames(channelType, channelArgument))
            _ = SubscribeToChannel(name, eventName);
    }

    public void UnsubscribeFromChannel(PusherChannelType channelType)
    {
        switch (channelType)
        {
            case PusherChannelType.Public:
                UnsubscribeFromChannel(Configuration.PublicChatChannelName);
                UnsubscribeFromChannel(Configuration.GlobalChatChannel);
                break;
            case PusherChannelType.Market
            or PusherChannelType.Inbox
            or PusherChannelType.Catalog
            or PusherChannelType.Task:
                UnsubscribeFromChannel(ChannelNames(channelType, "").Single());
                break;
            case PusherChannelType.Alliance or PusherChannelType.User or PusherChannelType.Battle:
                // These names carry an id that may have changed since subscribing, or that the
                // caller doesn't pass, so the held channels are matched by the fixed part instead.
                // For Battle, "battle-7" and "battle-9" would both be left.
                var part = channelType switch
                {
                    PusherChannelType.Alliance => "alliance-",
                    PusherChannelType.User => "private-user-",
                    _ => "battle-",
                };
                foreach (var channel in Channels.Where(channel => channel.IsSubscribed && channel.Name.Contains(part)))
                    UnsubscribeFromChannel(channel.Name);
                break;
        }
    }

    public void UnSubscribeFromAllChannels()
    {
        if (_pusher is null)
            return;
        List<RealTimeChannel> held;
        lock (channelsGate)
        {
            // Copied and emptied under the lock, then unsubscribed outside it, so the lock is
            // never held during calls to the client.
            held = [.. _channels.Values];
            _channels.Clear();
        }
        foreach (var channel in held.Where(channel => channel.IsSubscribed))
            _ = UnsubscribeChannel(channel);
    }

    /// <summary>Drops the client, for a change of server. The next set-up builds a new one.</summary>
    public void ResetPusher()
    {
        if (_pusher is { } old)
            _ = old.DisconnectAsync();
        // Clearing the field makes SetupPusher build a new client, and emptying the table keeps
        // the old client's channels from being taken for the new one's.
        _pusher = null;
        lock (channelsGate)
            _channels.Clear();
    }

    /// <summary>
    /// Keeps the client and its table, so Connect can reopen the same connection. Unlike
    /// SetupPusher, it lets a failure reach the caller.
    /// </summary>
    public async Task DisconnectPusher()
    {
        if (_pusher is null)
            return;
        VWRDebug.Log("Pusher: Forced Pusher Disconnecting");
        await _pusher.DisconnectAsync();
        VWRDebug.Log("Pusher: Pusher Disconnected");
    }

    public void Connect() => _ = _pusher?.ConnectAsync();

    /// <summary>The names that a channel type stands for; the argument is a battle's id.</summary>
    public static IEnumerable<string> ChannelNames(PusherChannelType channelType, string channelArgument)
    {
        var user = UserManager.Instance.user;
        // With AllianceId 42 the Alliance type gives "alliance-42"; with 0, meaning no alliance,
        // it gives no name.
        return channelType switch
        {
            PusherChannelType.Public => [Configuration.PublicChatChannelName, Configuration.GlobalChatChannel],
            PusherChannelType.Alliance => user.AllianceId == 0 ? [] : [$"alliance-{user.AllianceId}"],
            PusherChannelType.Market => ["market"],
            PusherChannelType.User => [$"private-user-{user.Id}"],
            PusherChannelType.Inbox => ["system"],
            PusherChannelType.Battle => [$"battle-{channelArgument}"],
            PusherChannelType.Catalog => ["catalog"],
            PusherChannelType.Task => ["task"],
            _ => [],
        };
    }

    /// <summary>Reads a received frame and hands it to the listeners. A frame that cannot be read is dropped.</summary>
    public void HandlePusherChannelEvent(string messageJson) =>
        ThreadHelper.SendToMainThread(() =>
        {
            // The try sits inside the posted action because that runs later, outside the caller's
            // reach. It also catches what a listener throws, in which case the listeners after it
            // miss that event.
            try
            {
                if (PusherMessageObject.Read(messageJson) is { } received)
                    eventReceivedDelegate?.Invoke(received);
            }
            catch (Exception error)
            {
                VWRDebug.Log($"Pusher: dropped an event: {error.Message}");
            }
        });

    private void SubscribeToPrimaryChannels()
    {
        foreach (
            var type in (PusherChannelType[])
                [PusherChannelType.Public, PusherChannelType.User, PusherChannelType.Inbox, PusherChannelType.Alliance]
        )
            SubscribeToChannel(type, EventName, "");
    }

    private async Task SubscribeToChannel(string channelName, string eventName)
    {
        // The local copy keeps one client throughout, even if ResetPusher clears the field during
        // the await.
        if (_pusher is not { } pusher)
            return;
        try
        {
            var known = pusher.FindChannel(channelName);
            if (known is { IsSubscribed: true })
                return;
            var channel = await pusher.SubscribeAsync(channelName);
            lock (channelsGate)
                _channels[channelName] = channel;
            // Removing before adding leaves one handler on the client however many channels are
            // subscribed, so each subscription is logged once.
            pusher.Subscribed -= OnChannelOnSubscribed;
            pusher.Subscribed += OnChannelOnSubscribed;

            // A channel object that the client kept keeps its earlier listener.
            if (known is null)
                channel.Bind(eventName, HandlePusherChannelEvent);
        }
        catch (Exception error)
        {
            VWRDebug.Log($"Pusher: Error: {error.Message}");
        }
    }

    private void UnsubscribeFromChannel(string channelName)
    {
        RealTimeChannel? channel;
        lock (channelsGate)
        {
            // Removing the entry first makes a repeated call for the same name do nothing.
            if (!_channels.Remove(channelName, out channel))
                return;
        }
        _ = UnsubscribeChannel(channel);
    }

    private static async Task UnsubscribeChannel(RealTimeChannel channel)
    {
        try
        {
            // Unbinding comes first, so frames that arrive while the unsubscription is under way
            // no longer reach the listeners.
            channel.UnbindAll();
            await channel.UnsubscribeAsync();
        }
        catch (Exception error)
        {
            VWRDebug.Log($"Pusher: Error: {error.Message}");
        }
    }

    private void PusherOnConnected()
    {
        VWRDebug.Log("Pusher: Connected");
        ThreadHelper.SendToMainThread(() => eventPusherStateChanged?.Invoke(ConnectionState.Connected));
    }

    private void PusherOnConnectionStateChanged(ConnectionState state)
    {
        VWRDebug.Log($"Pusher: Connection state changed: {state}");
        // Posted to the main thread, so listeners may touch game state whichever thread the client
        // reports from.
        ThreadHelper.SendToMainThread(() => eventPusherStateChanged?.Invoke(state));
    }

    private static void OnPusherOnError(Exception error) => VWRDebug.Log($"Pusher: Error: {error.Message}");

    private static void OnChannelOnSubscribed(RealTimeChannel channel) => VWRDebug.Log("Pusher: Subscribed");
}
