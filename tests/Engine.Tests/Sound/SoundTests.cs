/*
 * Covers playback timing, mixing and the reading of sound files without needing a real device.
 * Source builds a wave file by hand and Vorbis encodes an Ogg file, so no test needs a sound on
 * disk. Timing tests advance the frame clock with Run, while the mixing test calls Mix itself and
 * looks at the buffer. HasDevice is switched on just around the calls that must start decoding,
 * and the tests then wait for Samples to appear.
 */
namespace Voidwright.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    [Fact]
    public void PlayingFollowsTheFrameClockWithoutADevice()
    {
        var source = Source();
        source.Play();
        // The clip lasts one second, so it still plays at 0.9 and has ended at 1.1.
        Run(0.9f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // The clip loops, so only this stop, two seconds ahead, can end it: it plays at 1.9 and is
        // silent by 2.1.
        source.StopAt(SoundMixer.Now + 2);
        Run(1.9f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixAppliesVolumesAndFallsSilentAfterAStop()
    {
        SoundMixer.HasDevice = true;
        var source = Source();
        source.Group = SoundMixer.Group("Music");
        source.Group.Volume = source.Volume = 0.5f;
        source.Play();
        SoundMixer.HasDevice = false;
        SpinWait.SpinUntil(() => source.Clip!.Samples is not null);
        var buffer = new float[2048];

        SoundMixer.Mix(buffer);
        // The sample 16384 is 0.5 of full scale, and the group and source volumes halve it twice:
        // 0.5 * 0.5 * 0.5 = 0.125. The last value is read, so a fade at the start of the buffer
        // would not matter.
        Assert.Equal(0.125f, buffer[^1], 0.001);
        source.Stop();
        SoundMixer.Mix(buffer);
        Assert.Equal(0, buffer[^1]);
    }

    /// <summary>
    /// The first two have a known signature with nothing usable behind it; the third is an error
    /// page saved in place of a sound.
    /// </summary>
    [Theory]
    [InlineData("OggS and then nothing")]
    [InlineData("RIFF")]
    [InlineData("<html>Not found</html>")]
    public void DamagedFilesGiveNoClip(string file) =>
        Assert.Null(SoundClip.FromFile("bad", System.Text.Encoding.ASCII.GetBytes(file)));

    [Theory]
    [InlineData(1, 22050, 0.5f)]
    [InlineData(2, 44100, 1.25f)]
    public void AnOggVorbisClipKnowsItsLayoutBeforeItIsDecoded(int channels, int rate, float seconds)
    {
        var file = Vorbis(channels, rate, seconds);
        // The count covers this thread only, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = SoundClip.FromFile("tone", file)!;
        var opening = GC.GetAllocatedBytesForCurrentThread() - before;

        // A reader sets up the codebooks as it opens, hundreds of kilobytes; knowing the layout takes next to nothing.
        Assert.InRange(opening, 0, 16 * 1024);
        using var reader = new NVorbis.VorbisReader(new MemoryStream(file));
        Assert.Equal(
            (reader.Channels, reader.SampleRate, (float)reader.TotalSamples / reader.SampleRate),
            (clip.Channels, clip.SampleRate, clip.Seconds)
        );

        SoundMixer.HasDevice = true;
        clip.Preload();
        SoundMixer.HasDevice = false;
        Assert.True(
            SpinWait.SpinUntil(() => clip.Samples is not null, TimeSpan.FromSeconds(10)),
            "It was never decoded."
        );
        // TotalSamples counts one channel, while Samples holds all channels together: 55125 in
        // stereo makes 110250 values.
        Assert.Equal(reader.TotalSamples * channels, clip.Samples!.Length);
        Assert.Contains(clip.Samples, sample => Math.Abs(sample) > 0.1f);
    }

    /// <summary>A tone of that layout, encoded as the content build encodes its sounds.</summary>
    private static byte[] Vorbis(int channels, int rate, float seconds)
    {
        var frames = (int)(rate * seconds);
        // One array for each channel, each with its own pitch, so the channels differ.
        var samples = Enumerable
            .Range(0, channels)
            .Select(channel =>
                Enumerable.Range(0, frames).Select(i => 0.5f * MathF.Sin(i * (0.05f + channel * 0.01f))).ToArray()
            )
            .ToArray();
        var info = OggVorbisEncoder.VorbisInfo.InitVariableBitRate(channels, rate, 0.1f);
        var stream = new OggVorbisEncoder.OggStream(1);
        var output = new MemoryStream();
        // Vorbis requires these three headers in this order: info, comments, codebooks.
        stream.PacketIn(OggVorbisEncoder.HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(OggVorbisEncoder.HeaderPacketBuilder.BuildCommentsPacket(new OggVorbisEncoder.Comments()));
        stream.PacketIn(OggVorbisEncoder.HeaderPacketBuilder.BuildBooksPacket(info));
        // Forced out so that the audio starts on a page of its own, as the format demands.
        WritePages(force: true);
        var state = OggVorbisEncoder.ProcessingState.Create(info);
        // The last block may be short: 11025 frames make ten blocks of 1024 and one of 785.
        for (var start = 0; start < frames; start += 1024)
        {
            state.WriteData(samples, Math.Min(1024, frames - start), start);
            WritePackets();
        }
        // Marks the end, which lets the encoder hand out the packets it still holds; without the
        // forced write after them, a page only partly filled would be lost.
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

        // Without force only pages that are due come out; with it, whatever is waiting is written
        // too.
        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                output.Write(page.Header);
                output.Write(page.Body);
            }
        }
    }

    /// <summary>A source with one second of a mono wave file held at half of full scale.</summary>
    private static SoundSource Source()
    {
        const int rate = 8000;
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("RIFF\0\0\0\0WAVEfmt "u8);
        // The header fields go out as little-endian integers, two of which pack a pair of 16-bit
        // fields: 0x0001_0001 is PCM and one channel, 0x0010_0002 is two bytes per frame and 16
        // bits per sample. Between them stand the rate and the bytes per second, 8000 * 2 = 16000.
        Array.ForEach([16, 0x0001_0001, rate, rate * 2, 0x0010_0002], writer.Write);
        writer.Write("data"u8);
        writer.Write(rate * 2);
        for (var i = 0; i < rate; i++)
            writer.Write((short)16384);
        return new SceneObject().AddComponent(new SoundSource { Clip = SoundClip.FromFile("hum", file.ToArray()) });
    }
}
