using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>The note that a room sounds when its power is set by hand: the more power, the higher.</summary>
internal sealed class PowerSounds : ISoundSource
{
    private const double LowestHertz = 262;

    /// <summary>In semitones, by units of power. It is a pentatonic scale, so that any run of settings sounds well.</summary>
    private static readonly int[] Pitches = [-5, 0, 2, 4, 7, 9, 12, 14, 16, 19, 21];

    public void Compose(SoundBank bank)
    {
        foreach (var (units, semitones) in Pitches.Index())
        {
            var hertz = LowestHertz * Math.Pow(2, semitones / 12.0);
            var start = units == 0 ? hertz * 1.5 : hertz * 0.85;
            bank.Effect(
                $"energy{units}",
                () => new Sound(0.4).Play(Pluck, start, 0.12, toHertz: hertz).Echo(0.08, 0.2),
                0.4
            );
        }
    }
}
