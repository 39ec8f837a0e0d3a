/*
 * Keeps a ship's second skin layer moving by tweening one offset that places both copies.
 * UpdateSprite stops the running pass, dresses both layers and starts a new one; when a pass ends,
 * the layers swap roles and RefreshAnimate runs again. refShipSize sets both the layers' size and
 * the length of a pass, so it must be set before UpdateSprite.
 */
namespace Voidwright.Game;

/// <summary>Scrolls a second picture sideways under a ship's skin, as two copies that follow each other for ever.</summary>
public class SkinParallaxController : Component
{
    private const int ShortestPass = 25;
    private const int LongestPass = 44;

    [Wired]
    public SceneObject parallax01 = null!;

    [Wired]
    public SceneObject parallax02 = null!;

    /// <summary>The size at which the ship's skin is drawn.</summary>
    public Vector2 refShipSize;

    private Tween? _animateTween;

    public void UpdateSprite(SpriteDesign? skinSprite)
    {
        StopCurrentAnimate();
        ApplySprite(parallax01, skinSprite);
        ApplySprite(parallax02, skinSprite);
        RefreshAnimate();
    }

    /// <summary>
    /// Stop any earlier pass first, since the stored tween is replaced here without being stopped.
    /// With a width of 100, a pass ends with the layers at -100 and 0. After the swap the one at 0
    /// is parallax01 and stays put, while the other jumps from -100 to 100 to follow it.
    /// </summary>
    public void RefreshAnimate()
    {
        ValueUpdatedCallback(0);
        _animateTween = Tweens
            .Value(this, 0, -refShipSize.X, Rng.Range(ShortestPass, LongestPass + 1), ValueUpdatedCallback, Ease.InOut)
            .Then(() =>
            {
                (parallax01, parallax02) = (parallax02, parallax01);
                RefreshAnimate();
            });
    }

    public void StopCurrentAnimate()
    {
        _animateTween?.Stop();
        _animateTween = null;
    }

    public void ValueUpdatedCallback(float value)
    {
        parallax01.Transform.LocalPosition = new(value, 0, 0);
        parallax02.Transform.LocalPosition = new(refShipSize.X + value, 0, 0);
    }

    public virtual void UpdateMaterial(Material? material) =>
        parallax01.RequireComponent<Renderer>().SharedMaterial = parallax02
            .RequireComponent<Renderer>()
            .SharedMaterial = material;

    protected virtual void ApplySprite(SceneObject layer, SpriteDesign? skinSprite)
    {
        // Passing through sliced drawing stretches the picture to the size.
        var renderer = layer.RequireComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.DrawMode, renderer.Size) = (
            skinSprite?.NativeSprite,
            SpriteDrawMode.Sliced,
            refShipSize
        );
        layer.Transform.LocalScale = Vector3.One;
        renderer.DrawMode = SpriteDrawMode.Simple;
    }

    protected override void OnDisabled() => StopCurrentAnimate();
}
