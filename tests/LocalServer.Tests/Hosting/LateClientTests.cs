using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;
using static Voidwright.LocalServer.Tests.RawConnection;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// A client that a busy machine holds back before it sends its first bytes, while another client fills every other
/// place among the connections and opens one more: the server waits for it a little longer than for connections that
/// it can close in its place, and no longer than that once there are none.
/// </summary>
public sealed class LateClientTests : ServerTest
{
    private const int Most = 16;

    /// <summary>The clock of how long each connection has been doing what it does, which the test moves itself.</summary>
    private readonly FakeTimeProvider connectionClock = new();

    protected override ServerOptions Options =>
        base.Options with
        {
            MostConnections = Most,
            HandshakesAtOnce = 4,
            ConnectionClock = connectionClock,
        };

    [Theory]
    [InlineData("secured long before", 30, true)]
    [InlineData("secured long before", 150, false)]
    [InlineData("secured just before", 30, false)]
    [InlineData("silent, after it", 30, false)]
    public async Task A_client_held_back_before_its_first_bytes_is_spared_while_others_keep_the_server_waiting_longer(
        string others,
        int heldBackFor,
        bool kept
    )
    {
        var captain = SignInNew();
        var port = new Uri(Server.Url).Port;
        var silent = others.StartsWith("silent", StringComparison.Ordinal);
        async Task<TcpClient> Open(int count)
        {
            var tcp = new TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, port);
            Assert.True(
                SpinWait.SpinUntil(() => Server.Connections.Count == count, TimeSpan.FromSeconds(10)),
                "A connection was never admitted."
            );
            return tcp;
        }

        var late = silent ? await Open(1) : null;
        // Every other place is taken by the other client's connections, which keep the server waiting.
        var hostile = new List<IDisposable>();
        for (var opened = 0; opened < Most - 1; opened++)
            hostile.Add(silent ? await Open(opened + 2) : await Connect(Server));
        var stage = silent ? ConnectionShares.Stage.Silent : ConnectionShares.Stage.Ready;
        Assert.True(
            SpinWait.SpinUntil(
                () => Server.Connections.Unnamed(stage) == (silent ? Most : Most - 1),
                TimeSpan.FromSeconds(10)
            ),
            "The other client's connections never all came to wait."
        );
        if (others.Contains("long before", StringComparison.Ordinal))
            connectionClock.Advance(TimeSpan.FromMilliseconds(500));
        late ??= await Open(Most);
        connectionClock.Advance(TimeSpan.FromMilliseconds(heldBackFor));

        // The other client opens one more, which finds every place taken and is let in all the same.
        var admitted = Server.Connections.Admitted;
        using var newcomer = new TcpClient();
        await newcomer.ConnectAsync(IPAddress.Loopback, port);
        Assert.True(
            SpinWait.SpinUntil(() => Server.Connections.Admitted == admitted + 1, TimeSpan.FromSeconds(10)),
            "The newcomer was never admitted."
        );

        // Only then does the late client send its part, and ask.
        string answer;
        using (late)
        {
            await using var tls = new SslStream(late.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
            try
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                await tls.AuthenticateAsClientAsync(
                    new SslClientAuthenticationOptions
                    {
                        TargetHost = "localhost",
                        ApplicationProtocols = [new("http/1.1")],
                    },
                    patience.Token
                );
                answer = await Exchange(tls, Request($"/UserService/GetCurrentUser?accessToken={captain.Token}"));
            }
            catch (IOException)
            {
                // Closed to make room: its client hears its first bytes refused.
                answer = "";
            }
        }
        Assert.Equal(kept ? "HTTP/1.1 200 OK" : "", answer);
        hostile.ForEach(connection => connection.Dispose());
    }
}
