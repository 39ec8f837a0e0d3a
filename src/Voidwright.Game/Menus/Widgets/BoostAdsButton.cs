using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The HUD's resource boost key: while no boost runs its icon bobs to invite a tap; while one runs, light shimmers along
/// its top edge and the key wears its boosting face.
/// </summary>
public sealed class BoostAdsButton : Component
{
    private const float BobSeconds = 0.6f;
    private const float Swell = 0.08f;
    private const float ShimmerSeconds = 1.2f;

    /// <summary>The light along the top edge, shown while a boost runs.</summary>
    public SceneObject? effectAnimObject;

    public bool idle = true;
    public bool previouslyIdle;

    private Transform? icon;
    private Routine? bob;
    private Routine? shimmer;

    /// <summary>The key's face at rest, which it wears again when the boost is over.</summary>
    private Sprite? restingFace;

    private static bool Boosting => UserManager.Instance.user.BoostEndDate > SharedManager.CurrentTime();

    protected override void OnCreated()
    {
        icon = SceneObject
            .GetComponentsInChildren<Image>()
            .FirstOrDefault(image => image.SceneObject.Name == nameof(Icon))
            ?.Transform;
        restingFace = GetComponent<Image>()?.Sprite;
    }

    /// <summary>Puts the light on a key of the HUD.</summary>
    public static void Attach(SceneObject key)
    {
        var button = key.AddComponent<BoostAdsButton>();
        button.effectAnimObject = Figure(Theme.Frame("Glow"))
            .Named("BoostGlow")
            .Tint(Tone.Green)
            .Glowing()
            .Set<Image>(glow => glow.KeepsAspect = false)
            .Size(40, 14)
            .At(TextAlignment.Top, 0, 7)
            .Hidden()
            .Under(key.Transform)
            .SceneObject;
    }

    protected override void OnFrame()
    {
        if (idle && Boosting)
            idle = false;
        else if (!idle && !Boosting)
            idle = true;
        SetAnimationState();
    }

    public void SetAnimationState()
    {
        var started = false;
        if (idle && (bob is null || bob.IsDone))
        {
            StopShimmer();
            effectAnimObject.OrNull()?.SetActive(false);
            bob = RunRoutine(Bob());
            GetComponent<Image>().SetImageSprite(restingFace, imageType: ImageMode.Sliced);
            started = true;
        }
        else if (!idle && effectAnimObject.Exists() && (shimmer is null || shimmer.IsDone))
        {
            effectAnimObject.SetActive(true);
            shimmer = RunRoutine(Shimmer(effectAnimObject.RequireComponent<Image>()));
            StopRoutine(bob);
            bob = null;
            icon?.LocalScale = Vector3.One;
            GetComponent<Image>()
                .SetImageSprite(SpriteManager.GetSpriteByKey("BoostingButton"), imageType: ImageMode.Sliced);
            started = true;
        }
        if (started && idle != previouslyIdle)
        {
            StretchAcrossTop();
            previouslyIdle = idle;
        }
    }

    /// <summary>The light runs the key's whole width, at the height it was given.</summary>
    private void StretchAcrossTop()
    {
        if (effectAnimObject.OrNull()?.Transform is not { } light)
            return;
        var (bottom, top) = (light.OffsetMin.Y, light.OffsetMax.Y);
        light.SetRectangle(new(0, 1), Vector2.One, light.Pivot, light.AnchoredPosition, light.SizeDelta);
        light.SetOffsets(new(0, bottom), new(0, top));
    }

    private void StopShimmer()
    {
        StopRoutine(shimmer);
        shimmer = null;
    }

    private IEnumerator Bob()
    {
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            // Scale rather than move: the key's row lays out the icon's place.
            icon?.LocalScale = Vector3.One * (1 + Swell * MathF.Abs(MathF.Sin(elapsed * MathF.PI / BobSeconds)));
            yield return null;
        }
    }

    private static IEnumerator Shimmer(Image light)
    {
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            light.Color = light.Color.WithAlpha(
                0.55f + 0.45f * MathF.Abs(MathF.Sin(elapsed * MathF.PI / ShimmerSeconds))
            );
            yield return null;
        }
    }
}
