/*
 * Registers the sounds of alerts and of the versus screen, each as a name, a recipe and a
 * loudness. The notices are short scores, while Versus.ogg is placed by hand: its noise swells for
 * 0.28 s to peak just before the clash, and the layers of each impact share one start time and
 * must be moved together.
 */
using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>The sounds of alerts, banners and the versus screen.</summary>
internal sealed class OverlaySounds : ISoundSource
{
    public void Compose(SoundBank bank)
    {
        // Falls six semitones, an uneasy interval, with vibrato off to keep it flat. Four steps of
        // 0.09 s end at 0.36 s, inside the 0.5 s.
        bank.BuiltInEffect(
            "error.ogg",
            () =>
                new Sound(0.5).Score(
                    Lead with
                    {
                        Cutoff = 1100,
                        VibratoSemitones = 0,
                        Release = 0.05,
                    },
                    0.09,
                    "G3 . C#3 -"
                ),
            loudness: 0.5
        );
        // Two notes a fifth apart; three steps take 0.33 s and leave the rest to the echo.
        bank.BuiltInEffect(
            "AlertNotification.ogg",
            () => new Sound(1.1).Score(Bell with { Decay = 0.35 }, 0.11, "A5 E6 -").Echo(0.14),
            loudness: 0.45
        );
        // Climbs a C major chord in 0.35 s, counting the final dash.
        bank.BuiltInEffect(
            "TaskNotification.ogg",
            () => new Sound(0.9).Score(Pluck, 0.07, "C5 E5 G5 C6 -").Echo(0.12),
            loudness: 0.5
        );

        // The halves clash at 0.3 s and the emblem lands at 0.85 s.
        bank.BuiltInEffect(
            "Versus.ogg",
            () =>
                new Sound(2.2)
                    .Play(
                        Hiss with
                        {
                            Attack = 0.28,
                            Sustain = 1,
                            Release = 0.02,
                            Cutoff = 500,
                            CutoffEnd = 5000,
                        },
                        440,
                        0.28
                    )
                    .Play(Kick, 150, 0.2, at: 0.3, toHertz: 45)
                    .Play(Rumble with { Decay = 0.3, Volume = 0.5 }, 200, 0.3, at: 0.3)
                    .Play(Kick with { Decay = 0.4 }, 120, 0.4, at: 0.85, toHertz: 36)
                    .Play(Rumble, 200, 0.7, at: 0.85)
                    .Score(Bass with { Cutoff = 2400, Release = 0.4, Volume = 0.3 }, 0.5, "D2+D3+A3", at: 0.85),
            loudness: 0.8
        );
    }
}
