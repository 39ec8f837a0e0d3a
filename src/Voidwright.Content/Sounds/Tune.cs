using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>A looping piece in bars of eight steps: a melody over chords, from which the accompaniment is worked out.</summary>
/// <param name="Chords">One to a bar, each three notes joined by "+", the root first.</param>
internal sealed record Tune(double Step, string Chords, string Melody)
{
    private const int StepsPerBar = 8;

    public Voice Singer { get; init; } = Lead with { Attack = 0.03, Release = 0.2, Cutoff = 1700, Volume = 0.42 };

    /// <summary>A bar of the bass and of the broken chord: digits pick notes of the chord, "-" holds and "." rests.</summary>
    public string BassLine { get; init; } = "0 - - - 2 - - -";
    public string Arpeggio { get; init; } = "0 1 2 1 0 1 2 1";

    /// <summary>A bar of drums: "K" is the kick, "s" the snare and "h" the hat.</summary>
    public string Drums { get; init; } = "";

    public Sound Compose()
    {
        var chords = Chords.Split(' ');
        var sound = new Sound(chords.Length * StepsPerBar * Step, loops: true)
            .Score(Singer, Step, Melody)
            .Score(Pluck with { Volume = 0.22 }, Step, Figure(chords, Arpeggio, octaves: 1))
            .Echo(Step * 1.5, 0.28)
            .Score(Pad with { Volume = 0.12 }, Step * StepsPerBar, Chords)
            .Score(Bass with { Volume = 0.5 }, Step, Figure(chords, BassLine, octaves: -1));
        foreach (
            var (mark, drum) in new[]
            {
                ('K', Kick with { Volume = 0.7 }),
                ('s', Hiss with { Decay = 0.13, Cutoff = 3200 }),
                ('h', Hiss with { Decay = 0.03, Volume = 0.16 }),
            }
        )
        {
            if (Drums.Contains(mark))
                sound.Score(
                    drum,
                    Step,
                    string.Join(' ', Drums.Select(hit => hit == mark ? "A2" : ".")),
                    repeats: chords.Length
                );
        }
        return sound;
    }

    private static string Figure(string[] chords, string pattern, int octaves) =>
        string.Join(
            ' ',
            chords.SelectMany(chord =>
                pattern
                    .Split(' ')
                    .Select(step =>
                        int.TryParse(step, out var index) ? Shifted(chord.Split('+')[index], octaves) : step
                    )
            )
        );

    private static string Shifted(string note, int octaves) => note[..^1] + (note[^1] - '0' + octaves);
}
