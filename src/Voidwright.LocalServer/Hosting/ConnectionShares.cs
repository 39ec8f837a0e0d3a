using System.Diagnostics;
using System.IO.Pipelines;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Voidwright.LocalServer;

/// <summary>
/// The connections open to the server, within a most for all of them, shared out so that no one client can hold them
/// all. A connection is counted as its captain's once a request on it has carried the captain's token, and a captain
/// whose connections pass his share loses his oldest idle one. A connection that comes when all the places are taken
/// closes one that no token has named and that keeps the server waiting: one that has sent nothing, or no request
/// after its handshake, or has stopped between requests, or sends its body slowly, or holds a socket that has not said
/// whose it is, or is still in its handshake long after a client on this machine would have finished it. Only when
/// there is none of those does it close the idle connection of the captain who holds the most, if he holds more than
/// the few that the game keeps, and failing that it is closed itself.
/// </summary>
/// <remarks>
/// A client on this machine sends its first bytes, and its request after the handshake, within a millisecond, so a
/// client that opens connection after connection and leaves them closes its own: it would have to open thousands a
/// second, each waited for by the server, to keep every place for itself. The time that the server itself takes, in a
/// handshake or a request, counts against no one: a busy server may take a while to read what a client has sent, so a
/// connection that looks silent, or secured and not sending, is asked of its socket before it is closed, and one whose
/// client has sent what the server has yet to read is passed over for <see cref="Unread"/>; one that has sent nothing
/// yet is spared a little longer than a client here takes while another can be closed, for a busy machine may hold a
/// client back for tens of milliseconds before it sends. A client that does open thousands a second has every one of
/// them admitted here, so the admission costs the same however many are open: the connections that no token has named
/// stand in a line for each thing they may be doing, in the order they began it, and only the first few of each line
/// are looked at. No connection has a timer of its own; one sweep a second closes those silent for too long. A secured
/// connection's handshake takes one of a few hundred places among those begun, and one that finds none free takes the
/// place of a handshake whose client keeps it waiting and has kept it waiting, in all, past what a client on this
/// machine takes to answer, so that a client slow in its part, or one that sends it a little at a time, holds no place
/// long and no other client waits in line behind its handshakes.
/// </remarks>
internal sealed class ConnectionShares
{
    private readonly int most;

    /// <summary>The key under which a connection's items hold its <see cref="Held"/>.</summary>
    public static readonly object Key = new();

    /// <summary>How long a client may leave the server waiting for its first bytes, or for its request once it is secured.</summary>
    private static readonly TimeSpan Prompt = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// How long a connection that has sent nothing, or nothing since it was secured, is spared past <see cref="Prompt"/>
    /// while another that keeps the server waiting can be closed in its place. A client on this machine sends at once,
    /// but one that the machine holds back while it is busy may take tens of milliseconds to; closed then, it would
    /// hear its first bytes refused as a reset. A client that opens connection after connection and leaves them still
    /// has its own closed at <see cref="Prompt"/> once there is nothing else to close.
    /// </summary>
    private static readonly TimeSpan Spared = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// How long what a client has sent may wait for the server to read it while its connection is passed over as one
    /// that keeps the server waiting. A client that sends more than the server reads ahead holds no place for longer.
    /// </summary>
    private static readonly TimeSpan Unread = TimeSpan.FromSeconds(1);

    /// <summary>The connections at the head of a line that are asked whether their client has sent what is unread.</summary>
    private const int Asked = 4;

    /// <summary>How long a body may take before its place may go to another.</summary>
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(1);

    /// <summary>How long a handshake may take before its place may go to another; the web server's own limit is longer.</summary>
    private static readonly TimeSpan LongHandshake = TimeSpan.FromSeconds(2);

    /// <summary>The longest that a client waits for its first bytes to be taken before it is closed.</summary>
    private static readonly TimeSpan FirstBytes = TimeSpan.FromSeconds(10);

