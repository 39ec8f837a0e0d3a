namespace Voidwright.Content;

/// <summary>
/// A mono clip that notes are mixed into. In a looping one, whatever rings past the end is heard at the start, so the
/// seam is silent.
/// </summary>
public sealed class Sound(double seconds, bool loops = false)
{
    public const int SampleRate = 44100;

    private const double EndFadeSeconds = 0.01;

    private readonly float[] samples = new float[(int)(seconds * SampleRate)];

    public double Seconds => seconds;

    /// <summary>The pitch of a note name such as "C4", "F#3" or "Bb5", in hertz.</summary>
    public static double Pitch(string note)
    {
        var letter = note.Length is 2 or 3 && char.IsAsciiDigit(note[^1]) ? "C.D.EF.G.A.B".IndexOf(note[0]) : -1;
        if (letter < 0)
            throw new ContentException($"'{note}' is not a note.");
        var accidental = note[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        return 440 * Math.Pow(2, (letter + accidental - 9) / 12.0 + (note[^1] - '4'));
    }

    /// <summary>Mixes in one note, which may slide to another pitch.</summary>
    public Sound Play(Voice voice, double hertz, double length, double at = 0, double? toHertz = null)
    {
        var sliding = toHertz is { } end ? voice with { Glide = end / hertz } : voice;
        return Mix(sliding.Render(hertz, length), at);
    }

    /// <summary>
    /// Mixes in a line of music, one word to a step of <paramref name="step"/> seconds: a note ("C4"), a chord
    /// ("C4+E4+G4"), "-" to hold the last one and "." to rest. Bar lines ("|") are skipped.
    /// </summary>
    public Sound Score(Voice voice, double step, string score, double at = 0, int repeats = 1)
    {
        var words = score.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var rendered = new Dictionary<(string Note, int Steps), float[]>();
        for (var index = 0; index < words.Length; index++)
        {
            if (words[index] is "-" or ".")
                continue;
            var steps = 1 + words.Skip(index + 1).TakeWhile(word => word == "-").Count();
            foreach (var note in words[index].Split('+'))
            {
                if (!rendered.TryGetValue((note, steps), out var tone))
                    rendered[(note, steps)] = tone = voice.Render(Pitch(note), steps * step * 0.92);
                for (var repeat = 0; repeat < repeats; repeat++)
                    Mix(tone, at + (repeat * words.Length + index) * step);
            }
        }
        return this;
    }

    /// <summary>Adds fading repeats of everything mixed so far.</summary>
    public Sound Echo(double delay, double feedback = 0.35)
    {
        const double Inaudible = 0.02;
        var dry = (float[])samples.Clone();
        for (var repeat = 1; repeat <= 12 && Math.Pow(feedback, repeat) > Inaudible; repeat++)
            Mix(dry, repeat * delay, (float)Math.Pow(feedback, repeat));
        return this;
    }

    /// <summary>The finished samples, scaled so that the loudest is at <paramref name="peak"/>.</summary>
    internal float[] Master(double peak)
    {
        var loudest = Math.Max(samples.Max(), -samples.Min());
        var gain = loudest > 0 ? peak / loudest : 0;
        var mastered = new float[samples.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            var fade = loops ? 1 : Math.Min(1, (samples.Length - 1 - index) / (EndFadeSeconds * SampleRate));
            mastered[index] = (float)(samples[index] * gain * fade);
        }
        return mastered;
    }

    private Sound Mix(float[] tone, double at, float gain = 1)
    {
        var start = (int)(at * SampleRate);
        var count = loops ? tone.Length : Math.Min(tone.Length, samples.Length - start);
        for (var index = 0; index < count; index++)
            samples[(start + index) % samples.Length] += tone[index] * gain;
        return this;
    }
}
