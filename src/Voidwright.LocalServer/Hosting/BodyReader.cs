using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace Voidwright.LocalServer;

/// <summary>How the reading of a request's body ended.</summary>
internal enum BodyRead
{
    Read,
    TooLarge,

    /// <summary>The bodies being read already hold all the memory that they, or their sender's, may have.</summary>
    Busy,
}

/// <summary>
/// Reads request bodies into memory as their bytes arrive, within a limit for each body and an allowance for all the
/// bodies being read at once, of which no one sender may hold more than a share. What a client says a body's length
/// is costs nothing until it has sent the bytes, and a body that stops coming, or comes too slowly, is ended.
/// </summary>
/// <param name="pause">How long a body may sit half-sent, and the time in which it must bring <see cref="Pace"/> bytes.</param>
/// <param name="dropped">Told when a heavy body's memory is let go of before its request could be served.</param>
/// <param name="time">What the pauses are measured by: the machine's own clock, unless a test moves one of its own.</param>
internal sealed class BodyReader(long allowance, TimeSpan pause, Action? dropped = null, TimeProvider? time = null)
{
    /// <summary>
    /// The bytes that the bodies being read, and those of requests not yet answered, may hold together: twenty of the
    /// largest battle uploads at once fit well within it, some hundred and twenty megabytes.
    /// </summary>
    public const long Allowance = 192L * 1024 * 1024;

    /// <summary>
    /// The largest body that is taken whatever the allowance holds: nearly every request's body is a form of a few
    /// kilobytes, and this much costs the server no more than its headers do, which are bounded with the connections.
    /// </summary>
    public const int Light = 16 * 1024;

    /// <summary>The sender that no access token has named: whoever they are, they share one part of the allowance.</summary>
    public const int Tokenless = 0;

    /// <summary>The bytes that a body must bring in every pause until it has ended; any client on the machine sends far more.</summary>
    public const int Pace = 64 * 1024;

    private readonly TimeProvider time = time ?? TimeProvider.System;
    private readonly Lock gate = new();
    private readonly Dictionary<int, long> heldBy = [];
    private long held;
    private TaskCompletionSource given = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The longest a body may sit half-sent, by default.</summary>
    public static TimeSpan Pause { get; } = TimeSpan.FromSeconds(5);

    /// <summary>The bytes that bodies hold now.</summary>
    public long Held
    {
        get
        {
            lock (gate)
                return held;
        }
    }

    /// <summary>
    /// The most that one captain's bodies may hold: eight of the largest battle uploads at once. The rest of the
    /// allowance stays for the others, whatever one of them sends.
    /// </summary>
    private long CaptainShare => allowance / 4;

    /// <summary>The most that the bodies of requests without a token may hold between them.</summary>
    private long TokenlessShare => allowance / 8;

    /// <summary>
    /// Reads a body whole. A body that is too large, or that finds no room in its sender's share or the allowance in
    /// time, is read to its end and dropped, so that a client that is still sending hears the refusal rather than being
    /// cut off. The bytes of a body that is read stay counted until the lease is disposed, once its request has been
    /// served.
    /// </summary>
    /// <param name="announced">The length that the client gave, which is believed only as far as its bytes come.</param>
    /// <param name="senderOf">Who sent the body, asked once it is more than <see cref="Light"/>.</param>
    /// <exception cref="BadHttpRequestException">The body stopped coming, or came too slowly.</exception>
    public async Task<(BodyRead Result, BodyLease Lease)> Read(
        Stream body,
        long? announced,
        int largestBody,
        Func<int> senderOf,
        CancellationToken cancel
    )
    {
        byte[] buffer = [];
        var length = 0;
        var result = BodyRead.Read;
        int? sender = null;
        long charged = 0;
        var arriving = ArrayPool<byte>.Shared.Rent(Light);
        using var slow = new CancellationTokenSource(pause, time);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(cancel, slow.Token);
        var sincePace = 0;
        // The body waits for room a pause at most in all, however many times it grows.
        var patience = pause;
        try
        {
            while (await Next(body, arriving, reading.Token, slow.Token, cancel) is var count and > 0)
            {
                // A body must keep coming: every pause brings its share of bytes, or the body ends before it is over.
                sincePace += count;
                if (sincePace >= Pace)
                {
                    sincePace = 0;
                    slow.CancelAfter(pause);
                }
                if (result != BodyRead.Read)
                    continue;
                if (length + count > largestBody)
                {
                    result = BodyRead.TooLarge;
                    continue;
                }
                if (length + count > buffer.Length)
                {
                    // The buffer grows as the bytes come, doubling, and no further than the length that was announced,
                    // so that an honest body ends in a buffer of its own size.
                    var size = Math.Max(length + count, Math.Min(Math.Max(2 * buffer.Length, Light), largestBody));
                    if (announced >= length + count && announced < size)
                        size = (int)announced.Value;
                    if (size > Light)
                    {
                        sender ??= senderOf();
                        // The wait for room is the server's, and no part of the body's time.
                        slow.CancelAfter(Timeout.InfiniteTimeSpan);
                        // A body past a light one is counted whole, the light part it began with too.
                        var waitFrom = time.GetTimestamp();
                        var taken = await Take(sender.Value, size - charged, patience, cancel);
                        patience -= time.GetElapsedTime(waitFrom);
                        sincePace = 0;
                        slow.CancelAfter(pause);
                        if (!taken)
                        {
                            result = BodyRead.Busy;
                            continue;
                        }
                        charged = size;
                    }
                    var grown = GC.AllocateUninitializedArray<byte>(size);
                    buffer.AsSpan(0, length).CopyTo(grown);
                    buffer = grown;
                }
                arriving.AsSpan(0, count).CopyTo(buffer.AsSpan(length));
                length += count;
            }
        }
        catch
        {
            Drop(sender ?? Tokenless, charged);
            throw;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(arriving);
        }
        if (result != BodyRead.Read)
        {
            Drop(sender ?? Tokenless, charged);
            return (result, new(this, Tokenless, [], 0));
        }
        var spare = Math.Min(charged, buffer.Length - length);
        Give(sender ?? Tokenless, spare);
        return (
            result,
            new(this, sender ?? Tokenless, length == buffer.Length ? buffer : buffer[..length], charged - spare)
        );
    }

