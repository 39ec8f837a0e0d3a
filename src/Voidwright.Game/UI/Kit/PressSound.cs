namespace Voidwright.Game;

/// <summary>
/// Gives each press one sound. A control offers the kit's tick or its window's tap sound as it is released, and that
/// plays once the press is over only if nothing that the press set off has played a sound of its own meanwhile, such
/// as the click that its action plays.
/// </summary>
public static class PressSound
{
    private static string? offered;
    private static int offeredIn;
    private static int soundedIn;

    static PressSound()
    {
        SoundMixer.Played += Heard;
        Pointer.PressEnded += Answer;
    }

    /// <summary>Makes sure that the sounds of the next press are heard, from its very start.</summary>
    public static void Listen() { }

    /// <summary>The sound that this press makes unless its handling makes one; the last offer of a press holds.</summary>
    public static void Offer(string sound) => (offered, offeredIn) = (sound, Pointer.PressNumber);

    /// <summary>Whether a press's handling has played a sound of its own by now: an effect or a spoken text, not music.</summary>
    public static bool HasSounded => soundedIn == Pointer.PressNumber;

    private static void Heard(SoundClip clip)
    {
        if (Pointer.IsHandlingPress && !(SoundManager.HasInstance && SoundManager.Instance.IsMusic(clip)))
            soundedIn = Pointer.PressNumber;
    }

    private static void Answer(PointerEvent pointer)
    {
        var clip = offeredIn == Pointer.PressNumber ? offered : null;
        offered = null;
        if (clip is not null && !HasSounded)
            SoundManager.Instance.PlaySound(clip);
    }
}
