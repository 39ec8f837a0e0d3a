/*
 * Draws one upward arrow in the given ramp, its polygon kept a pixel in from the edges so the
 * outline has room, and registers two sprites from it, the red one turned over with FlippedY.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The arrows beside a market price that say which way it last went.</summary>
internal sealed class MarketArt : IArtSource
{
    private const int Size = 12;

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("MarketPriceArrowUp", Arrow(Green, up: true));
        sheet.Sprite("MarketPriceArrowDown", Arrow(Red, up: false));
    }

    private static PixelCanvas Arrow(Ramp ramp, bool up)
    {
        var arrow = new PixelCanvas(Size, Size)
            .Polygon(ramp[2], (6, 1), (11, 6), (8, 6), (8, 11), (4, 11), (4, 6), (1, 6))
            .Rect(5, 2, 1, 8, ramp[3])
            .Outline();
        return up ? arrow : arrow.FlippedY();
    }
}
