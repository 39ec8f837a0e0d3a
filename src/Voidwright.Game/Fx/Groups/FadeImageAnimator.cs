/*
 * Pulses a required Image through AlphaPulse, beginning from maxFade on start if autoInit is set;
 * disabling the object stops the pulse.
 */
namespace Voidwright.Game;

/// <summary>Pulses the alpha of a canvas image.</summary>
public sealed class FadeImageAnimator : AlphaPulse
{
    private Image img => field ??= SceneObject.RequireComponent<Image>();

    protected override Color Color
    {
        get => img.Color;
        set => img.Color = value;
    }

    protected override void OnStarted()
    {
        if (autoInit)
            Initialize();
    }
}
