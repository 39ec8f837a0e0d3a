/*
 * Registers the sounds of combat and of the ship's systems with the bank. Compose makes one
 * independent call per file name, passing a recipe as a lambda and a loudness, so no sound is
 * built in Compose itself. The recipes layer notes from the three voices below and from the shared
 * ones in Voices, changing them through "with", which copies and leaves the base voice as it was.
 * Explosions start from Blast, which derives its note lengths and decays from the total length it
 * is given.
 */
using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>Guns, hits and the ship's systems under strain.</summary>
internal sealed class BattleSounds : ISoundSource
{
    /// <summary>
    /// The cutoff falls from 4200 to 700 while the level drops to a tenth, which gives a shot a
    /// bright start and a dull tail.
    /// </summary>
    private static readonly Voice Zap = new(Wave.Saw)
    {
        Decay = 0.18,
        Sustain = 0.1,
        Cutoff = 4200,
        CutoffEnd = 700,
    };
    /// <summary>
    /// Full sustain holds the level for as long as the note lasts, so it suits long sweeps. It sets
    /// no CutoffEnd; recipes that want the tone to open or close add their own.
    /// </summary>
    private static readonly Voice Hum = new(Wave.Saw)
    {
        Attack = 0.08,
        Sustain = 1,
        Release = 0.2,
        Detune = 0.25,
        Cutoff = 1100,
    };
    /// <summary>
    /// The cutoff climbs from 600 to 3200, the reverse of Zap. Recipes that need falling or steady
    /// noise must override CutoffEnd, as the extinguisher and the warp loop do.
    /// </summary>
    private static readonly Voice Rush = new(Wave.Noise)
    {
        Attack = 0.06,
        Sustain = 0.7,
        Release = 0.25,
        Cutoff = 600,
        CutoffEnd = 3200,
    };

