namespace Voidwright.Game.Tests;

/// <summary>Tells a played clip by the name that the game asked for it by.</summary>
internal static class HeardSounds
{
    /// <summary>
    /// A clip loaded for a file record carries the record's storage name; it is told by the record's file name, as the
    /// callers name it. Any other clip carries the name it was asked for by already.
    /// </summary>
    public static string NameOf(SoundClip clip) =>
        FileManager.HasInstance
        && FileManager.Instance.GetAllFiles().FirstOrDefault(file => file.AwsFilename == clip.Name)
            is { Filename: { } name }
            ? name
            : clip.Name;
}
