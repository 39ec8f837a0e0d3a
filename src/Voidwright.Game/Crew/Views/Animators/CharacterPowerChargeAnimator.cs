namespace Voidwright.Game;

/// <summary>Grows its object from nothing whenever that is shown.</summary>
public sealed class CharacterPowerChargeAnimator : Component
{
    private Tween? growth;

    protected override void OnEnabled()
    {
        var size = Transform.LocalScale;
        Transform.LocalScale = Vector3.Zero;
        growth = Tweens.LocalScale(Transform, size, 0.5f);
    }

    // Otherwise a half-grown size would be taken for the full one next time.
    protected override void OnDisabled() => growth?.Finish();
}
