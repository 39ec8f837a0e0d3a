/*
 * Changes a sprite's opacity in steps that alternate between half and full. Replace stops the
 * running flash before it starts another, so only one step loop runs at a time. Stopping a flicker
 * early also spares the object, which is destroyed only after the last step.
 */
namespace Voidwright.Game;

/// <summary>Makes a sprite blink slowly, or flicker and vanish.</summary>
public sealed class SpriteRenderFlashEffect : Component
{
    private const float BlinkFadeSeconds = 0.4f;
    /// <summary>
    /// Longer than the fade's 0.4 seconds, which leaves about 0.1 seconds of rest before the next
    /// step.
    /// </summary>
    private const float BlinkSeconds = 0.5f;
    private const float FlickerSeconds = 0.025f;

    private Routine? flashRoutine;
    private Routine? fadeRoutine;

    public void StartSlowFlashAnimation() => Replace(Blink());

    /// <summary>Flickers that many times and then destroys the object.</summary>
    public void FlashAndFade(int numberOfFlashes) => Replace(Flicker(numberOfFlashes));

    /// <summary>A fade that has begun still finishes.</summary>
    public void StopFlashAnimations() => StopRoutine(flashRoutine);

    private static float AlphaOf(int step) => step % 2 == 0 ? 0.5f : 1;

    private void Replace(IEnumerator flash)
    {
        StopFlashAnimations();
        flashRoutine = RunRoutine(flash);
    }

    private IEnumerator Blink()
    {
        for (var step = 0; ; step++)
        {
            StopRoutine(fadeRoutine);
            fadeRoutine = RunRoutine(SharedManager.FadeSpriteRoutine(SceneObject, AlphaOf(step), BlinkFadeSeconds));
            yield return Yielders.Get(BlinkSeconds);
        }
    }

    private IEnumerator Flicker(int flashes)
    {
        // Counts single steps, not pairs: 4 gives 0.5, 1, 0.5, 1 over about 0.1 seconds, and 0
        // destroys the object at once.
        for (var step = 0; step < flashes; step++)
        {
            GetComponent<SpriteRenderer>()?.Color = Color.White.WithAlpha(AlphaOf(step));
            yield return Yielders.Get(FlickerSeconds);
        }
        SceneObject.Destroy();
    }
}
