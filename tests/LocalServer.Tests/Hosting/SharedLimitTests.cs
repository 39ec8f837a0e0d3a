using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Voidwright.Content;
using Voidwright.Protocol;
using static Voidwright.LocalServer.Tests.RawConnection;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// What one client can hold of the limits that the server shares among everyone: whatever it holds, another captain
/// is still served.
/// </summary>
public sealed class SharedLimitTests : ServerTest
{
    private const string Upload = "/BattleService/UpdateManualCommands";

    /// <summary>The clock of the sockets' second to say whose they are, which the test moves itself.</summary>
    private readonly FakeTimeProvider socketClock = new();

    /// <summary>
    /// A small allowance, which nine bodies of two megabytes fill, and a pause of a second; 64 connections, of which
    /// 32 for those that no token has named and four for each captain, four handshakes at once, and 16 sockets that
    /// have not said whose they are, for a second each.
    /// </summary>
    protected override ServerOptions Options =>
        base.Options with
        {
            BodyAllowance = 16 * 1024 * 1024,
            BodyPause = TimeSpan.FromSeconds(1),
            MostConnections = 64,
            HandshakesAtOnce = 4,
            SocketNameWithin = TimeSpan.FromSeconds(1),
            SocketClock = socketClock,
        };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Bodies_sent_half_and_left_hold_no_more_than_their_share_and_are_ended_soon(bool withToken)
    {
        var hostile = withToken ? SignInNew().Token : null;
        var held = new List<Stream>();
        for (var count = 0; count < 9; count++)
        {
            var connection = await Connect(Server);
            held.Add(connection);
            var query = hostile is null ? "" : $"?accessToken={hostile}";
            await connection.WriteAsync(
                Encoding.ASCII.GetBytes(
                    $"POST {Upload}{query} HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/json\r\n"
                        + "Content-Length: 3145728\r\n\r\n"
                )
            );
            await connection.WriteAsync(new byte[1024 * 1024 + 1]);
            await connection.FlushAsync();
        }
        // A path that nothing answers is refused at once, without waiting for the body that it announced.
        await using var unknown = await Connect(Server);
        Assert.Equal(
            "HTTP/1.1 200 OK",
            await Exchange(
                unknown,
                "POST /NoService/Nothing HTTP/1.1\r\nHost: localhost\r\nContent-Length: 8388608\r\n\r\n"
            )
        );

        var (player, battleId) = Battle();
        var log = $"<Commands>{string.Concat(Enumerable.Repeat(Command, 6000))}</Commands>";
        Assert.Contains("<UpdateManualCommands />", SendLog(player, battleId, log));
        Assert.Equal(log, Controls.Transact(world => world.Find<Battle>(battleId)!.Commands));

        // Each body that sat half-sent has been ended by now, or is ended a moment later.
        foreach (var connection in held)
        {
            Assert.Contains(await Status(connection), new[] { "", "HTTP/1.1 408 Request Timeout" });
            await connection.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_connection_may_have_a_hundred_requests_open_at_once()
    {
        await using var connection = await Connect(Server, "h2");
        // The connection's preface and an empty SETTINGS frame, then the server's frames until its own SETTINGS.
        await connection.WriteAsync("PRI * HTTP/2.0\r\n\r\nSM\r\n\r\n"u8.ToArray());
        await connection.WriteAsync(new byte[] { 0, 0, 0, 4, 0, 0, 0, 0, 0 });
        await connection.FlushAsync();
        var header = new byte[9];
        await connection.ReadExactlyAsync(header);
        var payload = new byte[(header[0] << 16) | (header[1] << 8) | header[2]];
        await connection.ReadExactlyAsync(payload);

        Assert.Equal(4, header[3]);
        var settings = payload
            .Chunk(6)
            .ToDictionary(
                entry => (entry[0] << 8) | entry[1],
                entry => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(entry.AsSpan(2))
            );
        // The most concurrent streams.
        Assert.Equal(100u, settings[3]);
    }

    [Theory]
    [InlineData("silent")]
    [InlineData("half a request line")]
    public async Task Connections_that_name_no_one_close_their_own_oldest_and_leave_a_captain_his_place(string shape)
    {
        var captain = SignInNew();
        var ask = Request($"/UserService/GetCurrentUser?accessToken={captain.Token}");
        var hostile = new List<IDisposable>();
        async Task Open(int count)
        {
            for (var opened = 0; opened < count; opened++)
            {
                if (shape == "silent")
                {
                    var tcp = new TcpClient();
                    await tcp.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
                    hostile.Add(tcp);
                }
                else
                {
                    var tls = await Connect(Server);
                    await tls.WriteAsync("GET /SettingService/GetLat"u8.ToArray());
                    await tls.FlushAsync();
                    hostile.Add(tls);
                }
            }
            // Left so, they keep the server waiting.
            await Task.Delay(100);
        }

        await Open(80);
        var own = await Connect(Server);
        Assert.Equal("HTTP/1.1 200 OK", await Answer(own, ask));
        // Named, it stays while connection after connection comes and goes.
        await Open(80);
        Assert.Equal("HTTP/1.1 200 OK", await Answer(own, ask));

        // The captain's own connections past his share of four close his oldest idle ones.
        var more = new List<SslStream>();
        for (var count = 0; count < 6; count++)
        {
            more.Add(await Connect(Server));
            Assert.Equal("HTTP/1.1 200 OK", await Answer(more[^1], ask));
        }
        Assert.Equal(
            ["", "", "", "HTTP/1.1 200 OK", "HTTP/1.1 200 OK"],
            [
                await Answer(own, ask),
                await Answer(more[0], ask),
                await Answer(more[1], ask),
                await Answer(more[2], ask),
                await Answer(more[^1], ask),
            ]
        );
        foreach (var connection in more.Append(own))
            await connection.DisposeAsync();
        hostile.ForEach(connection => connection.Dispose());
    }

    [Fact]
    public async Task A_captain_keeps_his_few_connections_while_handshakes_left_half_done_fill_every_other_place()
    {
        var captain = SignInNew();
        var ask = Request($"/UserService/GetCurrentUser?accessToken={captain.Token}");
        await using var own = await Connect(Server);
        await using var second = await Connect(Server);
        Assert.Equal("HTTP/1.1 200 OK", await Answer(own, ask));
        Assert.Equal("HTTP/1.1 200 OK", await Answer(second, ask));

        // None of these has kept the server waiting long, so those past the places are closed themselves.
        var stuck = await BeginHandshakes(80);
        Assert.True(SpinWait.SpinUntil(() => Server.Connections.Count == 64, TimeSpan.FromSeconds(10)));
        Assert.True(Server.Connections.Handshakes <= 4);
        Assert.Equal("HTTP/1.1 200 OK", await Answer(own, ask));
        Assert.Equal("HTTP/1.1 200 OK", await Answer(second, ask));
        stuck.ForEach(connection => connection.Dispose());
    }

    [Fact]
    public async Task Handshakes_left_half_done_hold_their_turns_briefly_and_a_captain_still_connects()
    {
        var captain = SignInNew();
        var stuck = await BeginHandshakes(24);

        // The web server would end each of them only after ten seconds; their turns pass on far sooner.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await using var fresh = await Connect(Server, cancel: patience.Token);
        Assert.Equal(
            "HTTP/1.1 200 OK",
            await Answer(fresh, Request($"/UserService/GetCurrentUser?accessToken={captain.Token}"))
        );
        stuck.ForEach(connection => connection.Dispose());
    }

    /// <summary>Connections that begin a handshake with a record's header announcing more than ever follows.</summary>
    private async Task<List<TcpClient>> BeginHandshakes(int count)
    {
        var connections = new List<TcpClient>();
        for (var opened = 0; opened < count; opened++)
        {
            var tcp = new TcpClient();
            await tcp.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
            await tcp.GetStream().WriteAsync(new byte[] { 0x16, 0x03, 0x01, 0x02, 0x00, 0x01 });
            connections.Add(tcp);
        }
        return connections;
    }

    [Fact]
    public async Task The_memory_of_a_burst_of_connections_is_given_back_once_it_is_over_and_not_for_a_few()
    {
        async Task OpenAndClose(int count)
        {
            for (var opened = 0; opened < count; opened++)
            {
                using var tcp = new TcpClient();
                await tcp.ConnectAsync(IPAddress.Loopback, new Uri(Server.Url).Port);
                await tcp.GetStream().WriteAsync(new byte[] { 0 });
            }
        }

        await OpenAndClose(20);
        await Task.Delay(1500);
        Assert.Equal(0, Server.Connections.GiveBacks);
        await OpenAndClose(300);
        Assert.True(SpinWait.SpinUntil(() => Server.Connections.GiveBacks == 1, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task Sockets_that_say_not_whose_they_are_are_closed_soon_and_leave_a_captain_his_own()
    {
        var captain = SignInNew();
        var hostile = new List<ClientWebSocket>();
        for (var count = 0; count < 70; count++)
            hostile.Add(
                await OpenSocket(count % 2 == 0 ? "/heartbeatSocket" : $"/channels/{Server.ClientSettings.ChannelKey}")
            );

        using var heartbeat = await OpenSocket($"/heartbeatSocket?accessToken={captain.Token}");
        Assert.Equal(8, await Beat(heartbeat, captain, 7));
        using var channels = ChannelSocket.Open(Server);
        Assert.Equal("subscribed", channels.SubscribeAsOwner(captain));

        // Once their second is up, none of the others is open, and the captain's still are, however long the captain's
        // took to say whose they are.
        socketClock.Advance(TimeSpan.FromSeconds(1));
        foreach (var socket in hostile)
        {
            Assert.True(await IsClosed(socket));
            socket.Dispose();
        }
        Assert.Equal(9, await Beat(heartbeat, captain, 8));
        Assert.Equal("subscribed", channels.Subscribe("public-chat"));
    }

    private async Task<ClientWebSocket> OpenSocket(string path)
    {
        var socket = new ClientWebSocket();
        socket.Options.RemoteCertificateValidationCallback = (_, certificate, _, _) =>
            certificate?.GetCertHashString(HashAlgorithmName.SHA256) == Server.Fingerprint;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await socket.ConnectAsync(new Uri(Server.Url.Replace("https", "wss") + path), patience.Token);
        return socket;
    }

    /// <summary>Sends a beat numbered so, and returns the number of the reply.</summary>
    private async Task<int> Beat(ClientWebSocket socket, Caller captain, int number)
    {
        var beat = new JsonObject
        {
            ["accessToken"] = captain.Token,
            ["clientDateTime"] = Now.ToString("s"),
            ["checksum"] = Checksums.OfAccess(captain.Token!, Now),
            ["Number"] = number,
        };
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(beat.ToJsonString()),
            WebSocketMessageType.Text,
            true,
            patience.Token
        );
        var buffer = new byte[8192];
        var reply = await socket.ReceiveAsync(buffer, patience.Token);
        return (int)Caller.ElementOf(Encoding.UTF8.GetString(buffer, 0, reply.Count)).Attribute("number")!;
    }

    private static async Task<bool> IsClosed(ClientWebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(new byte[8192], patience.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                    return true;
            }
        }
        catch (WebSocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>The status of the answer to a request on a connection, or "" when the server has closed it.</summary>
    private static async Task<string> Answer(Stream connection, string request)
    {
        try
        {
            return await Exchange(connection, request);
        }
        catch (IOException)
        {
            return "";
        }
    }

    private const string Command = """<Command CommandType="UseItem" Frame="120" ItemDesignId="3" />""";

    private (Caller Player, int BattleId) Battle()
    {
        var player = SignIn(SeededCaptains.Graduate());
        var date = Now.ToString("s");
        var created = player.Ask(
            "/MissionService/CreateMission2",
            new
            {
                missionDesignId = MissionIds.FirstLamp,
                messageId = 0,
                clientDateTime = date,
                checksum = player.Digest(date, MissionIds.FirstLamp, 0, player.Token),
            }
        );
        return (player, (int)created.Element("Battle")!.Attribute("BattleId")!);
    }

    /// <summary>Uploads a log of commands sealed as the client seals it.</summary>
    private string SendLog(Caller player, int battleId, string log)
    {
        var json = JsonSerializer.Serialize(
            new { manualCommands = log },
            new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }
        );
        var cipher = ReportCipher.Encrypt(json, Server.ClientSettings.ReportPassPhrase);
        var body = new StringContent(
            Convert.ToBase64String(Encoding.UTF8.GetBytes(cipher)),
            Encoding.UTF8,
            "application/json"
        );
        return Caller.TextOf(player.Send($"{Upload}?battleId={battleId}&accessToken={player.Token}", body));
    }
}
