/*
 * Registers the sounds of work aboard the ship and of rewards. Compose gives the bank a name, a
 * recipe and a loudness for each, and the recipes draw on the four voices below and on the shared
 * ones in Voices. Clank and Kick mostly carry the work, Chime the rewards. The larger celebrations
 * go through Fanfare, which works out its own length from the notes it is given.
 */
using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>Work about the ship, and the chimes of getting things.</summary>
internal sealed class ShipSounds : ISoundSource
{
    /// <summary>
    /// Decays in 0.12 s against the 0.4 s of Chime and has far more Metal, so the same Bell reads
    /// as struck plating and not as a chime.
    /// </summary>
    private static readonly Voice Clank = Bell with { Decay = 0.12, Metal = 5, MetalRatio = 2.7, Release = 0.08 };
    private static readonly Voice Chime = Bell with { Metal = 0.6, Decay = 0.4 };
    /// <summary>
    /// Played only by Fanfare, so a change here alters every fanfare and nothing else.
    /// </summary>
    private static readonly Voice Horn = Lead with { Attack = 0.02, Detune = 0.08, Cutoff = 2000, Release = 0.25 };
    /// <summary>
    /// With no sustain the note dies within its 0.07 s decay, however long its step is, which keeps
    /// the bubbles apart even in the slower score of Blend.ogg.
    /// </summary>
    private static readonly Voice Bubble = new(Wave.Sine)
    {
        Decay = 0.07,
        Sustain = 0,
        Glide = 1.9,
    };

