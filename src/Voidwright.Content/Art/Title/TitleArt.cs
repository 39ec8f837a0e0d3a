namespace Voidwright.Content;

using static Palette;

/// <summary>The pictures of the consent and loading screens, which show before anything has been downloaded.</summary>
internal sealed class TitleArt : IArtSource
{
    // The name reads the same in every language.
    private static readonly string[] TitlePaths =
    [
        "Props/VWR-main-title-default_ZH_nosub",
        "Props/VWR-main-title-2021-cht",
        "Props/VWR-main-title-2021-jpn",
        "Props/VWR-main-title-2021-kor",
        "Props/VWR-bpass2-title",
    ];

    public void Draw(Sheet sheet)
    {
        var name = Logo.Name();
        Array.ForEach(TitlePaths, path => sheet.BuiltIn(path, name));
        sheet.BuiltIn("Title/Motto", Logo.Motto());
        sheet.BuiltIn("Title/Sky", Heavens.Sky(640, 360, Violet, Teal, seed: 5));
        sheet.BuiltIn("Title/Stars", Heavens.Stars(new(640, 360), seed: 21));
        sheet.BuiltIn(
            "Title/Planet",
            Heavens
                .Planet(210, Teal[3], (u, v) => SpaceArt.Living(u * 1.7, v * 1.7, seaLevel: 0.54))
                .Cropped(0, 0, 454, 190)
        );
        sheet.BuiltIn(
            "Title/Moon",
            Heavens.Ringed(
                Heavens.Planet(17, Amber[3], (_, v) => (Amber, 0.4 + 0.6 * Patterns.Noise(0, v * 5 + 9))),
                Skin
            )
        );
        sheet.BuiltIn("Title/Engineer", Spacewalkers.Engineer());
        sheet.BuiltIn("Title/Cat", Spacewalkers.Cat());
        sheet.BuiltIn("Title/Spark", Spark());

        var yard = new FederationHullArt();
        sheet.BuiltIn("Title/Ship", yard.Exterior(Catalog.Starter.Get<ShipRow>(ShipIds.Of(Faction.Federation, 1))));
        for (var frame = 0; frame < HullArt.FlameFrames; frame++)
            sheet.BuiltIn($"Title/Flame{frame}", yard.Flame(frame));

        var beacon = SpaceArt.Beacon();
        sheet.BuiltIn("Title/Beacon", beacon);
        sheet.BuiltIn("channelIMG/taptap/SplashChineseErr", Signals(beacon));
        sheet.BuiltIn("channelIMG/taptap/SplashChineseLv", Celebration());
        sheet.BuiltIn("Title/Return", Return(beacon));
    }

    /// <summary>
    /// The loading screen's own backdrop, which shows when the game loads again within a run, as after a new hull: the
    /// beacon calling over the rim of a far planet, its middle and lower third left calm for the bar and its hint.
    /// </summary>
    private static PixelCanvas Return(PixelCanvas beacon)
    {
        var planet = Heavens.Planet(240, Violet[3], (u, v) => SpaceArt.Living(u * 1.3 + 4, v * 1.3, seaLevel: 0.6));
        return Heavens
            .Sky(640, 360, Teal, Violet, seed: 13)
            .Stamp(planet, 560 - planet.Width / 2, 470 - planet.Height / 2)
            .Stamp(
                Heavens.Ringed(
                    Heavens.Planet(11, Teal[3], (_, v) => (Teal, 0.5 + 0.5 * Patterns.Noise(3, v * 4))),
                    Steel
                ),
                86,
                58
            )
            .StampCentred(Signals(beacon), -96, -44);
    }

    private static PixelCanvas Spark() =>
        new PixelCanvas(19, 19)
            .Glow(9, 9, 8, Amber[3], 0.6)
            .Line(2, 9, 16, 9, Amber[3])
            .Line(9, 1, 9, 17, Amber[3])
            .Disc(9, 9, 2, White);

    /// <summary>The beacon calling a lost ship, in widening rings.</summary>
    private static PixelCanvas Signals(PixelCanvas beacon)
    {
        var picture = new PixelCanvas(beacon.Width, beacon.Height);
        foreach (var radius in new[] { 28, 44, 60 })
            picture.Ring(
                120 - radius,
                62 - radius,
                2 * radius,
                2 * radius,
                Teal[2].Fade(1 - radius / 80.0),
                thickness: 2
            );
        return picture.Stamp(beacon);
    }

    /// <summary>The yard crew around a rank's chevrons, before a burst of light. It shows no hull, since it serves for every faction.</summary>
    private static PixelCanvas Celebration()
    {
        var burst = PixelCanvas.Generate(
            340,
            220,
            (x, y) =>
            {
                var (dx, dy) = ((x - 170) / 170.0, (y - 110) / 110.0);
                var light = (1 - double.Hypot(dx, dy)) * (Math.Sin(Math.Atan2(dy, dx) * 12) > 0 ? 1 : 0.45);
                return Amber[2].Fade(Math.Floor(light * 7 + Patterns.Bayer(x, y)) / 9);
            }
        );
        var chevron = new PixelCanvas(50, 30)
            .Polygon(Amber[2], (25, 2), (47, 16), (47, 27), (25, 14), (3, 27), (3, 16))
            .Bevel(shadowDepth: 2)
            .Outline(Black);
        var badge = new PixelCanvas(96, 96)
            .Sphere(1, 1, 94, 94, Steel)
            .Outline(Black)
            .Ellipse(7, 7, 82, 82, Black)
            .Ellipse(8, 8, 80, 80, Void[2])
            .Ring(11, 11, 74, 74, Teal[1]);
        for (var rank = 0; rank < 3; rank++)
            badge.Stamp(chevron, 23, 16 + rank * 15);
        return burst.StampCentred(badge).Stamp(Spacewalkers.Engineer(), 56, 70).Stamp(Spacewalkers.Cat(), 230, 88);
    }
}
