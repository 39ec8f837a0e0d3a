namespace QuillEngine;

/// <summary>Volume fades, as routines for the caller to run.</summary>
public static class SoundController
{
    /// <summary>Takes the same time from any volume.</summary>
    public static IEnumerator FadeOut(SoundSource audioSource, float fadeTime, bool stopWhenFaded = true)
    {
        var startVolume = audioSource.Volume;
        while (audioSource.Volume > 0)
        {
            audioSource.Volume -= startVolume * ShareOfFrame(fadeTime);
            yield return null;
        }
        if (stopWhenFaded)
            audioSource.Stop();
    }

    /// <param name="fadeTime">The seconds that a rise to full volume would take.</param>
    public static IEnumerator FadeIn(SoundSource audioSource, float fadeTime, float targetVolume = 1)
    {
        var target = Maths.Clamp01(targetVolume);
        audioSource.Volume = 0;
        if (!audioSource.IsPlaying)
            audioSource.Play();
        while (audioSource.Volume < target)
        {
            yield return null;
            audioSource.Volume = Math.Min(target, audioSource.Volume + ShareOfFrame(fadeTime));
        }
    }

    private static float ShareOfFrame(float seconds) => seconds > 0 ? Time.Delta / seconds : 1;
}
