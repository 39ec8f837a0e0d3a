using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace Voidwright.LocalServer;

/// <summary>How the reading of a request's body ended.</summary>
internal enum BodyRead
{
    Read,
    TooLarge,

    /// <summary>The bodies being read already hold all the memory that they may have between them.</summary>
    Busy,
}

/// <summary>
/// Reads request bodies into memory as their bytes arrive, within a limit for each body and an allowance for all the
/// bodies being read at once. What a client says a body's length is costs nothing until it has sent the bytes.
/// </summary>
internal sealed class BodyReader(long allowance)
{
    /// <summary>
    /// The bytes that the bodies being read, and those of requests not yet answered, may hold together: twenty of the
    /// largest battle uploads at once fit well within it, some hundred and twenty megabytes.
    /// </summary>
    public const long Allowance = 192L * 1024 * 1024;

    /// <summary>The least that a buffer grows to, for a body whose length was not announced.</summary>
    private const int Piece = 64 * 1024;

    /// <summary>The first read's buffer, lent, since nearly every body is a short form.</summary>
    private const int FirstRead = 16 * 1024;

    private long held;

    /// <summary>The bytes that bodies hold now.</summary>
    public long Held => Interlocked.Read(ref held);

    /// <summary>
    /// Reads a body whole. A body that is too large, or that would take the bodies past their allowance, is read to its
    /// end and dropped, so that a client that is still sending hears the refusal rather than being cut off. The bytes
    /// of a body that is read stay counted until the lease is disposed, once its request has been served.
    /// </summary>
    /// <param name="announced">The length that the client gave, which is believed only as far as its bytes come.</param>
    public async Task<(BodyRead Result, BodyLease Lease)> Read(
        Stream body,
        long? announced,
        int largestBody,
        CancellationToken cancel
    )
    {
        byte[] buffer = [];
        var length = 0;
        var result = BodyRead.Read;
        var arriving = ArrayPool<byte>.Shared.Rent(FirstRead);
        try
        {
            while (await body.ReadAsync(arriving, cancel) is var count and > 0)
            {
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
                    var size = Math.Max(length + count, Math.Min(Math.Max(2 * buffer.Length, Piece), largestBody));
                    if (announced >= length + count && announced < size)
                        size = (int)announced.Value;
                    if (!Take(size - buffer.Length))
                    {
                        result = BodyRead.Busy;
                        continue;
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
            Give(buffer.Length);
            throw;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(arriving);
        }
        if (result != BodyRead.Read)
        {
            Give(buffer.Length);
            return (result, new(this, [], 0));
        }
        Give(buffer.Length - length);
        return (result, new(this, length == buffer.Length ? buffer : buffer[..length], length));
    }

    private bool Take(long count)
    {
        if (Interlocked.Add(ref held, count) <= allowance)
            return true;
        Interlocked.Add(ref held, -count);
        return false;
    }

    private void Give(long count) => Interlocked.Add(ref held, -count);

    /// <summary>A body that has been read, whose bytes are counted until its request has been answered.</summary>
    public sealed class BodyLease(BodyReader reader, byte[] bytes, long counted) : IDisposable
    {
        private long counted = counted;

        public byte[] Bytes => bytes;

        public void Dispose() => reader.Give(Interlocked.Exchange(ref counted, 0));
    }
}
