using System.Diagnostics;
using System.Net.Security;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Time.Testing;
using static Voidwright.LocalServer.Tests.RawConnection;

namespace Voidwright.LocalServer.Tests;

/// <summary>What a request's announced length, its body and its connection cost the server, and how far they may go.</summary>
public sealed class RequestBodyTests : ServerTest
{
    private const int Largest = 8_388_608;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(5);

    [Fact]
    public async Task A_body_announced_long_and_sent_short_costs_only_the_bytes_that_came()
    {
        var reader = new BodyReader(BodyReader.Allowance, Pause);
        // The stream answers at once, so the whole reading runs on this thread, where what it allocates is counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = reader.Read(new Arriving(1000, thenFails: true), 8_388_000, Largest, () => 1, default);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(read.IsCompleted);
        await Assert.ThrowsAsync<IOException>(() => read);
        Assert.True(allocated < 256 * 1024, $"{allocated:N0} bytes were taken for 1,000 that came.");
        Assert.Equal(0, reader.Held);
    }

    [Fact]
    public async Task Each_sender_holds_no_more_than_a_share_of_the_allowance_and_nothing_once_answered()
    {
        // A captain's share is a quarter of it, 2,000,000 bytes, and the share of everyone without a token an eighth.
        // The pause runs on a clock of the test's own, so that a body waits exactly as long as the test says.
        var clock = new FakeTimeProvider();
        var pause = TimeSpan.FromMilliseconds(300);
        var reader = new BodyReader(allowance: 8_000_000, pause, time: clock);
        async Task<(BodyRead, BodyReader.BodyLease)> WaitedOutPause(Task<(BodyRead, BodyReader.BodyLease)> read)
        {
            Assert.False(read.IsCompleted);
            clock.Advance(pause - TimeSpan.FromTicks(1));
            Assert.False(read.IsCompleted);
            clock.Advance(TimeSpan.FromTicks(1));
            return await read;
        }

        var (first, lease) = await reader.Read(new Arriving(1_500_000), 1_500_000, Largest, () => 1, default);
        Assert.Equal((BodyRead.Read, 1_500_000, 1_500_000L), (first, lease.Bytes.Length, reader.HeldBy(1)));
        // The captain's second body finds no room in his share, waits for it in vain, and is read to its end and
        // dropped; the third is too large. Another captain's body and a tokenless one are taken meanwhile.
        var (second, dropped) = await WaitedOutPause(
            reader.Read(new Arriving(1_000_000), null, Largest, () => 1, default)
        );
        var (third, _) = await reader.Read(new Arriving(1001), 1001, largestBody: 1000, () => 1, default);
        Assert.Equal((BodyRead.Busy, 0, BodyRead.TooLarge), (second, dropped.Bytes.Length, third));
        var (other, otherLease) = await reader.Read(new Arriving(1_900_000), 1_900_000, Largest, () => 2, default);
        var (tokenless, tokenlessLease) = await reader.Read(
            new Arriving(900_000),
            900_000,
            Largest,
            () => BodyReader.Tokenless,
            default
        );
        var (secondTokenless, _) = await WaitedOutPause(
            reader.Read(new Arriving(200_000), null, Largest, () => BodyReader.Tokenless, default)
        );
        Assert.Equal((BodyRead.Read, BodyRead.Read, BodyRead.Busy), (other, tokenless, secondTokenless));
        // A light body is taken whatever the shares hold, and is asked no sender.
        var (light, _) = await reader.Read(
            new Arriving(BodyReader.Light),
            null,
            Largest,
            () => throw new InvalidOperationException(),
            default
        );
        Assert.Equal(BodyRead.Read, light);

        // A body that waits for room in its share has it once the captain's first is answered.
        var waiting = reader.Read(new Arriving(1_000_000), 1_000_000, Largest, () => 1, default);
        clock.Advance(pause / 2);
        Assert.False(waiting.IsCompleted);
        lease.Dispose();
        lease.Dispose();
        var (taken, takenLease) = await waiting;
        Assert.Equal((BodyRead.Read, 1_000_000), (taken, takenLease.Bytes.Length));
        Assert.All(takenLease.Bytes, value => Assert.Equal(7, value));
        foreach (var held in new[] { takenLease, otherLease, tokenlessLease })
            held.Dispose();
        Assert.Equal(0, reader.Held);
    }