    /// <summary>The bytes that one sender's bodies hold now.</summary>
    public long HeldBy(int sender)
    {
        lock (gate)
            return heldBy.GetValueOrDefault(sender);
    }

    /// <param name="reading">Ends the read when the body is too slow or the request is given up.</param>
    private static async Task<int> Next(
        Stream body,
        byte[] arriving,
        CancellationToken reading,
        CancellationToken slow,
        CancellationToken cancel
    )
    {
        try
        {
            return await body.ReadAsync(arriving, reading);
        }
        catch (OperationCanceledException) when (slow.IsCancellationRequested && !cancel.IsCancellationRequested)
        {
            throw new BadHttpRequestException(
                "The request's body came too slowly.",
                StatusCodes.Status408RequestTimeout
            );
        }
    }

    /// <summary>
    /// Takes room for a sender's body, waiting for it as long as the body's patience lasts; a sender who holds nothing
    /// always has room.
    /// </summary>
    /// <param name="patience">What is left of the body's pause, which its waits for room share, however many it has.</param>
    private async Task<bool> Take(int sender, long count, TimeSpan patience, CancellationToken cancel)
    {
        // A body waits a pause at most, in all, for its sender's share, or the allowance, to have room before it is
        // refused: its client may have gone meanwhile, which the server does not hear while it holds the body back,
        // for the client's close comes behind the bytes that it sent before, and what the body has brought is held for
        // no one until the wait is over. A pause for each time the body grows would hold a large one back for many.
        var start = time.GetTimestamp();
        while (true)
        {
            Task changed;
            lock (gate)
            {
                var own = heldBy.GetValueOrDefault(sender);
                var share = sender == Tokenless ? TokenlessShare : CaptainShare;
                if (held + count <= allowance && (own == 0 || own + count <= share))
                {
                    held += count;
                    heldBy[sender] = own + count;
                    return true;
                }
                changed = given.Task;
            }
            var left = patience - time.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
                return false;
            try
            {
                await changed.WaitAsync(left, time, cancel);
            }
            catch (TimeoutException)
            {
                return false;
            }
        }
    }

    private void Drop(int sender, long count)
    {
        Give(sender, count);
        if (count >= HeavyBodies.Size)
            dropped?.Invoke();
    }

    private void Give(int sender, long count)
    {
        if (count == 0)
            return;
        TaskCompletionSource done;
        lock (gate)
        {
            held -= count;
            if ((heldBy[sender] -= count) == 0)
                heldBy.Remove(sender);
            done = given;
            given = new(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        done.SetResult();
    }

    /// <summary>A body that has been read, whose bytes are counted until its request has been answered.</summary>
    public sealed class BodyLease(BodyReader reader, int sender, byte[] bytes, long counted) : IDisposable
    {
        private long counted = counted;

        public byte[] Bytes => bytes;

        public int Sender => sender;

        public void Dispose() => reader.Give(sender, Interlocked.Exchange(ref counted, 0));
    }
}
