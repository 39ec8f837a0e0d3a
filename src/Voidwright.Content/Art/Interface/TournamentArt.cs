namespace Voidwright.Content;

using static Palette;

/// <summary>The tournament's division crests, cards and placing banners, the rules picture and the laurel shop's cells.</summary>
internal sealed class TournamentArt : IArtSource
{
    private static readonly (string Slug, Ramp Ramp, int Stars)[] Divisions =
    [
        ("cup", Amber, 0),
        ("a", Violet, 3),
        ("b", Teal, 2),
        ("c", Steel, 1),
    ];

    private static readonly (string Name, Ramp Ramp)[] Placings =
    [
        ("gold", Amber),
        ("silver", Steel),
        ("bronze", Skin),
        ("ribbon", Red),
    ];

    public void Draw(Sheet sheet)
    {
        foreach (var (slug, ramp, stars) in Divisions)
        {
            sheet.Sprite($"division.{slug}", Crest(ramp, stars));
            sheet.Sprite($"division.{slug}.card", Card(ramp));
            foreach (var (index, (name, metal)) in Placings.Index())
                sheet.Sprite($"division.{slug}.{name}", Banner(metal, ramp, index + 1, cup: stars == 0));
        }
        sheet.Sprite("tournament.rules", Podium());
        sheet.Sprite(
            "Numbers block",
            new PixelCanvas(20, 20)
                .RoundRect(1, 1, 18, 18, 3, Amber[1])
                .Bevel()
                .RoundRect(3, 3, 14, 14, 2, Amber[0])
                .Outline()
        );
        foreach (var (name, ramp) in new[] { ("steel", Steel), ("teal", Teal), ("violet", Violet), ("amber", Amber) })
            sheet.Sprite($"laurel.cell.{name}", Cell(ramp));
    }

    /// <summary>A shield with the cup on it, or with a star for each step up the divisions.</summary>
    private static PixelCanvas Crest(Ramp ramp, int stars)
    {
        var crest = new PixelCanvas(32, 32)
            .Polygon(ramp[2], (2, 3), (16, 1), (30, 3), (30, 19), (16, 31), (2, 19))
            .Bevel()
            .Polygon(ramp[0], (5, 6), (16, 4), (27, 6), (27, 18), (16, 27), (5, 18))
            .Outline();
        if (stars == 0)
            return crest.StampCentred(Icons.Trophy, 0, -1);
        if (stars == 1)
            return crest.StampCentred(Icons.Star, 0, -1);
        // Smaller stars, so that more than one fit inside the rim: side by side, a third below the middle.
        (int X, int Y)[] places = stars switch
        {
            2 => [(-5, -1), (5, -1)],
            _ => [(-5, -4), (5, -4), (0, 4)],
        };
        foreach (var (x, y) in places)
            crest.StampCentred(SmallStar, x, y);
        return crest;
    }

    private static PixelCanvas SmallStar =>
        PixelCanvas
            .Grid(
                """
                ...d...
                ..ddc..
                ddd8ccb
                .ddccb.
                .dcbcb.
                .cb.bb.
                """
            )
            .Centred(9, 8)
            .Outline();

    /// <summary>The backdrop of a division's prize card, as large as the card that it fills.</summary>
    private static PixelCanvas Card(Ramp ramp) =>
        new PixelCanvas(CardSize, CardSize)
            .RoundRect(0, 0, CardSize, CardSize, 4, ramp[0].Fade(0.55).Over(Void[1]))
            .Dither(2, 2, CardSize - 4, 30, ramp[0].Fade(0.5).Over(Void[2]), 0.5)
            .Frame(0, 0, CardSize, CardSize, ramp[1])
            .Rect(2, 1, CardSize - 4, 1, ramp[2])
            .Speckle(4, 4, CardSize - 8, CardSize - 8, ramp[3].Fade(0.25), 0.01, seed: 11);

    private const int CardSize = 150;

    /// <summary>A pennant in the placing's metal, with a medal for each of the first three places.</summary>
    /// <remarks>
    /// The shared last pennant of a fleet division carries the place as text; the cup's never does, so it
    /// shows the cup between two stars instead of being left bare.
    /// </remarks>
    private static PixelCanvas Banner(Ramp metal, Ramp trim, int place, bool cup)
    {
        var banner = new PixelCanvas(96, 32)
            .Polygon(metal[1], (1, 4), (95, 4), (87, 16), (95, 28), (1, 28), (9, 16))
            .Bevel()
            .Rect(12, 7, 72, 1, metal[2])
            .Rect(12, 24, 72, 1, trim[1])
            .Outline();
        if (place <= 3)
            banner.Disc(48, 16, 8, metal[2]).Disc(48, 16, 6, metal[3]).StampCentred(Icons.Star, 0, 0);
        else if (cup)
            banner.StampCentred(Icons.Trophy, 0, 0).StampCentred(SmallStar, -16, 0).StampCentred(SmallStar, 16, 0);
        return banner;
    }

    /// <summary>A cup on the winners' step, under the lights of the arena.</summary>
    private static PixelCanvas Podium() =>
        new PixelCanvas(96, 64)
            .Gradient(0, 0, 96, 64, Void, 0.0, 0.6)
            .Speckle(0, 0, 96, 40, Steel[3].Fade(0.7), 0.02, seed: 5)
            .Glow(48, 22, 22, Amber[3], 0.35)
            .Rect(30, 44, 36, 20, Steel[1])
            .Rect(30, 44, 36, 2, Steel[3])
            .Rect(10, 52, 20, 12, Steel[0])
            .Rect(66, 54, 20, 10, Steel[0])
            .StampCentred(Icons.Trophy.Scaled(2), 0, 2)
            .Outline();

    private static PixelCanvas Cell(Ramp ramp) =>
        new PixelCanvas(48, 48)
            .RoundRect(0, 0, 48, 48, 3, ramp[0].Fade(0.6).Over(Void[1]))
            .Frame(0, 0, 48, 48, ramp[1])
            .Rect(2, 1, 44, 1, ramp[2])
            .Glow(24, 20, 14, ramp[2], 0.2);
}
