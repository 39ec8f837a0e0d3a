namespace Voidwright.Content;

/// <summary>An instrument: an oscillator with its envelope, modulation and filter. Times are in seconds.</summary>
public sealed record Voice(Wave Wave)
{
    public double Volume { get; init; } = 1;
    public double Attack { get; init; } = 0.005;

    /// <summary>How long the level takes to fall most of the way to <see cref="Sustain"/>.</summary>
    public double Decay { get; init; } = 0.2;

    public double Sustain { get; init; } = 0.6;

    /// <summary>The fade that follows the note's length.</summary>
    public double Release { get; init; } = 0.05;

    /// <summary>The share of a square wave's cycle that is high.</summary>
    public double Duty { get; init; } = 0.5;

    public double VibratoSemitones { get; init; }
    public double VibratoHz { get; init; } = 5.5;

    /// <summary>How far a second oscillator is out of tune, in semitones; it thickens pads.</summary>
    public double Detune { get; init; }

    /// <summary>The depth of phase modulation, which fades with the envelope; it makes bells and clangs.</summary>
    public double Metal { get; init; }

    public double MetalRatio { get; init; } = 3.5;

    /// <summary>The low-pass cut-off at the note's start, in hertz.</summary>
    public double Cutoff { get; init; } = 6000;

    /// <summary>The cut-off at the note's end, when it sweeps.</summary>
    public double? CutoffEnd { get; init; }

    /// <summary>The pitch at the note's end as a multiple of the pitch at its start.</summary>
    public double Glide { get; init; } = 1;

    /// <summary>The samples of one note, its release included.</summary>
    internal float[] Render(double hertz, double length)
    {
        var samples = new float[(int)((length + Release) * Sound.SampleRate)];
        var detuned = Math.Pow(2, Detune / 12);
        var glide = Math.Pow(Glide, 1.0 / samples.Length);
        var opening = FilterOpening(Cutoff);
        var sweep = Math.Pow(FilterOpening(CutoffEnd ?? Cutoff) / opening, 1.0 / samples.Length);
        var decay = Math.Exp(-3 / (Math.Max(Decay, 0.001) * Sound.SampleRate));
        double phase = 0,
            first = 0,
            second = 0,
            peak = 1 - Sustain;
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (double)index / Sound.SampleRate;
            var level = (Sustain + peak) * Gate(time, length);
            var bent = Metal == 0 ? phase : phase + Metal * level * Math.Sin(Math.Tau * phase * MetalRatio) / Math.Tau;
            var value = Detune == 0 ? Shape(bent) : (Shape(bent) + Shape(bent * detuned + 0.3)) / 2;
            first += (value - first) * opening;
            second += (first - second) * opening;
            samples[index] = (float)(second * level * Volume);

            var vibrato =
                VibratoSemitones == 0 ? 1 : Math.Pow(2, VibratoSemitones / 12 * Math.Sin(Math.Tau * VibratoHz * time));
            phase += hertz * vibrato / Sound.SampleRate;
            hertz *= glide;
            opening *= sweep;
            peak *= decay;
        }
        return samples;
    }

    private static double FilterOpening(double cutoff) => 1 - Math.Exp(-Math.Tau * cutoff / Sound.SampleRate);

    private double Gate(double time, double length) =>
        (time < Attack ? time / Attack : 1) * (time > length ? 1 - (time - length) / Release : 1);

    private double Shape(double phase)
    {
        var cycle = Math.Floor(phase);
        var within = phase - cycle;
        return Wave switch
        {
            Wave.Sine => Math.Sin(Math.Tau * within),
            Wave.Triangle => 1 - 4 * Math.Abs(within - 0.5),
            Wave.Square => within < Duty ? 1 - Duty : -Duty,
            Wave.Saw => 2 * within - 1,
            _ => Patterns.Grain((int)cycle, 0) * 2 - 1,
        };
    }
}
