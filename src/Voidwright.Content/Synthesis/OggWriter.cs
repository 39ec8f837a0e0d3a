/*
 * Turns mono samples into the bytes of an Ogg Vorbis file. Encode puts silence before the clip,
 * hashes the result and returns the cached file of that name when there is one. Otherwise
 * EncodeAfresh sends three header packets and then blocks of samples through the encoder, its
 * local functions passing packets on to pages and pages to the output.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using OggVorbisEncoder;

namespace Voidwright.Content;

/// <summary>Encodes samples as Ogg Vorbis, keeping each result on disk because encoding is the slow part of a build.</summary>
internal sealed class OggWriter(string cacheFolder)
{
    private const float Quality = 0.1f;
    private const int BlockSize = 1024;

    // The encoder spends this many samples on its first window and leaves them out, which would take a click's attack.
    private const int LeadIn = 1024;

    public byte[] Encode(float[] clip)
    {
        float[] samples = [.. new float[LeadIn], .. clip];
        // The key covers the padded samples and nothing else, so equal clips share one file, and a
        // new Quality shows only once the cache folder is emptied.
        var hash = Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(samples.AsSpan())));
        var cached = Path.Combine(cacheFolder, $"{hash}.ogg");
        if (File.Exists(cached))
            return File.ReadAllBytes(cached);

        var bytes = EncodeAfresh(samples);
        Directory.CreateDirectory(cacheFolder);
        // Writing under a random name and then moving keeps a half-written file from being found
        // under its hash.
        var partial = Path.Combine(cacheFolder, Path.GetRandomFileName());
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, cached, overwrite: true);
        return bytes;
    }

    private static byte[] EncodeAfresh(float[] samples)
    {
        var info = VorbisInfo.InitVariableBitRate(1, Sound.SampleRate, Quality);
        var stream = new OggStream(1);
        var output = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        // Forcing the pages out here makes the audio start on a fresh page, as Ogg Vorbis
        // requires.
        WritePages(force: true);

        var state = ProcessingState.Create(info);
        float[][] channels = [samples];
        for (var start = 0; start < samples.Length; start += BlockSize)
        {
            // The last block may be short: 2500 samples go in as 1024, 1024 and 452.
            state.WriteData(channels, Math.Min(BlockSize, samples.Length - start), start);
            WritePackets();
        }
        state.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);
        return output.ToArray();

        void WritePackets()
        {
            while (!stream.Finished && state.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                output.Write(page.Header);
                output.Write(page.Body);
            }
        }
    }
}