    /// <summary>How often the connections silent for longer than <see cref="FirstBytes"/> are looked for.</summary>
    private static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(1);

    /// <summary>The connections whose close within <see cref="BurstLength"/> makes a burst, whose memory is given back.</summary>
    private const int Burst = 256;

    private static readonly TimeSpan BurstLength = TimeSpan.FromSeconds(10);

    /// <summary>How long after the last close of a burst the memory is given back, so that a burst is given back once.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    /// <summary>
    /// What a connection that keeps the server waiting has been doing, in the order in which one is chosen to make
    /// room, with how long it must have been doing it, and how long it is spared while one of another line can be
    /// closed: of those that cost least to make again, a connection that has sent nothing before one that is secured,
    /// and the one that has waited longest. A client that opens and leaves both kinds then churns its cheapest, and the
    /// server makes few handshakes for it.
    /// </summary>
    private static readonly (Stage Stage, TimeSpan After, TimeSpan Spared)[] Keeping =
    [
        (Stage.Silent, Prompt, Spared),
        (Stage.Idle, TimeSpan.Zero, TimeSpan.Zero),
        (Stage.Ready, Prompt, Spared),
        (Stage.Socket, TimeSpan.Zero, TimeSpan.Zero),
        (Stage.Sending, Slow, Slow),
        (Stage.Handshaking, LongHandshake, LongHandshake),
    ];

    /// <summary>The turns of the handshakes, of which a few are made at once.</summary>
    private readonly HandshakeTurns handshakes;

    /// <summary>The handshakes begun and not yet over, each of which holds the memory of its half-made secure state.</summary>
    private readonly SemaphoreSlim begun = new(Begun);

    /// <summary>The most handshakes begun and not yet over.</summary>
    internal const int Begun = 256;

    /// <summary>
    /// How long in all a handshake may wait for its client's answers while it holds a place among those begun, before
    /// the place may go to a connection that finds none free. A client on this machine answers within a millisecond,
    /// and within this even while the machine is so busy that it is held back for tens of them, and a handshake waits
    /// for it once or twice; a client that begins handshakes faster than it can answer them takes longer, and so does
    /// one that sends its part a little at a time, however soon each little comes. An answer that has come and that
    /// the busy server has yet to read counts as given, and the server's own time to read one counts as none of the
    /// client's.
    /// </summary>
    internal static readonly TimeSpan Answer = TimeSpan.FromMilliseconds(100);

    /// <summary>The handshakes begun that wait for their client's answer, the one waiting longest this time first.</summary>
    private readonly LinkedList<Held> answering = new();

    /// <summary>The handshakes that wait in line for a place among those begun.</summary>
    private int inLine;

    /// <summary>The clock by which a handshake's wait for its client, and what a connection is doing, are measured.</summary>
    private readonly TimeProvider time;

    /// <summary>The gate of every count and line here, and of each connection's own; nothing is long done within it.</summary>
    private readonly Lock gate = new();
    private readonly Timer giveBack;
    private readonly Timer sweep;
    private bool sweeping;

    /// <summary>The connections that no token has named, a line for each stage, oldest in it first.</summary>
    private readonly LinkedList<Held>[] unnamed = [.. Enum.GetValues<Stage>().Select(_ => new LinkedList<Held>())];

    /// <summary>
    /// Of the connections that have sent nothing, or nothing since they were secured, as far as the server has read,
    /// those whose clients have been found to have sent what the server has yet to read, a line for each of the two
    /// stages, oldest in it first. They wait for the server and not it for them, and are set aside so that the few
    /// asked at the head of their stage's line are not the same ones again and again, with those that do keep the
    /// server waiting behind them never asked.
    /// </summary>
    private readonly LinkedList<Held>[] heard = [.. Enum.GetValues<Stage>().Select(_ => new LinkedList<Held>())];
    private readonly Dictionary<int, LinkedList<Held>> named = [];
    private int count;
    private int closed;
    private long burstBegan = Stopwatch.GetTimestamp();

