using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Runtime.CompilerServices;

namespace Voidwright.LocalServer;

/// <summary>
/// The handshakes that the server makes at once. A handshake is some work of the processor's between short waits for
/// the client, and each of its steps waits its turn among the pool's threads with every request's; hundreds of them at
/// once, as a client that opens connection after connection makes, would put every other captain's request behind
/// them. So a few are made at once and the others wait for a turn, which costs nothing while they wait.
/// </summary>
/// <remarks>
/// A turn is held only while the server works: a handshake that waits for its client's next bytes gives its turn up
/// and waits for another once they have come (<see cref="Reader"/>), so that a client slow in its part, or one that
/// begins handshakes and leaves them half done, keeps no other client's handshake waiting. The server's work in a step
/// is done within milliseconds; a turn is held for <see cref="Longest"/> at most all the same, and a handshake whose
/// turn has passed on goes on outside the turns, until the web server's own limit ends it. The work of a turn is done
/// on threads of the handshakes' own, as many as the turns (<see cref="Within"/>), and not on the pool's, so that
/// however many handshakes come, the pool's threads are there for the requests of the connections already secured,
/// and the system shares the processors between the two.
/// </remarks>
/// <param name="atOnce">The handshakes made at once.</param>
internal sealed class HandshakeTurns(int atOnce)
{
    /// <summary>The longest that one handshake holds a turn.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The handshakes made at once by default: one for each processor, for a turn is held only while the server works.
    /// </summary>
    public static int Default => Environment.ProcessorCount;

    /// <summary>How long a thread of the handshakes' own waits for work before it ends.</summary>
    private static readonly TimeSpan ThreadIdle = TimeSpan.FromSeconds(5);

    /// <summary>Whether the current thread is one of the handshakes' own.</summary>
    [ThreadStatic]
    private static bool onOwnThread;

    /// <summary>The steps waiting for a thread of the handshakes' own, which their gate guards.</summary>
    private readonly Queue<(Action Step, ExecutionContext? Context)> steps = new();
    private int threads;
    private int idleThreads;

    private readonly Lock gate = new();

    /// <summary>The turns being held, the oldest first.</summary>
    private readonly LinkedList<Turn> held = new();
    private readonly LinkedList<Turn> waiting = new();

    /// <summary>
    /// The turns waited for by handshakes that have had their client's answer. They are given before those of the
    /// handshakes yet to take their first, for such a one is near its end and its step is the lesser; a flood of
    /// handshakes begun and left then keeps a handshake whose client goes on with it waiting in the line once, not
    /// twice.
    /// </summary>
    private readonly LinkedList<Turn> waitingAgain = new();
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
    /// <param name="again">Whether the handshake has had a turn before and now has its client's answer.</param>
    public async Task<Turn> Take(CancellationToken cancel, bool again = false)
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
            turn.Node = (again ? waitingAgain : waiting).AddLast(turn);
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

    /// <summary>
    /// Goes on on a thread of the handshakes' own, unless already on one. What a handshake does there, up to its next
    /// wait, is done outside the pool's threads.
    /// </summary>
    public OwnThread Within() => new(this);

    /// <summary>Whether the current thread is one of the handshakes' own, which a handshake that is over leaves.</summary>
    public static bool OnOwnThread => onOwnThread;

    private void Post(Action step, ExecutionContext? context)
    {
        lock (steps)
        {
            steps.Enqueue((step, context));
            if (idleThreads > 0)
                Monitor.Pulse(steps);
            else if (threads < atOnce)
            {
                threads++;
                new Thread(Work) { IsBackground = true, Name = "Handshakes" }.UnsafeStart();
            }
        }
    }

