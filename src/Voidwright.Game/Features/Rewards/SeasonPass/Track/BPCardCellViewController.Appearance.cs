/*
 * Brings a card in by growing it from nothing, then lets it float up and down. OnStarted schedules
 * Appear, which prepares the idle movement but keeps it paused until the growth ends. Later
 * enables redraw the card without repeating the entrance.
 */
namespace Voidwright.Game;

// How a card first comes onto the track, and idles there.
public sealed partial class BPCardCellViewController
{
    private const float AppearanceDelay = 0.1f;
    private const float StepSeconds = 0.15f;
    private const float IdleRise = 10;
    private const float IdleSeconds = 3;

    protected override void OnStarted()
    {
        _hasStarted = true;
        if (hasAppearanceAnimation)
            RunAfter(AppearanceDelay, Appear);
    }

    /// <summary>
    /// An enable that comes before OnStarted is skipped.
    /// </summary>
    protected override void OnEnabled()
    {
        if (_hasStarted)
            UpdateUI();
    }

    /// <summary>
    /// The idle movement loops without an end of its own, so it is stopped with the card.
    /// </summary>
    protected override void OnDestroyed()
    {
        scroller = null;
        Tweens.Stop(CellFramelContainer.SceneObject);
    }

    private void Appear()
    {
        _initialScaleAnimationValue = scroller.OrNull()?.GetInitialScale(this) ?? Vector3.One;
        // The scroller's first child is a spacer.
        var step = (Transform.SiblingIndex - 1) * StepSeconds;
        // Cards enter one after another: at sibling index 3 the step is (3 - 1) * 0.15 = 0.3
        // seconds, and the rush button fades in after twice that, 0.6.
        verticalLinkedLine.FillAmount = 0;
        CellFramelContainer.LocalScale = Vector3.Zero;

        var idleDelay = Rng.Range(0.2f, 1.5f);
        _verticalMoveTween = Tweens
            .LocalPosition(
                CellFramelContainer,
                CellFramelContainer.LocalPosition + new Vector3(0, IdleRise, 0),
                IdleSeconds,
                Ease.In,
                idleDelay
            )
            .Looping(TweenLoop.PingPong);
        _verticalLinePointTween = Tweens
            .SizeDelta(PointLine, PointLine.SizeDelta + new Vector2(0, IdleRise), IdleSeconds, Ease.In, idleDelay)
            .Looping(TweenLoop.PingPong);
        // Paused so that the card does not drift while it is still growing.
        _verticalMoveTween.Pause();
        _verticalLinePointTween.Pause();

        Tweens
            .LocalScale(CellFramelContainer, _initialScaleAnimationValue, 0.3f, Ease.Out, step)
            .Then(() =>
            {
                _verticalMoveTween?.Resume();
                _verticalLinePointTween?.Resume();
            });
        Tweens.Value(this, 0, 1, 0.5f, ValueUpdatedCallback, delay: step);
        rushTierButtonGroup.Alpha = 0;
        Tweens.Fade(rushTierButtonGroup, 1, 0.3f, delay: 2 * step);
    }
}
