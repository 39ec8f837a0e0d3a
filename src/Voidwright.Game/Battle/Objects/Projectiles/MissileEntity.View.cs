/*
 * Builds a missile's picture, light, trail and smoke, and runs them from launch to reset.
 * BuildView makes the parts with light, trail and smoke switched off, OnCreated looks them up
 * once, and the methods for light, trail and smoke then start each one when its own conditions
 * hold. Tints and animations are resolved on demand from the skin first and the design after it.
 * At the end ResetAfterTrail hides the picture and delays ResetMissile, while ResetPicture puts
 * the view back to a neutral state for the next use.
 */
namespace Voidwright.Game;

// What is seen and heard of a missile. None of it has any bearing on the battle.
public partial class MissileEntity
{
    public const string TemplatePath = "MissileTemplate";

    private const float TrailFadeSeconds = 2;
    private const float LightFadeSeconds = 1;

    // Neither is ever changed once made, so every missile's view shares them: a busy fight builds a hundred views.
    private static readonly Material TrailMaterial = Material.Additive();
    private static readonly ColorRamp SmokeRamp = ColorRamp.Through(
        Tone.Amber.Ink(3),
        Tone.Steel.Ink(2).WithAlpha(0.7f),
        Tone.Steel.Ink(1).WithAlpha(0.4f),
        Tone.Steel.Ink(0).WithAlpha(0)
    );

    /// <summary>Replaces the missile's pictures and tints.</summary>
    public Skin? missileSkin;
    /// <summary>
    /// The last tint given to ChangeColor. Code that tints the scene object directly, as
    /// ResetAfterTrail does, leaves this value as it was.
    /// </summary>
    public Color color = Color.White;

    /// <summary>
    /// Null when the view has no light or when lighting is switched off, so each use has to allow
    /// for that.
    /// </summary>
    protected Light2D? attachedLight;

    private TrailRenderer? trail;
    private ParticleEmitter? smoke;
    private Routine? fadingLight;

    /// <summary>
    /// Read afresh each time, because skipping can start or stop while a missile is in flight.
    /// </summary>
    protected static bool IsShown => !BattleController.IsSkippingFrames;

    /// <summary>
    /// Each tint falls back by itself: a skin that sets no launch tint still lets the design's
    /// through, and white leaves the picture's own colours.
    /// </summary>
    protected Color LaunchTint =>
        missileSkin?.SkinDesignMetadata?.LaunchTintColor ?? Design.Metadata?.LaunchTintColor ?? Color.White;

    protected Color FlightTint =>
        missileSkin?.SkinDesignMetadata?.FlightTintColor ?? Design.Metadata?.FlightTintColor ?? Color.White;

    /// <summary>
    /// The template's light starts disabled. It is either switched on here or removed altogether,
    /// so that later code need only ask whether it is there.
    /// </summary>
    public virtual void InitializeAttachedLight()
    {
        attachedLight = GetComponent<Light2D>();
        if (attachedLight is null)
            return;
        if (Configuration.LightingFeatureEnabled)
        {
            (attachedLight.Enabled, attachedLight.Intensity, attachedLight.Color) = (true, 1, Tone.Amber.Ink(3));
            return;
        }
        attachedLight.DestroyComponentNow();
        attachedLight = null;
    }

    /// <summary>Flares the light and lets it die down over a second.</summary>
    public void FadeLight()
    {
        // An earlier fade must end first, or two routines would set the intensity of the same
        // light in turn.
        StopLightFade();
        if (attachedLight.Exists() && InUse)
            fadingLight = RunRoutine(Dim(attachedLight));
    }

