namespace Voidwright.LocalServer;

/// <summary>
/// The heartbeat's and the channels' sockets open to the server, shared out as the connections are: a socket is its
/// captain's once it has said who it is, by a token that opens a session or by joining the captain's own channel with
/// its proof, and a captain holds a few at most. A socket that has not said so within a few seconds is closed, and
/// those that have not yet share a part of their own, whose oldest a new one closes when the part is full.
/// </summary>
/// <param name="unnamedShare">The sockets that have not yet said whose they are, at most.</param>
/// <param name="nameWithin">How long a socket may stay open without saying whose it is.</param>
internal sealed class SocketShares(int unnamedShare, TimeSpan nameWithin)
{
    /// <summary>The sockets of one captain, at most: a game opens two, the heartbeat's and the channels'.</summary>
    public const int CaptainShare = 8;

    /// <summary>How long a socket may stay open without saying whose it is, by default.</summary>
    public static TimeSpan NameWithin { get; } = TimeSpan.FromSeconds(10);

    private readonly Lock gate = new();
    private readonly LinkedList<Held> unnamed = new();
    private readonly Dictionary<int, LinkedList<Held>> named = [];

    /// <summary>Counts a socket in, closing another if its part is full.</summary>
    /// <param name="close">Closes the socket, from any thread.</param>
    /// <param name="onNamed">Told of the captain once the socket has said whose it is.</param>
    public Held Open(Action close, Action<int> onNamed)
    {
        Held? closing = null;
        var held = new Held(this, close, onNamed);
        lock (gate)
        {
            if (unnamed.Count >= unnamedShare)
                closing = Remove(unnamed.First!.Value);
            held.Node = unnamed.AddLast(held);
        }
        closing?.Close();
        held.Deadline = new Timer(_ => held.CloseUnnamed(), null, nameWithin, Timeout.InfiniteTimeSpan);
        return held;
    }

    private void Name(Held held, int captain)
    {
        Held? closing = null;
        lock (gate)
        {
            if (held.Node is null || held.Captain == captain)
                return;
            Remove(held);
            if (!named.TryGetValue(captain, out var own))
                named[captain] = own = new();
            held.Captain = captain;
            held.Node = own.AddLast(held);
            if (own.Count > CaptainShare)
                closing = Remove(own.First!.Value);
        }
        closing?.Close();
    }

    private Held Remove(Held held)
    {
        if (held.Node?.List is { } list)
        {
            list.Remove(held.Node);
            if (held.Captain != BodyReader.Tokenless && list.Count == 0)
                named.Remove(held.Captain);
        }
        held.Node = null;
        return held;
    }

    /// <summary>One socket's place, given up as it is disposed.</summary>
    public sealed class Held(SocketShares shares, Action close, Action<int> onNamed) : IDisposable
    {
        public int Captain { get; set; } = BodyReader.Tokenless;

        public LinkedListNode<Held>? Node { get; set; }

        public Timer? Deadline { get; set; }

        /// <summary>Counts the socket as a captain's; a socket said by no one stays unnamed.</summary>
        public void Name(int captain)
        {
            if (captain == BodyReader.Tokenless || captain == Captain)
                return;
            shares.Name(this, captain);
            onNamed(captain);
        }

        public void Close()
        {
            Deadline?.Dispose();
            close();
        }

        public void CloseUnnamed()
        {
            lock (shares.gate)
            {
                if (Captain != BodyReader.Tokenless || Node is null)
                    return;
                shares.Remove(this);
            }
            Close();
        }

        public void Dispose()
        {
            Deadline?.Dispose();
            lock (shares.gate)
                shares.Remove(this);
        }
    }
}
