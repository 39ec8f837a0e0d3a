namespace Voidwright.Content;

using static Palette;

/// <summary>The merchant ships that visit the home ship: their hulls, the hold's cutaway and the daily crate.</summary>
internal sealed class DropshipArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("Drop-Ship", Hull(Amber, cargo: false));
        sheet.Sprite("Bank-Ship", Hull(Teal, cargo: true));
        sheet.Sprite("Bank-Ship_inside", Hold());
        sheet.Sprite("DropshipBox", Crate(open: false));
        sheet.Sprite("DropshipBoxOpen", Crate(open: true));
        sheet.Sprite("DropshipBoxLid", Lid());
    }

    /// <summary>A stubby freighter facing right: a cabin with a lit window, a cargo belly, fins and two engine bells.</summary>
    private static PixelCanvas Hull(Ramp stripe, bool cargo)
    {
        var hull = new PixelCanvas(96, 48)
            .Polygon(Steel[1], (10, 14), (70, 12), (90, 22), (90, 28), (70, 36), (10, 34))
            .Bevel()
            .Rect(14, 22, 70, 2, stripe[2])
            .Rect(14, 24, 70, 1, stripe[0])
            .Polygon(Steel[2], (60, 14), (76, 14), (86, 22), (60, 22))
            .Rect(66, 16, 12, 4, Teal[3])
            .Rect(66, 16, 12, 1, White.Fade(0.6))
            .Polygon(Steel[0], (16, 34), (30, 34), (22, 44), (12, 44))
            .Polygon(Steel[0], (16, 14), (30, 14), (22, 4), (12, 4))
            .Plate(2, 16, 10, 6, Steel, 1)
            .Plate(2, 26, 10, 6, Steel, 1)
            .Rect(0, 17, 2, 4, Amber[3])
            .Rect(0, 27, 2, 4, Amber[3])
            .Dot(88, 25, Red[3])
            .Dot(40, 12, Green[3]);
        if (cargo)
            hull.Plate(32, 26, 26, 8, stripe, 1).Rect(36, 28, 18, 1, stripe[3]);
        else
            for (var x = 34; x < 58; x += 6)
                hull.Rect(x, 16, 3, 3, Amber[3]);
        return hull.Outline();
    }

    /// <summary>The hold's inside: a dim bay with ribs, floor plates and a lamp over each stall.</summary>
    private static PixelCanvas Hold()
    {
        var hold = PixelCanvas
            .Generate(
                96,
                48,
                (x, y) =>
                    y > 40 ? Steel[0]
                    : x % 16 < 2 ? Void[3]
                    : Void[2]
            )
            .Rect(0, 40, 96, 1, Steel[2])
            .Paint(0, 42, 96, 6, (x, y) => (x + y) % 8 == 0 ? Steel[1] : Ink.Clear);
        foreach (var centre in StallLamps)
            Lamp(hold, centre);
        return hold.Frame(0, 0, 96, 48, Steel[1]);
    }

    // One lamp over the crate and each of the two offers, which share the hold in about these thirds.
    private static readonly int[] StallLamps = [17, 48, 79];

    /// <summary>A hanging lamp whose light widens and fades on its way down, and pools on the floor.</summary>
    private static void Lamp(PixelCanvas hold, int centre)
    {
        const int Top = 5;
        const int Reach = 35;
        hold.Rect(centre, 0, 1, 2, Steel[1])
            .Rect(centre - 3, 2, 7, 2, Steel[1])
            .Rect(centre - 3, 2, 7, 1, Steel[2])
            .Rect(centre - 2, 4, 5, 1, Amber[3]);
        hold.Paint(
            centre - 24,
            Top,
            49,
            Reach,
            (x, y) =>
            {
                var depth = (y - Top) / (double)Reach;
                var half = 2.5 + depth * 14;
                var edge = 1 - Math.Abs(x - centre) / half;
                if (edge <= 0)
                    return Ink.Clear;
                // Dithered at the rim, so the cone's edge is soft at this scale.
                var strength = (1 - depth) * Math.Min(1, edge * 3);
                return strength < 0.35 && (x + y) % 2 == 0 ? Ink.Clear : Amber[2].Fade(0.06 + 0.24 * strength);
            }
        );
        hold.Paint(
            centre - 10,
            40,
            21,
            2,
            (x, _) => Math.Abs(x - centre) < 7 || x % 2 == 0 ? Amber[2].Fade(0.3) : Ink.Clear
        );
    }

    /// <summary>A banded wooden crate; open, it shows a glow and no lid.</summary>
    private static PixelCanvas Crate(bool open)
    {
        var crate = new PixelCanvas(32, 28)
            .Plate(2, 8, 28, 18, Skin, 1)
            .Rect(2, 14, 28, 2, Steel[2])
            .Rect(2, 22, 28, 2, Steel[2])
            .Rect(14, 8, 4, 18, Amber[2]);
        crate = open
            ? crate.Rect(3, 8, 26, 3, Void[1]).Paint(4, 0, 24, 8, (x, y) => Amber[3].Fade(0.25 + y * 0.05))
            : crate.Stamp(Lid(), 1, 2);
        return crate.Outline();
    }

    private static PixelCanvas Lid() =>
        new PixelCanvas(30, 8).Plate(0, 1, 30, 6, Skin, 2).Rect(13, 1, 4, 6, Amber[2]).Outline();
}
