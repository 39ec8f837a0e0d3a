using System.Net.Security;
using System.Net.Sockets;
using System.Text;

namespace Voidwright.LocalServer.Tests;

/// <summary>What a request's announced length, its body and its connection cost the server, and how far they may go.</summary>
public sealed class RequestBodyTests : ServerTest
{
    private const int Largest = 8_388_608;

    [Fact]
    public async Task A_body_announced_long_and_sent_short_costs_only_the_bytes_that_came()
    {
        var reader = new BodyReader(BodyReader.Allowance);
        // The stream answers at once, so the whole reading runs on this thread, where what it allocates is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = reader.Read(new Arriving(1000, thenFails: true), 8_388_000, Largest, default);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(read.IsCompleted);
        await Assert.ThrowsAsync<IOException>(() => read);
        Assert.True(allocated < 256 * 1024, $"{allocated:N0} bytes were taken for 1,000 that came.");
        Assert.Equal(0, reader.Held);
    }

    [Fact]
    public async Task The_bodies_in_flight_are_held_within_their_allowance_and_hold_nothing_once_answered()
    {
        var reader = new BodyReader(allowance: 3_000_000);

        var (first, lease) = await reader.Read(new Arriving(2_000_000), 2_000_000, Largest, default);
        Assert.Equal((BodyRead.Read, 2_000_000, 2_000_000L), (first, lease.Bytes.Length, reader.Held));
        // The second would take them past the allowance, and is read to its end and dropped; the third is too large.
        var (second, dropped) = await reader.Read(new Arriving(1_500_000), null, Largest, default);
        var (third, _) = await reader.Read(new Arriving(1001), 1001, largestBody: 1000, default);
        Assert.Equal((BodyRead.Busy, 0, BodyRead.TooLarge), (second, dropped.Bytes.Length, third));
        Assert.Equal(2_000_000, reader.Held);

        lease.Dispose();
        lease.Dispose();
        Assert.Equal(0, reader.Held);
        var (again, unannounced) = await reader.Read(new Arriving(1_500_000), null, Largest, default);
        Assert.Equal((BodyRead.Read, 1_500_000), (again, unannounced.Bytes.Length));
        Assert.All(unannounced.Bytes, value => Assert.Equal(7, value));
    }