    /// <summary>A thread of the handshakes' own: it does their steps in the order they came, and ends once idle a while.</summary>
    private void Work()
    {
        onOwnThread = true;
        while (true)
        {
            (Action Step, ExecutionContext? Context) next;
            lock (steps)
            {
                while (steps.Count == 0)
                {
                    idleThreads++;
                    var woken = Monitor.Wait(steps, ThreadIdle);
                    idleThreads--;
                    if (!woken && steps.Count == 0)
                    {
                        threads--;
                        return;
                    }
                }
                next = steps.Dequeue();
            }
            if (next.Context is null)
                next.Step();
            else
                ExecutionContext.Run(next.Context, static step => ((Action)step!)(), next.Step);
        }
    }

    /// <summary>What <see cref="Within"/> awaits.</summary>
    public readonly struct OwnThread(HandshakeTurns turns) : ICriticalNotifyCompletion
    {
        public OwnThread GetAwaiter() => this;

        public bool IsCompleted => onOwnThread;

        public void GetResult() { }

        public void OnCompleted(Action continuation) => turns.Post(continuation, ExecutionContext.Capture());

        public void UnsafeOnCompleted(Action continuation) => turns.Post(continuation, null);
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
        if ((waitingAgain.First ?? waiting.First) is not { } next)
            return;
        // The waiting one's place in the line becomes its place among the turns.
        next.List!.Remove(next);
        held.AddLast(next);
        next.Value.Begin(next);
        // The handshake goes on at once on a thread of the handshakes' own, not after a wait in the pool's line
        // holding its turn.
        Post(next.Value.Give, null);
    }

    /// <summary>
    /// What a connection reads while its handshake is made: a read that has to wait for the client gives up the
    /// handshake's turn, and the bytes that come are handed on once the handshake has a turn again. Once the connection
    /// is secured, reads pass through.
    /// </summary>
    /// <param name="closed">Ends the wait for a turn once the connection has closed.</param>
    public sealed class Reader(
        PipeReader inner,
        HandshakeTurns turns,
        ConnectionShares.Held held,
        CancellationToken closed
    ) : PipeReader
    {
        /// <summary>The bytes handed on before the buffer last read, and that buffer, while the handshake is made.</summary>
        private long consumed;
        private ReadOnlySequence<byte>? last;

        public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var read = inner.ReadAsync(cancellationToken);
            if (!held.Handshaking)
                return read;
            return read.IsCompleted ? new(HandOn(read.Result)) : AfterClient(read, cancellationToken);
        }

        /// <summary>Counts what a read while the handshake is made hands on, so that what is unread can be told.</summary>
        private ReadResult HandOn(ReadResult result)
        {
            last = result.Buffer;
            held.HandedOn = consumed + result.Buffer.Length;
            return result;
        }

        private void Consumed(SequencePosition position)
        {
            if (last is { } buffer)
                consumed += buffer.Slice(buffer.Start, position).Length;
            last = null;
        }

        private async ValueTask<ReadResult> AfterClient(ValueTask<ReadResult> read, CancellationToken cancel)
        {
            held.Shaken();
            held.AwaitAnswer();
            ReadResult result;
            try
            {
                result = HandOn(await read);
            }
            finally
            {
                held.AnswerCame();
            }
            if (!held.Handshaking)
                return result;
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancel, closed);
            held.Handshake = await turns.Take(either.Token, again: true);
            // A connection that closed, or was secured, while its turn came gives it back at once.
            if (!held.Handshaking)
                held.Shaken();
            else
                await turns.Within();
            return result;
        }

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
                return false;
            if (held.Handshaking)
                HandOn(result);
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
            Consumed(consumed);
            inner.AdvanceTo(consumed);
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            Consumed(consumed);
            inner.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);
    }

    /// <summary>A handshake's turn, or its place in the line for one.</summary>
    public sealed class Turn(HandshakeTurns turns) : IDisposable
    {
        /// <summary>Given once its turn has come, on a thread of the handshakes' own, where its handshake goes on.</summary>
        public TaskCompletionSource Given { get; } = new();

        public void Give() => Given.TrySetResult();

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
