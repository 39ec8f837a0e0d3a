/*
 * Checks that a request gives up on a reply over its size limit and keeps none of it. A local
 * listener plays the server in Serve, which starts before the request because SendAndWait blocks
 * the test. Serve finishes only when the client closes the connection, so awaiting it at the end
 * also shows that the connection was let go.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Voidwright.Engine.Tests;

public sealed class HttpRequestTests : EngineTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_reply_larger_than_the_limit_ends_the_request_unread(bool statesItsLength)
    {
        // Port 0 lets the system pick a free one, which LocalEndpoint then reports.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var serving = Serve(listener, statesItsLength);

        using var request = HttpRequest.Get($"http://{listener.LocalEndpoint}/big");
        request.SendAndWait();

        Assert.Equal(HttpResult.DataProcessingError, request.Result);
        Assert.Contains("larger than", request.Error);
        Assert.Empty(request.Data);
        listener.Stop();
        await serving.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>Answers one request with a reply that never ends, or that says it is a gigabyte long.</summary>
    private static async Task Serve(TcpListener listener, bool statesItsLength)
    {
        using var socket = await listener.AcceptSocketAsync();
        // With a stated length the reply can be refused from its head; without one, the excess
        // shows only as the bytes are counted.
        var head = statesItsLength
            ? "HTTP/1.1 200 OK\r\nContent-Length: 1000000000\r\n\r\n"
            : "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n";
        try
        {
            await socket.SendAsync(Encoding.ASCII.GetBytes(head));
            var block = new byte[64 * 1024];
            while (true)
                await socket.SendAsync(block);
        }
        catch (SocketException)
        {
            // The client hung up, which is what it should do.
        }
    }
}
