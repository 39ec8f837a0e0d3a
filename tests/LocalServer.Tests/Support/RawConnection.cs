using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Voidwright.LocalServer.Tests;

/// <summary>Connections made by hand, as any program on the machine could make them, and the bytes sent on them.</summary>
public static class RawConnection
{
    public static string Request(string path) => $"GET {path} HTTP/1.1\r\nHost: localhost\r\n\r\n";

    public static async Task<SslStream> Connect(
        GameServer server,
        string protocol = "http/1.1",
        CancellationToken cancel = default
    )
    {
        var address = new Uri(server.Url);
        var tcp = new TcpClient();
        await tcp.ConnectAsync(address.Host, address.Port);
        var tls = new SslStream(
            new NetworkStream(tcp.Client, ownsSocket: true),
            leaveInnerStreamOpen: false,
            (_, _, _, _) => true
        );
        await tls.AuthenticateAsClientAsync(
            new SslClientAuthenticationOptions { TargetHost = "localhost", ApplicationProtocols = [new(protocol)] },
            cancel
        );
        return tls;
    }

    /// <summary>Sends a request and returns the status line of the answer, or "" when the connection was closed.</summary>
    public static async Task<string> Exchange(Stream connection, string request)
    {
        await connection.WriteAsync(Encoding.ASCII.GetBytes(request));
        await connection.FlushAsync();
        return await Status(connection);
    }

    /// <summary>The status line of the answer that comes next, or "" when the connection was closed.</summary>
    public static async Task<string> Status(Stream connection)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        while (!Encoding.ASCII.GetString(answer.ToArray()).Contains("\r\n"))
        {
            int count;
            try
            {
                count = await connection.ReadAsync(buffer, patience.Token);
            }
            catch (IOException)
            {
                // Reset by the server.
                count = 0;
            }
            if (count == 0)
                break;
            answer.Write(buffer, 0, count);
        }
        return Encoding.ASCII.GetString(answer.ToArray()).Split("\r\n")[0];
    }
}
