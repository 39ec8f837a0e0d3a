/*
 * Compares small drawings with expected pictures written as text, one letter per pixel and a slash
 * between rows. The table holds canvases that are already drawn, and one theory parses each
 * expected text through the same Grid helper before comparing.
 */
using Voidwright.Content;
using static Voidwright.Content.Palette;

namespace Voidwright.LocalServer.Tests;

public sealed class PixelCanvasTests
{
    /// <summary>
    /// For the clipped line from (0, 0) to (4, 2) on a 3 x 2 canvas, only columns 0 to 2 remain,
    /// giving "s../.ss".
    /// </summary>
    private static readonly Dictionary<string, (PixelCanvas Drawn, string Expected)> Cases = new()
    {
        ["a disc loses its corners"] = (new PixelCanvas(5, 5).Disc(2, 2, 2, Red[2]), ".sss./sssss/sssss/sssss/.sss."),
        ["a line has both ends and clips"] = (new PixelCanvas(3, 2).Line(0, 0, 4, 2, Red[2]), "s../.ss"),
        ["a polygon fills between its corners"] = (
            new PixelCanvas(4, 2).Polygon(Red[2], (0, 0), (4, 2), (0, 2)),
            "s.../sss."
        ),
        ["a plate is lit from the top left"] = (new PixelCanvas(3, 3).Plate(0, 0, 3, 3, Red), "ssr/srq/rqq"),
        ["an outline takes each colour's darkest tone"] = (Grid("sk").Padded().Outline(), ".qi./qski/.qi."),
        ["shading steps along each ramp and stops at its end"] = (Grid("4qk").Shade(0, 0, 3, 1, -1), "3qj"),
        ["a mirror can share its middle"] = (Grid("qrs").MirroredX(shareMiddle: true), "qrsrq"),
        ["a turn is clockwise"] = (Grid("qr/st").Turned(), "sq/tr"),
        ["recolouring leaves other ramps"] = (Grid("qtk").Recoloured(Red, Green), "ehk"),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Draws(string name)
    {
        var (drawn, expected) = Cases[name];

        // Pixels is compared as a flat sequence, so without the width a 2 x 3 drawing could pass
        // for a 3 x 2 one.
        Assert.Equal(Grid(expected).Width, drawn.Width);
        Assert.Equal(Grid(expected).Pixels, drawn.Pixels);
    }

    private static PixelCanvas Grid(string lines) => PixelCanvas.Grid(lines.Replace('/', '\n'));
}