    [Fact]
    public async Task A_body_waits_for_room_a_pause_in_all_however_many_times_it_grows()
    {
        // The server cannot hear that a client has gone while it holds the client's body back, so each wait for room
        // takes from one pause: a body that waited nearly all of it as it first grew past a light one, and finds its
        // share full again as it grows on, is refused then rather than held back for another pause.
        var clock = new FakeTimeProvider();
        var pause = TimeSpan.FromMilliseconds(300);
        var reader = new BodyReader(allowance: 8_000_000, pause, time: clock);
        var (_, most) = await reader.Read(new Arriving(1_900_000), 1_900_000, Largest, () => 1, default);
        var (_, some) = await reader.Read(new Arriving(90_000), 90_000, Largest, () => 1, default);

        var growing = reader.Read(new Arriving(1_000_000), null, Largest, () => 1, default);
        clock.Advance(pause - TimeSpan.FromTicks(1));
        Assert.False(growing.IsCompleted);
        // The room given then is enough for the growth that waits and the next, and not for the one after; the clock
        // stays until the body has taken it.
        some.Dispose();
        var waited = Stopwatch.StartNew();
        while (!growing.IsCompleted && reader.HeldBy(1) == 1_900_000 && waited.Elapsed < TimeSpan.FromSeconds(30))
            await Task.Delay(1);
        // Then it goes on a tick at a time, far less than a pause in all however long the body takes to grow on.
        while (!growing.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            clock.Advance(TimeSpan.FromTicks(1));
            await Task.Delay(1);
        }

        Assert.True(growing.IsCompleted, "The body waited for room past what was left of its pause.");
        var (result, dropped) = await growing;
        Assert.Equal((BodyRead.Busy, 0), (result, dropped.Bytes.Length));
        Assert.Equal(1_900_000, reader.HeldBy(1));
        most.Dispose();
    }

    [Fact]
    public async Task A_body_that_sits_half_sent_or_trickles_is_ended_whatever_it_announced()
    {
        var dropped = 0;
        var reader = new BodyReader(BodyReader.Allowance, TimeSpan.FromMilliseconds(300), () => dropped++);

        foreach (
            var body in new[] { new Arriving(2_000_000, thenWaits: true), new Arriving(2_000_000, trickles: true) }
        )
        {
            var ended = await Assert.ThrowsAsync<BadHttpRequestException>(() =>
                reader.Read(body, 8_000_000, Largest, () => 1, default)
            );
            Assert.Equal(StatusCodes.Status408RequestTimeout, ended.StatusCode);
            Assert.Equal(0, reader.Held);
        }
        // The heavy body's memory is to be given back, as a served one's is; the trickle held too little to matter.
        Assert.Equal(1, dropped);
    }

