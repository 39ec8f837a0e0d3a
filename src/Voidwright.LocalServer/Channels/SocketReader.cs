using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Voidwright.LocalServer;

/// <summary>Reads the JSON objects that clients send over a websocket.</summary>
internal static class SocketReader
{
    private const int LargestMessage = 8 * 1024;

    /// <summary>The next object's text, or null once the socket has been closed.</summary>
    public static async Task<string?> ReadJson(WebSocket socket, CancellationToken stopping)
    {
        var buffer = new byte[LargestMessage];
        for (var length = 0; length < buffer.Length; )
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), stopping);
            if (part.MessageType == WebSocketMessageType.Close)
                return await Close(socket, WebSocketCloseStatus.NormalClosure, stopping);

            // The heartbeat never marks a message's end, so a whole object is the end as well.
            length += part.Count;
            if (part.EndOfMessage || IsWholeObject(buffer.AsSpan(0, length)))
                return Encoding.UTF8.GetString(buffer, 0, length);
        }
        return await Close(socket, WebSocketCloseStatus.MessageTooBig, stopping);
    }

    private static async Task<string?> Close(WebSocket socket, WebSocketCloseStatus status, CancellationToken stopping)
    {
        await socket.CloseOutputAsync(status, "", stopping);
        return null;
    }

    private static bool IsWholeObject(ReadOnlySpan<byte> bytes)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes, isFinalBlock: false, default);
            return reader.Read() && reader.TrySkip();
        }
        catch (JsonException)
        {
            // More bytes cannot mend it, so it is handed on to be refused.
            return true;
        }
    }
}
