namespace Voidwright.Game;

/// <summary>Flies its object to a target, shrinks it away, and rings the till.</summary>
public sealed class FloatTargetAnimate : Component
{
    private const float DefaultDelay = 0.35f;

    public SceneObject? targetAnimate;

    /// <summary>The seconds before it sets off.</summary>
    public float Delay
    {
        get;
        set => field = value > 0 ? value : DefaultDelay;
    } = DefaultDelay;

    protected override void OnStarted()
    {
        if (!targetAnimate.Exists())
            return;
        Tweens
            .Position(Transform, targetAnimate.Transform.Position, 1, delay: Delay)
            .Then(() => SoundManager.Instance.PlaySound("glint.ogg"));
        Tweens.LocalScale(Transform, Vector3.Zero, 1.75f, delay: Delay).Then(this.DestroyObject);
    }

    protected override void OnDestroyed() => targetAnimate = null;
}
