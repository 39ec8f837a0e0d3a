namespace Voidwright.Content;

using static Palette;

/// <summary>The legend league's keys and the laurel that its daily reward flies as.</summary>
internal sealed class LegendArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("LegendaryPVPButton2", Frames.Button(Amber, 2));
        sheet.Sprite("galaxy_pvp_singlebox", Frames.Button(Steel, 1));
        sheet.Sprite("LaurelGlowIcon", Laurel());
    }

    /// <summary>Two laurel branches round a star, in a warm glow.</summary>
    private static PixelCanvas Laurel()
    {
        var laurel = new PixelCanvas(24, 24).Glow(12, 12, 11, Amber[3], 0.45);
        for (var leaf = 0; leaf < 5; leaf++)
        {
            var y = 18 - leaf * 3;
            var x = 4 + Math.Abs(2 - leaf);
            laurel.Ellipse(x, y, 4, 2, Green[2]).Ellipse(24 - x - 4, y, 4, 2, Green[2]);
        }
        return laurel.Outline().StampCentred(Icons.Star, 0, -1);
    }
}
