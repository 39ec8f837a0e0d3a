using System.Buffers;
using System.Diagnostics;
using System.IO.Pipelines;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.Extensions.Time.Testing;

namespace Voidwright.LocalServer.Tests;

/// <summary>
/// What the server keeps for each connection and socket that a client opens and leaves: the turns of handshakes, the
/// sweeps that close what stays silent, and the room that a socket's messages are read into.
/// </summary>
public sealed class TurnsAndSweepsTests
{
    [Fact]
    public async Task Handshakes_take_turns_a_few_at_once_and_one_left_half_done_gives_its_turn_up_soon()
    {
        var turns = new HandshakeTurns(2);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var first = await turns.Take(patience.Token);
        var second = await turns.Take(patience.Token);
        var third = turns.Take(patience.Token);
        var fourth = turns.Take(patience.Token);

        Assert.Equal(2, turns.Held);
        Assert.False(third.IsCompleted);
        // A handshake that ends gives its turn to the first that waits.
        second.Dispose();
        var thirdTurn = await third;
        // One that neither ends nor fails gives its turn up all the same once it has held it a while.
        var fourthTurn = await fourth;
        Assert.True(turns.Held <= 2);
        foreach (var turn in new[] { first, thirdTurn, fourthTurn })
            turn.Dispose();
        Assert.Equal(0, turns.Held);

        // A wait that is given up leaves no place in the line.
        var holders = new[] { await turns.Take(patience.Token), await turns.Take(patience.Token) };
        using var leaving = new CancellationTokenSource();
        var left = turns.Take(leaving.Token);
        leaving.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => left);
        holders[0].Dispose();
        (await turns.Take(patience.Token)).Dispose();

