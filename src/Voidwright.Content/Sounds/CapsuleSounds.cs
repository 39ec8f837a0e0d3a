/*
 * Registers one sound, a burst of hiss with five rising bell notes that start 0.05 s into it,
 * trailed by an echo.
 */
using static Voidwright.Content.Voices;

namespace Voidwright.Content;

/// <summary>The sound of a merge capsule opening.</summary>
internal sealed class CapsuleSounds : ISoundSource
{
    public void Compose(SoundBank bank)
    {
        bank.Effect(
            "capsuleOpen.ogg",
            () => new Sound(1.4).Play(Hiss, 900, 0.2).Score(Bell, 0.08, "C5 E5 G5 C6 E6 -", at: 0.05).Echo(0.13),
            loudness: 0.5
        );
    }
}
