namespace Voidwright.Engine;

/// <summary>One play of a clip, as the device's thread hears it.</summary>
internal sealed class Voice(SoundSource source, SoundClip clip, double delay)
{
    // Every change of volume, a stop included, is spread over about 5 ms so that it does not click.
    private const float GainStep = 200f / SoundMixer.SampleRate;

    private double frame = -delay * clip.SampleRate;
    private float gain = source.Gain;
    private volatile bool isReleased;

    public SoundClip Clip => clip;

    public void Release() => isReleased = true;

    /// <summary>Adds its share to the stereo buffer; false once it has ended.</summary>
    public bool MixInto(Span<float> stereo)
    {
        if (clip.Samples is not { } samples)
            return !isReleased;

        var frames = samples.Length / clip.Channels;
        var step = (double)clip.SampleRate / SoundMixer.SampleRate * source.Pitch;
        var wantedGain = isReleased ? 0 : source.Gain;
        var (left, right) = (MathF.Min(1, 1 - source.Pan), MathF.Min(1, 1 + source.Pan));
        for (var i = 0; i < stereo.Length; i += 2, frame += step)
        {
            if (frame >= frames)
            {
                if (!source.Loop || frames == 0)
                    return false;
                frame %= frames;
            }
            gain = Maths.MoveTowards(gain, wantedGain, GainStep);
            if (frame < 0)
                continue;
            stereo[i] += Sample(samples, frames, channel: 0) * gain * left;
            stereo[i + 1] += Sample(samples, frames, channel: Math.Min(1, clip.Channels - 1)) * gain * right;
        }
        return !isReleased || gain > 0;
    }

    private float Sample(float[] samples, int frames, int channel)
    {
        var index = (int)frame;
        var next = (index + 1) % frames;
        return Maths.LerpUnclamped(
            samples[index * clip.Channels + channel],
            samples[next * clip.Channels + channel],
            (float)(frame - index)
        );
    }
}
