using System.Threading.Channels;

namespace Voidwright.Engine;

/// <summary>One open connection of a <see cref="ChannelClient"/>: it sends frames in order and counts unanswered joins.</summary>
internal sealed class ChannelSession : IDisposable
{
    private readonly Channel<Func<ChannelFrame>> outbox = Channel.CreateUnbounded<Func<ChannelFrame>>();
    private readonly Queue<IDisposable> joins = new();
    private readonly WebSocketClient socket;
    private bool ended;

    public ChannelSession(WebSocketClient socket, string socketId)
    {
        this.socket = socket;
        SocketId = socketId;
        Task.Run(SendOutbox);
    }

    public string SocketId { get; }

    public void Send(ChannelFrame frame) => outbox.Writer.TryWrite(() => frame);

    /// <summary>Asks to join a channel. The proof is fetched in turn, so that a later leave cannot overtake the join.</summary>
    public void Join(string channel, Func<string> fetchProof)
    {
        lock (joins)
        {
            if (ended)
                return;
            joins.Enqueue(Network.BeginExchange());
        }
        outbox.Writer.TryWrite(() => new("subscribe", channel, fetchProof()));
    }

    public void NoteJoinAnswered()
    {
        lock (joins)
        {
            if (joins.TryDequeue(out var exchange))
                exchange.Dispose();
        }
    }

    public void Dispose()
    {
        outbox.Writer.TryComplete();
        lock (joins)
        {
            ended = true;
            while (joins.TryDequeue(out var exchange))
                exchange.Dispose();
        }
    }

    private async Task SendOutbox()
    {
        try
        {
            await foreach (var makeFrame in outbox.Reader.ReadAllAsync().ConfigureAwait(false))
                await socket.SendAsync(makeFrame().ToJson()).ConfigureAwait(false);
        }
        catch (Exception exception) when (WebSocketClient.IsDisconnection(exception))
        {
            // Ends the receiving side too, which is where the client notices and reconnects.
            socket.Dispose();
        }
    }
}
