namespace Voidwright.Game;

/// <summary>Makes an element hop on the spot, to draw the eye.</summary>
public sealed class BouncingAnimation : Component
{
    /// <summary>The seconds of one hop, up and down.</summary>
    public float bounceTime = 0.5f;

    /// <summary>The seconds of rest before each hop.</summary>
    public float interval = 0.5f;

    /// <summary>The height of a hop, in heights of the element.</summary>
    public float bounceHeightMultiplier = 0.5f;

    private Vector3 originPosition;
    private Tween? currentTween;
    private bool animating;

    public void BounceStart() =>
        Move(
            originPosition + Vector3.Up * (Transform.Height * bounceHeightMultiplier),
            Ease.Out,
            interval,
            BounceReturn
        );

    public void BounceReturn() => Move(originPosition, Ease.In, 0, BounceStart);

    protected override void OnEnabled()
    {
        currentTween?.Stop();
        (originPosition, animating) = (Transform.LocalPosition, true);
        BounceStart();
    }

    protected override void OnDisabled()
    {
        currentTween?.Stop();
        (currentTween, animating) = (null, false);
        Transform.LocalPosition = originPosition;
    }

    private void Move(Vector3 to, Ease ease, float delay, Action then)
    {
        if (animating)
            currentTween = Tweens.LocalPosition(Transform, to, bounceTime / 2, ease, delay).Then(then);
    }
}
