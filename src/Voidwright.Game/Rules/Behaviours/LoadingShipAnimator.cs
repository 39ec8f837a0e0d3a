/*
 * Hides the ship at zero scale, waits two seconds, then grows it and moves it to the centre over
 * two more. When that move ends, AnimateUp and AnimateBack start each other in turn, so the drift
 * has no end of its own.
 */
namespace Voidwright.Game;

/// <summary>Brings the loading screen's ship to the middle of the screen, where it then drifts to and fro.</summary>
public sealed class LoadingShipAnimator : Component
{
    private const float ArrivalDelay = 2;
    private const float ArrivalSeconds = 2;
    private const float DriftSeconds = 6;
    private const float DriftPause = 0.1f;

    /// <summary>The scale at which the ship arrives.</summary>
    public const float ShownScale = 0.6f;

    private static readonly Vector3 FullScale = new(ShownScale, ShownScale, 1);
    private static readonly Vector3 Drift = new(-25, 15, 0);

    public bool animating { get; private set; }

    /// <summary>
    /// Worked out anew at each read; the ship's own depth is kept.
    /// </summary>
    private Vector3 ScreenCentre =>
        new(SharedManager.GetUIPositionX(50), SharedManager.GetUIPositionY(50), Transform.Position.Z);

    public void StartAnimation()
    {
        animating = true;
        Tweens.LocalScale(Transform, FullScale, ArrivalSeconds, Ease.Out);
        Tweens.Position(Transform, ScreenCentre, ArrivalSeconds, Ease.Out).Then(AnimateUp);
    }

    protected override void OnStarted()
    {
        Transform.Pivot = new(0.5f, 0.5f);
        Transform.LocalScale = Vector3.Zero;
        RunAfter(ArrivalDelay, StartAnimation);
    }

    /// <summary>
    /// Relative to where the ship is: from (400, 300) it goes to (375, 315). AnimateBack aims at
    /// the centre itself, so offsets don't add up.
    /// </summary>
    private void AnimateUp() => DriftTo(Transform.Position + Drift).Then(AnimateBack);

    private void AnimateBack() => DriftTo(ScreenCentre).Then(AnimateUp);

    private Tween DriftTo(Vector3 position) =>
        Tweens.Position(Transform, position, DriftSeconds, Ease.InOut, DriftPause);
}
