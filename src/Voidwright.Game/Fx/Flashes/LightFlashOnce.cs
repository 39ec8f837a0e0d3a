/*
 * Fades a light evenly to nothing over a second and then retires its object. StartFadeOut must be
 * called for each use: its routine resets the brightness, dims it frame by frame, marks the
 * component released and switches the object off. If the pool reports its threshold reached, the
 * object is also removed from it.
 */
namespace Voidwright.Game;

/// <summary>The flash of light where a shot lands, which fades and goes back to its pool.</summary>
public sealed class LightFlashOnce : PooledComponent
{
    private const float FadeSeconds = 1;

    public float startIntensity = 1;

    private Light2D? attachedLight => field = field.OrNull() ?? GetComponent<Light2D>();

    public void StartFadeOut() => RunRoutine(FadeOut());

    private IEnumerator FadeOut()
    {
        if (attachedLight is { } light)
        {
            light.Intensity = startIntensity;
            for (var end = Time.Elapsed + FadeSeconds; Time.Elapsed < end; )
            {
                // At 0.25 seconds a start of 1.2 gives 1.2 * 0.75 = 0.9. Min keeps a light that
                // something else has dimmed further from brightening again.
                light.Intensity = Math.Min(light.Intensity, startIntensity * (float)(end - Time.Elapsed) / FadeSeconds);
                yield return Yielders.EndOfFrame;
            }
        }

        MarkReleased();
        SceneObject.SetActive(false);
        if (Pools is { HasFlashLightPoolReachThreshold: true } pools)
            pools.RemoveFlashLightFromPool(SceneObject);
    }

    [Template("Templates/LightFlashOnce")]
    private void BuildView()
    {
        GenericTemplates.JoinParentLayer(SceneObject);
        startIntensity = 1.2f;
        SceneObject.AddComponent(
            new Light2D
            {
                Color = Tone.Amber.Ink(3),
                InnerRadius = 12,
                OuterRadius = 110,
                SortingLayerName = DrawLayers.Outside,
                SortingOrder = -1,
            }
        );
    }
}
