namespace Voidwright.Engine;

/// <summary>Sums the playing sources into the stereo stream that the host hands to the sound device.</summary>
public static class SoundMixer
{
    public const int SampleRate = 48000;

    // A sound this many units to the side is panned as far as any gets.
    private const float PanDistance = 800;
    private const float WidestPan = 0.6f;

    // Above this level the sum is bent toward full scale instead of being cut off.
    private const float Knee = 0.7f;

    private static readonly List<Voice> Voices = [];
    private static readonly Dictionary<string, SoundGroup> Groups = [];

    static SoundMixer() => Runtime.Resetting += Reset;

    /// <summary>Raised for every play, device or not.</summary>
    public static event Action<SoundClip>? Played;

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without it nothing is decoded or mixed.</summary>
    public static bool HasDevice { get; set; }
    public static float Volume { get; set; } = 1;

    /// <summary>Where positional sounds are heard from; without one they are centred.</summary>
    public static Transform? Listener { get; set; }

    /// <summary>The clock, in seconds, on which starts and ends are scheduled.</summary>
    public static double Now => Time.PreciseRealElapsed;

    public static SoundGroup Group(string name) => Groups.GetValueOrDefault(name) ?? (Groups[name] = new(name));

    /// <summary>Fills a buffer with the next interleaved left and right samples. Any thread may call this.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Voices)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].MixInto(stereo))
                    Voices.RemoveAt(i);
            }
        }
        foreach (ref var sample in stereo)
            sample = Limit(sample * Volume);
    }

    internal static float PanOf(Vector3 position) =>
        Listener.Exists() ? Maths.Clamp((position.X - Listener.Position.X) / PanDistance, -1, 1) * WidestPan : 0;

    internal static Voice Start(SoundSource source, SoundClip clip, double delay)
    {
        var voice = new Voice(source, clip, Math.Max(0, delay));
        if (HasDevice)
        {
            clip.Preload();
            lock (Voices)
                Voices.Add(voice);
        }
        Played?.Invoke(clip);
        return voice;
    }

    private static float Limit(float sample) =>
        MathF.Abs(sample) is var level and > Knee
            ? MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((level - Knee) / (1 - Knee)), sample)
            : sample;

    private static void Reset()
    {
        lock (Voices)
            Voices.Clear();
        Groups.Clear();
        (Listener, Volume) = (null, 1);
    }
}
