namespace Voidwright.Game;

/// <summary>The flame behind a ship on a canvas, which is its object's own image. It throws off one spark a frame.</summary>
public sealed class ThrusterAnimator1 : ThrusterFlame
{
    private const float FlightDistance = 2000;
    private const float FlightSeconds = 4;
    private const float GlowSeconds = 1;
    private const float LifeSeconds = 2;

    private static readonly Vector3 Nozzle = new(-20, 0, 0);

    /// <summary>Where the sparks go; under the flame itself when there is none.</summary>
    public SceneObject? particleLayer;

    private bool animating;

    private Image img => field ??= SceneObject.RequireComponent<Image>();

    public void Initialize()
    {
        img.SetImageSprite(anim?.FirstFrame, nativeSize: true);
        StopRoutine(nameof(StartAnimation));
        if (SceneObject.IsActiveInHierarchy)
            RunRoutine(StartAnimation());
    }

    public IEnumerator StartAnimation()
    {
        var particleTemplate = Templates.Get<Image>("GenericCenterObject");
        for (animating = true; animating; )
        {
            img.Sprite = NextFrame();
            Jitter();
            Launch(particleTemplate.Create((particleLayer.OrNull() ?? SceneObject).Transform));
            yield return null;
        }
    }

    /// <summary>Moves an image's alpha to a value, and destroys the image if that is nothing.</summary>
    public static IEnumerator FadeParticle(SceneObject image, float value, float time, bool zeroAlpha = false)
    {
        var graphic = image.RequireComponent<Image>();
        var color = zeroAlpha ? graphic.Color.WithAlpha(0) : graphic.Color;
        var rate = Math.Abs(color.A - value) / time;
        do
        {
            color.A = time > 0 ? Maths.MoveTowards(color.A, value, rate * Time.Delta) : value;
            graphic.Color = color;
            yield return null;
        } while (image.Exists() && color.A != value);

        if (value <= 0)
            image.Destroy();
    }

    private void Launch(Image spark)
    {
        spark.SceneObject.Name = "ThrustParticle";
        spark.IsRaycastTarget = false;
        spark.SetImageSprite(particle, nativeSize: true);
        spark.Transform.SetAsFirstSibling();
        spark.Transform.LocalPosition = Nozzle;
        Tweens.LocalPosition(spark.Transform, Nozzle - Vector3.Right * FlightDistance, FlightSeconds);
        Tweens.Value(spark, 1, 0, GlowSeconds, alpha => spark.Color = Color.White.WithAlpha(alpha));
        RunRoutine(FadeParticle(spark.SceneObject, 0, LifeSeconds));
        // The fade stops when the flame is switched off, and the spark must not outlive it.
        spark.SceneObject.Destroy(2 * LifeSeconds);
    }
}
