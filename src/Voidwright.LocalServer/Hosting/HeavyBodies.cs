namespace Voidwright.LocalServer;

/// <summary>
/// The requests whose bodies are large enough to cost the server much memory and time to open, such as the longest
/// battle logs: one is served at a time, the senders taking turns, so that a burst of them neither takes every worker from other captains'
/// calls nor grows the heap by all of them at once, and once they are over the memory they took is given back.
/// </summary>
/// <remarks>
/// The game runs the server in its own process, and its collector keeps what a burst grew the heap to for as long as
/// nothing else makes it collect: an idle game would hold it for good. The full collection that gives it back takes
/// some tens of milliseconds, which the game's own scene changes also take; the game's real uploads are a tenth of
/// the size that counts as heavy, so a player in ordinary play never meets it. While a burst of connections goes on
/// the collection is left to the burst's end, which gives the memory back too: made meanwhile, it would pause every
/// captain's calls for as long as it takes to go through all that the burst's connections hold, each time.
/// </remarks>
internal sealed class HeavyBodies
{
    /// <summary>The size in bytes from which a body is heavy.</summary>
    public const int Size = 1024 * 1024;

    /// <summary>How long after the last heavy request the memory is given back, so that a burst is collected once.</summary>
    internal static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    private readonly ITimer collection;
    private readonly Func<bool>? leftToBurst;
    private readonly Lock gate = new();

    /// <summary>The heavy requests waiting for their turns, by sender, and the senders in the order of their turns.</summary>
    private readonly Dictionary<int, Queue<TaskCompletionSource>> waiting = [];
    private readonly LinkedList<int> turns = new();
    private bool serving;
    private int inFlight;

    /// <param name="leftToBurst">Whether a burst of connections is going on, whose end gives the memory back.</param>
    /// <param name="time">What the quiet is measured by: the machine's own clock, unless a test moves one of its own.</param>
    public HeavyBodies(Func<bool>? leftToBurst = null, TimeProvider? time = null)
    {
        this.leftToBurst = leftToBurst;
        collection = (time ?? TimeProvider.System).CreateTimer(
            _ => GiveBack(),
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
    }

    /// <summary>The times that the memory has been given back, which tests read.</summary>
    public int Collections { get; private set; }

    /// <summary>
    /// Serves a request whose body is of this length: a light one at once, a heavy one in its turn and on a thread of
    /// its own. One heavy request is served at a time, which keeps the heap and the collector's pauses least, and the
    /// turns go round the senders who wait, so that one sender's many uploads delay another's by one at most. The
    /// buffers that the framework lends out for a large text or document are kept by the thread that gave them back,
    /// for as long as the thread lives, and the pool's threads live on after a burst; a thread of its own lets go of
    /// them as it ends.
    /// </summary>
    /// <param name="sender">Whose request it is, as <see cref="BodyReader"/> tells its senders.</param>
    public async Task<T> Serve<T>(long length, int sender, Func<T> work, CancellationToken cancel)
    {
        if (length < Size)
            return work();
        TaskCompletionSource turn;
        lock (gate)
        {
            inFlight++;
            collection.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            turn = Queue(sender);
        }
        try
        {
            await turn.Task.WaitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            lock (gate)
            {
                // A turn given meanwhile is passed on to the next.
                if (!turn.TrySetCanceled())
                    PassOn();
            }
            Leave();
            throw;
        }
        try
        {
            return await Task.Factory.StartNew(
                () =>
                {
                    // A request whose client has gone by the time its turn comes is not served: no one waits for
                    // its answer, and the turn goes on to the next.
                    cancel.ThrowIfCancellationRequested();
                    return work();
                },
                CancellationToken.None,
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );
        }
        finally
        {
            lock (gate)
                PassOn();
            Leave();
        }
    }

    private TaskCompletionSource Queue(int sender)
    {
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!serving)
        {
            serving = true;
            turn.SetResult();
            return turn;
        }
        if (!waiting.TryGetValue(sender, out var queue))
        {
            waiting[sender] = queue = new();
            turns.AddLast(sender);
        }
        queue.Enqueue(turn);
        return turn;
    }

    /// <summary>Gives the next turn to the first waiting request of the sender next in line, who then goes last.</summary>
    private void PassOn()
    {
        while (turns.First is { } next)
        {
            var queue = waiting[next.Value];
            var turn = queue.Dequeue();
            turns.RemoveFirst();
            if (queue.Count > 0)
                turns.AddLast(next.Value);
            else
                waiting.Remove(next.Value);
            if (turn.TrySetResult())
                return;
        }
        serving = false;
    }

    private void Leave()
    {
        lock (gate)
            if (--inFlight == 0)
                collection.Change(Quiet, Timeout.InfiniteTimeSpan);
    }

    /// <summary>
    /// Tells that the memory of a heavy body was let go of without its request being served: one dropped as too large
    /// or refused, or one whose sender went away or was too slow. It is given back once heavy requests are quiet.
    /// </summary>
    public void Dropped()
    {
        lock (gate)
            if (inFlight == 0)
                collection.Change(Quiet, Timeout.InfiniteTimeSpan);
    }

    private void GiveBack()
    {
        lock (gate)
        {
            if (inFlight > 0 || leftToBurst?.Invoke() == true)
                return;
            Collections++;
        }
        MemoryGiveBack.Now();
    }
}