    public void Compose(SoundBank bank)
    {
        bank.BuiltInEffect(
            "RoomSelection.ogg",
            () => new Sound(0.2).Score(Pluck with { Decay = 0.07 }, 0.04, "G4 D5"),
            0.45
        );
        bank.BuiltInEffect("UISelect.ogg", () => new Sound(0.2).Play(Chime with { Decay = 0.1 }, 1047, 0.06), 0.35);
        bank.BuiltInEffect("Beep.ogg", () => new Sound(0.15).Play(Lead with { Cutoff = 2000 }, 988, 0.07), 0.25);
        bank.Effect("locked.ogg", () => new Sound(0.35).Score(Lead with { Cutoff = 700 }, 0.08, "D3 . A2"), 0.4);
        // The rests make the hammering uneven: blows fall at 0, 0.18, 0.36 and 0.63 s, and the
        // kick adds weight to the first.
        bank.Effect(
            "construction.ogg",
            () => new Sound(0.9).Score(Clank, 0.09, "E4 . E4 . G4 . . E4").Play(Kick, 120, 0.1),
            0.5
        );
        // The leading rest holds the chimes back by 0.1 s, the length of the clank, so the blow is
        // heard before them.
        bank.Effect(
            "constructionComplete.ogg",
            () => new Sound(1.2).Play(Clank, 330, 0.1).Score(Chime, 0.1, ". C5 E5 G5 C6 -").Echo(0.15, 0.25),
            0.55
        );
        bank.Effect(
            "Rooms_removed.ogg",
            () => new Sound(0.6).Score(Clank, 0.07, "A4 E4 A3").Play(Rumble with { Decay = 0.25 }, 200, 0.3, at: 0.12),
            0.45
        );
        // Rests on the third and seventh of eight steps break up the hiss so that it sputters,
        // over a faint steady buzz at 100 Hz.
        bank.Effect(
            "weld.ogg",
            () =>
                new Sound(0.5)
                    .Score(Hiss with { Decay = 0.05 }, 0.04, "C4 C4 . C4 C4 C4 . C4")
                    .Play(Lead with { Volume = 0.15 }, 100, 0.3),
            0.25
        );
        // At 38 Hz the vibrato is too fast to follow as a wobble and is heard as a rough, grinding
        // tone.
        bank.Effect(
            "PowerDrill.ogg",
            () =>
                new Sound(0.6).Play(
                    Bass with
                    {
                        Cutoff = 2400,
                        CutoffEnd = 1800,
                        VibratoSemitones = 2,
                        VibratoHz = 38,
                    },
                    190,
                    0.45,
                    toHertz: 300
                ),
            0.25
        );
        bank.Effect("EquipModule.ogg", () => new Sound(0.4).Play(Kick, 150, 0.1).Score(Clank, 0.08, "C4 G4"), 0.5);
        // The clank waits until 0.09 s, just after the hiss of 0.08 s has ended.
        bank.Effect(
            "equipGear.ogg",
            () => new Sound(0.35).Play(Hiss with { Cutoff = 2200 }, 300, 0.08).Play(Clank, 587, 0.08, at: 0.09),
            0.45
        );
        bank.Effect("chemistry.ogg", () => new Sound(0.8).Score(Bubble, 0.07, "C4 G4 . E4 A4 D4 . B4 F4"), 0.4);
        // Nine steps of 0.1 s spread the bubbles over 0.9 s of the motor's 1 s climb.
        bank.Effect(
            "Blend.ogg",
            () =>
                new Sound(1.4)
                    .Play(Bass with { VibratoSemitones = 1, VibratoHz = 24 }, 80, 1, toHertz: 200)
                    .Score(Bubble, 0.1, ". C4 E4 . G4 D4 A4 . C5"),
            0.45
        );
        bank.Effect("SpeedUp.ogg", () => new Sound(0.7).Score(Pluck, 0.035, "C5 D5 E5 G5 A5 C6 D6 E6").Echo(0.1), 0.45);
        bank.Effect(
            "gas.ogg",
            () =>
                new Sound(0.5)
                    .Score(Bubble, 0.06, "G4 C5 E5")
                    .Play(Hiss with { Decay = 0.25, Volume = 0.12 }, 300, 0.3),
            0.5
        );
        bank.Effect(
            "mineral.ogg",
            () => new Sound(0.7).Score(Bell with { Decay = 0.22, Metal = 2 }, 0.05, "B5 F#6 D#6"),
            0.45
        );
        bank.Effect("glint.ogg", () => new Sound(0.9).Score(Chime, 0.05, "E6 G#6 B6 E7").Echo(0.11, 0.3), 0.4);
        bank.Effect("Supply.ogg", () => new Sound(0.4).Score(Kick, 0.08, "D3 G3").Play(Pluck, 392, 0.1, at: 0.1), 0.5);
        bank.Effect("collect.ogg", () => new Sound(0.5).Score(Chime, 0.06, "A5 E6"), 0.45);
        bank.Effect("found.ogg", () => new Sound(1).Score(Chime, 0.09, "D5 A5 . D6").Echo(0.16), 0.5);
        bank.Effect(
            "Shine.ogg",
            () => new Sound(1.1).Score(Chime with { Attack = 0.03 }, 0.04, "C6 G6 E6 B6 G6 D7").Echo(0.09, 0.45),
            0.3
        );
        // Three events in a row: the lid until 0.2 s, a knock at 0.22 s and the chimes from 0.28
        // s. Lengthening one means moving those after it.
        bank.Effect(
            "BoxOpen.ogg",
            () =>
                new Sound(0.9)
                    .Play(Bass with { Cutoff = 1400 }, 110, 0.2, toHertz: 180)
                    .Play(Kick, 140, 0.1, at: 0.22)
                    .Score(Chime, 0.06, "G5 B5 D6", at: 0.28),
            0.5
        );
        bank.Effect("TaskProgression.ogg", () => new Sound(0.5).Score(Pluck, 0.08, "F5 A5"), 0.4);
        bank.Effect("TaskCompleted.ogg", () => Fanfare(0.09, "F5 A5 C6 - F6 - -", "F3+A3+C4"), 0.5);
        bank.Effect(
            "RewardCollect.ogg",
            () => new Sound(1).Score(Chime, 0.05, "G5 B5 D6 G6 D6 G6").Echo(0.12, 0.25),
            0.5
        );
        // The step is 0.3 s, so the single rest delays the chord until the hiss has finished its
        // 0.3 s attack.
        bank.Effect(
            "RewardReveal.ogg",
            () =>
                new Sound(1.4)
                    .Play(Hiss with { Attack = 0.3, Decay = 0.3, Volume = 0.2 }, 300, 0.35)
                    .Score(Chime, 0.3, ". D5+F#5+A5+D6 -"),
            0.5
        );
        // Two rests keep the chimes silent for 0.16 s, exactly the time that the two clanks take.
        bank.Effect(
            "RewardUnlock.ogg",
            () => new Sound(1).Score(Clank, 0.08, "A3 E4").Score(Chime, 0.08, ". . A5 C#6 E6"),
            0.5
        );
        bank.Effect("levelUp.ogg", () => Fanfare(0.08, "G4 C5 E5 G5 - E5 G5 - - -", "C3+G3+E4"), 0.55);
        bank.Effect("newCharacter.ogg", () => Fanfare(0.11, "D5 . D5 G5 - B5 A5 - D6 - - -", "G3+B3+D4"), 0.55);
        bank.Effect("League.ogg", () => Fanfare(0.13, "Bb4 - F5 Eb5 F5 - Bb5 - - -", "Bb2+F3+D4"), 0.6);
        bank.Effect("Qualify.ogg", () => Fanfare(0.1, "A4 D5 F#5 A5 - - -", "D3+A3+F#4"), 0.55);
        // Fourteen steps of 0.12 s give 1.68 s of music, and 2.58 s with the tail that Fanfare
        // adds.
        bank.Effect("Victory.ogg", () => Fanfare(0.12, "G4 C5 D5 E5 - G5 - D5 E5 C6 - - - -", "C3+G3+E4"), 0.65);
        // Two four-note chords of 0.6 s each, F major and then C major, the close of a hymn. The
        // final dash brings the score to 1.8 s of the 2.6 s.
        bank.Effect(
            "Hallelujah.ogg",
            () =>
                new Sound(2.6)
                    .Score(
                        Pad with
                        {
                            Attack = 0.25,
                            Cutoff = 1900,
                            VibratoSemitones = 0.15,
                        },
                        0.6,
                        "F4+A4+C5+F5 G4+C5+E5+G5 -"
                    )
                    .Echo(0.2),
            0.55
        );
    }

    /// <summary>A horn call doubled by chimes, over one held chord.</summary>
    private static Sound Fanfare(double step, string call, string chord)
    {
        // Each entry between single spaces counts as a step, so a doubled or trailing space would
        // lengthen the sound. Seven entries at 0.09 s give 0.63 s: the chord is one step of that
        // length, ending with the call, and the sound lasts 1.53 s to leave room for release and
        // echo.
        var seconds = step * call.Split(' ').Length;
        return new Sound(seconds + 0.9)
            .Score(Horn, step, call)
            .Score(Chime with { Volume = 0.4 }, step, call)
            .Score(Pad with { Attack = 0.1 }, seconds, chord)
            .Echo(0.14, 0.2);
    }
}
