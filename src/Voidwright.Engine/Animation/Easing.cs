/*
 * Computes eased progress from a few base curves that start slowly, deriving their Out and InOut
 * forms by calling At again with a base curve. The named curves give 1 at time 1, except Wobble,
 * which returns to 0.
 */
namespace Voidwright.Engine;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot: InBack at 0.5 gives 0.25 * (0.5 - 0.85), about
    /// -0.09.
    /// </summary>
    private const float Overshoot = 1.7f;

    /// <summary>Maps time from 0 to 1 onto progress, which some curves take beyond those limits.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.InStrong => t * t * t * t,
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InBack => t * t * (t + Overshoot * (t - 1)),
            Ease.Out => Reversed(Ease.In, t),
            Ease.OutStrong => Reversed(Ease.InStrong, t),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOut => Mirrored(Ease.In, t),
            Ease.InOutStrong => Mirrored(Ease.InStrong, t),
            Ease.InOutBack => Mirrored(Ease.InBack, t),
            Ease.Bounce => 1 - MathF.Abs(float.CosPi(3.5f * t * t)) * (1 - t) * (1 - t * t),
            Ease.Spring => 1 - float.CosPi(4.5f * t) * MathF.Pow(1 - t, 3),
            Ease.Wobble => float.SinPi(6 * t) * (1 - t),
            _ => t,
        };

    /// <summary>
    /// In at 0.25 gives 0.06, but reversed 1 - 0.75 * 0.75, about 0.44.
    /// </summary>
    private static float Reversed(Ease ease, float t) => 1 - ease.At(1 - t);

    /// <summary>
    /// Each half runs at double speed and half height, so the two meet at 0.5.
    /// </summary>
    private static float Mirrored(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2;
}
