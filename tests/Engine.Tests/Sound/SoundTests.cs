namespace Voidwright.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    [Fact]
    public void PlayingFollowsTheFrameClockWithoutADevice()
    {
        var source = Source();
        source.Play();
        Run(0.9f);
        Assert.True(source.IsPlaying);
        Run(0.2f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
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
        Assert.Equal(0.125f, buffer[^1], 0.001);
        source.Stop();
        SoundMixer.Mix(buffer);
        Assert.Equal(0, buffer[^1]);
    }

    [Theory]
    [InlineData("OggS and then nothing")]
    [InlineData("RIFF")]
    [InlineData("<html>Not found</html>")]
    public void DamagedFilesGiveNoClip(string file) =>
        Assert.Null(SoundClip.FromFile("bad", System.Text.Encoding.ASCII.GetBytes(file)));

    /// <summary>A source with one second of a mono wave file held at half of full scale.</summary>
    private static SoundSource Source()
    {
        const int rate = 8000;
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("RIFF\0\0\0\0WAVEfmt "u8);
        Array.ForEach([16, 0x0001_0001, rate, rate * 2, 0x0010_0002], writer.Write);
        writer.Write("data"u8);
        writer.Write(rate * 2);
        for (var i = 0; i < rate; i++)
            writer.Write((short)16384);
        return new SceneObject().AddComponent(new SoundSource { Clip = SoundClip.FromFile("hum", file.ToArray()) });
    }
}
