/*
 * Play gives the lock, badge and veil images their own material copies and schedules the later
 * steps by delay. LockIconEffect comes first, and Unlock follows one duration later, starting the
 * outline, veil and badge effects together. The tweens reach the copies through fields, which
 * CleanUp empties once it has destroyed the materials.
 */
namespace Voidwright.Game;

/// <summary>The reveal of a crew member's new tier: its lock rattles and opens, and the badge and frame light up.</summary>
public sealed class CrewMergeAnimationController : Component
{
    private const float LeadInSeconds = 0.5f;
    private const float CleanUpSeconds = 3;
    private const float ShakeSeconds = 1;
    private const float ShakeRange = 0.1f;
    private const float SwollenScale = 1.2f;
    private const float VeilFadeSeconds = 0.5f;

    private static readonly int DirectionalAlphaFadeFade = ShaderController.DirectionalAlphaFadeFadeFloat;
    private static readonly int AddColorFade = ShaderController.AddColorFadeRange;

    public Material whiteOutlineMaterial = new("WhiteFlash");
    public Material bgUnveilEffectMaterial = new Material("Unveil").With(DirectionalAlphaFadeFade, 0);

    /// <summary>The seconds of each phase.</summary>
    public float duration = 0.5f;

    /// <summary>The share of the veil that shows at the start and at the end of its sweep.</summary>
    public Vector2 unvielEffectRange = new(0, 1);

    [Wired]
    public readonly List<Outline> outlines = [];

    [Wired]
    public Image bgUnveilEffect = null!;

    [Wired]
    public Image lockIcon = null!;

    [Wired]
    public Image badgeIcon = null!;

    private Material? _lockIconMaterial;
    private Material? _badgeIconMaterial;
    private Material? _bgUnveilEffectMaterial;

    public void Play()
    {
        // Copies keep the lock's flash from showing on the badge, which uses the same template,
        // and leave the template itself for the next Play.
        lockIcon.Material = _lockIconMaterial = whiteOutlineMaterial.Copy();
        badgeIcon.Material = _badgeIconMaterial = whiteOutlineMaterial.Copy();
        bgUnveilEffect.Material = _bgUnveilEffectMaterial = bgUnveilEffectMaterial.Copy();
        Reveal(lockIcon);
        After(LeadInSeconds, LockIconEffect);
        After(LeadInSeconds + duration, Unlock);
        // With a duration of 0.5 the lock opens at 1 s and the last effects end at 2 s, before
        // this runs. The badge flash ends at 0.5 s plus three durations, so a duration above about
        // 0.83 would have it cut short.
        After(CleanUpSeconds, CleanUp);
    }

    public void LockIconEffect()
    {
        ThereAndBack(0, 1, value => _lockIconMaterial?.SetFloat(AddColorFade, value));
        ThereAndBack(1, SwollenScale, scale => lockIcon.Transform.LocalScale = Vector3.One * scale);

        // Keeps a layout group from placing the icon, which would compete with the positions that
        // the shake writes.
        lockIcon.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        // The shake strays up to 0.1 from this fixed place and not from the previous step, so the
        // offsets do not add up.
        var home = lockIcon.Transform.Position;
        Tweens
            .Value(this, 0, 1, ShakeSeconds, _ => lockIcon.Transform.Position = home + new Vector3(Stray(), Stray(), 0))
            .Then(() => lockIcon.Transform.Position = home);

        static float Stray() => Rng.Range(-ShakeRange, ShakeRange);
    }

    public void BadgeIconEffect() => ThereAndBack(0, 1, value => _badgeIconMaterial?.SetFloat(AddColorFade, value));

    public void UnveilEffect()
    {
        // The sweep goes pixel by pixel, so a plain colour would show all at once.
        bgUnveilEffect.Sprite ??= FxPicture.Veil.Sprite();
        Reveal(bgUnveilEffect);
        Tweens.Value(
            this,
            unvielEffectRange.X,
            unvielEffectRange.Y,
            duration,
            value => _bgUnveilEffectMaterial?.SetFloat(DirectionalAlphaFadeFade, value)
        );
        // The delay equals the length of the sweep, so the veil starts to fade only when the sweep
        // has ended.
        Tweens.Fade(bgUnveilEffect, 0, VeilFadeSeconds, delay: duration);
    }

    public void OutlineEffect()
    {
        // The first outline's colour is given to the whole list, with only the alpha varying; an
        // empty list does not match and skips the effect.
        if (outlines is [{ Color: var color }, ..])
            ThereAndBack(0, 1, alpha => outlines.ForEach(outline => outline.Color = color.WithAlpha(alpha)));
    }

    /// <summary>Drops the materials. A fade that is still running has nothing left to change.</summary>
    public void CleanUp()
    {
        // The images let go of the materials before these are destroyed. Emptying the fields
        // afterwards lets OnDestroyed call this again after the timed run without destroying
        // anything twice.
        lockIcon.Material = badgeIcon.Material = bgUnveilEffect.Material = null;
        _lockIconMaterial?.Destroy();
        _badgeIconMaterial?.Destroy();
        _bgUnveilEffectMaterial?.Destroy();
        _lockIconMaterial = _badgeIconMaterial = _bgUnveilEffectMaterial = null;
    }

    protected override void OnDestroyed() => CleanUp();

    private static void Reveal(Image image)
    {
        image.SetActive(true);
        // An earlier fade to 0 would otherwise leave the image active but unseen.
        image.Color = image.Color.WithAlpha(1);
    }

    private void Unlock()
    {
        lockIcon.SetImageSprite(SpriteManager.GetSpriteByKey("FavouriteLock_OFF"), nativeSize: true);
        (lockIcon.Transform.LocalPosition, lockIcon.Material) = (Vector3.Zero, null);
        // The icon is switched off only after the fade, since doing so at once would hide it.
        Tweens.Fade(lockIcon, 0, duration).Then(() => lockIcon.SetActive(false));
        OutlineEffect();
        UnveilEffect();
        BadgeIconEffect();
    }

    /// <summary>
    /// The way back is a second tween delayed by the length of the first, so the whole takes two
    /// durations: from 1 to 1.2 with a duration of 0.5, the scale peaks at 0.5 s and is 1 again at
    /// 1 s.
    /// </summary>
    private void ThereAndBack(float from, float to, Action<float> set)
    {
        Tweens.Value(this, from, to, duration, set);
        Tweens.Value(this, to, from, duration, set, delay: duration);
    }

    // On the shared manager, so that the reveal goes on when its tab is switched away.
    private void After(float seconds, Action step) =>
        SharedManager.DelayAction(
            () =>
            {
                // The delay does not end with this component, so a step may come due after it has
                // been destroyed and must then be dropped.
                if (this.Exists())
                    step();
            },
            seconds
        );
}
