/*
 * Starts sounds and resets their pool, though both calls only log.
 */
namespace Voidwright.Game;

public partial class SoundManager : SingletonManager<SoundManager>
{
    /// <summary>
    /// Gives null, so callers that keep the source must check it.
    /// </summary>
    public SoundSource? PlaySound(
        string fileKey,
        Vector3 position = default,
        float volumeModifier = 1,
        bool loop = false,
        bool global = true,
        float startTime = 0,
        float endTime = 0
    ) => Unbuilt.Reached<SoundSource?>();

    public void ResetSoundMemoryPool() => Unbuilt.Reached();
}
