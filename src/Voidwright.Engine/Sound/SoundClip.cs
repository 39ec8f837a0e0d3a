namespace Voidwright.Engine;

/// <summary>A sound. It is decoded in the background, and only once a device is there to hear it.</summary>
public sealed class SoundClip
{
    private readonly Lazy<Task<float[]>> decoding;

    private SoundClip(string name, SoundDecoder decoder)
    {
        (Name, Channels, SampleRate) = (name, decoder.Channels, decoder.SampleRate);
        Seconds = (float)decoder.Frames / decoder.SampleRate;
        decoding = new(() => Task.Run(decoder.ReadAll));
    }

    public string Name { get; set; }
    public int Channels { get; }
    public int SampleRate { get; }
    public float Seconds { get; }

    /// <summary>The interleaved samples: null while they are being decoded, and empty when that failed.</summary>
    internal float[]? Samples =>
        decoding.Value switch
        {
            { IsCompletedSuccessfully: true } done => done.Result,
            { IsCompleted: true } => [],
            _ => null,
        };

    /// <summary>Opens an Ogg Vorbis, wave or MPEG file; null, with a warning, when the bytes are none of these.</summary>
    public static SoundClip? FromFile(string name, byte[] bytes)
    {
        try
        {
            return Open(name, bytes);
        }
        catch (Exception exception)
        {
            // The decoders throw all manner of exceptions at damaged data.
            Log.Warning($"The sound {name} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Opens an Ogg Vorbis, wave or MPEG file, and throws, saying why, when the bytes are none of these.</summary>
    public static SoundClip Open(string name, byte[] bytes) =>
        SoundDecoder.Open(bytes) is { Channels: > 0, SampleRate: > 0 } decoder
            ? new(name, decoder)
            : throw new InvalidDataException("It holds no sound.");

    /// <summary>Decodes ahead of the first play.</summary>
    public void Preload()
    {
        if (SoundMixer.HasDevice)
            _ = decoding.Value;
    }
}
