using System.Diagnostics;

namespace Voidwright.LocalServer;

/// <summary>
/// The handshakes that the server makes at once. A handshake is some work of the processor's between short waits for
/// the client, and each of its steps waits its turn among the pool's threads with every request's; hundreds of them at
/// once, as a client that opens connection after connection makes, would put every other captain's request behind
/// them. So a few are made at once and the others wait for a turn, which costs nothing while they wait.
/// </summary>
/// <remarks>
/// A client on this machine finishes its part of a handshake within milliseconds, and the server's work in it is done
/// as soon; a turn is held for <see cref="Longest"/> at most, so that a client that begins handshakes and leaves them
/// half done holds no turn for long. Its handshake goes on, outside the turns, until the web server's own limit ends it.
/// </remarks>
/// <param name="atOnce">The handshakes made at once.</param>
internal sealed class HandshakeTurns(int atOnce)
{
    /// <summary>The longest that one handshake holds a turn.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(250);

    /// <summary>The handshakes made at once by default: a few for each processor, whose steps are short.</summary>
    public static int Default => 4 * Environment.ProcessorCount;

    private readonly Lock gate = new();

    /// <summary>The turns being held, the oldest first.</summary>
    private readonly LinkedList<Turn> held = new();
    private readonly LinkedList<Turn> waiting = new();
    private Timer? sweep;
    private bool sweeping;

    /// <summary>The turns held now, which tests read.</summary>
    public int Held
    {
        get
        {
            lock (gate)
                return held.Count;
        }
    }

    /// <summary>Waits for a turn; the turn is given up as it is disposed, or once it has been held for long enough.</summary>
    public async Task<Turn> Take(CancellationToken cancel)
    {
        var turn = new Turn(this);
        lock (gate)
        {
            if (held.Count < atOnce)
            {
                turn.Begin(held.AddLast(turn));
                Sweep();
                return turn;
            }
            turn.Node = waiting.AddLast(turn);
        }
        try
        {
            await turn.Given.Task.WaitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            turn.Dispose();
            throw;
        }
        return turn;
    }

    /// <summary>Keeps the sweep of turns held too long going while any is held.</summary>
    private void Sweep()
    {
        if (sweeping)
            return;
        sweeping = true;
        sweep ??= new(_ => EndLongTurns());
        sweep.Change(Longest / 2, Timeout.InfiniteTimeSpan);
    }

    private void EndLongTurns()
    {
        lock (gate)
        {
            var now = Stopwatch.GetTimestamp();
            while (held.First?.Value is { } oldest && Stopwatch.GetElapsedTime(oldest.Began, now) >= Longest)
                Give(oldest);
            sweeping = false;
            if (held.Count > 0)
                Sweep();
        }
    }

    /// <summary>Takes a turn from the one holding it and gives it to the first waiting, if any is.</summary>
    private void Give(Turn from)
    {
        held.Remove(from.Node!);
        from.Node = null;
        if (waiting.First is not { } next)
            return;
        // The waiting one's place in the line becomes its place among the turns.
        waiting.Remove(next);
        held.AddLast(next);
        next.Value.Begin(next);
        next.Value.Given.TrySetResult();
    }

    /// <summary>A handshake's turn, or its place in the line for one.</summary>
    public sealed class Turn(HandshakeTurns turns) : IDisposable
    {
        public TaskCompletionSource Given { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>Where it stands among the turns held or the waiting, or null once it has neither.</summary>
        public LinkedListNode<Turn>? Node { get; set; }

        /// <summary>When it was given, by the stopwatch.</summary>
        public long Began { get; private set; }

        public void Begin(LinkedListNode<Turn> node) => (Node, Began) = (node, Stopwatch.GetTimestamp());

        public void Dispose()
        {
            lock (turns.gate)
            {
                if (Node?.List == turns.held)
                    turns.Give(this);
                else if (Node?.List is { } line)
                {
                    line.Remove(Node);
                    Node = null;
                }
            }
        }
    }
}
