/*
 * Presets for Voice, giving a waveform and the settings that differ from the defaults there. They
 * are shared, immutable records, so a with expression makes a changed copy and leaves the preset
 * as it was.
 */
namespace Voidwright.Content;

/// <summary>Stock instruments; vary one with a <c>with</c> expression.</summary>
public static class Voices
{
    public static readonly Voice Pluck = new(Wave.Triangle)
    {
        Decay = 0.25,
        Sustain = 0,
        Release = 0.08,
    };
    public static readonly Voice Bell = new(Wave.Sine)
    {
        Decay = 0.7,
        Sustain = 0,
        Release = 0.3,
        Metal = 1.4,
    };
    public static readonly Voice Lead = new(Wave.Square)
    {
        Duty = 0.3,
        Cutoff = 2600,
        VibratoSemitones = 0.12,
    };
    /// <summary>
    /// The filter closes from 700 to 300 Hz over the note, so it starts bright and ends dull.
    /// </summary>
    public static readonly Voice Bass = new(Wave.Saw)
    {
        Cutoff = 700,
        CutoffEnd = 300,
        Sustain = 0.7,
    };
    public static readonly Voice Pad = new(Wave.Saw)
    {
        Attack = 0.5,
        Sustain = 1,
        Release = 0.7,
        Detune = 0.1,
        Cutoff = 900,
        Volume = 0.25,
    };
    /// <summary>
    /// Glide drops the pitch as it sounds: an A2 starts at 110 Hz and ends near 33 Hz.
    /// </summary>
    public static readonly Voice Kick = new(Wave.Sine)
    {
        Attack = 0.002,
        Decay = 0.16,
        Sustain = 0,
        Glide = 0.3,
    };
    public static readonly Voice Hiss = new(Wave.Noise)
    {
        Attack = 0.002,
        Decay = 0.08,
        Sustain = 0,
        Volume = 0.4,
    };
    public static readonly Voice Rumble = new(Wave.Noise)
    {
        Decay = 0.7,
        Sustain = 0,
        Release = 0.2,
        Cutoff = 2200,
        CutoffEnd = 120,
    };
}
