/*
 * Registers a greeting and an acknowledgement for each row of Kinds, then one scream outside the
 * table. The phrases are written as multiples of a row's base pitch, so a new row gets both sounds
 * without further code.
 */
using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>The wordless voices of the crew.</summary>
internal sealed class CrewSounds : ISoundSource
{
    /// <summary>
    /// Has to stay above Kinds, because static fields are initialised in textual order and Kinds
    /// copies this voice.
    /// </summary>
    private static readonly Voice Throat = new(Wave.Saw)
    {
        Attack = 0.015,
        Sustain = 0.7,
        Cutoff = 1500,
        CutoffEnd = 800,
        VibratoSemitones = 0.3,
    };

    /// <summary>
    /// Kind becomes part of the file names, so renaming one renames its two sounds.
    /// </summary>
    private static readonly (string Kind, Voice Voice, double Hertz)[] Kinds =
    [
        ("Low", Throat, 130),
        ("High", Throat with { Cutoff = 2300, CutoffEnd = 1300 }, 290),
        ("Robot", Lead with { VibratoSemitones = 0, Duty = 0.5 }, 440),
        ("Alien", Bell with { Sustain = 0.6, VibratoSemitones = 2, VibratoHz = 16, Release = 0.08 }, 520),
        ("Animal", Throat with { Glide = 0.6, Cutoff = 2800 }, 480),
    ];

    public void Compose(SoundBank bank)
    {
        foreach (var (kind, voice, hertz) in Kinds)
        {
            // For Low, at 130 Hz, this is a short note at 145.6...
            bank.Effect(
                $"voice{kind}Hello.ogg",
                () =>
                    new Sound(0.45)
                        .Play(voice, hertz, 0.08)
                        .Play(voice, hertz * 1.12, 0.15, at: 0.12, toHertz: hertz * 1.5),
                0.35
            );
            // Falls back to the base pitch: for Low, from about 173 to 130 Hz.
            bank.Effect(
                $"voice{kind}Aye.ogg",
                () =>
                    new Sound(0.4)
                        .Play(voice, hertz * 1.33, 0.07)
                        .Play(voice, hertz * 1.33, 0.12, at: 0.11, toHertz: hertz),
                0.35
            );
        }
        bank.Effect(
            "MaleScream.ogg",
            () =>
                new Sound(0.9).Play(
                    Throat with
                    {
                        Cutoff = 2400,
                        VibratoSemitones = 0.8,
                        VibratoHz = 9,
                    },
                    420,
                    0.65,
                    toHertz: 150
                ),
            0.4
        );
    }
}
