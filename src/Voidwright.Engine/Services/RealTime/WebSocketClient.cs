using System.Net.WebSockets;
using System.Text;

namespace Voidwright.Engine;

/// <summary>A websocket that carries text. Its tasks run on worker threads, and a routine can poll them or its state.</summary>
public sealed class WebSocketClient : IDisposable
{
    private const int LargestMessage = 4 * 1024 * 1024;

    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(5);

    private readonly ClientWebSocket socket = new();

    public WebSocketClient() => Runtime.Resetting += Dispose;

    public WebSocketState State => socket.State;

    /// <summary>Opens the connection. False, with <see cref="State"/> closed, when that failed.</summary>
    public async Task<bool> ConnectAsync(Uri address, CancellationToken cancellation = default)
    {
        using var exchange = Network.BeginExchange();
        try
        {
            socket.Options.RemoteCertificateValidationCallback = CertificatePin.ValidatorFor(address);
            socket.Options.Proxy = Network.Proxy;
            await socket.ConnectAsync(address, cancellation).ConfigureAwait(false);
            return true;
        }
        catch (Exception exception) when (IsDisconnection(exception))
        {
            return false;
        }
    }

    public Task SendAsync(
        string text,
        WebSocketMessageType type = WebSocketMessageType.Text,
        bool endOfMessage = true
    ) => socket.SendAsync(Encoding.UTF8.GetBytes(text), type, endOfMessage, CancellationToken.None);

    /// <summary>The next whole message, or null when the peer closed the connection instead.</summary>
    public async Task<string?> ReceiveAsync(CancellationToken cancellation = default)
    {
        var buffer = new byte[1024];
        using var message = new MemoryStream();
        while (message.Length <= LargestMessage)
        {
            var part = await socket.ReceiveAsync(buffer, cancellation).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                await CloseAsync("").ConfigureAwait(false);
                return null;
            }

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
        }
        throw new WebSocketException("The peer's message is too large.");
    }

    /// <summary>Sends a message and receives its reply, as one exchange that a virtual clock waits for.</summary>
    public Task<string?> AskAsync(
        string text,
        WebSocketMessageType type = WebSocketMessageType.Text,
        bool endOfMessage = true
    )
    {
        var exchange = Network.BeginExchange();
        var reply = Task.Run(async () =>
        {
            await SendAsync(text, type, endOfMessage).ConfigureAwait(false);
            return await ReceiveAsync().ConfigureAwait(false);
        });

        // Ended only after the task, so that whoever waited for the network finds the reply there.
        reply.ContinueWith(_ => exchange.Dispose(), TaskScheduler.Default);
        return reply;
    }

    /// <summary>Closes the connection in good order if it can, and releases it in any case.</summary>
    public async Task CloseAsync(string description)
    {
        try
        {
            using var patience = new CancellationTokenSource(ClosingPatience);
            if (State is WebSocketState.Open or WebSocketState.CloseReceived)
                await socket
                    .CloseAsync(WebSocketCloseStatus.NormalClosure, description, patience.Token)
                    .ConfigureAwait(false);
        }
        catch (Exception exception) when (IsDisconnection(exception))
        {
            // The connection is gone, which is all that was asked for.
        }
        Dispose();
    }

    public void Dispose()
    {
        Runtime.Resetting -= Dispose;
        socket.Dispose();
    }

    internal static bool IsDisconnection(Exception exception) =>
        exception is WebSocketException or OperationCanceledException or ObjectDisposedException or IOException;
}
