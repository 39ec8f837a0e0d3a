/*
 * Keeps a websocket connection going from a connect until a disconnect. ConnectAsync starts a Run
 * and a background loop, which greets the service, adopts the new session, reads frames until the
 * connection ends, then pauses and tries again. DisconnectAsync or a runtime reset cancels that
 * loop through Stop. The gate guards the run, the session and the last loop's task, which each new
 * loop awaits first so that two never overlap.
 */
using System.Net.WebSockets;

namespace Voidwright.Engine;

public sealed partial class ChannelClient
{
    private static readonly int[] ReconnectSeconds = [1, 2, 5, 10, 30];
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(30);

    private volatile ConnectionState state;
    private Run? run;
    private Task lastRunEnded = Task.CompletedTask;

    public ConnectionState State => state;

    /// <summary>Starts connecting, unless that is under way. The task ends with the first attempt, whatever came of it.</summary>
    public Task ConnectAsync()
    {
        lock (gate)
        {
            if (run is null)
            {
                // The old task is copied to a local because the field is about to hold the new
                // loop's own task; a loop that read the field could end up waiting for itself.
                var (started, previous) = (new Run(), lastRunEnded);
                lastRunEnded = Task.Run(() => KeepConnected(started, previous));
                Runtime.Resetting += Stop;
                run = started;
            }
            return run.FirstAttempt.Task;
        }
    }

    /// <summary>Closes the connection and stops reconnecting. The channels are kept for the next connection.</summary>
    public Task DisconnectAsync()
    {
        Stop();
        lock (gate)
            return lastRunEnded;
    }

    private void Stop()
    {
        Run? stopped;
        // Taking the run out under the gate leaves only one caller to cancel it; a repeated call
        // finds null and does nothing. Cancelling comes after the gate is released, since it can
        // run callbacks on this thread.
        lock (gate)
            (stopped, run) = (run, null);
        Runtime.Resetting -= Stop;
        stopped?.Stopping.Cancel();
    }

    private async Task KeepConnected(Run current, Task previous)
    {
        await previous.ConfigureAwait(false);
        var stopping = current.Stopping.Token;
        for (var failures = 0; !stopping.IsCancellationRequested; failures++)
        {
            if (await ConnectAndListen(current).ConfigureAwait(false))
                failures = 0;
            Enter(ConnectionState.Disconnected);
            if (stopping.IsCancellationRequested)
                break;

            // Failures in a row wait 1, 2, 5, 10, 30 and then 30 seconds each time. A connection
            // that had opened resets the count, so its loss waits 1 second and a failed retry
            // after it 2.
            var seconds = ReconnectSeconds[Math.Min(failures, ReconnectSeconds.Length - 1)];
            // The timer must exist before EndAttempt releases the exchange, or a virtual clock
            // waiting for an idle network could move on before the pause had begun.
            var pause = Task.Delay(TimeSpan.FromSeconds(seconds), current.Clock, stopping);
            Enter(ConnectionState.WaitingToReconnect);
            current.EndAttempt();
            await pause.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            current.BeginAttempt();
        }
        Enter(ConnectionState.Disconnected);
        // Completes the first attempt's task if the run was stopped before that, and releases the
        // exchange begun after a cancelled pause.
        current.EndAttempt();
    }

    /// <summary>Runs one connection to its end, and says whether it had opened.</summary>
    private async Task<bool> ConnectAndListen(Run current)
    {
        var stopping = current.Stopping.Token;
        ChannelSession? open = null;
        using var socket = new WebSocketClient();
        try
        {
            Enter(ConnectionState.Connecting);
            open = await Greet(socket, stopping).ConfigureAwait(false);
            // Queues the joins, each counted as an exchange, before EndAttempt releases the
            // attempt's own, so the count does not drop to zero in between.
            Adopt(open);
            Enter(ConnectionState.Connected);
            Log.Guard(Connected);
            current.EndAttempt();

            while (await socket.ReceiveAsync(stopping).ConfigureAwait(false) is { } text)
                Receive(open, text);
        }
        catch (Exception exception) when (WebSocketClient.IsDisconnection(exception) || exception is UriFormatException)
        {
            if (stopping.IsCancellationRequested)
                Enter(ConnectionState.Disconnecting);
            else
                Report(exception);
        }
        finally
        {
            Adopt(null);
            open?.Dispose();
        }
        return open is not null;
    }

    private async Task<ChannelSession> Greet(WebSocketClient socket, CancellationToken stopping)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        patience.CancelAfter(ConnectPatience);
        // A cancelled connect returns false as well, so a stop also ends in this exception;
        // ConnectAndListen checks the token to tell the two apart.
        if (!await socket.ConnectAsync(options.SocketAddress(applicationKey), patience.Token).ConfigureAwait(false))
            throw new WebSocketException("The real-time service cannot be reached.");

        var greeting = ChannelFrame.Parse(await socket.ReceiveAsync(patience.Token).ConfigureAwait(false) ?? "");
        return greeting.Event == "connected"
            ? new(socket, greeting.Data)
            : throw new WebSocketException("The real-time service sent no greeting.");
    }

    private void Adopt(ChannelSession? open)
    {
        // Under one lock, a channel subscribed concurrently is either found in this loop or its
        // subscriber finds the new session.
        lock (gate)
        {
            session = open;

            // Private channels first: their proofs say whose connection this is, which the service may need to know
            // before it admits the others.
            foreach (var channel in channels.Values.OrderBy(channel => !NeedsProof(channel.Name)))
            {
                channel.IsSubscribed = false;
                if (open is not null)
                    Join(open, channel.Name);
            }
        }
    }

    private void Enter(ConnectionState next)
    {
        if (state == next)
            return;
        state = next;
        Log.Guard(() => StateChanged?.Invoke(next));
    }

    /// <summary>The time from a call to connect until the call to disconnect. Each attempt counts as an exchange in flight.</summary>
    private sealed class Run
    {
        private IDisposable attempt = Network.BeginExchange();

        public TimeProvider Clock { get; } = Time.Provider;

        public CancellationTokenSource Stopping { get; } = new();

        public TaskCompletionSource FirstAttempt { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void BeginAttempt() => attempt = Network.BeginExchange();

        public void EndAttempt()
        {
            // Completed before the exchange is released, so that whoever waits for an idle network
            // finds the task done. Both steps tolerate repeats, as when an opened connection later
            // ends.
            FirstAttempt.TrySetResult();
            attempt.Dispose();
        }
    }
}
