/*
 * Lays out the progress line and gives its parts their starting geometry. Build stacks a back
 * line, a glow, a front line, an empty mask box and a point marker in one holder, and writes them
 * into the renderer's fields. OnCreated then sets the pivots that the position code relies on and
 * adds the glow's two animator states. The template points define the zig-zag that UpdateUI
 * continues for longer tracks.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

public sealed partial class BPProgressRenderer
{
    private const float LineY = BPCardCellViewController.NodeY;
    private const float OddDrop = 10;
    private const float Half = BPCardScrollViewController.CARD_SIZE_HALF;

    /// <summary>The line's first points; the rest repeat the step down and the step up between them.</summary>
    private static readonly Vector2[] templatePoints =
    [
        new(0, LineY),
        new(Half, LineY),
        new(3 * Half, LineY - OddDrop),
        new(5 * Half, LineY),
    ];

    /// <summary>
    /// The spark burst that travels at the head of the growing line; a new one is created for each
    /// animated fill.
    /// </summary>
    private static readonly Template updateEffectPref = new(
        "BattlePass/BPProgressHeadEffect",
        root =>
        {
            Root(root).Size(12).At(TextAlignment.BottomLeft);
            Bursts.AddBelow(root.Transform, Bursts.Sparks(Tone.Amber, 24, 26), inCanvas: true);
        }
    );

    /// <summary>The line's holder, which the track keeps over its scrolling cards.</summary>
    public static View Build(out BPProgressRenderer renderer)
    {
        // The renderer sits on the holder itself, so containerRect is its own transform and line
        // positions are measured inside it.
        var line = renderer = new BPProgressRenderer();
        return Box(
                Line(Theme.Raised, 5).Fill().As(out line.backLineRenderer),
                Line(Tone.Amber.Ink(1).WithAlpha(0.6f), 7).Fill().As(out line.foreLineRendererGlow),
                Line(Tone.Amber.Ink(3), 3).Fill().As(out line.frontLineRenderer),
                Box()
                    .Named("ProgressMask")
                    .ClickThrough()
                    .Span(Vector2.Zero, Vector2.Zero)
                    .As(out line.progressBarMask),
                Figure(Sprite.Glow)
                    .Tint(Tone.Amber.Ink(3))
                    .Size(20)
                    .At(TextAlignment.BottomLeft)
                    .Hidden()
                    .As(out line.currentPointEffect)
            )
            .Named("ProgressBarContainer")
            .ClickThrough()
            .As(out line.containerRect)
            .Add(line)
            .Add(out line.outlineAnimator);
    }

    private static View Line(Color colour, float thickness) =>
        new View("Line").Add(new Polyline { Color = colour, Thickness = thickness }).Span(Vector2.Zero, Vector2.Zero);

    protected override void OnCreated()
    {
        // With the pivot at zero the left edge stays put when the width changes, so the mask's
        // width equals the x the fill has reached.
        progressBarMask.Pivot = Vector2.Zero;
        // Centres the marker on the line point it is given.
        currentPointEffect.Transform.Pivot = new(0.5f, 0.5f);
        foreach (
            var line in (Transform[])
                [backLineRenderer.Transform, frontLineRenderer.Transform, foreLineRendererGlow.Transform]
        )
            line.Pivot = Vector2.Zero;
        var glow = foreLineRendererGlow;
        // Puts the glow back to 0.6 when growth ends, wherever in its pulse it was stopped.
        outlineAnimator.Add("Resting").Drive(_ => glow.Color = glow.Color.WithAlpha(0.6f));
        // Runs while SetProgressPercent01 keeps "active" true. The sine lifts the alpha from 0.6
        // to a peak of 1 and back.
        outlineAnimator
            .Add("Growing", 0.6f)
            .When("active")
            .Looping()
            .Drive(t => glow.Color = glow.Color.WithAlpha(0.6f + 0.4f * MathF.Sin(t * MathF.PI)));
    }
}
