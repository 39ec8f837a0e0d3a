namespace Voidwright.Content;

/// <summary>Collects the clips of the sound sources. Each is composed later, alongside the others.</summary>
public sealed class SoundBank
{
    private const double EffectPeak = 0.7;
    private const double MusicPeak = 0.4;

    internal List<Clip> Clips { get; } = [];

    /// <summary>An effect in the file table, which the client plays by its file name ("laser.ogg") or its id.</summary>
    public void Effect(SoundRef file, Func<Sound> compose, double loudness = 1) =>
        Clips.Add(new(file, [], compose, EffectPeak * loudness));

    /// <summary>An effect that ships with the client as well, for what is heard before the first download.</summary>
    public void BuiltInEffect(SoundRef file, Func<Sound> compose, double loudness = 1) =>
        Clips.Add(new(file, [file.Name], compose, EffectPeak * loudness));

    /// <summary>A tune that ships with the client, under each of the music keys that share it.</summary>
    public void Music(string[] keys, Func<Sound> compose, double loudness = 1) =>
        Clips.Add(new(null, keys, compose, MusicPeak * loudness));

    internal sealed record Clip(SoundRef? File, string[] BuiltInKeys, Func<Sound> Compose, double Peak);
}
