/*
 * Holds seven tunes as text and registers each under the scene names that share it. In every tune
 * the chord list has one chord for each bar of the melody, and a bar, marked off by "|", has eight
 * steps. The bass, arpeggio and drum patterns are also eight steps long, so a tune must be edited
 * in whole bars, with its chords kept in line. Parts that a tune does not set are left to Tune's
 * own defaults.
 */
using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>The tunes, each shared by the scenes of one mood.</summary>
internal sealed class Music : ISoundSource
{
    /// <summary>
    /// Shared by three tunes, and declared above them because static fields are initialised in
    /// textual order.
    /// </summary>
    private static readonly Voice Glass = Bell with { Metal = 0.5, Decay = 1.1, Volume = 0.5 };

    /// <summary>The title: wide and hopeful.</summary>
    private static readonly Tune FirstLight = new(
        0.33,
        "D3+F#3+A3 B2+D3+F#3 G3+B3+D4 A3+C#4+E4 D3+F#3+A3 F#3+A3+C#4 G3+B3+D4 A3+C#4+E4",
        "A4 - - D5 E5 - F#5 - | F#5 - - E5 D5 - B4 - | B4 - D5 - G5 - F#5 - | E5 - - - - - . . | A4 - - D5 E5 - F#5 - | A5 - - F#5 C#5 - E5 - | D5 - - B4 D5 - G5 - | E5 - - - C#5 - - ."
    )
    {
        Singer = Glass,
    };

    /// <summary>At home on the ship: unhurried, and long enough to live with.</summary>
    private static readonly Tune SlowOrbit = new(
        0.32,
        "F3+A3+C4 A2+C3+E3 Bb2+D3+F3 C3+E3+G3 F3+A3+C4 D3+F3+A3 Bb2+D3+F3 C3+E3+G3 D3+F3+A3 Bb2+D3+F3 F3+A3+C4 C3+E3+G3 G3+Bb3+D4 D3+F3+A3 Bb2+D3+F3 C3+E3+G3",
        "C5 - - A4 G4 - A4 - | E4 - - - . . G4 A4 | D5 - - C5 Bb4 - F4 - | G4 - - - - - . . | C5 - - A4 G4 - A4 C5 | F5 - - E5 D5 - A4 - | Bb4 - D5 - C5 - Bb4 - | C5 - - - - - . . "
            + "| . . F5 E5 D5 - A4 - | . . D5 C5 Bb4 - F4 - | A4 - C5 - F5 - G5 - | E5 - - - - - . . | D5 - - Bb4 G4 - Bb4 - | A4 - - F4 D4 - F4 - | F4 - G4 - Bb4 - D5 - | C5 - - - G4 - - ."
    )
    {
        Singer = Pluck with { Decay = 0.9, Sustain = 0.25, Release = 0.3, VibratoSemitones = 0.1, Volume = 0.6 },
        Arpeggio = "0 . 2 1 . 2 . 1",
        Drums = "K..h..h.",
    };

    /// <summary>
    /// Sixteen chords against sixteen bars, eight in each piece of the melody. The second piece
    /// opens with "|", without which the bars on either side of the join would run together.
    /// </summary>
    private static readonly Tune AllHands = new(
        0.2,
        "E3+G3+B3 E3+G3+B3 C3+E3+G3 D3+F#3+A3 E3+G3+B3 G3+B3+D4 A3+C4+E4 B2+D#3+F#3 C3+E3+G3 D3+F#3+A3 E3+G3+B3 E3+G3+B3 C3+E3+G3 A2+C3+E3 B2+D#3+F#3 B2+D#3+F#3",
        "E4 . E4 G4 B4 - A4 G4 | F#4 G4 E4 - - - . . | E4 . E4 G4 C5 - B4 G4 | A4 - - F#4 D4 - . . | E4 . E4 G4 B4 - D5 E5 | D5 - B4 - G4 - B4 - | C5 - - B4 A4 - E5 - | D#5 - - - B4 - - . "
            + "| E5 - - - G5 - E5 - | F#5 - - D5 A4 - D5 - | E5 - B4 - G5 - F#5 E5 | B4 - - - - - . . | C5 - E5 - G5 - E5 C5 | A4 - C5 - E5 - A5 - | F#5 - - - D#5 - - - | B4 - A4 - G4 - F#4 -"
    )
    {
        BassLine = "0 0 . 0 0 . 2 0",
        Arpeggio = "2 0 1 0 2 0 1 2",
        Drums = "KhshKKsh",
    };

