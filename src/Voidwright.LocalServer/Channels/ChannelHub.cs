using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.LocalServer;

/// <summary>The publish/subscribe service: it holds the open connections and hands each its channels' messages.</summary>
internal sealed class ChannelHub
{
    private readonly byte[] secret = RandomNumberGenerator.GetBytes(32);
    private readonly ConcurrentDictionary<string, ChannelConnection> connections = new();

    /// <summary>Raised with the channel and the JSON of everything published, whether or not anyone listens.</summary>
    public event Action<string, string>? Published;

    /// <summary>Messages that were sent to a client whose listeners have not yet had them.</summary>
    public int PushesInFlight => connections.Values.Sum(connection => connection.Unacknowledged);

    public bool HasSubscriber(string channel) => connections.Values.Any(connection => connection.HasJoined(channel));

    public void Publish(string channel, string json)
    {
        foreach (var connection in connections.Values)
            connection.Deliver(channel, json);
        Published?.Invoke(channel, json);
    }

    /// <summary>The proof that lets one connection join one private channel.</summary>
    public string Sign(string socketId, string channel) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"{socketId}\n{channel}")));

    public bool Admits(string socketId, string channel, string proof) =>
        !Channel.IsPrivate(channel)
        || CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(proof),
            Encoding.UTF8.GetBytes(Sign(socketId, channel))
        );

    public async Task Serve(WebSocket socket, CancellationToken stopping)
    {
        var connection = new ChannelConnection(this, socket);
        connections[connection.SocketId] = connection;
        try
        {
            await connection.Run(stopping);
        }
        finally
        {
            connections.TryRemove(connection.SocketId, out _);
        }
    }

    public void DropConnections()
    {
        foreach (var socketId in connections.Keys)
        {
            if (connections.TryRemove(socketId, out var connection))
                connection.Drop();
        }
    }
}
