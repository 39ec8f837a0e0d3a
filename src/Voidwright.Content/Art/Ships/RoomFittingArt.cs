namespace Voidwright.Content;

using static Palette;

/// <summary>What the client fits to every room and hull: bars, badges, targeting marks and the shield.</summary>
internal sealed class RoomFittingArt : IArtSource
{
    private const int ShieldWidth = 480;
    private const int ShieldHeight = 280;

    private const string Bolt = """
        .....ddd.
        ....ddd..
        ...ddd...
        ..dddddd.
        .ddddddc.
        ....ddc..
        ...ddc...
        ...dc....
        ..dc.....
        ..c......
        """;

    /// <summary>Pure white, so that a tint shows as it is.</summary>
    private static readonly Ink Tintable = Ink.FromRgb(0xffffff);

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("blankPixel", new PixelCanvas(1, 1));
        sheet.Sprite("roomHpBar", PixelCanvas.Grid("hg\ngg\ngg\ngg\ngf"));
        sheet.Sprite("RoomStatesBar", Badge());
        sheet.Sprite("shipUpgradingBarFrame", new PixelCanvas(6, 6).Fill(Steel[1]).Rect(1, 1, 4, 4, Void[0]));
        sheet.Sprite(
            "shipUpgradingBar",
            new PixelCanvas(3, 3).Fill(Teal[2]).Rect(0, 0, 3, 1, Teal[3]).Rect(0, 2, 3, 1, Teal[1])
        );
        sheet.Sprite("RoomTargetWhite", TargetCorners());
        sheet.Sprite("RoomTargetWhiteCross", Reticle());
        sheet.Sprite("Weapon_Stun_Icon", Stun());
        sheet.Texture("Shield", Bubble(Teal, strength: 0.5));
        sheet.Texture("ShieldActive", Bubble(Steel, strength: 0.95));
    }

    /// <summary>A dark tag with a thin steel edge: it tells, and the amber of a button would ask to be pressed.</summary>
    private static PixelCanvas Badge() =>
        new PixelCanvas(57, 15)
            .RoundRect(0, 0, 57, 15, 3, Void[0])
            .RoundRect(1, 1, 55, 13, 2, Steel[1])
            .RoundRect(2, 2, 53, 11, 1, Void[1]);

    /// <summary>Brackets in the corners, which keep their size when it is sliced, and a faint line between them.</summary>
    private static PixelCanvas TargetCorners() =>
        new PixelCanvas(12, 12)
            .Frame(0, 0, 13, 13, Tintable.Fade(0.45))
            .Rect(0, 0, 8, 2, Tintable)
            .Rect(0, 0, 2, 8, Tintable)
            .MirroredX()
            .MirroredY();

    private static PixelCanvas Reticle()
    {
        var reticle = new PixelCanvas(27, 27).Ring(3, 3, 21, 21, Tintable).Rect(12, 12, 3, 3, Tintable);
        foreach (var start in (int[])[0, 19])
            reticle.Rect(13, start, 1, 8, Tintable).Rect(start, 13, 8, 1, Tintable);
        return reticle.Padded().Outline(Void[0].Fade(0.6));
    }

    private static PixelCanvas Stun() =>
        new PixelCanvas(19, 19)
            .Disc(9, 9, 8, Teal[0])
            .Ring(1, 1, 17, 17, Teal[2])
            .StampCentred(PixelCanvas.Grid(Bolt))
            .Outline();

    /// <summary>A rounded bubble that is clear in the middle and thickens to a bright rim, with a honeycomb in it.</summary>
    private static PixelCanvas Bubble(Ramp ramp, double strength) =>
        PixelCanvas.Generate(
            ShieldWidth,
            ShieldHeight,
            (x, y) =>
            {
                const double squareness = 2.6;
                var (across, down) = (
                    Math.Abs(2 * (x + 0.5) / ShieldWidth - 1),
                    Math.Abs(2 * (y + 0.5) / ShieldHeight - 1)
                );
                var reach = Math.Pow(Math.Pow(across, squareness) + Math.Pow(down, squareness), 1 / squareness);
                if (reach > 1)
                    return default;
                if (reach > 0.99)
                    return ramp.Lightest.Fade(strength);
                var density = Math.Round(Math.Pow(reach, 9) * 8) / 8;
                return IsOnHoneycomb(x, y)
                    ? ramp.Lightest.Fade(strength * density * 0.8)
                    : ramp[2].Fade(strength * density * 0.45);
            }
        );

    private static bool IsOnHoneycomb(int x, int y)
    {
        const int side = 6;
        const int halfHeight = 5;
        const int slope = 3;
        var (along, up) = (x % (2 * (side + slope)), Math.Abs(y % (2 * halfHeight) - halfHeight));
        if (along >= side + slope)
            (along, up) = (along - side - slope, halfHeight - up);
        return along < side ? up == 0 : Math.Abs(up - (along - side + 0.5) * halfHeight / slope) < 0.9;
    }
}
