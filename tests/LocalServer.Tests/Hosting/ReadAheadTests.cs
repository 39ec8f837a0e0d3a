using System.Text;
using static Voidwright.LocalServer.Tests.RawConnection;

namespace Voidwright.LocalServer.Tests;

/// <summary>Tests that weigh the memory of the whole process, and so run when no other test does.</summary>
[CollectionDefinition(nameof(Alone), DisableParallelization = true)]
public sealed class Alone;

/// <summary>What the web server keeps of bodies that the router is not yet reading.</summary>
[Collection(nameof(Alone))]
public sealed class ReadAheadTests : ServerTest
{
    private const string Upload = "/BattleService/UpdateManualCommands";

    /// <summary>An allowance in which a captain's share holds one of the bodies below, which wait long for more room.</summary>
    protected override ServerOptions Options =>
        base.Options with
        {
            BodyAllowance = 12 * 1024 * 1024,
            BodyPause = TimeSpan.FromSeconds(20),
        };

    [Fact]
    public async Task Bodies_that_wait_for_room_leave_the_web_servers_pinned_pool_barely_grown()
    {
        var captain = SignInNew();
        var pinnedBefore = Pinned();
        var connections = new List<Stream>();
        var sending = new List<Task>();
        for (var count = 0; count < 8; count++)
        {
            var connection = await Connect(Server);
            connections.Add(connection);
            await connection.WriteAsync(
                Encoding.ASCII.GetBytes(
                    $"POST {Upload}?accessToken={captain.Token} HTTP/1.1\r\nHost: localhost\r\n"
                        + "Content-Type: application/json\r\nContent-Length: 2097152\r\n\r\n"
                )
            );
            // The body is sent whole, as far as the server will take it.
            sending.Add(connection.WriteAsync(new byte[2 * 1024 * 1024]).AsTask());
        }
        // Seven of the bodies wait for their captain's share to have room, and the web server holds what it has read
        // of them meanwhile.
        await Task.WhenAny(Task.WhenAll(sending), Task.Delay(TimeSpan.FromSeconds(2)));
        var grown = Pinned() - pinnedBefore;

        Assert.True(grown < 4 * 1024 * 1024, $"the pinned pool grew by {grown / 1024} KB");
        foreach (var connection in connections)
            await connection.DisposeAsync();
    }

    private static long Pinned()
    {
        GC.Collect();
        return GC.GetGCMemoryInfo().GenerationInfo[4].SizeAfterBytes;
    }
}
