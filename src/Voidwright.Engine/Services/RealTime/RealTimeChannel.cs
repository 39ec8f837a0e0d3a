namespace Voidwright.Engine;

/// <summary>One channel of a <see cref="ChannelClient"/>, with the listeners bound to its events.</summary>
public sealed class RealTimeChannel
{
    private readonly ChannelClient client;
    private readonly List<(string EventName, Action<string> Listener)> listeners = [];
    private volatile bool isSubscribed;

    internal RealTimeChannel(ChannelClient client, string name) => (this.client, Name) = (client, name);

    public string Name { get; }

    /// <summary>Whether the service has confirmed the subscription on the present connection.</summary>
    public bool IsSubscribed
    {
        get => isSubscribed;
        internal set => isSubscribed = value;
    }

    /// <summary>Adds a listener, which gets each frame of that event as JSON text, on a worker thread.</summary>
    public void Bind(string eventName, Action<string> listener)
    {
        lock (listeners)
            listeners.Add((eventName, listener));
    }

    public void UnbindAll()
    {
        lock (listeners)
            listeners.Clear();
    }

    /// <summary>Leaves the channel. The client forgets it at once, so joining again gives a new channel object.</summary>
    public Task UnsubscribeAsync()
    {
        client.Leave(this);
        return Task.CompletedTask;
    }

    internal void Deliver(string eventName, string frame)
    {
        (string EventName, Action<string> Listener)[] bound;
        lock (listeners)
            bound = [.. listeners];
        foreach (var binding in bound.Where(binding => binding.EventName == eventName))
            Log.Guard(() => binding.Listener(frame));
    }
}
