/*
 * Builds the home HUD's boost gauge as a tree of views and hands the pieces to a new gauge
 * component through out arguments. Once the component is in the tree, its half-second refresh
 * drives the fill, the glow and the text, and a tap on the card calls its OpenBoxUI.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BoostGaugeUI
{
    private const float Width = 96;

    /// <summary>The widget for the home HUD: an icon, the gauge with its glow, and the time it holds.</summary>
    public static View Widget()
    {
        // Created before the tree, because the tree writes into its fields. RefreshGauge uses
        // fill, fillGlowPs, valueText and background without null checks, so a piece left out here
        // breaks the refresh. The emitter gets no rate or arc below since the refresh sets both: a
        // half-full gauge gives a rate of 30 and an arc of 110.
        var gauge = new BoostGaugeUI();
        return Row(
                Icon(Glyph.Rush),
                Column(
                        Box(
                            Bar(Tone.Teal, height: 6).ContentAs(out gauge.fill),
                            Box()
                                .Named("Glow")
                                .At(TextAlignment.Left)
                                .Add(
                                    gauge.fillGlowPs = new ParticleEmitter
                                    {
                                        Sprite = FxPicture.Spark.Sprite(),
                                        Shape = EmitterShape.Disc,
                                        ShapeSize = new(4, 4),
                                        Speed = (6, 14),
                                        Lifetime = (0.3f, 0.6f),
                                        StartSize = (2, 3),
                                        MaxParticles = 40,
                                        StartColor = Tone.Teal.Ink(3),
                                    }
                                )
                        ),
                        Label("", TextStyle.Small).Align(TextAlignment.Right).As(out gauge.valueText)
                    )
                    .Gap(1)
                    .Grow()
            )
            .Named("BoostGauge")
            .Gap(3)
            .Pad(4, 2)
            .Card(Tone.Teal)
            .As(out gauge.background)
            .Width(Width)
            .OnClick(gauge.OpenBoxUI)
            .Add(out gauge.canvasGroup)
            .Add(gauge);
    }
}
