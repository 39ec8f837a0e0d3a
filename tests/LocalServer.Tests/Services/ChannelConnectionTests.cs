using System.Net.WebSockets;

namespace Voidwright.LocalServer.Tests;

public sealed class ChannelConnectionTests : ServerTest
{
    [Fact]
    public void A_connection_that_stops_reading_is_closed_once_it_falls_behind_and_a_reader_hears_everything()
    {
        // 16 MB in all, well beyond what the sockets' own buffers hold on the way, which is some megabytes.
        const int Messages = 4000;
        using var idle = ChannelSocket.Open(Server);
        using var reader = ChannelSocket.Open(Server);
        // Each says whose it is first, as the game's own sockets do, so that neither is closed as a stranger's while
        // a slow machine takes its time over the messages.
        Assert.Equal(
            ("subscribed", "subscribed"),
            (idle.SubscribeAsOwner(SignInNew()), reader.SubscribeAsOwner(SignInNew()))
        );
        Assert.Equal(("subscribed", "subscribed"), (idle.Subscribe(Channel.Global), reader.Subscribe(Channel.Global)));

        var line = new string('x', 4000);
        for (var sent = 0; sent < Messages; sent += 50)
        {
            Controls.Transact(world =>
            {
                for (var i = 0; i < 50; i++)
                    world.Push(Channel.Global, new Message { Text = line });
                return 0;
            });
            for (var i = 0; i < 50; i++)
                reader.Next("message");
        }

        // What the socket itself held still arrives; then the connection ends, well short of everything.
        var heard = 0;
        Assert.ThrowsAny<WebSocketException>(() =>
        {
            for (; heard < Messages; heard++)
                idle.Next("message");
        });
        Assert.InRange(heard, 1, Messages - 1);
    }
}
