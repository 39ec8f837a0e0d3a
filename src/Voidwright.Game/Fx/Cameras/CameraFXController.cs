namespace Voidwright.Game;

/// <summary>Shakes a ship that is hit, and pulses a warning over the battle while one is nearly destroyed.</summary>
public sealed class CameraFXController : Component
{
    private const float PulseSeconds = 0.3f;

    /// <summary>How far the first move of a shake goes, in world units.</summary>
    public float shakeAmount = 10;

    /// <summary>The most that a shake given as a percentage moves.</summary>
    public float maxShakeAmount = 8;

    /// <summary>The seconds of each move.</summary>
    public float duration = 0.3f;
    public int numberOfShakes = 3;

    /// <summary>An instance of "LowHealthOverlay".</summary>
    public Image? lowHealthEffect;

    private Vector3 initialPos;
    private int shake;
    private bool shaking;
    private float originalShakeAmount;
    private float currentShake;
    private int shakeModifier = 1;
    private float shakeReduction = 1;
    private Tween? lowHealth;
    private Tween? homeward;
    private Transform? shaken;

    public void Shake(Transform target, int shakeRatePercent)
    {
        shakeAmount = Math.Min(maxShakeAmount, originalShakeAmount * Math.Min(shakeRatePercent, 100) / 100);
        Shake(target);
    }

    /// <summary>Does nothing while a shake is running.</summary>
    public void Shake(Transform target)
    {
        if (shaking && shaken.Exists())
            return;

        // A ship still on its way back is not where it belongs, and would creep away with every hit.
        if (target != shaken || homeward is not { IsDone: false })
            initialPos = target.Position;
        (shaking, shaken, shake, shakeModifier) = (true, target, 0, 1);
        (currentShake, shakeReduction) = (shakeAmount, shakeAmount / numberOfShakes);
        DoShake(target);
    }

    public void DoShake(Transform target)
    {
        var offset = currentShake * shakeModifier;
        (currentShake, shakeModifier) = (currentShake - shakeReduction, -shakeModifier);
        if (shake < numberOfShakes)
        {
            shake++;
            Tweens.Position(target, initialPos + new Vector3(offset, offset, 0), duration).Then(() => DoShake(target));
            return;
        }

        (shake, shaking) = (0, false);
        homeward = Tweens.Position(target, initialPos, duration);
    }

    public void ResetPos(Transform target) => Tweens.Position(target, initialPos, duration).Then(() => DoShake(target));

    public void StartLowHealthIndicator()
    {
        if (lowHealthEffect.Exists())
            lowHealth = Tweens
                .Tint(lowHealthEffect, Color.White, PulseSeconds, Ease.In)
                .From(Color.White.WithAlpha(0))
                .Looping(TweenLoop.PingPong);
    }

    /// <summary>The overlay keeps the strength that it has at this moment.</summary>
    public void StopLowHealthIndicator()
    {
        lowHealth?.Stop();
        lowHealth = null;
    }

    protected override void OnStarted() => originalShakeAmount = shakeAmount;

    [Template("LowHealthOverlay")]
    private static void BuildOverlay(SceneObject root) =>
        Kit.Root(root)
            .Add(
                new Image
                {
                    Sprite = FxPicture.Vignette.Sprite(),
                    Color = Color.White.WithAlpha(0),
                    IsRaycastTarget = false,
                }
            )
            .Fill();
}
