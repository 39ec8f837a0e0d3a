namespace Voidwright.Game;

/// <summary>Lets go of a source's clip once that has been played, so that its memory is freed.</summary>
public sealed class SoundChecker : Component
{
    public SoundSource? audioSource;

    protected override void OnFrame()
    {
        if (audioSource is { IsPlaying: false, Clip: not null })
            audioSource.Clip = null;
    }
}