    public void Compose(SoundBank bank)
    {
        // The pitch drops from 1300 to 240 Hz in 0.3 s, and the remaining 0.2 s leaves room for
        // the echo.
        bank.Effect(
            "laser.ogg",
            () => new Sound(0.5).Play(Zap with { Detune = 0.3 }, 1300, 0.3, toHertz: 240).Echo(0.07, 0.25),
            0.55
        );
        // Decay is cut to 0.07 so that the shot dies away within its 0.1 s note.
        bank.Effect(
            "crewLaser.ogg",
            () => new Sound(0.2).Play(Zap with { Decay = 0.07 }, 1900, 0.1, toHertz: 600),
            0.3
        );
        bank.Effect(
            "pulse.ogg",
            () =>
                new Sound(0.25)
                    .Play(Lead with { Decay = 0.08, Sustain = 0 }, 720, 0.12, toHertz: 180)
                    .Play(Kick, 160, 0.08),
            0.5
        );
        // Both scores have three notes and the same 0.06 s step, so each hiss lands on a kick.
        // Change the step or the count in both together.
        bank.Effect(
            "flak.ogg",
            () =>
                new Sound(0.3)
                    .Score(Hiss with { Cutoff = 2400 }, 0.06, "C4 C4 C4")
                    .Score(Kick with { Decay = 0.05 }, 0.06, "G3 G3 G3"),
            0.4
        );
        // The hum climbs two octaves, 110 to 440 Hz, and the bell enters at 0.35 s, before the
        // climb ends at 0.55 s.
        bank.Effect(
            "ionCannon4.ogg",
            () =>
                new Sound(1)
                    .Play(Hum with { VibratoSemitones = 3, VibratoHz = 22 }, 110, 0.55, toHertz: 440)
                    .Play(Bell, 660, 0.3, at: 0.35),
            0.55
        );
        // Blast fixes the whole length, here 0.6 s, so added layers have to fit inside it. Its own
        // rumble lasts 0.42 s and its kick 0.3 s.
        bank.Effect(
            "railCannon.ogg",
            () => Blast(0.6, 120).Play(Bell with { Metal = 4, Decay = 0.3 }, 1500, 0.25, toHertz: 500),
            0.75
        );
        bank.Effect(
            "sunspear.ogg",
            () => Blast(1.6, 70).Play(Hum with { Cutoff = 3000, CutoffEnd = 400 }, 330, 1.1, toHertz: 82),
            0.85
        );
        bank.Effect("missileLaunch.ogg", () => new Sound(0.9).Play(Kick, 110, 0.15).Play(Rush, 400, 0.55), 0.55);
        bank.Effect(
            "craftLaunch.ogg",
            () => new Sound(1).Play(Hum, 90, 0.65, toHertz: 380).Play(Rush with { Volume = 0.5 }, 400, 0.6),
            0.5
        );
        bank.Effect(
            "hitScorch.ogg",
            () =>
                new Sound(0.35)
                    .Play(Hiss with { Decay = 0.2, Cutoff = 4200, CutoffEnd = 900 }, 400, 0.25)
                    .Play(Kick with { Volume = 0.4 }, 200, 0.08),
            0.45
        );
        bank.Effect("hitBlast.ogg", () => Blast(0.8, 95), 0.7);
        bank.Effect("Grenade.ogg", () => Blast(0.6, 130).Play(Hiss, 400, 0.1), 0.65);
        bank.Effect("CharacterExplosion.ogg", () => Blast(0.45, 180).Play(Pluck, 520, 0.2, toHertz: 130), 0.5);
        // A second rumble and kick enter at about 0.3 s, on top of the first blast, to make it
        // sound like two explosions in a row.
        bank.Effect(
            "largeExplosion.ogg",
            () => Blast(2.4, 62).Play(Rumble, 300, 0.8, at: 0.3).Play(Kick, 80, 0.3, at: 0.32).Echo(0.21, 0.3),
            0.95
        );
        bank.Effect("CriticalHit.ogg", () => Blast(0.5, 150).Play(Bell with { Metal = 3 }, 1175, 0.2), 0.7);
        // The second hum starts at 260 Hz, where the first one ends, and overlaps it by 0.02 s, so
        // the two join into one swing up and down.
        bank.Effect(
            "LightSaber.ogg",
            () => new Sound(0.5).Play(Hum, 140, 0.14, toHertz: 260).Play(Hum, 260, 0.14, at: 0.12, toHertz: 110),
            0.4
        );
        // Nine steps of 0.05 s make 0.45 s, as the dashes take up steps too; the rush of 0.35 s
        // runs beneath the climb.
        bank.Effect(
            "LimitBreak.ogg",
            () =>
                new Sound(1)
                    .Score(Lead with { Sustain = 0.3 }, 0.05, "D4 F4 A4 D5 F5 A5 D6 - -")
                    .Play(Rush, 400, 0.35)
                    .Echo(0.11),
            0.55
        );
        bank.Effect(
            "Healing.ogg",
            () => new Sound(1.1).Score(Bell with { Metal = 0.4 }, 0.09, "E5 G#5 B5 E6").Echo(0.13),
            0.4
        );
        bank.Effect(
            "FireExtinguisher.ogg",
            () => new Sound(0.7).Play(Rush with { Cutoff = 5200, CutoffEnd = 2600 }, 400, 0.4),
            0.25
        );
        // The same rise is played twice. Each lasts 0.4 s and the second starts at 0.6 s, which
        // leaves a gap of 0.2 s between them.
        bank.Effect(
            "alarm.ogg",
            () =>
                new Sound(1.2)
                    .Play(Lead with { Cutoff = 1500, Sustain = 1 }, 440, 0.4, toHertz: 620)
                    .Play(Lead with { Cutoff = 1500, Sustain = 1 }, 440, 0.4, at: 0.6, toHertz: 620),
            0.35
        );
        bank.Effect(
            "Arm.ogg",
            () => new Sound(0.35).Play(Hiss, 400, 0.03).Play(Lead, 330, 0.16, at: 0.04, toHertz: 660),
            0.4
        );
        // Both scores share one step and rest on the second, so hiss and bell strike together at 0
        // and 0.14 s.
        bank.Effect(
            "Reload.ogg",
            () =>
                new Sound(0.4)
                    .Score(Hiss, 0.07, "C4 . C4")
                    .Score(Bell with { Decay = 0.06, Metal = 4 }, 0.07, "A3 . E4"),
            0.45
        );
        bank.Effect(
            "PowerDown.ogg",
            () => new Sound(0.8).Play(Hum with { CutoffEnd = 200 }, 330, 0.55, toHertz: 55),
            0.45
        );
        bank.Effect("Radar.ogg", () => new Sound(1.4).Play(Bell with { Metal = 0 }, 1245, 0.15).Echo(0.24, 0.45), 0.35);
        bank.Effect(
            "Cloaking.ogg",
            () =>
                new Sound(1.3)
                    .Play(Bell with { VibratoSemitones = 1.5, VibratoHz = 13, Sustain = 0.4 }, 990, 0.7, toHertz: 220)
                    .Echo(0.12),
            0.45
        );
        // Mirrors Cloaking.ogg: the pitch runs from 220 up to 990 Hz instead of down, and the 0.4
        // s attack swells over half of the note.
        bank.Effect(
            "CloakingRiser.ogg",
            () =>
                new Sound(1.3)
                    .Play(
                        Bell with
                        {
                            Attack = 0.4,
                            VibratoSemitones = 1.5,
                            VibratoHz = 13,
                            Sustain = 0.6,
                        },
                        220,
                        0.8,
                        toHertz: 990
                    )
                    .Echo(0.12),
            0.4
        );
        bank.Effect(
            "engine.ogg",
            () =>
                new Sound(1.6)
                    .Play(Hum with { Attack = 0.3, Cutoff = 380 }, 55, 1.2, toHertz: 70)
                    .Play(Rush with { Attack = 0.3, CutoffEnd = 700, Volume = 0.6 }, 200, 1.2),
            0.4
        );
        bank.BuiltInEffect(
            "warp_warmup.ogg",
            () => new Sound(2).Play(Hum with { Attack = 0.9, CutoffEnd = 3000 }, 55, 1.7, toHertz: 330),
            0.45
        );
        bank.BuiltInEffect(
            "warp_transition.ogg",
            () => Blast(1.3, 140).Play(Zap with { Decay = 0.6 }, 1760, 0.7, toHertz: 110).Echo(0.14),
            0.6
        );
        // Both layers last the full 2 s of the loop, and the noise has equal start and end
        // cutoffs, since a sweep would jump back each time the loop came round.
        bank.BuiltInEffect(
            "warp_travel.ogg",
            () =>
                new Sound(2, loops: true)
                    .Play(Hum with { Cutoff = 500 }, 82, 2)
                    .Play(Rush with { Cutoff = 900, CutoffEnd = 900, Sustain = 1 }, 300, 2),
            0.3
        );
        // Starts at 330 Hz, the pitch that warp_warmup.ogg ends on, and sinks to 48 Hz while the
        // cutoff closes.
        bank.BuiltInEffect(
            "warp_cooldown.ogg",
            () =>
                new Sound(1.8).Play(
                    Hum with
                    {
                        Cutoff = 2400,
                        CutoffEnd = 160,
                        Sustain = 0.2,
                        Decay = 1,
                    },
                    330,
                    1.4,
                    toHertz: 48
                ),
            0.45
        );
    }

    /// <summary>A thump under a burst of noise that darkens as it dies.</summary>
    private static Sound Blast(double seconds, double thumpHertz) =>
        new Sound(seconds)
            .Play(Rumble with { Decay = seconds * 0.55 }, 300, seconds * 0.7)
            .Play(Kick with { Decay = seconds * 0.3 }, thumpHertz, seconds * 0.5);
}
