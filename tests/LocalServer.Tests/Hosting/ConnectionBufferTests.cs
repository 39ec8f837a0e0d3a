using System.Net.Sockets;
using System.Text;

namespace Voidwright.LocalServer.Tests;

/// <summary>What the blocks through which the server reads its connections leave behind after a burst of them.</summary>
[Collection(nameof(Alone))]
public sealed class ConnectionBufferTests : ServerTest
{
    private const int Connections = 600;

    [Fact]
    public async Task A_burst_of_connections_each_holding_a_block_is_served_and_leaves_the_pinned_memory_barely_grown()
    {
        var pinnedBefore = Pinned();
        var port = new Uri(Server.PagesUrl).Port;
        var connections = new List<TcpClient>();
        try
        {
            // Half a request on each, which the server reads and holds in a block of its own until the rest comes.
            for (var count = 0; count < Connections; count++)
            {
                var tcp = new TcpClient();
                await tcp.ConnectAsync("127.0.0.1", port);
                connections.Add(tcp);
                await tcp.GetStream().WriteAsync("GET /pages/guide HTTP/1.1\r\nHost: local"u8.ToArray());
            }
            // Every request answered whole, those read into the blocks past the pinned ones as well.
            foreach (var tcp in connections)
                await tcp.GetStream().WriteAsync("host\r\nConnection: close\r\n\r\n"u8.ToArray());
            foreach (var tcp in connections)
            {
                var answer = Encoding.UTF8.GetString(await ReadToEnd(tcp.GetStream()));
                Assert.StartsWith("HTTP/1.1 200", answer);
                Assert.Contains("How to play", answer);
            }
        }
        finally
        {
            connections.ForEach(tcp => tcp.Dispose());
        }
        // The ordinary blocks that served the burst past the pinned ones are let go of once it is over.
        Assert.True(SpinWait.SpinUntil(() => Server.Buffers.Spare == 0, TimeSpan.FromSeconds(10)));
        var grown = Pinned() - pinnedBefore;

        // As many blocks as the connections would be 2.4 MB, kept pinned.
        Assert.True(
            grown <= ConnectionBuffers.MostPinned * ConnectionBuffers.BlockSize + 256 * 1024,
            $"the pinned memory grew by {grown / 1024} KB"
        );
    }

    [Fact]
    public void The_pinned_blocks_are_let_go_of_when_the_server_gives_its_memory_back_those_in_use_as_they_come_back()
    {
        var pool = Server.Buffers.Create();
        var held = AllInUseThenOneKept(pool);
        var pinnedBefore = LivePinned();

        MemoryGiveBack.Now();

        Assert.Equal(1, Server.Buffers.Pinned);
        var freed = pinnedBefore - LivePinned();
        Assert.True(
            freed >= (ConnectionBuffers.MostPinned - 1) * ConnectionBuffers.BlockSize * 3 / 4,
            $"the pinned memory in use fell by {freed / 1024} KB, from {pinnedBefore / 1024} KB"
        );
        // The one in use is written and read as before, and let go of as it comes back, the last at the pinned memory's
        // end; one made afterwards is kept for reuse.
        held.Memory.Span.Fill(7);
        Assert.All(held.Memory.ToArray(), value => Assert.Equal(7, value));
        held.Dispose();
        Assert.Equal(0, Server.Buffers.Pinned);
        pool.Rent().Dispose();
        using var again = pool.Rent();
        Assert.Equal(1, Server.Buffers.Pinned);
    }

    /// <summary>Every pinned block there can be in use at once, as at the height of a burst, then all back but one.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private System.Buffers.IMemoryOwner<byte> AllInUseThenOneKept(System.Buffers.MemoryPool<byte> pool)
    {
        var blocks = Enumerable.Range(0, ConnectionBuffers.MostPinned).Select(_ => pool.Rent()).ToList();
        Assert.Equal(ConnectionBuffers.MostPinned, Server.Buffers.Pinned);
        blocks.Take(blocks.Count - 1).ToList().ForEach(block => block.Dispose());
        return blocks[^1];
    }

    private static async Task<byte[]> ReadToEnd(NetworkStream stream)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var answer = new MemoryStream();
        await stream.CopyToAsync(answer, patience.Token);
        return answer.ToArray();
    }

    /// <summary>The pinned objects' bytes that a collection finds still in use, their holes left out.</summary>
    private static long LivePinned()
    {
        GC.Collect();
        var pinned = GC.GetGCMemoryInfo().GenerationInfo[4];
        return pinned.SizeAfterBytes - pinned.FragmentationAfterBytes;
    }

    private static long Pinned()
    {
        GC.Collect();
        return GC.GetGCMemoryInfo().GenerationInfo[4].SizeAfterBytes;
    }
}