    /// <param name="handshakesAtOnce">The handshakes made at once; see <see cref="HandshakeTurns"/>.</param>
    /// <param name="time">
    /// What a handshake's wait for its client, and how long a connection has been doing what it does, are measured by;
    /// the machine's own clock by default.
    /// </param>
    public ConnectionShares(int most, int handshakesAtOnce, TimeProvider? time = null)
    {
        this.most = most;
        this.time = time ?? TimeProvider.System;
        handshakes = new(handshakesAtOnce);
        giveBack = new(_ => EndBurst());
        sweep = new(_ => CloseSilent());
    }

    /// <summary>What a connection is doing, by which it is told whether it keeps the server waiting.</summary>
    public enum Stage
    {
        /// <summary>Open, and nothing sent yet.</summary>
        Silent,

        Handshaking,

        /// <summary>Secured, and no request sent yet.</summary>
        Ready,

        /// <summary>Between requests.</summary>
        Idle,

        /// <summary>Sending the bodies of its requests, and no request of it being served.</summary>
        Sending,

        /// <summary>Holding a socket that has not said whose it is.</summary>
        Socket,

        /// <summary>A request of it being served, or a socket that has said whose it is.</summary>
        Served,
    }

    /// <summary>The connections that the game's client keeps open at most, in ordinary play.</summary>
    private const int GameKeeps = 4;

    /// <summary>The most connections of one captain: the game's client opens a few.</summary>
    private int CaptainShare => Math.Max(2, most / 16);

    /// <summary>The handshakes being made now within their turns, which tests read.</summary>
    public int Handshakes => handshakes.Held;

    /// <summary>Whether a burst of connections is going on, whose end gives its memory back.</summary>
    public bool Bursting
    {
        get
        {
            lock (gate)
                return closed >= Burst;
        }
    }

    /// <summary>The times that a burst's memory has been given back, which tests read.</summary>
    public int GiveBacks { get; private set; }

    /// <summary>The connections open now, which tests read.</summary>
    public int Count
    {
        get
        {
            lock (gate)
                return count;
        }
    }

    /// <summary>The connections admitted since the start, which tests read.</summary>
    public int Admitted => Volatile.Read(ref admitted);

    private int admitted;

    /// <summary>The connections that no token has named doing the given thing, which tests read.</summary>
    public int Unnamed(Stage stage)
    {
        lock (gate)
            return unnamed[(int)stage].Count + heard[(int)stage].Count;
    }

    private void EndBurst()
    {
        lock (gate)
        {
            (closed, burstBegan) = (0, Stopwatch.GetTimestamp());
            GiveBacks++;
        }
        // What the burst's handshakes and sockets left in the shared pool goes with the collection.
        SharedArrays.LetGo();
        MemoryGiveBack.Now();
    }

    /// <summary>Serves a raw connection within its share, or closes it at once when there is none to give.</summary>
    /// <param name="secured">Whether the connection is to be secured before its requests, or they come at once.</param>
    public async Task Serve(ConnectionContext connection, ConnectionDelegate next, bool secured)
    {
        if (Admit(connection) is not { } held)
            return;
        connection.Items[Key] = held;
        try
        {
            // A connection that has closed leaves its place at once, whether or not the web server is done with it:
            // the web server may never be, as when it has closed a connection whose streams it then waits for
            // without end, and the place would hold that connection's memory for good.
            using var closing = connection.ConnectionClosed.Register(static held => ((Held)held!).Gone(), held);
            // The first bytes are waited for and left where they are, for the handshake or the request to read. A
            // connection that stays silent is closed by the sweep, which ends this wait.
            var first = await connection.Transport.Input.ReadAsync();
            connection.Transport.Input.AdvanceTo(first.Buffer.Start);
            if (first.Buffer.IsEmpty)
                return;
            held.Enter(secured ? Stage.Handshaking : Stage.Ready);
            if (secured)
            {
                held.Handshaking = true;
                await held.BeginHandshake(connection.ConnectionClosed);
                held.Handshake = await handshakes.Take(connection.ConnectionClosed);
                connection.Transport = new Secure(
                    new HandshakeTurns.Reader(
                        connection.Transport.Input,
                        handshakes,
                        held,
                        connection.ConnectionClosed
                    ),
                    connection.Transport.Output
                );
                await handshakes.Within();
            }
            await next(connection);
        }
        catch (Exception fault) when (fault is OperationCanceledException or ConnectionAbortedException or IOException)
        {
            // Closed to make room, gone, or silent for too long.
        }
        finally
        {
            held.Gone();
        }
    }

