using Microsoft.AspNetCore.Connections;

namespace Voidwright.LocalServer;

/// <summary>
/// The connections open to the server, within a most for all of them, shared out so that no one client can hold them
/// all: a connection is counted as its captain's once a request on it has carried the captain's token, and those that
/// no token has named yet share a part of their own. A new connection that finds its part full closes the oldest
/// there, so that one client opening connection after connection only closes its own; a captain whose connections
/// pass his share loses his oldest idle one.
/// </summary>
/// <remarks>
/// A client that opens connections and sends nothing on them, or half a request, holds one of the unnamed part until
/// newer ones come, a client on this machine that connects and asks at once is named within a few milliseconds, and
/// the game opens a few connections at a time.
/// </remarks>
internal sealed class ConnectionShares(int most)
{
    /// <summary>The key under which a connection's items hold its <see cref="Held"/>.</summary>
    public static readonly object Key = new();

    private readonly Lock gate = new();
    private readonly LinkedList<Held> unnamed = new();
    private readonly Dictionary<int, LinkedList<Held>> named = [];
    private int count;

    /// <summary>The connections open now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return count;
        }
    }

    /// <summary>The most connections that no token has named: half of all.</summary>
    private int UnnamedShare => Math.Max(1, most / 2);

    /// <summary>The most connections of one captain: the game's client opens a few.</summary>
    private int CaptainShare => Math.Max(2, most / 16);

    /// <summary>Serves a connection within its share, or closes it at once when there is none to give.</summary>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next)
    {
        if (Admit(connection) is not { } held)
            return;
        connection.Items[Key] = held;
        try
        {
            await next(connection);
        }
        finally
        {
            lock (gate)
                Remove(held);
        }
    }

    private Held? Admit(ConnectionContext connection)
    {
        Held? closing = null;
        Held? held = null;
        lock (gate)
        {
            if (unnamed.Count >= UnnamedShare)
                closing = unnamed.First!.Value;
            else if (count >= most)
                closing = unnamed.First?.Value ?? IdleOfLargestShare();
            if (closing is not null || count < most)
            {
                if (closing is not null)
                    Remove(closing);
                held = new(this, connection);
                held.Node = unnamed.AddLast(held);
                count++;
            }
        }
        closing?.Close();
        return held;
    }

    private void Name(Held held, int captain)
    {
        Held? closing = null;
        lock (gate)
        {
            if (held.Node is null || held.Captain == captain)
                return;
            held.Node.List!.Remove(held.Node);
            if (held.Captain != BodyReader.Tokenless && named[held.Captain].Count == 0)
                named.Remove(held.Captain);
            if (!named.TryGetValue(captain, out var own))
                named[captain] = own = new();
            held.Captain = captain;
            held.Node = own.AddLast(held);
            if (own.Count > CaptainShare)
            {
                closing = Oldest(own, idle: true) ?? own.First!.Value;
                Remove(closing);
            }
        }
        closing?.Close();
    }

    /// <summary>The oldest idle connection of the captain who holds the most, if he holds more than one.</summary>
    private Held? IdleOfLargestShare() =>
        named.Values.MaxBy(own => own.Count) is { Count: > 1 } largest ? Oldest(largest, idle: true) : null;

    private static Held? Oldest(LinkedList<Held> connections, bool idle)
    {
        for (var node = connections.First; node is not null; node = node.Next)
        {
            if (!idle || node.Value.IsIdle)
                return node.Value;
        }
        return null;
    }

    private void Remove(Held held)
    {
        if (held.Node is null)
            return;
        held.Node.List!.Remove(held.Node);
        held.Node = null;
        if (held.Captain != BodyReader.Tokenless && named[held.Captain].Count == 0)
            named.Remove(held.Captain);
        count--;
    }

    /// <summary>One connection's place, and whether it is serving a request.</summary>
    public sealed class Held(ConnectionShares shares, ConnectionContext connection)
    {
        private int requests;

        public int Captain { get; set; } = BodyReader.Tokenless;

        /// <summary>Where it stands among the connections of its part, or null once it has gone.</summary>
        public LinkedListNode<Held>? Node { get; set; }

        public bool IsIdle => Volatile.Read(ref requests) == 0;

        /// <summary>Counts the connection as its captain's, once a request has carried his token.</summary>
        public void Name(int captain)
        {
            if (captain != BodyReader.Tokenless && captain != Captain)
                shares.Name(this, captain);
        }

        /// <summary>Marks a request begun on the connection, until the returned value is disposed.</summary>
        public IDisposable Begin()
        {
            Interlocked.Increment(ref requests);
            return new Ending(this);
        }

        public void Close() => connection.Abort(new ConnectionAbortedException("Another connection took its place."));

        private sealed class Ending(Held held) : IDisposable
        {
            private int ended;

            public void Dispose()
            {
                if (Interlocked.Exchange(ref ended, 1) == 0)
                    Interlocked.Decrement(ref held.requests);
            }
        }
    }
}
