/*
 * Counts frames and unscaled seconds until at least one second has gone by, then shows the average
 * and starts again from zero.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>Shows testers how many frames were drawn in the last second.</summary>
public sealed class FrameRateCounter : Component
{
    [Wired]
    private TextLabel text = null!;

    private int frames;
    private float seconds;

    protected override void OnFrame()
    {
        (frames, seconds) = (frames + 1, seconds + Time.UnscaledDelta);
        if (seconds < 1)
            return;
        // Divides by the true span, which may overshoot: 61 frames in 1.02 seconds give 59.8,
        // shown as 60 FPS.
        text.Text = $"{Maths.RoundToInt(frames / seconds)} FPS";
        (frames, seconds) = (0, 0);
    }

    [Template]
    private void BuildView() =>
        Root(this)
            .With(Label("", TextStyle.Small).Outlined().Size(50, 10).At(TextAlignment.TopLeft, 4, -80).As(out text));
}