    [Fact]
    public async Task Heavy_bodies_are_served_one_at_a_time_on_threads_of_their_own_and_their_memory_is_given_back()
    {
        var clock = new FakeTimeProvider();
        var heavy = new HeavyBodies(time: clock);
        var firstBegun = new TaskCompletionSource();
        var firstGoesOn = new TaskCompletionSource();

        var first = heavy.Serve(
            HeavyBodies.Size,
            1,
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
        var second = heavy.Serve(HeavyBodies.Size * 4L, 1, () => secondBegun = true, default);
        // A light body goes at once, on the caller's thread, while the heavy ones wait their turns.
        Assert.Equal(
            Environment.CurrentManagedThreadId,
            await heavy.Serve(100, 1, () => Environment.CurrentManagedThreadId, default)
        );
        await Task.Delay(200);
        Assert.False(secondBegun);
        firstGoesOn.SetResult();

        Assert.False(await first);
        Assert.True(await second);
        // The memory is given back once, a quiet after the last of them.
        clock.Advance(HeavyBodies.Quiet - TimeSpan.FromTicks(1));
        Assert.Equal(0, heavy.Collections);
        clock.Advance(TimeSpan.FromTicks(1));
        Assert.Equal(1, heavy.Collections);
        clock.Advance(HeavyBodies.Quiet * 2);
        Assert.Equal(1, heavy.Collections);
    }

    [Fact]
    public async Task A_heavy_bodys_memory_is_left_to_the_end_of_a_burst_of_connections_that_goes_on()
    {
        var bursting = true;
        var clock = new FakeTimeProvider();
        var heavy = new HeavyBodies(() => Volatile.Read(ref bursting), clock);
        await heavy.Serve(HeavyBodies.Size, 1, () => 0, default);
        // The burst's own end gives the memory back, so the heavy body's quiet does not.
        clock.Advance(HeavyBodies.Quiet * 1.5);
        Assert.Equal(0, heavy.Collections);

        Volatile.Write(ref bursting, false);
        await heavy.Serve(HeavyBodies.Size, 1, () => 0, default);
        clock.Advance(HeavyBodies.Quiet);
        Assert.Equal(1, heavy.Collections);
    }

    [Fact]
    public async Task Heavy_requests_take_turns_by_sender_so_one_senders_many_delay_anothers_by_one()
    {
        var heavy = new HeavyBodies();
        var goOn = new ManualResetEventSlim();
        var order = new List<string>();
        Task<int> Serve(int sender, string name) =>
            heavy.Serve(
                HeavyBodies.Size,
                sender,
                () =>
                {
                    goOn.Wait();
                    lock (order)
                        order.Add(name);
                    return 0;
                },
                default
            );

        var flood = new List<Task<int>> { Serve(1, "a1") };
        await Task.Delay(50);
        for (var count = 2; count <= 4; count++)
            flood.Add(Serve(1, $"a{count}"));
        await Task.Delay(50);
        var other = Serve(2, "b");
        goOn.Set();
        await Task.WhenAll([.. flood, other]);

        Assert.Equal(["a1", "a2", "b", "a3", "a4"], order);
    }

    [Fact]
    public async Task A_heavy_request_that_waits_for_its_turn_and_is_abandoned_gives_up_its_place()
    {
        var clock = new FakeTimeProvider();
        var heavy = new HeavyBodies(time: clock);
        var goOn = new ManualResetEventSlim();
        var first = heavy.Serve(
            HeavyBodies.Size,
            1,
            () =>
            {
                goOn.Wait();
                return 0;
            },
            default
        );
        using var abandoned = new CancellationTokenSource();
        var waiting = heavy.Serve(HeavyBodies.Size, 2, () => 1, abandoned.Token);

        abandoned.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        goOn.Set();

        await first;
        clock.Advance(HeavyBodies.Quiet);
        Assert.Equal(1, heavy.Collections);
        Assert.Equal(1, await heavy.Serve(HeavyBodies.Size, 2, () => 1, default));
    }

    [Fact]
    public async Task A_heavy_request_whose_client_has_gone_by_its_turn_is_not_served()
    {
        // The client goes as its body is read to its end, before the request asks for its turn, which is free.
        var clock = new FakeTimeProvider();
        var heavy = new HeavyBodies(time: clock);
        using var gone = new CancellationTokenSource();
        gone.Cancel();
        var served = false;

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() =>
            heavy.Serve(HeavyBodies.Size, 1, () => served = true, gone.Token)
        );

        Assert.False(served);
        // Its turn goes on to the next, and its memory is given back once heavy requests are quiet.
        Assert.Equal(1, await heavy.Serve(HeavyBodies.Size, 2, () => 1, default));
        clock.Advance(HeavyBodies.Quiet);
        Assert.Equal(1, heavy.Collections);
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

    /// <summary>
    /// A body whose bytes, all 7, come at once in pieces, and then end, fail as a client that went away, or never end;
    /// or one that comes a byte at a time, each a tenth of a second after the last.
    /// </summary>
    private sealed class Arriving(long length, bool thenFails = false, bool thenWaits = false, bool trickles = false)
        : Stream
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

        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            if (left == 0 && thenWaits || trickles)
                await Task.Delay(trickles ? 100 : Timeout.Infinite, cancel);
            if (left == 0)
                return thenFails ? throw new IOException("The client went away.") : 0;
            var count = (int)Math.Min(left, Math.Min(buffer.Length, trickles ? 1 : 4096));
            buffer.Span[..count].Fill(7);
            left -= count;
            return count;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
