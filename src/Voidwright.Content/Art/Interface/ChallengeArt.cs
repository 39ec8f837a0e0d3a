/*
 * Paints the bounty and proving challenges' pictures in code and registers each with the sheet
 * that Draw is given, under its own key. Each builder starts from a new canvas and shares nothing
 * with the others but the size constants, so the order of the registrations carries no data.
 * Within a builder the order does matter, as later shapes paint over earlier ones. The drawing
 * calls change the canvas they are called on, which is why some results are dropped.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The bounty board's poster, the marks of its ladder and the keys of the challenge window.</summary>
internal sealed class ChallengeArt : IArtSource
{
    /// <summary>
    /// Most coordinates below are plain numbers laid out for these sizes, so changing a constant
    /// alone resizes the canvas but not the drawing.
    /// </summary>
    private const int PosterWidth = 112;
    private const int PosterHeight = 64;
    private const int Mark = 20;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("challenge.bounty.poster", Poster());
        sheet.Sprite("challenge.proving.poster", Range());
        sheet.Sprite("ChallengeShipUnknown", Unknown());
        sheet.Sprite("ChallengeReward", Strongbox(Amber));
        sheet.Sprite("ChallengeRewardClaimed", Strongbox(Green).StampCentred(Icons.Check, 0, 1));
        sheet.Sprite("OptionMenubutton", Frames.Button(Amber, 2));
        sheet.Sprite("EventHorizon_EnterButton", Frames.Button(Violet, 2));
    }

    /// <summary>A corkboard in the dark with three wanted notices pinned to it, one already crossed out.</summary>
    private static PixelCanvas Poster()
    {
        var poster = new PixelCanvas(PosterWidth, PosterHeight)
            .Gradient(0, 0, PosterWidth, PosterHeight, Void, 0.1, 0.7)
            .Speckle(0, 0, PosterWidth, PosterHeight, Steel[3].Fade(0.6), 0.015, seed: 7)
            .RoundRect(4, 6, 104, 54, 3, Skin[1])
            .Bevel()
            .Outline();
        // The grain stays 4 pixels inside the board on every side, clear of the bevel and outline
        // already drawn.
        poster.Dither(8, 10, 96, 46, Skin[0], 0.25);
        foreach (var (index, ramp) in new[] { Red, Amber, Teal }.Index())
        {
            // Notices start at 12, 44 and 76; each is 26 wide, which leaves gaps of 6, and the
            // last ends short of the board's edge at 108.
            var x = 12 + index * 32;
            var y = index == 1 ? 12 : 16;
            poster
                .Rect(x + 1, y + 1, 26, 34, Black.Fade(0.4))
                .Rect(x, y, 26, 34, Steel[4])
                .Rect(x, y + 30, 26, 4, Steel[3])
                .Rect(x + 3, y + 4, 20, 2, ramp[1])
                .Stamp(Icons.Ship.Recoloured(Steel, Void), x + 6, y + 12)
                .Rect(x + 4, y + 25, 18, 1, Steel[2])
                .Disc(x + 13, y + 1, 2, Red[2])
                .Dot(x + 12, y, Red[3]);
            if (index == 0)
                poster.Line(x + 2, y + 8, x + 23, y + 29, Red[2]).Line(x + 2, y + 29, x + 23, y + 8, Red[2]);
        }
        return poster.Glow(96, 12, 10, Amber[3], 0.25);
    }

    /// <summary>Two ships facing off across a firing range, lit by the range's lamps.</summary>
    private static PixelCanvas Range()
    {
        var range = new PixelCanvas(PosterWidth, PosterHeight)
            .Gradient(0, 0, PosterWidth, PosterHeight, Void, 0.05, 0.6)
            .Speckle(0, 0, PosterWidth, 40, Steel[3].Fade(0.7), 0.02, seed: 3)
            .Rect(0, 48, PosterWidth, 16, Void[2])
            .Rect(0, 48, PosterWidth, 1, Teal[1]);
        // Nine marks, from x = 4 to x = 100; the last covers 100 to 105, so none is cut off.
        for (var x = 4; x < PosterWidth; x += 12)
            range.Rect(x, 50, 6, 2, Teal[0]).Dot(x + 2, 50, Teal[2]);
        // The glows go down before the ships, so that the light lies behind them.
        range
            .Glow(20, 34, 16, Teal[2], 0.35)
            .Glow(92, 34, 16, Red[2], 0.35)
            .Stamp(Icons.Ship.Scaled(2), 4, 24)
            .Stamp(Icons.Ship.Scaled(2).FlippedX(), 80, 24)
            .Line(34, 33, 76, 33, Amber[2].Fade(0.8))
            .Line(34, 34, 76, 34, Amber[3].Fade(0.5));
        return range.StampCentred(Icons.Battle.Scaled(2), 0, -14);
    }

    /// <summary>A ship not yet shown: its silhouette in shadow, with a question mark over it.</summary>
    private static PixelCanvas Unknown() =>
        new PixelCanvas(Mark, Mark)
            .Disc(10, 10, 9, Void[2])
            .Outline()
            .StampCentred(Silhouette(Icons.Ship, Void[3]), 0, 3)
            .Polyline(Steel[3], (7, 5), (8, 3), (12, 3), (13, 5), (13, 6), (10, 9), (10, 11))
            .Dot(10, 14, Steel[3]);

    /// <summary>
    /// Recolours a copy, so the shared icon keeps its own colours; clear pixels stay clear, which
    /// preserves the outline.
    /// </summary>
    private static PixelCanvas Silhouette(PixelCanvas picture, Ink ink) =>
        picture.Copy().Map((_, _, at) => at.IsClear ? at : ink);

    /// <summary>
    /// The lock comes after the dark seam at row 9 because it straddles it, covering rows 8 to 11.
    /// </summary>
    private static PixelCanvas Strongbox(Ramp ramp) =>
        new PixelCanvas(Mark, Mark)
            .Rect(2, 5, 16, 12, ramp[1])
            .Rect(2, 5, 16, 4, ramp[2])
            .Rect(2, 5, 16, 1, ramp[3])
            .Rect(2, 9, 16, 1, ramp[0])
            .Rect(8, 8, 4, 4, Steel[3])
            .Dot(9, 10, Void[0])
            .Outline();
}
