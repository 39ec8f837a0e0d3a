using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace Voidwright.Engine;

/// <summary>An opened sound file: its layout, and a way to read its interleaved samples.</summary>
internal sealed record SoundDecoder(int Channels, int SampleRate, long Frames, Func<float[]> ReadAll)
{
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

    private static SoundDecoder OpenVorbis(byte[] file)
    {
        var reader = new VorbisReader(new MemoryStream(file));
        return new(reader.Channels, reader.SampleRate, reader.TotalSamples, () => Drain(reader, reader.ReadSamples));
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