    [Fact]
    public async Task Heavy_bodies_are_served_one_at_a_time_on_threads_of_their_own_and_their_memory_is_given_back()
    {
        var heavy = new HeavyBodies();
        var firstBegun = new TaskCompletionSource();
        var firstGoesOn = new TaskCompletionSource();

        var first = heavy.Serve(
            HeavyBodies.Size,
            () =>
            {
                firstBegun.SetResult();
                firstGoesOn.Task.Wait();
                return Thread.CurrentThread.IsThreadPoolThread;
            },
            default
        );
        await firstBegun.Task;
        var secondBegun = false;
        var second = heavy.Serve(HeavyBodies.Size * 4L, () => secondBegun = true, default);
        // A light body goes at once, on the caller's thread, while the heavy ones wait their turns.
        Assert.Equal(
            Environment.CurrentManagedThreadId,
            await heavy.Serve(100, () => Environment.CurrentManagedThreadId, default)
        );
        await Task.Delay(200);
        Assert.False(secondBegun);
        firstGoesOn.SetResult();

        Assert.False(await first);
        Assert.True(await second);
        Assert.Equal(0, heavy.Collections);
        Assert.True(SpinWait.SpinUntil(() => heavy.Collections > 0, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, heavy.Collections);
    }

    [Fact]
    public async Task A_heavy_request_that_waits_for_its_turn_and_is_abandoned_gives_up_its_place()
    {
        var heavy = new HeavyBodies();
        var goOn = new ManualResetEventSlim();
        var first = heavy.Serve(
            HeavyBodies.Size,
            () =>
            {
                goOn.Wait();
                return 0;
            },
            default
        );
        using var abandoned = new CancellationTokenSource();
        var waiting = heavy.Serve(HeavyBodies.Size, () => 1, abandoned.Token);

        abandoned.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        goOn.Set();

        await first;
        Assert.True(SpinWait.SpinUntil(() => heavy.Collections == 1, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, await heavy.Serve(HeavyBodies.Size, () => 1, default));
    }

    [Theory]
    // A chunk size past what a number holds is as malformed as one that is not a number.
    [InlineData("8000000000000000")]
    [InlineData("ffffffffffffffffff")]
    [InlineData("zz")]
    public async Task A_chunk_size_that_is_no_size_is_answered_as_a_malformed_request(string size)
    {
        await using var connection = await Connect(Server);

        var status = await Exchange(
            connection,
            "POST /UserService/GetCurrentUser HTTP/1.1\r\nHost: localhost\r\nTransfer-Encoding: chunked\r\n\r\n"
                + $"{size}\r\nabc"
        );

        Assert.Equal("HTTP/1.1 400 Bad Request", status);
        Assert.Empty(Controls.Faults);
    }

    [Fact]
    public async Task Connections_past_the_most_that_may_be_open_are_closed_as_they_come()
    {
        var folder = Directory.CreateTempSubdirectory("voidwright-server-").FullName;
        try
        {
            using var server = GameServer.Start(new ServerOptions(folder) { MostConnections = 3 });
            var open = new List<SslStream>();
            for (var count = 0; count < 3; count++)
                open.Add(await Connect(server));

            Assert.True(await IsTurnedAway(server));

            await open[0].DisposeAsync();
            await using var next = await Eventually(() => Connect(server));
            Assert.Equal("HTTP/1.1 200 OK", await Exchange(next, Request("/SettingService/GetLatestVersion4")));
            foreach (var connection in open.Skip(1))
                await connection.DisposeAsync();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Whether a new connection is closed before it is answered.</summary>
    private static async Task<bool> IsTurnedAway(GameServer server)
    {
        try
        {
            await using var connection = await Connect(server);
            return await Exchange(connection, Request("/SettingService/GetLatestVersion4")) == "";
        }
        catch (Exception fault) when (fault is IOException or System.Security.Authentication.AuthenticationException)
        {
            return true;
        }
    }

    private static string Request(string path) => $"GET {path} HTTP/1.1\r\nHost: localhost\r\n\r\n";

    private static async Task<SslStream> Connect(GameServer server)
    {
        var address = new Uri(server.Url);
        var tcp = new TcpClient();
        await tcp.ConnectAsync(address.Host, address.Port);
        var tls = new SslStream(tcp.GetStream(), leaveInnerStreamOpen: false, (_, _, _, _) => true);
        await tls.AuthenticateAsClientAsync(
            new SslClientAuthenticationOptions
            {
                TargetHost = "localhost",
                ApplicationProtocols = [SslApplicationProtocol.Http11],
            }
        );
        return tls;
    }

    /// <summary>Sends a request and returns the status line of the answer, or "" when the connection was closed.</summary>
    private static async Task<string> Exchange(Stream connection, string request)
    {
        await connection.WriteAsync(Encoding.ASCII.GetBytes(request));
        await connection.FlushAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        while (!Encoding.ASCII.GetString(answer.ToArray()).Contains("\r\n"))
        {
            var count = await connection.ReadAsync(buffer, patience.Token);
            if (count == 0)
                break;
            answer.Write(buffer, 0, count);
        }
        return Encoding.ASCII.GetString(answer.ToArray()).Split("\r\n")[0];
    }

    /// <summary>A connection's slot is given back as the server sees it closed, a moment after the client closes it.</summary>
    private static async Task<T> Eventually<T>(Func<Task<T>> attempt)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await attempt();
            }
            catch (Exception) when (tries < 50)
            {
                await Task.Delay(100);
            }
        }
    }

    /// <summary>A body whose bytes, all 7, come at once in pieces, and then end, or fail as a client that went away.</summary>
    private sealed class Arriving(long length, bool thenFails = false) : Stream
    {
        private long left = length;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            if (left == 0)
                return thenFails ? ValueTask.FromException<int>(new IOException("The client went away.")) : new(0);
            var count = (int)Math.Min(left, Math.Min(buffer.Length, 4096));
            buffer.Span[..count].Fill(7);
            left -= count;
            return new(count);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
