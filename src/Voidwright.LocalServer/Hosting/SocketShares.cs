namespace Voidwright.LocalServer;

/// <summary>
/// The heartbeat's and the channels' sockets open to the server, shared out as the connections are: a socket is its
/// captain's once it has said who it is, by a token that opens a session or by joining the captain's own channel with
/// its proof, and a captain holds a few at most. A socket that has not said so within a few seconds is closed, and
/// those that have not yet share a part of their own, whose oldest a new one closes when the part is full.
/// </summary>
/// <remarks>
/// No socket has a timer of its own: those that have not said whose they are stand in the order they were opened, and
/// a sweep, which runs while there are any, closes those at the head that are past their time. A client that opens
/// sockets by the thousand then costs the server no timer for each.
/// </remarks>
/// <param name="unnamedShare">The sockets that have not yet said whose they are, at most.</param>
/// <param name="nameWithin">How long a socket may stay open without saying whose it is.</param>
/// <param name="time">What that time runs by: the machine's own clock, unless a test moves one of its own.</param>
internal sealed class SocketShares(int unnamedShare, TimeSpan nameWithin, TimeProvider? time = null)
{
    /// <summary>The sockets of one captain, at most: a game opens two, the heartbeat's and the channels'.</summary>
    public const int CaptainShare = 8;

    /// <summary>How long a socket may stay open without saying whose it is, by default.</summary>
    public static TimeSpan NameWithin { get; } = TimeSpan.FromSeconds(10);

    private readonly TimeProvider time = time ?? TimeProvider.System;
    private readonly Lock gate = new();
    private readonly LinkedList<Held> unnamed = new();
    private readonly Dictionary<int, LinkedList<Held>> named = [];
    private ITimer? sweep;
    private bool sweeping;

    /// <summary>How often the sweep looks for sockets past their time: a small part of that time.</summary>
    private TimeSpan SweepEvery => nameWithin / 8;

    /// <summary>The sockets that have not said whose they are, which tests read.</summary>
    public int Unnamed
    {
        get
        {
            lock (gate)
                return unnamed.Count;
        }
    }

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
            if (!sweeping)
            {
                sweeping = true;
                sweep ??= time.CreateTimer(
                    _ => CloseUnnamed(),
                    null,
                    Timeout.InfiniteTimeSpan,
                    Timeout.InfiniteTimeSpan
                );
                sweep.Change(SweepEvery, Timeout.InfiniteTimeSpan);
            }
        }
        closing?.Close();
        return held;
    }

    /// <summary>Closes the sockets that have not said whose they are within their time.</summary>
    private void CloseUnnamed()
    {
        List<Held>? closing = null;
        lock (gate)
        {
            var now = time.GetTimestamp();
            while (unnamed.First?.Value is { } oldest && time.GetElapsedTime(oldest.Opened, now) >= nameWithin)
                (closing ??= []).Add(Remove(oldest));
            sweeping = unnamed.Count > 0;
            if (sweeping)
                sweep!.Change(SweepEvery, Timeout.InfiniteTimeSpan);
        }
        closing?.ForEach(held => held.Close());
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

        /// <summary>When it was opened, by the shares' clock.</summary>
        public long Opened { get; } = shares.time.GetTimestamp();

        /// <summary>Counts the socket as a captain's; a socket said by no one stays unnamed.</summary>
        public void Name(int captain)
        {
            if (captain == BodyReader.Tokenless || captain == Captain)
                return;
            shares.Name(this, captain);
            onNamed(captain);
        }

        public void Close() => close();

        public void Dispose()
        {
            lock (shares.gate)
                shares.Remove(this);
        }
    }
}