    /// <summary>Gives up the place of a connection that has closed, once.</summary>
    private void Leave(Held held)
    {
        held.Shaken();
        lock (gate)
        {
            Remove(held);
            // The game opens a few connections in a while; hundreds closed one after another are a burst, whose
            // handshakes' memory is given back once it is over.
            // A burst that has begun lasts until a second passes with no close, however long it goes on.
            if (closed < Burst && Stopwatch.GetElapsedTime(burstBegan) > BurstLength)
                (closed, burstBegan) = (0, Stopwatch.GetTimestamp());
            if (++closed >= Burst)
                giveBack.Change(Quiet, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Marks a connection secured, once its handshake is over, and serves its requests on the pool's threads.</summary>
    public static async Task Secured(ConnectionContext connection, ConnectionDelegate next)
    {
        if (connection.Items.TryGetValue(Key, out var held))
        {
            ((Held)held!).Enter(Stage.Ready);
            ((Held)held!).Handshaking = false;
            ((Held)held!).Shaken();
            ((Held)held!).EndHandshake();
        }
        if (HandshakeTurns.OnOwnThread)
            await Task.Yield();
        await next(connection);
    }

    /// <summary>A secured connection's own transport, read through the turns of its handshake.</summary>
    private sealed record Secure(PipeReader Input, PipeWriter Output) : IDuplexPipe;

    private Held? Admit(ConnectionContext connection)
    {
        Held? closing = null;
        Held? held = null;
        lock (gate)
        {
            if (count >= most)
                closing = KeepingWaiting() ?? IdleOfLargestShare();
            if (closing is not null || count < most)
            {
                if (closing is not null)
                    Remove(closing);
                held = new(this, connection);
                Place(held, unnamed[(int)Stage.Silent]);
                count++;
                // The sweep runs while there is a connection that may stay silent, and not otherwise.
                if (!sweeping)
                {
                    sweeping = true;
                    sweep.Change(SweepEvery, Timeout.InfiniteTimeSpan);
                }
            }
        }
        closing?.Close();
        if (held is not null)
            Interlocked.Increment(ref admitted);
        return held;
    }

    /// <summary>Closes the connections that have sent nothing for longer than a client would take to send.</summary>
    private void CloseSilent()
    {
        List<Held>? closing = null;
        lock (gate)
        {
            var now = time.GetTimestamp();
            foreach (var silent in new[] { unnamed[(int)Stage.Silent], heard[(int)Stage.Silent] })
            {
                while (silent.First?.Value is { } oldest && time.GetElapsedTime(oldest.Since, now) > FirstBytes)
                {
                    Remove(oldest);
                    (closing ??= []).Add(oldest);
                }
            }
            sweeping = unnamed[(int)Stage.Silent].Count + heard[(int)Stage.Silent].Count > 0;
            if (sweeping)
                sweep.Change(SweepEvery, Timeout.InfiniteTimeSpan);
        }
        closing?.ForEach(held => held.Close());
    }

    private void Name(Held held, int captain)
    {
        Held? closing = null;
        lock (gate)
        {
            if (held.Node is null || held.Captain == captain)
                return;
            Remove(held);
            count++;
            if (!named.TryGetValue(captain, out var own))
                named[captain] = own = new();
            held.Captain = captain;
            Place(held, own);
            if (own.Count > CaptainShare)
            {
                closing = Oldest(own, idle: true) ?? own.First!.Value;
                Remove(closing);
            }
        }
        closing?.Close();
    }

    /// <summary>
    /// Of the connections that no token has named, one that keeps the server waiting, if any does: the oldest of the
    /// first line in <see cref="Keeping"/> whose oldest has waited long enough, and past what it is spared; and failing
    /// any, the oldest of the first whose oldest has waited long enough. Of a connection that has sent nothing, or
    /// nothing since it was secured, as far as the server has read, its socket tells whether its client has in fact
    /// sent what the server has yet to read; such a one is set aside among those <see cref="heard"/>, and the next few
    /// behind it are asked. One set aside is passed over for <see cref="Unread"/>, and no longer.
    /// </summary>
    private Held? KeepingWaiting()
    {
        var now = time.GetTimestamp();
        return KeepingWaiting(now, spare: true) ?? KeepingWaiting(now, spare: false);
    }

    /// <param name="spare">Whether those within what they are spared are passed over, or only those within their time.</param>
    private Held? KeepingWaiting(long now, bool spare)
    {
        foreach (var (stage, after, spared) in Keeping)
        {
            // Those spared by none were looked at as they are, the first time round.
            if (!spare && spared == after)
                continue;
            var longEnough = spare ? spared : after;
            if (
                spare
                && heard[(int)stage].First?.Value is { } unreadLong
                && time.GetElapsedTime(unreadLong.Since, now) > Unread
            )
                return unreadLong;
            var asked = 0;
            for (var node = unnamed[(int)stage].First; node is not null; )
            {
                var held = node.Value;
                node = node.Next;
                var waited = time.GetElapsedTime(held.Since, now);
                if (waited <= longEnough)
                    break;
                if (stage is not (Stage.Silent or Stage.Ready) || waited > Unread)
                    return held;
                if (!held.HasSentUnread(stage == Stage.Silent ? 0 : null))
                    return held;
                // Taken from the head of its line in turn, it joins the end of those set aside in the order it began.
                held.Node!.List!.Remove(held.Node);
                heard[(int)stage].AddLast(held.Node);
                if (++asked == Asked)
                    break;
            }
        }
        return null;
    }

    /// <summary>
    /// The place of a handshake begun that waits for its client's answer, the first that has waited longest this time
    /// of those whose clients have kept them waiting longer than <see cref="Answer"/> in all, if its client has sent
    /// nothing that the server has yet to read; it is taken from it, for the caller to close it. Of one whose client
    /// has sent what is unread, the server is the slow one, and the next few behind it are asked.
    /// </summary>
    private Held? PlaceOfSlowest()
    {
        lock (gate)
        {
            var now = time.GetTimestamp();
            var asked = 0;
            for (var node = answering.First; node is not null; )
            {
                var slowest = node.Value;
                node = node.Next;
                // One that has had its answers soon so far and has waited a little this time keeps its place, though
                // one behind it, waiting less this time, has been kept waiting long before.
                if (slowest.ClientKept + time.GetElapsedTime(slowest.AnswerAwaited, now) <= Answer)
                    continue;
                if (slowest.HasSentUnread(slowest.HandedOn))
                {
                    // Its client has answered, and it waits for the server now: it is no longer asked, and its client
                    // is charged for the wait up to when its answer came, as when the server reads it.
                    slowest.AnswerCameUnread(now);
                    if (++asked == Asked)
                        break;
                    continue;
                }
                slowest.Answered();
                if (slowest.GiveUpPlace())
                    return slowest;
            }
        }
        return null;
    }

    /// <summary>
    /// The oldest idle connection of the captain who holds the most, if he holds more than the game keeps. A captain
    /// who plays as the game does keeps his few, however fast the connections that name no one come and go.
    /// </summary>
    private Held? IdleOfLargestShare() =>
        named.Values.MaxBy(own => own.Count) is { } largest && largest.Count > GameKeeps
            ? Oldest(largest, idle: true)
            : null;

    private static Held? Oldest(LinkedList<Held> connections, bool idle)
    {
        for (var node = connections.First; node is not null; node = node.Next)
        {
            if (!idle || node.Value.Stage == Stage.Idle)
                return node.Value;
        }
        return null;
    }

    /// <summary>Puts a connection at the end of a line, as the newest in it.</summary>
    private static void Place(Held held, LinkedList<Held> line)
    {
        if (held.Node is { } node)
            line.AddLast(node);
        else
            held.Node = line.AddLast(held);
    }

    private void Remove(Held held)
    {
        if (held.Node?.List is not { } list)
            return;
        list.Remove(held.Node);
        held.Node = null;
        if (held.Captain != BodyReader.Tokenless && list.Count == 0)
            named.Remove(held.Captain);
        count--;
    }

    /// <summary>One connection's place, and what it is doing, which the shares' gate guards.</summary>
    public sealed class Held(ConnectionShares shares, ConnectionContext connection)
    {
        /// <summary>The offset of the count of bytes received in the system's record of a connection's state.</summary>
        private const int BytesReceivedAt = 128;

        /// <summary>The offset of the milliseconds since bytes were last received, in the same record.</summary>
        private const int LastReceivedAt = 52;

        private readonly Socket? socket = connection.Features.Get<IConnectionSocketFeature>()?.Socket;
        private HandshakeTurns.Turn? handshake;
        private volatile bool handshaking;
        private int begunHandshake;
        private int gone;
        private int served;
        private int sending;
        private int sockets;

        public int Captain { get; set; } = BodyReader.Tokenless;

        /// <summary>The turn of its handshake, while it holds one.</summary>
        public HandshakeTurns.Turn? Handshake
        {
            set => Volatile.Write(ref handshake, value);
        }

        /// <summary>Whether its handshake is being made, from its first bytes until it is secured.</summary>
        public bool Handshaking
        {
            get => handshaking;
            set => handshaking = value;
        }

        /// <summary>Gives up its place, once it has closed.</summary>
        public void Gone()
        {
            handshaking = false;
            if (Interlocked.Exchange(ref gone, 1) == 0)
                shares.Leave(this);
            EndHandshake();
        }

        /// <summary>
        /// Waits for a place among the handshakes begun and not yet over. When none is free, it takes the place of a
        /// handshake that waits for its client, if its client has kept it waiting too long in all, and closes
        /// that one; the place goes to it at once, rather than to the first in the line, for the line's handshakes
        /// wait for the server and not for their clients. So that those in the line are not passed over for good, one
        /// that comes while others wait first takes such a place for the first of them. A client that opens handshake
        /// after handshake and is slow to answer them then loses its own, and not another client's turn.
        /// </summary>
        public async Task BeginHandshake(CancellationToken closed)
        {
            if (!shares.begun.Wait(0))
            {
                if (Volatile.Read(ref shares.inLine) > 0 && shares.PlaceOfSlowest() is { } forFirst)
                {
                    forFirst.Close();
                    shares.begun.Release();
                }
                if (shares.PlaceOfSlowest() is { } slowest)
                    slowest.Close();
                else
                {
                    Interlocked.Increment(ref shares.inLine);
                    try
                    {
                        await shares.begun.WaitAsync(closed);
                    }
                    finally
                    {
                        Interlocked.Decrement(ref shares.inLine);
                    }
                }
            }
            Interlocked.Exchange(ref begunHandshake, 1);
            if (Volatile.Read(ref gone) == 1)
                EndHandshake();
        }

        /// <summary>Gives up its place among the handshakes begun, once its handshake is over or it has closed.</summary>
        public void EndHandshake()
        {
            lock (shares.gate)
                Answered();
            if (GiveUpPlace())
                shares.begun.Release();
        }

        /// <summary>Whether it held a place among the handshakes begun, which it no longer holds.</summary>
        internal bool GiveUpPlace() => Interlocked.Exchange(ref begunHandshake, 0) == 1;

        /// <summary>Its place among the handshakes that wait for their client's answer, while it waits.</summary>
        private LinkedListNode<Held>? answer;

        /// <summary>Since when its handshake has waited for its client's answer, by the shares' clock.</summary>
        internal long AnswerAwaited { get; private set; }

        /// <summary>How long its client kept its handshake waiting in the waits that are over, within the gate.</summary>
        internal TimeSpan ClientKept { get; private set; }

        private long handedOn;

        /// <summary>The bytes of its client that the server has read and handed on to its handshake.</summary>
        internal long HandedOn
        {
            get => Volatile.Read(ref handedOn);
            set => Volatile.Write(ref handedOn, value);
        }

        /// <summary>
        /// Marks its handshake as waiting for its client's answer, while it holds a place among those begun, until
        /// <see cref="Answered"/>.
        /// </summary>
        internal void AwaitAnswer()
        {
            lock (shares.gate)
            {
                if (answer is not null || Volatile.Read(ref begunHandshake) == 0 || Volatile.Read(ref gone) == 1)
                    return;
                AnswerAwaited = shares.time.GetTimestamp();
                answer = shares.answering.AddLast(this);
            }
        }

        /// <summary>
        /// Marks its handshake as no longer waiting for its client, and counts the wait as its client's up to when the
        /// answer came, not up to when the server, busy with others, read it.
        /// </summary>
        internal void AnswerCame()
        {
            var unread = SinceLastReceived();
            lock (shares.gate)
                Charge(shares.time.GetTimestamp(), unread);
        }

        /// <summary>
        /// Marks its handshake as no longer waiting for its client, whose answer has come and waits to be read, within
        /// the shares' gate; the wait up to when the answer came is its client's all the same.
        /// </summary>
        internal void AnswerCameUnread(long now) => Charge(now, SinceLastReceived());

        /// <summary>Counts the wait, less the time that its answer has waited unread, as its client's, within the gate.</summary>
        private void Charge(long now, TimeSpan unread)
        {
            if (answer is null)
                return;
            var waited = shares.time.GetElapsedTime(AnswerAwaited, now) - unread;
            if (waited > TimeSpan.Zero)
                ClientKept += waited;
            Answered();
        }

        /// <summary>
        /// How long ago the system last received bytes of its client, where the system tells it: the time that they
        /// have waited for the server to read them. None where it is not told.
        /// </summary>
        private TimeSpan SinceLastReceived()
        {
            if (socket is null || !OperatingSystem.IsLinux())
                return TimeSpan.Zero;
            try
            {
                Span<byte> state = stackalloc byte[256];
                var length = socket.GetRawSocketOption((int)SocketOptionLevel.Tcp, TcpInfo, state);
                return length >= LastReceivedAt + sizeof(uint)
                    ? TimeSpan.FromMilliseconds(BitConverter.ToUInt32(state[LastReceivedAt..]))
                    : TimeSpan.Zero;
            }
            catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
            {
                return TimeSpan.Zero;
            }
        }

        /// <summary>Takes it out of the handshakes that wait for their client's answer, within the shares' gate.</summary>
        internal void Answered()
        {
            if (answer is null)
                return;
            shares.answering.Remove(answer);
            answer = null;
        }

        /// <summary>Gives up the turn of its handshake, if it holds one, once the handshake is over or has failed.</summary>
        public void Shaken() => Interlocked.Exchange(ref handshake, null)?.Dispose();

        /// <summary>Where it stands in its line, or null once it has gone.</summary>
        public LinkedListNode<Held>? Node { get; set; }

        /// <summary>What it is doing.</summary>
        public Stage Stage { get; private set; } = Stage.Silent;

        /// <summary>Since when it has been doing it, by the shares' clock.</summary>
        public long Since { get; private set; } = shares.time.GetTimestamp();

        /// <summary>Counts the connection as its captain's, once a request has carried his token.</summary>
        public void Name(int captain)
        {
            if (captain != BodyReader.Tokenless && captain != Captain)
                shares.Name(this, captain);
        }

        /// <summary>Marks a request begun on the connection, sending its body, until the returned value is disposed.</summary>
        public Request Begin()
        {
            Change(() => sending++);
            return new(this);
        }

        public void Close() => connection.Abort(new ConnectionAbortedException("Another connection took its place."));

        /// <summary>
        /// Whether its client has sent bytes that the server has yet to read: bytes waiting in its socket, or, where
        /// the system tells it and <paramref name="looked"/> is given, more bytes than the server has looked at, for
        /// bytes may already be read from the socket and yet wait for the server to look at them.
        /// </summary>
        internal bool HasSentUnread(long? looked)
        {
            if (socket is null)
                return false;
            try
            {
                if (socket.Available > 0)
                    return true;
                if (looked is not { } seen || !OperatingSystem.IsLinux())
                    return false;
                Span<byte> state = stackalloc byte[256];
                var length = socket.GetRawSocketOption((int)SocketOptionLevel.Tcp, TcpInfo, state);
                return length >= BytesReceivedAt + sizeof(ulong)
                    && BitConverter.ToUInt64(state[BytesReceivedAt..]) > (ulong)seen;
            }
            catch (Exception fault) when (fault is SocketException or ObjectDisposedException)
            {
                // Gone already: it keeps no one waiting.
                return false;
            }
        }

        /// <summary>The socket option that reads the system's record of a TCP connection's state.</summary>
        private const int TcpInfo = 11;

        internal void Enter(Stage stage)
        {
            lock (shares.gate)
                Move(stage);
        }

        /// <summary>Enters a stage, as the newest in its line while no token has named the connection.</summary>
        private void Move(Stage stage)
        {
            (Stage, Since) = (stage, shares.time.GetTimestamp());
            if (Node is { } node && Captain == BodyReader.Tokenless)
            {
                node.List?.Remove(node);
                shares.unnamed[(int)stage].AddLast(node);
            }
        }

        private void Change(Action change)
        {
            lock (shares.gate)
            {
                change();
                var stage =
                    served > 0 ? Stage.Served
                    : sockets > 0 ? Stage.Socket
                    : sending > 0 ? Stage.Sending
                    : Stage.Idle;
                if (stage != Stage)
                    Move(stage);
            }
        }

        /// <summary>A request on the connection, as it goes from sending its body to being served, or to a socket.</summary>
        public sealed class Request(Held held) : IDisposable
        {
            private int state;

            /// <summary>Its body has come, and the server is serving it.</summary>
            public void Serving()
            {
                if (Interlocked.CompareExchange(ref state, 1, 0) == 0)
                    held.Change(() => (held.sending, held.served) = (held.sending - 1, held.served + 1));
            }

            /// <summary>It is a socket, which is to say whose it is; once it has, it counts as served.</summary>
            public void Socket(bool isNamed)
            {
                if (Interlocked.CompareExchange(ref state, isNamed ? 1 : 2, 0) == 0)
                    held.Change(() =>
                    {
                        held.sending--;
                        if (isNamed)
                            held.served++;
                        else
                            held.sockets++;
                    });
                else if (isNamed && Interlocked.CompareExchange(ref state, 1, 2) == 2)
                    held.Change(() => (held.sockets, held.served) = (held.sockets - 1, held.served + 1));
            }

            public void Dispose()
            {
                var was = Interlocked.Exchange(ref state, 3);
                held.Change(() =>
                {
                    switch (was)
                    {
                        case 0:
                            held.sending--;
                            break;
                        case 1:
                            held.served--;
                            break;
                        case 2:
                            held.sockets--;
                            break;
                    }
                });
            }
        }
    }
}