    /// <summary>Looking for something, or being told of it.</summary>
    private static readonly Tune DarkLanes = new(
        0.36,
        "A2+C3+E3 A2+C3+E3 F3+A3+C4 E3+G3+B3 D3+F3+A3 A2+C3+E3 F3+A3+C4 E3+G#3+B3",
        "E5 - - - . . B4 C5 | A4 - - - - - . . | . . A4 C5 F5 - E5 - | B4 - - - - - . . | D5 - - F5 A5 - - G5 | E5 - - - C5 - . . | C5 - A4 - F4 - A4 - | G#4 - - - B4 - - ."
    )
    {
        Singer = Glass,
        BassLine = "0 - - - - - 0 -",
        Arpeggio = "0 . . 2 . . 1 .",
    };

    /// <summary>
    /// The arpeggio sounds on the even steps and the bass on the odd ones, so they answer each
    /// other; they meet only on the eighth step, where the bass adds a note to lead into the next
    /// bar.
    /// </summary>
    private static readonly Tune ShoreLeave = new(
        0.22,
        "C3+E3+G3 A2+C3+E3 D3+F3+A3 G3+B3+D4 C3+E3+G3 F3+A3+C4 G3+B3+D4 C3+E3+G3",
        "E5 . G5 . E5 D5 C5 . | A4 C5 E5 - . . C5 . | D5 . F5 . A5 G5 F5 . | D5 - B4 - G4 - . . | E5 . G5 . C6 - G5 . | A5 G5 F5 - C5 - F5 . | G5 . D5 . B4 D5 F5 . | E5 - C5 - - - . ."
    )
    {
        BassLine = "0 . 2 . 0 . 2 1",
        Arpeggio = ". 1 . 2 . 1 . 2",
        Drums = "KhshKhsh",
    };

    /// <summary>
    /// Sets only the drums. The last two bars stay on the D chord, which pulls back to the G chord
    /// that opens the tune.
    /// </summary>
    private static readonly Tune Colours = new(
        0.24,
        "G3+B3+D4 C3+E3+G3 D3+F#3+A3 G3+B3+D4 E3+G3+B3 C3+E3+G3 D3+F#3+A3 D3+F#3+A3",
        "D5 - G5 - - D5 G5 A5 | G5 - - - E5 - - . | F#5 - A5 - - F#5 D5 F#5 | G5 - - - B5 - - . | B5 - - A5 G5 - E5 - | G5 - - E5 C5 - E5 - | D5 - F#5 - A5 - - - | A5 - - - - - . ."
    )
    {
        Drums = "K.s.KKs.",
    };

    /// <summary>
    /// Only four bars long. It closes on A major, whose C# leads back to the D minor of the first
    /// bar.
    /// </summary>
    private static readonly Tune Limping = new(
        0.42,
        "D3+F3+A3 Bb2+D3+F3 G3+Bb3+D4 A2+C#3+E3",
        "A4 - - G4 F4 - E4 - | D4 - - - F4 - . . | G4 - - F4 E4 - D4 - | E4 - - - C#4 - - ."
    )
    {
        Singer = Glass,
        Arpeggio = "0 . 1 . 2 . 1 .",
    };

    public void Compose(SoundBank bank)
    {
        // Compose is passed as a method and not called here, so the bank decides when a tune is
        // built. To give another scene this music, add its name to the list.
        bank.Music(["Loading", "LoadingChristmas", "IntroShipSelection"], FirstLight.Compose);
        bank.Music(["MainScene", "MainSceneChristmas"], SlowOrbit.Compose);
        bank.Music(["Battle"], AllHands.Compose);
        bank.Music(["Story", "Searching", "5022"], DarkLanes.Compose);
        bank.Music(["GameShow", "CheerfulAmbient"], ShoreLeave.Compose);
        bank.Music(["Win", "BattlePass"], Colours.Compose);
        bank.Music(["Loose"], Limping.Compose);
    }
}
