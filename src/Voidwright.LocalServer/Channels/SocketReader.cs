using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;

namespace Voidwright.LocalServer;

/// <summary>Reads the JSON objects that clients send over a websocket.</summary>
internal static class SocketReader
{
    private const int LargestMessage = 8 * 1024;

    /// <summary>The room that a message is first read into, which a beat or a channel's frame fits in.</summary>
    private const int FirstRoom = 1024;

    /// <summary>
    /// The next object's text, or null once the socket has been closed. The message is read into room lent by the
    /// shared pool, a little at first and more as it grows, and given back once it is read, so that a socket waiting
    /// for its next message, as most of them are at any time, holds little of the server's memory.
    /// </summary>
    public static async Task<string?> ReadJson(WebSocket socket, CancellationToken stopping)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(FirstRoom);
        try
        {
            for (var length = 0; ; )
            {
                var room = Math.Min(buffer.Length, LargestMessage);
                if (length == room)
                {
                    if (room == LargestMessage)
                        return await Close(socket, WebSocketCloseStatus.MessageTooBig, stopping);
                    var grown = ArrayPool<byte>.Shared.Rent(Math.Min(2 * room, LargestMessage));
                    buffer.AsSpan(0, length).CopyTo(grown);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = grown;
                    continue;
                }
                var part = await socket.ReceiveAsync(buffer.AsMemory(length, room - length), stopping);
                if (part.MessageType == WebSocketMessageType.Close)
                    return await Close(socket, WebSocketCloseStatus.NormalClosure, stopping);

                // The heartbeat never marks a message's end, so a whole object is the end as well.
                length += part.Count;
                if (part.EndOfMessage || IsWholeObject(buffer.AsSpan(0, length)))
                    return Encoding.UTF8.GetString(buffer, 0, length);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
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
