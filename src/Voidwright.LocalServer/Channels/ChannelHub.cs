using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Voidwright.LocalServer;

/// <summary>The publish/subscribe service: it holds the open connections and hands each its channels' messages.</summary>
/// <remarks>
/// A connection says whose it is by joining a captain's own private channel with the proof that the captain's token
/// got for it. A fleet's or a battle's channel admits a connection, and later reaches it, only while one of those
/// captains may hear it.
/// </remarks>
/// <param name="read">Looks something up in the world, in a transaction of its own.</param>
internal sealed class ChannelHub(Func<Func<World, bool>, bool> read)
{
    private readonly byte[] secret = RandomNumberGenerator.GetBytes(32);
    private readonly ConcurrentDictionary<string, ChannelConnection> connections = new();

    /// <summary>By socket id: the captains whose own channel the connection has joined, with a proof.</summary>
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<int, bool>> owners = new();

    /// <summary>Raised with the channel and the JSON of everything published, whether or not anyone listens.</summary>
    public event Action<string, string>? Published;

    /// <summary>Messages that were sent to a client whose listeners have not yet had them.</summary>
    public int PushesInFlight => connections.Values.Sum(connection => connection.Unacknowledged);

    public bool HasSubscriber(string channel) => connections.Values.Any(connection => connection.HasJoined(channel));

    /// <param name="audience">The captains who may hear it, or null when the channel is open to whoever joined it.</param>
    public void Publish(string channel, string json, IReadOnlySet<int>? audience = null)
    {
        foreach (var (socketId, connection) in connections)
        {
            if (audience is null || OwnersOf(socketId).Any(audience.Contains))
                connection.Deliver(channel, json);
        }
        Published?.Invoke(channel, json);
    }

    /// <summary>
    /// Of the captains on the connections that joined a members-only channel, those who may hear it now; null for a
    /// channel open to all. Asked inside the transaction that publishes, so that a member who has just left hears no
    /// more of the fleet.
    /// </summary>
    public IReadOnlySet<int>? Audience(World world, string channel) =>
        Channel.IsMembersOnly(channel)
            ? connections
                .Where(connection => connection.Value.HasJoined(channel))
                .SelectMany(connection => OwnersOf(connection.Key))
                .Distinct()
                .Where(captainId => Channel.MayHear(world, captainId, channel))
                .ToHashSet()
            : null;

    /// <summary>The proof that lets one connection join one private channel.</summary>
    public string Sign(string socketId, string channel) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"{socketId}\n{channel}")));

    public bool Admits(string socketId, string channel, string proof)
    {
        if (Channel.IsPrivate(channel))
        {
            var isProven = CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(proof),
                Encoding.UTF8.GetBytes(Sign(socketId, channel))
            );
            if (isProven && Channel.UserOf(channel) is { } captainId)
                owners.GetOrAdd(socketId, _ => new())[captainId] = true;
            return isProven;
        }
        if (!Channel.IsMembersOnly(channel))
            return true;
        var captains = OwnersOf(socketId).ToList();
        return captains.Count > 0 && read(world => captains.Exists(id => Channel.MayHear(world, id, channel)));
    }

    /// <param name="named">Told of the captain whose own channel the connection joins with its proof.</param>
    public async Task Serve(WebSocket socket, Action<int> named, CancellationToken stopping)
    {
        var connection = new ChannelConnection(this, socket, named);
        connections[connection.SocketId] = connection;
        try
        {
            await connection.Run(stopping);
        }
        finally
        {
            connections.TryRemove(connection.SocketId, out _);
            owners.TryRemove(connection.SocketId, out _);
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

    private IEnumerable<int> OwnersOf(string socketId) =>
        owners.TryGetValue(socketId, out var captains) ? captains.Keys : [];
}
