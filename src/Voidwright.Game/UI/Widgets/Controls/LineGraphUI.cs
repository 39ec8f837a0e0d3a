/*
 * Draws a line graph from points that the caller has already scaled. BuildView sets an axis column
 * beside a plot with evenly spaced guide lines, under a title and above a caption. GenerateGraph
 * replaces the line and UpdateGuide the texts and icon; neither affects the other.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>A line graph with a title, its least and greatest value, and a caption along the bottom. It fills its parent.</summary>
public sealed class LineGraphUI : Component
{
    private const int GuideLines = 5;

    [Wired]
    private TextLabel TitleLabelText = null!;

    [Wired]
    private TextLabel MaxLabelText = null!;

    [Wired]
    private TextLabel MinLabelText = null!;

    [Wired]
    private TextLabel xLabelText = null!;

    [Wired]
    private Image iconImage = null!;

    [Wired]
    private Polyline lineRenderer = null!;

    /// <param name="points">In fractions of the plot, from its bottom left.</param>
    public void GenerateGraph(Vector2[] points) => lineRenderer.Points = points;

    /// <summary>
    /// The least and greatest values are only printed here, so the points given to GenerateGraph
    /// must be scaled to the same range.
    /// </summary>
    public void UpdateGuide(int min, int max, string xLabel, string titleLabel, Sprite? iconSprite)
    {
        (TitleLabelText.Text, xLabelText.Text, iconImage.Sprite) = (titleLabel, xLabel, iconSprite);
        (MinLabelText.Text, MaxLabelText.Text) = ($"{min}", $"{max}");
    }

    private static View AxisLabel() => Label("", TextStyle.Small).Align(TextAlignment.Right);

    private static View GuideLine(int index)
    {
        // Five lines enclose four gaps, so indexes 0 to 4 give heights 0, 0.25, 0.5, 0.75 and 1.
        // The float divisor avoids integer division.
        var height = index / (GuideLines - 1f);
        return Divider().Span(new(0, height), new(1, height), new Padding(0, -0.5f));
    }

    [Template("LineGraph")]
    private void BuildView()
    {
        // Relative points let the line follow the size of the plot.
        lineRenderer = new() { IsRelative = true, Color = Tone.Amber.Ink() };
        var plot = Box(Enumerable.Range(0, GuideLines).Select(GuideLine)).With(Box().Add(lineRenderer));
        // The spacers push the greatest value to the top and the least to the bottom, with the
        // icon between them.
        var axis = Column(
            AxisLabel().As(out MaxLabelText),
            Spacer(),
            Icon().As(out iconImage),
            Spacer(),
            AxisLabel().As(out MinLabelText)
        );
        Root(this)
            .Column(
                Label("", TextStyle.Heading).Centered().As(out TitleLabelText),
                Panes(axis.Align(TextAlignment.Right), Box(plot.Fill(5)).Well().Grow()).Gap(Theme.Gap).Grow(),
                Label("", TextStyle.Hint).Centered().As(out xLabelText)
            );
    }
}
