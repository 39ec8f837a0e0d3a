using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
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

    /// <summary>A small allowance, which nine bodies of two megabytes fill, and a pause of a second.</summary>
    protected override ServerOptions Options =>
        base.Options with
        {
            BodyAllowance = 16 * 1024 * 1024,
            BodyPause = TimeSpan.FromSeconds(1),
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