        // A turn that was waited for is given on a thread of the handshakes' own, where the handshake goes on at once,
        // rather than after a wait in the pool's line while it holds the turn. On a busy machine the sweep may take a
        // turn held too long back before the test gives it, and hand it over before the test looks: such a try shows
        // nothing, and is made again.
        holders[1].Dispose();
        bool? givenOnOwnThread = null;
        for (var tries = 0; givenOnOwnThread is null && tries < 20; tries++)
        {
            holders = [await turns.Take(patience.Token), await turns.Take(patience.Token)];
            var taking = await Task.Factory.StartNew(
                () => turns.Take(patience.Token),
                CancellationToken.None,
                TaskCreationOptions.None,
                TaskScheduler.Default
            );
            var onOwnThread = taking.ContinueWith(
                _ => HandshakeTurns.OnOwnThread && !Thread.CurrentThread.IsThreadPoolThread,
                TaskContinuationOptions.ExecuteSynchronously
            );
            var waited = !taking.IsCompleted;
            holders[1].Dispose();
            if (waited)
                givenOnOwnThread = await onOwnThread;
            (await taking).Dispose();
            holders[0].Dispose();
        }
        Assert.True(givenOnOwnThread, "The turn was given on one of the pool's threads.");
        Assert.Equal(0, turns.Held);
    }

    [Fact]
    public async Task A_handshake_that_has_its_clients_answer_takes_its_turn_before_those_yet_to_begin()
    {
        var turns = new HandshakeTurns(1);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var holder = await turns.Take(patience.Token);
        // Each, given its turn, does its step and gives the turn up.
        var given = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Task Wait(string name, bool again) =>
            turns
                .Take(patience.Token, again)
                .ContinueWith(
                    taking =>
                    {
                        given.Enqueue(name);
                        taking.Result.Dispose();
                    },
                    TaskContinuationOptions.ExecuteSynchronously
                );
        var waiting = new[]
        {
            Wait("first to begin", again: false),
            Wait("answered", again: true),
            Wait("next to begin", again: false),
            Wait("answered later", again: true),
        };

        holder.Dispose();
        await Task.WhenAll(waiting).WaitAsync(patience.Token);
        Assert.Equal(["answered", "answered later", "first to begin", "next to begin"], given);
        Assert.Equal(0, turns.Held);
    }

    [Fact]
    public async Task A_handshake_holds_its_turn_only_while_the_server_works_and_not_while_it_waits_for_its_client()
    {
        // A machine so busy that a turn outlasts the longest one may be held, while the test looks, shows nothing of
        // it: that try is made again.
        for (var attempt = 1; !await HoldsItsTurnOnlyWhileTheServerWorks(); attempt++)
            Assert.True(attempt < 5, "The machine was too slow to show it in every try.");
    }

    /// <summary>One try of the above, or false if the machine was too slow for the try to show anything.</summary>
    private static async Task<bool> HoldsItsTurnOnlyWhileTheServerWorks()
    {
        // Its work is done on the handshakes' own threads, and the requests of the secured connection on the pool's.
        static bool OnOwnThread() => HandshakeTurns.OnOwnThread && !Thread.CurrentThread.IsThreadPoolThread;
        var turns = new HandshakeTurns(1);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var (input, output) = (new Pipe(), new Pipe());
        var connection = new DefaultConnectionContext(
            "slow",
            new Duplex(input.Reader, output.Writer),
            new Duplex(output.Reader, input.Writer)
        );
        var held = new ConnectionShares.Held(new ConnectionShares(most: 4, handshakesAtOnce: 1), connection)
        {
            Handshaking = true,
        };
        held.Handshake = await turns.Take(patience.Token);
        var reader = new HandshakeTurns.Reader(input.Reader, turns, held, connection.ConnectionClosed);

        // Waiting for its client, it lets another handshake have the only turn.
        async Task<(ReadResult Read, bool OnOwn)> Read()
        {
            var read = await reader.ReadAsync(patience.Token).ConfigureAwait(false);
            return (read, OnOwnThread());
        }
        var reading = Read();
        Assert.Equal(0, turns.Held);
        var other = await turns.Take(patience.Token);
        var otherSince = Stopwatch.GetTimestamp();
        // What its client sends is handed on only once it has a turn again.
        await input.Writer.WriteAsync(new byte[] { 1, 2 }, patience.Token);
        await Task.Delay(100, patience.Token);
        if (reading.IsCompleted && Stopwatch.GetElapsedTime(otherSince) >= HandshakeTurns.Longest)
            return false;
        Assert.False(reading.IsCompleted, "The handshake went on without a turn.");
        other.Dispose();
        var (result, onOwn) = await reading;
        var readSince = Stopwatch.GetTimestamp();
        var heldOnRead = turns.Held;
        Assert.True(onOwn, "The handshake went on on one of the pool's threads.");
        Assert.Equal(2, result.Buffer.Length);
        // Bytes already come are read within the turn it holds.
        reader.AdvanceTo(result.Buffer.GetPosition(1));
        Assert.Equal(1, (await reader.ReadAsync(patience.Token)).Buffer.Length);
        var heldStill = turns.Held;
        // The longest turn ended by the clock, not by the handshake, is no fault of the handshake's.
        if ((heldOnRead, heldStill) != (1, 1) && Stopwatch.GetElapsedTime(readSince) >= HandshakeTurns.Longest)
            return false;
        Assert.Equal(1, heldOnRead);
        Assert.Equal(1, heldStill);
        reader.AdvanceTo(result.Buffer.End);

        // Secured, its reads take no turn.
        connection.Items[ConnectionShares.Key] = held;
        var (shaken, served) = await Task.Run(async () =>
        {
            await turns.Within();
            var shaken = OnOwnThread();
            var served = true;
            await ConnectionShares.Secured(
                connection,
                _ =>
                {
                    served = OnOwnThread();
                    return Task.CompletedTask;
                }
            );
            return (shaken, served);
        });
        Assert.True(shaken);
        Assert.False(served, "The secured connection's requests were served on the handshakes' own threads.");
        Assert.Equal(0, turns.Held);
        var later = reader.ReadAsync(patience.Token).AsTask();
        await input.Writer.WriteAsync(new byte[] { 3 }, patience.Token);
        Assert.Equal(1, (await later).Buffer.Length);
        Assert.Equal(0, turns.Held);
        return true;
    }

    [Fact]
    public async Task Only_so_many_handshakes_are_begun_at_once_and_one_secured_or_closed_lets_the_next_begin()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var shares = new ConnectionShares(most: 1024, handshakesAtOnce: 1);
        (ConnectionShares.Held Held, DefaultConnectionContext Connection, Task Begun) Begin(int n)
        {
            var connection = new DefaultConnectionContext($"half-made {n}");
            var held = new ConnectionShares.Held(shares, connection) { Handshaking = true };
            connection.Items[ConnectionShares.Key] = held;
            return (held, connection, held.BeginHandshake(patience.Token));
        }
        var begun = Enumerable.Range(0, 300).Select(Begin).ToList();
        Assert.Equal(256, begun.Count(handshake => handshake.Begun.IsCompletedSuccessfully));
        var waiting = begun.Skip(256).ToList();

        // One that closes half made, and one that is secured, each let the first that waits begin.
        begun[0].Held.Gone();
        await waiting[0].Begun.WaitAsync(patience.Token);
        await ConnectionShares.Secured(begun[1].Connection, _ => Task.CompletedTask);
        await waiting[1].Begun.WaitAsync(patience.Token);
        // One that closes while it waits takes no place, and gives none back: the next still waits.
        using var closing = CancellationTokenSource.CreateLinkedTokenSource(patience.Token);
        var gaveUp = new ConnectionShares.Held(shares, new DefaultConnectionContext("gave up"));
        var givingUp = gaveUp.BeginHandshake(closing.Token);
        closing.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => givingUp);
        gaveUp.Gone();
        begun[0].Held.Gone();
        await Task.Delay(50, patience.Token);
        Assert.False(waiting[2].Begun.IsCompleted, "A place was given back twice.");
        begun[2].Held.Gone();
        await waiting[2].Begun.WaitAsync(patience.Token);
    }

    [Fact]
    public async Task A_handshake_that_finds_no_place_takes_that_of_the_one_kept_waiting_longest_by_its_client()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var clock = new FakeTimeProvider();
        var shares = new ConnectionShares(most: 1024, handshakesAtOnce: 1, clock);
        var turns = new HandshakeTurns(ConnectionShares.Begun);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var sockets = new List<Socket>();
        async Task<Socket> Pair()
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await client.ConnectAsync(listener.LocalEndpoint);
            var server = await listener.AcceptSocketAsync();
            sockets.AddRange([client, server]);
            client.Send([0x14]);
            Assert.True(SpinWait.SpinUntil(() => server.Available > 0, TimeSpan.FromSeconds(5)));
            return server;
        }
        (ConnectionShares.Held Held, DefaultConnectionContext Connection, Task Begun) Begin(Socket? socket)
        {
            var connection = socket is null ? Unread() : Unread(socket);
            var held = new ConnectionShares.Held(shares, connection) { Handshaking = true };
            return (held, connection, held.BeginHandshake(patience.Token));
        }
        // Each begun handshake has sent its part and waits for its client's answer, giving its turn up meanwhile.
        ValueTask<ReadResult> AwaitAnswer((ConnectionShares.Held Held, DefaultConnectionContext Connection, Task) h) =>
            new HandshakeTurns.Reader(
                h.Connection.Transport.Input,
                turns,
                h.Held,
                h.Connection.ConnectionClosed
            ).ReadAsync(patience.Token);

        // The first two have been answered, but the busy server has yet to read the answers: one lies in its socket,
        // the other has been taken from it and not yet handed on to the handshake.
        var inSocket = Begin(await Pair());
        var takenFromSocket = Begin(await Pair());
        takenFromSocket.Connection.Features.Get<IConnectionSocketFeature>()!.Socket.Receive(new byte[1]);
        var begun = new[] { inSocket, takenFromSocket }
            .Concat(Enumerable.Range(2, 254).Select(_ => Begin(null)))
            .ToList();
        Assert.All(begun, handshake => Assert.True(handshake.Begun.IsCompletedSuccessfully));
        var reads = begun.Take(128).Select(AwaitAnswer).ToList();
        clock.Advance(ConnectionShares.Answer);
        reads.AddRange(begun.Skip(128).Select(AwaitAnswer));

        // None has waited too long yet: those that come wait in line.
        var inLine = new[] { Begin(null), Begin(null) };
        Assert.All(inLine, handshake => Assert.False(handshake.Begun.IsCompleted));

        // Past the time, one that comes takes at once the place of the one that its client has kept waiting longest,
        // passing over those whose answers are unread, and over one answered meanwhile; that one is closed. While
        // others wait in line, it first takes such a place for the first of them, so that they are not passed over.
        clock.Advance(TimeSpan.FromMilliseconds(1));
        await begun[2].Connection.Application!.Output.WriteAsync(new byte[] { 0x14 }, patience.Token);
        await reads[2].AsTask().WaitAsync(patience.Token);
        bool Closed(int n) =>
            SpinWait.SpinUntil(
                () => begun[n].Connection.ConnectionClosed.IsCancellationRequested,
                TimeSpan.FromSeconds(5)
            );
        var newcomer = Begin(null);
        Assert.True(newcomer.Begun.IsCompletedSuccessfully, "The newcomer waited for a place.");
        await inLine[0].Begun.WaitAsync(patience.Token);
        Assert.False(inLine[1].Begun.IsCompleted);
        Assert.True(Closed(3) && Closed(4));
        Assert.DoesNotContain(
            begun.Where((_, n) => n is not (3 or 4)),
            handshake => handshake.Connection.ConnectionClosed.IsCancellationRequested
        );

        // The closed ones have given their places away, and give none back as they go; one secured gives the next in
        // line its place.
        begun[3].Held.Gone();
        begun[4].Held.Gone();
        await Task.Delay(50, patience.Token);
        Assert.False(inLine[1].Begun.IsCompleted, "A place taken from a handshake was given back as it went.");
        begun[200].Held.EndHandshake();
        await inLine[1].Begun.WaitAsync(patience.Token);
        // With none in line, the next that comes takes the place of the next kept waiting longest, and only that.
        Assert.True(Begin(null).Begun.IsCompletedSuccessfully);
        Assert.True(Closed(5));
        Assert.False(begun[6].Connection.ConnectionClosed.IsCancellationRequested);
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task What_a_handshake_has_handed_on_of_its_clients_bytes_tells_whether_its_client_has_sent_what_is_unread()
    {
        // Only Linux tells the bytes that a connection has received, which what is handed on is held against.
        if (!OperatingSystem.IsLinux())
            return;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var clock = new FakeTimeProvider();
        var shares = new ConnectionShares(most: 1024, handshakesAtOnce: 1, clock);
        var turns = new HandshakeTurns(ConnectionShares.Begun);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var sockets = new List<Socket>();

        // A connection whose bytes the server takes from its socket only as the test moves them on to the handshake.
        async Task<(
            ConnectionShares.Held Held,
            DefaultConnectionContext Connection,
            HandshakeTurns.Reader Reader
        )> Open()
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await client.ConnectAsync(listener.LocalEndpoint);
            var server = await listener.AcceptSocketAsync();
            sockets.AddRange([client, server]);
            var connection = Unread(server);
            var held = new ConnectionShares.Held(shares, connection) { Handshaking = true };
            await held.BeginHandshake(patience.Token);
            var reader = new HandshakeTurns.Reader(
                connection.Transport.Input,
                turns,
                held,
                connection.ConnectionClosed
            );
            return (held, connection, reader);
        }
        async Task<int> Send(
            (ConnectionShares.Held, DefaultConnectionContext Connection, HandshakeTurns.Reader) h,
            int n
        )
        {
            var server = h.Connection.Features.Get<IConnectionSocketFeature>()!.Socket;
            sockets[sockets.IndexOf(server) - 1].Send(new byte[n]);
            Assert.True(SpinWait.SpinUntil(() => server.Available == n, TimeSpan.FromSeconds(5)));
            var taken = new byte[n];
            Assert.Equal(n, server.Receive(taken));
            return n;
        }

        // One had five bytes of its client handed on, read three and then the other two, and has an answer of two
        // more taken from its socket that the busy server has yet to hand on. It has waited longest.
        var unread = await Open();
        await unread.Connection.Application!.Output.WriteAsync(new byte[await Send(unread, 5)], patience.Token);
        var read = await unread.Reader.ReadAsync(patience.Token);
        unread.Reader.AdvanceTo(read.Buffer.GetPosition(3));
        read = await unread.Reader.ReadAsync(patience.Token);
        Assert.Equal(2, read.Buffer.Length);
        unread.Reader.AdvanceTo(read.Buffer.End);
        var unreadWaits = unread.Reader.ReadAsync(patience.Token);
        await Send(unread, 2);

        // Another has had five, all handed on and read, and waits for its client again.
        var answered = await Open();
        await answered.Connection.Application!.Output.WriteAsync(new byte[await Send(answered, 5)], patience.Token);
        read = await answered.Reader.ReadAsync(patience.Token);
        answered.Reader.AdvanceTo(read.Buffer.End);
        var answeredWaits = answered.Reader.ReadAsync(patience.Token);

        // Every other place is taken, by handshakes the server is working on.
        for (var n = 2; n < ConnectionShares.Begun; n++)
        {
            var working = new ConnectionShares.Held(shares, Unread()) { Handshaking = true };
            Assert.True(working.BeginHandshake(patience.Token).IsCompletedSuccessfully);
        }
        Assert.False(answeredWaits.IsCompleted || unreadWaits.IsCompleted);
        clock.Advance(ConnectionShares.Answer + TimeSpan.FromMilliseconds(1));

        // One that comes passes over the one whose answer is unread, and takes the place of the one whose client has
        // sent nothing but what was handed on.
        var newcomer = new ConnectionShares.Held(shares, Unread()) { Handshaking = true };
        Assert.True(
            newcomer.BeginHandshake(patience.Token).IsCompletedSuccessfully,
            "The newcomer waited: every handshake looked as if its client had sent what is unread."
        );
        // A connection's close is heard on a worker.
        Assert.True(
            SpinWait.SpinUntil(
                () => answered.Connection.ConnectionClosed.IsCancellationRequested,
                TimeSpan.FromSeconds(5)
            ),
            "The handshake whose client has sent nothing unread kept its place."
        );
        Assert.False(
            SpinWait.SpinUntil(
                () => unread.Connection.ConnectionClosed.IsCancellationRequested,
                TimeSpan.FromMilliseconds(200)
            ),
            "The handshake whose answer is unread was closed."
        );
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_handshake_whose_client_sends_its_part_a_little_at_a_time_keeps_its_place_no_longer()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var clock = new FakeTimeProvider();
        var shares = new ConnectionShares(most: 1024, handshakesAtOnce: 1, clock);
        var turns = new HandshakeTurns(ConnectionShares.Begun);
        (DefaultConnectionContext Connection, HandshakeTurns.Reader Reader) Begin()
        {
            var connection = Unread();
            var held = new ConnectionShares.Held(shares, connection) { Handshaking = true };
            Assert.True(held.BeginHandshake(patience.Token).IsCompletedSuccessfully);
            return (
                connection,
                new HandshakeTurns.Reader(connection.Transport.Input, turns, held, connection.ConnectionClosed)
            );
        }
        async Task Answer(
            (DefaultConnectionContext Connection, HandshakeTurns.Reader Reader) h,
            ValueTask<ReadResult> waiting
        )
        {
            await h.Connection.Application!.Output.WriteAsync(new byte[] { 0x16 }, patience.Token);
            h.Reader.AdvanceTo((await waiting.AsTask().WaitAsync(patience.Token)).Buffer.End);
        }
        var sound = Begin();
        var trickling = Begin();
        for (var n = 2; n < ConnectionShares.Begun; n++)
            Begin();

        // Each waits for its client; the sound one's client answers in 30 ms, the other's sends a byte after 60.
        var soundWaits = sound.Reader.ReadAsync(patience.Token);
        var tricklingWaits = trickling.Reader.ReadAsync(patience.Token);
        clock.Advance(TimeSpan.FromMilliseconds(30));
        await Answer(sound, soundWaits);
        clock.Advance(TimeSpan.FromMilliseconds(30));
        await Answer(trickling, tricklingWaits);
        // The server takes a while over its part, which counts against neither, and both wait for their clients again.
        clock.Advance(TimeSpan.FromMilliseconds(10));
        soundWaits = sound.Reader.ReadAsync(patience.Token);
        tricklingWaits = trickling.Reader.ReadAsync(patience.Token);
        clock.Advance(TimeSpan.FromMilliseconds(55));

        // Neither has waited as long as a slow answer this time, and the sound one has waited longer; but the other's
        // client has kept it waiting 115 ms in all, the sound one's 85. One that comes takes the trickling one's place.
        var newcomer = new ConnectionShares.Held(shares, Unread()) { Handshaking = true };
        Assert.True(
            newcomer.BeginHandshake(patience.Token).IsCompletedSuccessfully,
            "The newcomer waited for a place."
        );
        Assert.True(
            SpinWait.SpinUntil(
                () => trickling.Connection.ConnectionClosed.IsCancellationRequested,
                TimeSpan.FromSeconds(5)
            )
        );
        Assert.False(
            SpinWait.SpinUntil(
                () => sound.Connection.ConnectionClosed.IsCancellationRequested,
                TimeSpan.FromMilliseconds(200)
            ),
            "The handshake whose client answered soon was closed."
        );
    }

    /// <summary>
    /// Handshakes whose client is a real socket, its bytes taken from the socket and handed on only as a test moves
    /// them, measured by a clock of the test's own, with every other place taken by handshakes that the server works on.
    /// </summary>
    private sealed class AnsweringHandshakes : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly List<Socket> sockets = [];
        private readonly HandshakeTurns turns = new(ConnectionShares.Begun);
        private int begun;

        public AnsweringHandshakes()
        {
            Shares = new(most: 1024, handshakesAtOnce: 1, Clock);
            listener.Start();
        }

        public CancellationTokenSource Patience { get; } = new(TimeSpan.FromSeconds(10));

        public FakeTimeProvider Clock { get; } = new();

        public ConnectionShares Shares { get; }

        public async Task<Handshake> Open()
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await client.ConnectAsync(listener.LocalEndpoint);
            var server = await listener.AcceptSocketAsync();
            sockets.AddRange([client, server]);
            var connection = Unread(server);
            var held = new ConnectionShares.Held(Shares, connection) { Handshaking = true };
            await held.BeginHandshake(Patience.Token);
            begun++;
            return new(
                connection,
                new HandshakeTurns.Reader(connection.Transport.Input, turns, held, connection.ConnectionClosed),
                client,
                server
            );
        }

        /// <summary>Takes every place left with handshakes that the server is working on, which keep no one waiting.</summary>
        public void FillPlaces()
        {
            for (; begun < ConnectionShares.Begun; begun++)
            {
                var working = new ConnectionShares.Held(Shares, Unread()) { Handshaking = true };
                Assert.True(working.BeginHandshake(Patience.Token).IsCompletedSuccessfully);
            }
        }

        /// <summary>A handshake that comes once every place is taken, and whether it has taken one at once.</summary>
        public (bool Placed, Task Begun) Newcomer(CancellationToken cancel)
        {
            var newcomer = new ConnectionShares.Held(Shares, Unread()) { Handshaking = true };
            var begin = newcomer.BeginHandshake(cancel);
            return (begin.IsCompletedSuccessfully, begin);
        }

        public void Dispose()
        {
            sockets.ForEach(socket => socket.Dispose());
            listener.Dispose();
            Patience.Dispose();
        }

        public sealed record Handshake(
            DefaultConnectionContext Connection,
            HandshakeTurns.Reader Reader,
            Socket Client,
            Socket Server
        )
        {
            /// <summary>Its client sends a byte, which waits in its socket.</summary>
            public void Send()
            {
                Client.Send([0x14]);
                Assert.True(SpinWait.SpinUntil(() => Server.Available > 0, TimeSpan.FromSeconds(5)));
            }

            /// <summary>The server takes what waits in the socket and hands it on to the handshake, which reads it.</summary>
            public async Task Read(ValueTask<ReadResult> waiting, CancellationToken cancel)
            {
                var taken = new byte[Server.Available];
                Server.Receive(taken);
                await Connection.Application!.Output.WriteAsync(taken, cancel);
                Reader.AdvanceTo((await waiting.AsTask().WaitAsync(cancel)).Buffer.End);
            }

            public bool Closed(TimeSpan within) =>
                SpinWait.SpinUntil(() => Connection.ConnectionClosed.IsCancellationRequested, within);
        }
    }

    [Fact]
    public async Task The_time_that_a_clients_answer_waits_for_the_busy_server_to_read_it_is_not_counted_as_the_clients()
    {
        // Only Linux tells when a connection last received bytes.
        if (!OperatingSystem.IsLinux())
            return;
        using var handshakes = new AnsweringHandshakes();
        var patience = handshakes.Patience.Token;
        var late = await handshakes.Open();
        handshakes.FillPlaces();

        // Its client answers at once, and the answer waits, taken from the socket, a third of a second of real time
        // while the busy server gets to it, two tenths by the server's clock.
        var waits = late.Reader.ReadAsync(patience);
        late.Send();
        var taken = new byte[1];
        late.Server.Receive(taken);
        await Task.Delay(TimeSpan.FromMilliseconds(300), patience);
        handshakes.Clock.Advance(TimeSpan.FromMilliseconds(200));
        await late.Connection.Application!.Output.WriteAsync(taken, patience);
        late.Reader.AdvanceTo((await waits.AsTask().WaitAsync(patience)).Buffer.End);

        // It waits for its client again. Its client has kept it waiting for none of that, so it keeps its place.
        waits = late.Reader.ReadAsync(patience);
        handshakes.Clock.Advance(TimeSpan.FromMilliseconds(10));
        using var givingUp = CancellationTokenSource.CreateLinkedTokenSource(patience);
        var (placed, waiting) = handshakes.Newcomer(givingUp.Token);
        Assert.False(placed, "The handshake whose client answered at once lost its place to a newcomer.");
        Assert.False(late.Closed(TimeSpan.FromMilliseconds(200)));
        givingUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);

        // Kept waiting past the time this once, it loses it.
        handshakes.Clock.Advance(ConnectionShares.Answer);
        Assert.True(handshakes.Newcomer(patience).Placed, "The newcomer waited for a place.");
        Assert.True(late.Closed(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public async Task A_client_found_to_have_answered_late_is_charged_for_its_wait_though_the_server_has_yet_to_read_it()
    {
        // Only Linux tells when a connection last received bytes.
        if (!OperatingSystem.IsLinux())
            return;
        using var handshakes = new AnsweringHandshakes();
        var patience = handshakes.Patience.Token;
        var slow = await handshakes.Open();
        handshakes.FillPlaces();

        // Its client takes ten seconds over its answer, which then waits in the socket for the busy server. One that
        // comes meanwhile passes it over, for the server is the slow one now.
        var waits = slow.Reader.ReadAsync(patience);
        handshakes.Clock.Advance(TimeSpan.FromSeconds(10));
        slow.Send();
        using var givingUp = CancellationTokenSource.CreateLinkedTokenSource(patience);
        var (placed, waiting) = handshakes.Newcomer(givingUp.Token);
        Assert.False(placed, "A handshake whose answer is unread lost its place.");
        givingUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);

        // Once read, it waits for its client again, a moment this time; its client has kept it waiting long in all.
        await slow.Read(waits, patience);
        waits = slow.Reader.ReadAsync(patience);
        handshakes.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.True(
            handshakes.Newcomer(patience).Placed,
            "The newcomer waited: the wait before the answer came was forgiven."
        );
        Assert.True(slow.Closed(TimeSpan.FromSeconds(5)));
    }

    [Fact]
    public void The_end_of_a_burst_lets_go_of_the_arrays_that_its_connections_left_in_the_shared_pool()
    {
        // As a burst's handshakes leave them: many of a size, rented side by side and given back.
        const int Size = 16 * 1024;
        var left = Enumerable.Range(0, 200).Select(_ => ArrayPool<byte>.Shared.Rent(Size)).ToList();
        left.ForEach(array => ArrayPool<byte>.Shared.Return(array));

        Assert.True(SharedArrays.LetGo() > 0, "The pool gave back none of the arrays left in it.");
        var rented = Enumerable.Range(0, 200).Select(_ => ArrayPool<byte>.Shared.Rent(Size)).ToList();
        Assert.DoesNotContain(rented, array => left.Any(kept => ReferenceEquals(kept, array)));
        rented.ForEach(array => ArrayPool<byte>.Shared.Return(array));
    }

    [Fact]
    public void A_connection_that_has_closed_gives_up_its_place_and_its_memory_though_the_web_server_never_ends_it()
    {
        var shares = new ConnectionShares(most: 4, handshakesAtOnce: 2);
        var gone = Open(shares);

        Assert.True(SpinWait.SpinUntil(() => shares.Count == 0, TimeSpan.FromSeconds(10)));
        // The place is given up as the close is heard, on a worker; the serving of the first byte goes on where the
        // caller's context has room for it, and holds the connection until it has come to the web server's endless
        // wait. Only then is nothing left to hold it.
        Assert.True(
            SpinWait.SpinUntil(() => !IsHeld(gone), TimeSpan.FromSeconds(10)),
            "The closed connection is still held."
        );
    }

    [Theory]
    [InlineData("first bytes waiting in its socket")]
    [InlineData("first bytes taken from its socket and not yet looked at")]
    [InlineData("request waiting in its socket once secured")]
    public async Task A_connection_whose_client_has_sent_what_the_busy_server_has_not_read_keeps_its_place(string shape)
    {
        // A machine so busy that the connection sent to has waited past the time for which it is passed over, before
        // the newcomer comes, shows nothing of it: that try is made again.
        for (var attempt = 1; !await KeepsItsPlace(shape); attempt++)
            Assert.True(attempt < 5, "The machine was too slow to show it in every try.");
    }

    /// <summary>One try of the above, or false if the machine was too slow for the try to show anything.</summary>
    private static async Task<bool> KeepsItsPlace(string shape)
    {
        var shares = new ConnectionShares(most: 2, handshakesAtOnce: 2);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var secured = shape.EndsWith("secured", StringComparison.Ordinal);
        var sockets = new List<Socket>();
        async Task<DefaultConnectionContext> Admit(bool sends = false)
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await client.ConnectAsync(listener.LocalEndpoint);
            var server = await listener.AcceptSocketAsync();
            sockets.AddRange([client, server]);
            var connection = Unread(server);
            // The web server behind never reads: the server is too busy to.
            _ = shares.Serve(connection, secure => ConnectionShares.Secured(secure, _ => Forever), secured);
            if (secured)
                await connection.Application!.Output.WriteAsync(new byte[] { 0x16 });
            return connection;
        }

        try
        {
            var heard = await Admit();
            var (heardClient, heardServer) = (sockets[0], sockets[1]);
            var quiet = await Admit();
            // A secured one is looked at once its handshake is over, which a busy machine may be slow to see through.
            var stage = secured ? ConnectionShares.Stage.Ready : ConnectionShares.Stage.Silent;
            Assert.True(
                SpinWait.SpinUntil(
                    () => new[] { heard, quiet }.All(connection => StageOf(connection) == stage),
                    TimeSpan.FromSeconds(10)
                )
            );
            var heardSince = ((ConnectionShares.Held)heard.Items[ConnectionShares.Key]!).Since;
            heardClient.Send(secured ? "GET / HTTP/1.1\r\n"u8 : [0x16, 0x03, 0x01]);
            Assert.True(SpinWait.SpinUntil(() => heardServer.Available > 0, TimeSpan.FromSeconds(5)));
            if (shape.Contains("taken", StringComparison.Ordinal))
                heardServer.Receive(new byte[16]);
            // Both have looked silent for longer than a client on this machine takes to send.
            await Task.Delay(100);

            var third = await Admit();
            // Passed over for a second and no longer, the one sent to may be closed if the newcomer came later.
            if (Stopwatch.GetElapsedTime(heardSince) >= TimeSpan.FromSeconds(0.9))
                return false;
            Assert.True(
                SpinWait.SpinUntil(() => quiet.ConnectionClosed.IsCancellationRequested, TimeSpan.FromSeconds(5))
            );
            Assert.False(heard.ConnectionClosed.IsCancellationRequested, "The connection that was sent to was closed.");
            Assert.False(third.ConnectionClosed.IsCancellationRequested);

            // What the server has not read passes a connection over for a while, not for good.
            await Task.Delay(TimeSpan.FromSeconds(1.2));
            var fourth = await Admit();
            Assert.True(
                SpinWait.SpinUntil(() => heard.ConnectionClosed.IsCancellationRequested, TimeSpan.FromSeconds(5))
            );
            Assert.False(fourth.ConnectionClosed.IsCancellationRequested);
            return true;
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task Connections_whose_first_bytes_the_busy_server_has_not_read_keep_no_silent_one_from_making_room()
    {
        var shares = new ConnectionShares(most: 5, handshakesAtOnce: 2);
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var sockets = new List<Socket>();
        async Task<DefaultConnectionContext> Admit(bool sends)
        {
            var client = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            await client.ConnectAsync(listener.LocalEndpoint);
            var server = await listener.AcceptSocketAsync();
            sockets.AddRange([client, server]);
            if (sends)
            {
                client.Send([0x16, 0x03, 0x01]);
                Assert.True(SpinWait.SpinUntil(() => server.Available > 0, TimeSpan.FromSeconds(5)));
            }
            var connection = Unread(server);
            // The server is too busy to read what any of them sent.
            _ = shares.Serve(connection, _ => Forever, secured: true);
            return connection;
        }

        // More have sent their first bytes than are asked at once, and ahead of one that has sent nothing.
        var heard = new List<DefaultConnectionContext>();
        for (var n = 0; n < 4; n++)
            heard.Add(await Admit(sends: true));
        var quiet = await Admit(sends: false);
        await Task.Delay(100);

        // Those that come find the one silent and close it, though the heard ones are ahead of it.
        var newcomers = new[] { await Admit(sends: false), await Admit(sends: false) };
        Assert.True(
            SpinWait.SpinUntil(() => quiet.ConnectionClosed.IsCancellationRequested, TimeSpan.FromSeconds(5)),
            "The silent connection was never asked, behind those whose first bytes are unread."
        );
        Assert.DoesNotContain(heard, connection => connection.ConnectionClosed.IsCancellationRequested);
        Assert.False(newcomers[1].ConnectionClosed.IsCancellationRequested);
        sockets.ForEach(socket => socket.Dispose());
    }

    private static readonly Task Forever = new TaskCompletionSource().Task;

    private static ConnectionShares.Stage? StageOf(DefaultConnectionContext connection) =>
        connection.Items.TryGetValue(ConnectionShares.Key, out var held) ? ((ConnectionShares.Held)held!).Stage : null;

    /// <summary>A connection over the given socket whose bytes reach the server only as the test writes them.</summary>
    private static DefaultConnectionContext Unread(Socket socket)
    {
        var connection = Unread();
        connection.Features.Set<IConnectionSocketFeature>(new SocketFeature(socket));
        return connection;
    }

    /// <summary>A connection whose bytes reach the server only as the test writes them.</summary>
    private static DefaultConnectionContext Unread()
    {
        var (input, output) = (new Pipe(), new Pipe());
        var connection = new DefaultConnectionContext(
            "unread",
            new Duplex(input.Reader, output.Writer),
            new Duplex(output.Reader, input.Writer)
        );
        return connection;
    }

    private sealed record SocketFeature(Socket Socket) : IConnectionSocketFeature;

    private static bool IsHeld(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reference.IsAlive;
    }

    /// <summary>A connection that sends its first byte to a web server that never ends it, and that then closes.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Open(ConnectionShares shares)
    {
        var (input, output) = (new Pipe(), new Pipe());
        var connection = new DefaultConnectionContext(
            "hostile",
            new Duplex(input.Reader, output.Writer),
            new Duplex(output.Reader, input.Writer)
        );
        _ = shares.Serve(connection, _ => new TaskCompletionSource().Task, secured: false);
        input.Writer.WriteAsync(new byte[] { 1 }).AsTask().Wait();
        Assert.True(SpinWait.SpinUntil(() => shares.Count == 1, TimeSpan.FromSeconds(10)));
        connection.Abort();
        return new(connection);
    }

    private sealed record Duplex(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    [Fact]
    public void Sockets_that_say_not_whose_they_are_are_swept_shut_in_their_time_with_no_timer_each()
    {
        var shares = new SocketShares(unnamedShare: 2000, nameWithin: TimeSpan.FromMilliseconds(300));
        var closed = 0;
        var timers = Timer.ActiveCount;
        var sockets = Enumerable
            .Range(0, 1000)
            .Select(_ => shares.Open(() => Interlocked.Increment(ref closed), _ => { }))
            .ToList();

        Assert.True(Timer.ActiveCount - timers < 100, $"{Timer.ActiveCount - timers} timers for 1000 sockets");
        sockets[0].Name(7);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref closed) == 999, TimeSpan.FromSeconds(10)));
        Assert.Equal(0, shares.Unnamed);
        sockets.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public async Task A_beat_is_read_into_room_no_larger_than_it_needs_and_a_message_past_the_largest_is_refused()
    {
        var beat = """{"accessToken":"abc","Number":3}""";
        using (var socket = new ScriptedSocket(Encoding.UTF8.GetBytes(beat)))
        {
            // The first read warms what the reading takes once in a process.
            await SocketReader.ReadJson(socket, CancellationToken.None);
        }
        using (var socket = new ScriptedSocket(Encoding.UTF8.GetBytes(beat)))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var text = await SocketReader.ReadJson(socket, CancellationToken.None);
            var taken = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(beat, text);
            Assert.True(taken < 2048, $"{taken} bytes taken to read a beat");
        }

        // A message of several parts grows its room, up to the largest that is read.
        var long7k = $$"""{"data":"{{new string('x', 7000)}}"}""";
        using (var socket = new ScriptedSocket(Encoding.UTF8.GetBytes(long7k), part: 900))
            Assert.Equal(long7k, await SocketReader.ReadJson(socket, CancellationToken.None));
        var long9k = $$"""{"data":"{{new string('x', 9000)}}"}""";
        using (var socket = new ScriptedSocket(Encoding.UTF8.GetBytes(long9k), part: 900))
        {
            Assert.Null(await SocketReader.ReadJson(socket, CancellationToken.None));
            Assert.Equal(WebSocketCloseStatus.MessageTooBig, socket.ClosedWith);
        }
    }

    /// <summary>A socket whose one message arrives in parts of the given size, each at once.</summary>
    private sealed class ScriptedSocket(byte[] message, int part = int.MaxValue) : WebSocket
    {
        private int sent;

        public WebSocketCloseStatus? ClosedWith { get; private set; }

        public override WebSocketCloseStatus? CloseStatus => ClosedWith;
        public override string? CloseStatusDescription => null;
        public override WebSocketState State => WebSocketState.Open;
        public override string? SubProtocol => null;

        public override ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(
            Memory<byte> buffer,
            CancellationToken cancellationToken
        )
        {
            var count = Math.Min(Math.Min(part, buffer.Length), message.Length - sent);
            message.AsSpan(sent, count).CopyTo(buffer.Span);
            sent += count;
            return ValueTask.FromResult(
                new ValueWebSocketReceiveResult(count, WebSocketMessageType.Text, sent == message.Length)
            );
        }

        public override Task<WebSocketReceiveResult> ReceiveAsync(
            ArraySegment<byte> buffer,
            CancellationToken cancellationToken
        ) => throw new NotSupportedException();

        public override Task CloseOutputAsync(
            WebSocketCloseStatus closeStatus,
            string? statusDescription,
            CancellationToken cancellationToken
        )
        {
            ClosedWith = closeStatus;
            return Task.CompletedTask;
        }

        public override Task CloseAsync(
            WebSocketCloseStatus closeStatus,
            string? statusDescription,
            CancellationToken cancellationToken
        ) => CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

        public override Task SendAsync(
            ArraySegment<byte> buffer,
            WebSocketMessageType messageType,
            bool endOfMessage,
            CancellationToken cancellationToken
        ) => Task.CompletedTask;

        public override void Abort() { }

        public override void Dispose() { }
    }
}
