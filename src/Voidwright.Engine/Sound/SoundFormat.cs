namespace Voidwright.Engine;

/// <summary>The kinds of sound file that can be played.</summary>
public enum SoundFormat
{
    Mpeg,
    OggVorbis,
    Wav,
}
