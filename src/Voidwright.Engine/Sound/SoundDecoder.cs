using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace Voidwright.Engine;

/// <summary>An opened sound file: its layout, and a way to read its interleaved samples.</summary>
internal sealed record SoundDecoder(int Channels, int SampleRate, long Frames, Func<float[]> ReadAll)
{
    private const int OggPageHeader = 27;

    /// <summary>Goes by the file's first bytes, since a name's extension may be missing or wrong.</summary>
    public static SoundFormat FormatOf(ReadOnlySpan<byte> file) =>
        file.StartsWith("OggS"u8) ? SoundFormat.OggVorbis
        : file.StartsWith("RIFF"u8) ? SoundFormat.Wav
        : SoundFormat.Mpeg;

    public static SoundDecoder Open(byte[] file) =>
        FormatOf(file) switch
        {
            SoundFormat.OggVorbis => OpenVorbis(file),
            SoundFormat.Wav => OpenWav(file),
            _ => OpenMpeg(file),
        };

    // A reader sets up the stream's codebooks as it opens, some hundreds of kilobytes of tables for each sound, kept for
    // as long as the reader is. The layout is in the first header and the last page, so the reader is made only to read
    // the samples, and let go of with them.
    private static SoundDecoder OpenVorbis(byte[] file)
    {
        var (channels, sampleRate) = VorbisLayout(file);
        return new(
            channels,
            sampleRate,
            LastGranule(file),
            () =>
            {
                var reader = new VorbisReader(new MemoryStream(file));
                return Drain(reader, reader.ReadSamples);
            }
        );
    }

    /// <summary>The channels and the sample rate, from the identification header that opens the first page.</summary>
    private static (int Channels, int SampleRate) VorbisLayout(byte[] file)
    {
        var page = file.AsSpan();
        if (page.Length < OggPageHeader || !page.StartsWith("OggS"u8))
            throw new InvalidDataException("The file holds no Ogg page.");
        var packet = page[Math.Min(page.Length, OggPageHeader + page[OggPageHeader - 1])..];
        // Packet type 1, "vorbis", the version, then the channels and the rate.
        if (packet.Length < 16 || packet[0] != 1 || !packet[1..].StartsWith("vorbis"u8))
            throw new InvalidDataException("The stream opens with no Vorbis identification header.");
        return (packet[11], (int)BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]));
    }

    /// <summary>
    /// The granule position of the last page that has one, which for Vorbis is the count of sample frames. The pages
    /// are walked from the first, by their lengths, so that nothing in the sound's data is taken for a page.
    /// </summary>
    private static long LastGranule(byte[] file)
    {
        const long none = -1;
        var last = none;
        for (var at = 0; at + OggPageHeader <= file.Length && file.AsSpan(at).StartsWith("OggS"u8); )
        {
            var segments = file[at + OggPageHeader - 1];
            if (at + OggPageHeader + segments > file.Length)
                break;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(file.AsSpan(at + 6));
            if (granule != none)
                last = granule;
            var body = 0;
            foreach (var lacing in file.AsSpan(at + OggPageHeader, segments))
                body += lacing;
            at += OggPageHeader + segments + body;
        }
        return last != none ? last : throw new InvalidDataException("The stream has no page that says how long it is.");
    }

    private static SoundDecoder OpenMpeg(byte[] file)
    {
        var reader = new MpegFile(new MemoryStream(file));
        var frames = (long)(reader.Duration.TotalSeconds * reader.SampleRate);
        return new(reader.Channels, reader.SampleRate, frames, () => Drain(reader, reader.ReadSamples));
    }

    private static SoundDecoder OpenWav(byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        if (
            BinaryPrimitives.ReadInt16LittleEndian(format) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(format[14..]) != 16
        )
            throw new InvalidDataException("Only 16-bit PCM wave files can be played.");

        int channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var data = Chunk(file, "data"u8);
        return new(
            channels,
            BinaryPrimitives.ReadInt32LittleEndian(format[4..]),
            data.Length / 2 / channels,
            () => Array.ConvertAll(MemoryMarshal.Cast<byte, short>(data.Span).ToArray(), sample => sample / 32768f)
        );
    }

    private static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> id)
    {
        for (var at = 12; at + 8 <= file.Length; )
        {
            var size = (int)
                Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)), file.Length - at - 8);
            if (file.AsSpan(at).StartsWith(id))
                return file.AsMemory(at + 8, size);
            at += 8 + size + size % 2;
        }
        throw new InvalidDataException("The wave file is incomplete.");
    }

    private static float[] Drain(IDisposable reader, Func<float[], int, int, int> read)
    {
        using (reader)
        {
            List<float> samples = [];
            var block = new float[16384];
            while (read(block, 0, block.Length) is var count and > 0)
                samples.AddRange(block.AsSpan(0, count));
            return [.. samples];
        }
    }
}