    public void ChangeColor(Color tint)
    {
        color = tint;
        SceneObject.TintPart(tint);
        // Only direct children with exactly this name take the tint; the others keep their own.
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name == BattleEffectsController.LaserBeamName)
                child.SceneObject.TintPart(tint);
        }
    }

    /// <summary>Shows the burst where the missile is, with its sound.</summary>
    public void ExplodeEffect(VWAnimation animation, Skin? skin)
    {
        // Without an effects controller there is neither burst nor sound.
        if (BattleController.Effects is not { } effects)
            return;
        var effect = effects.GetAvailableEffect(animation);
        (effect.Transform.Position, effect.Transform.LocalRotation) = (Transform.Position, Transform.LocalRotation);
        // The animation and the tint belong to the effect's first child, while position and
        // rotation are set on the effect itself. The effect is handed back when the animation
        // ends.
        var picture = effect.Transform.GetChild(0).SceneObject;
        picture.TintPart(HitTintOf(skin));
        picture
            .RequireComponent<AnimationObjectNew>()
            .PlayAnimation(
                loop: false,
                endAction: () => effects.ResetEffectEntity(effect.GetComponent<EffectEntity>())
            );
        PlaySound(Design.HitSoundFileId, Transform.Position);
    }

    /// <summary>Which rockets smoke is told by the id of their picture.</summary>
    public void SmokeEffect()
    {
        // The last test fails both when there is no emitter and when it already runs, so repeated
        // calls do not restart the smoke.
        if (
            IsShown
            && InUse
            && gameEntityType == GameEntityType.Rocket
            && Design.SpriteId is 4896 or (>= 1501 and <= 1599)
            && smoke is { IsEmitting: false }
        )
            smoke.Play();
    }

    protected static void PlaySound(int fileId, Vector3 place)
    {
        // An id of 0 or less means that there is no sound to play.
        if (fileId > 0 && IsShown)
            SoundManager.Instance.PlaySound(fileId, place, global: false);
    }

    protected override void OnCreated()
    {
        (trail, smoke) = (GetComponent<TrailRenderer>(), GetComponent<ParticleEmitter>());
        InitializeAttachedLight();
    }

    protected Color HitTintOf(Skin? skin) =>
        skin?.SkinDesignMetadata?.HitTintColor ?? Design.Metadata?.HitTintColor ?? Color.White;

    /// <summary>The design's animation, or the stock one of that key, as the firing room's skin set would have it.</summary>
    protected VWAnimation Skinned(VWAnimation? own, string stockKey) =>
        Skinned(own ?? AnimationManager.Instance.GetAnimationByKey(stockKey));

    /// <summary>
    /// The missile's own skin goes before the firing room's current one. With no skin, or no
    /// replacement in its set, the animation comes back unchanged.
    /// </summary>
    protected VWAnimation Skinned(VWAnimation animation) =>
        (missileSkin ?? firingRoom?.Room?.CurrentSkin) is { } skin
            ? UserManager
                .Instance.GetSkinBySkinSetIdAndAnimationId(skin.SkinSetId, animation.AnimationId, 0, 0)
                ?.Animation
                ?? animation
            : animation;

    [Template(TemplatePath)]
    private static void BuildView(SceneObject root)
    {
        GenericTemplates.AddSprite(root, Vector2.Half).SortingLayerName = DrawLayers.Outside;
        root.AddComponent(
            new Light2D
            {
                Enabled = false,
                InnerRadius = 4,
                OuterRadius = 56,
            }
        );
        root.AddComponent(
            new TrailRenderer
            {
                Enabled = false,
                SortingLayerName = DrawLayers.Outside,
                SortingOrder = -1,
                SharedMaterial = TrailMaterial,
            }
        );
        root.AddComponent(
            new ParticleEmitter
            {
                PlaysWhenEnabled = false,
                InWorldSpace = true,
                Rate = 170,
                Speed = (2, 12),
                ShapeSize = new(24, 4),
                Lifetime = (0.4f, 0.7f),
                StartSize = (7, 11),
                StartRotation = (0, 360),
                EndScale = 2.2f,
                ColorOverLifetime = SmokeRamp,
                Sprite = FxPicture.Smoke.Sprite(),
                SortingLayerName = DrawLayers.Outside,
                SortingOrder = -2,
            }
        );
    }

    /// <summary>
    /// Intensity falls in a straight line: with 0.25 of the second gone it is 0.75. The loop ends
    /// before it writes a zero, so the last line does that.
    /// </summary>
    private static IEnumerator Dim(Light2D light)
    {
        for (var left = LightFadeSeconds; left > 0; left -= Time.Delta)
        {
            light.Intensity = left / LightFadeSeconds;
            yield return Yielders.EndOfFrame;
        }
        light.Intensity = 0;
    }

    private void StopLightFade()
    {
        if (fadingLight is not null)
            StopRoutine(fadingLight);
        fadingLight = null;
    }

    private void StartTrail()
    {
        // Lifetime is a hundredth of the speed, held between 0.1 and 1.5 seconds: a speed of 50
        // gives 0.5, and 300 gives 1.5. A design without a sprite gets a trail of zero width.
        if (!IsShown || trail is null || Design.VwAnimation?.AnimationEffectType != AnimationEffectType.Trail)
            return;
        (trail.StartWidth, trail.Lifetime) = (Design.Sprite?.Height ?? 0, Math.Clamp(Design.Speed / 100f, 0.1f, 1.5f));
        (trail.StartColor, trail.EndColor, trail.Enabled) = (FlightTint, FlightTint, true);
    }

    /// <summary>
    /// The picture turns transparent at once, but the object stays where it is so that the trail
    /// can run out. The wait of 2 seconds outlasts the longest trail, 1.5, and the longest-lived
    /// smoke, 0.7; keep it so if either grows.
    /// </summary>
    private void ResetAfterTrail()
    {
        SceneObject.TintPart(Color.White.WithAlpha(0));
        smoke?.Stop();
        RunAfter(TrailFadeSeconds, ResetMissile);
    }

    /// <summary>
    /// White also undoes the transparency left by ResetAfterTrail; without it a reused missile
    /// would stay invisible until its next tint.
    /// </summary>
    private void ResetPicture()
    {
        (Transform.Position, Transform.LocalRotation) = (Parked, 0);
        GetComponent<AnimationObjectNew>()?.StopAnimation();
        smoke?.Stop();
        trail?.Enabled = false;
        ChangeColor(Color.White);
    }
}
