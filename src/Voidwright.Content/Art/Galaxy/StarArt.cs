/*
 * Paints the map's suns, its mission planets and a lens flare pixel by pixel from distance and
 * noise, and registers them on a sheet. Draw calls DrawStars, which layers Sun over optional
 * Spikes, and DrawPlanets, which gives Globe a small surface function for each kind. Globe adds a
 * cloud value to the surface coordinates and leaves the ball itself to Heavens. Names and sizes of
 * planets, and the size of stars, come from StarSystems.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The suns of the galaxy map and the small planets that carry its missions.</summary>
internal sealed class StarArt : IArtSource
{
    private const int Size = StarSystems.StarSize;

    /// <summary>
    /// These ramps shift the palette's inks so that the hottest step is white or pale. Sun also
    /// uses the second ink for the corona, so changing it recolours the halo too.
    /// </summary>
    private static readonly Ramp Gold = new(Amber[1], Amber[2], Amber[3], White);
    private static readonly Ramp Ember = new(Red[1], Amber[1], Amber[2], Amber[3]);
    private static readonly Ramp Frost = new(Steel[1], Steel[3], Steel[4], White);
    private static readonly Ramp Azure = new(Teal[1], Teal[2], Teal[3], White);

    public void Draw(Sheet sheet)
    {
        DrawStars(sheet);
        DrawPlanets(sheet);
        sheet.Sprite(SpriteRef.Fixed(12057, "star.flare"), PixelCanvas.Generate(63, 63, Flare));
        sheet.Sprite("StarSystemsIcon_Proxima01", Sun(8, Red));
    }

    private static void DrawStars(Sheet sheet)
    {
        sheet.Sprite("star.yellow", Spikes(Amber[3]).Stamp(Sun(9, Gold)));
        sheet.Sprite("star.orange", Sun(8, Ember));
        sheet.Sprite("star.white", Spikes(White).Stamp(Sun(7, Frost)));
        sheet.Sprite("star.red", Sun(7, Red));
        sheet.Sprite("star.green", Sun(9, Green));
        sheet.Sprite("star.blue", Spikes(Teal[3]).Stamp(Sun(8, Azure)));
        sheet.Sprite("star.giant", Sun(12, new(Red[1], Red[2], Amber[2], Amber[3])));
        // Both suns are full-size canvases, so the offsets shift them from the middle. The gold
        // one is stamped last and passes in front.
        sheet.Sprite("star.twin", new PixelCanvas(Size, Size).Stamp(Sun(4, Azure), 8, -7).Stamp(Sun(7, Gold), -3, 3));
        // A wide faint beam lies under a narrow bright one, and the core covers the point where
        // beams and ring cross.
        sheet.Sprite(
            "star.pulsar",
            new PixelCanvas(Size, Size)
                .Line(6, 29, 25, 2, Violet[2].Fade(0.6), 2)
                .Line(8, 26, 23, 5, Violet[3])
                .Ring(3, 11, 26, 10, Teal[2].Fade(0.8))
                .Stamp(Sun(4, Azure))
        );
        // The dark disc is 19 pixels wide on a sun 20 wide, which leaves only a thin burning rim;
        // the glow is then set on that rim.
        sheet.Sprite(
            "star.eclipse",
            Sun(10, new(Violet[1], Violet[2], Violet[3], White))
                .Ellipse(6, 6, 19, 19, Void[0])
                .Glow(23, 22, 4, White, 0.9)
        );
    }

    private static void DrawPlanets(Sheet sheet)
    {
        // The surface function gets u, v and the cloud value, and answers with a ramp and a level
        // within it.
        void Planet(string kind, Ink air, Func<double, double, double, (Ramp, double)> surface) =>
            sheet.Sprite(StarSystems.Planet(kind), Globe(12, air, surface));

        Planet("ocean", Teal[3], (_, _, land) => land > 0.56 ? (Green, 0.9) : (Teal, 0.7));
        // Sea and land come from the same cloud field as the ocean planet; the lower threshold,
        // 0.42 against 0.56, is what gives more land.
        Planet("garden", Green[3], (_, _, land) => land > 0.42 ? (Green, 1.4 - land) : (Teal, 0.8));
        Planet("moon", Steel[2], (u, v, _) => (Steel, Patterns.Noise(u * 4 + 9, v * 4 + 9, 3) > 0.66 ? 0.35 : 0.75));
        Planet("desert", Amber[3], (_, _, land) => (Skin, 0.35 + land * 1.1));
        Planet("gas", Violet[3], (_, v, swirl) => (Violet, 0.75 + 0.3 * Math.Sin(v * 9 + swirl * 5)));
        // Adding 9 keeps the sums positive for u and v above -3. The casts cut toward zero, so
        // without it the patch around zero would be twice as wide.
        Planet(
            "scrap",
            Skin[2],
            (u, v, _) => (Patterns.Grain((int)(u * 3 + 9), (int)(v * 3 + 9)) > 0.5 ? Skin : Steel, 0.6)
        );
        // Cracks follow the line where the clouds pass 0.5, in a band from 0.465 to 0.535.
        Planet("lava", Red[2], (_, _, crust) => Math.Abs(crust - 0.5) < 0.035 ? (Amber, 1.8) : (Red, 0.4));
        Planet("ice", White, (_, _, floe) => floe > 0.47 ? (Steel, 1.1) : (Teal, 1));
        Planet("storm", Teal[3], (u, v, swirl) => (Teal, 0.6 + 0.35 * Math.Sin(v * 7 + u * 2 + swirl * 9)));
        sheet.Sprite(
            StarSystems.Planet("ringed"),
            Heavens
                .Ringed(Heavens.Planet(6, Amber[3], (_, v) => (Amber, 0.8 + 0.25 * Math.Sin(v * 6))), Skin)
                .Centred(StarSystems.PlanetSize, StarSystems.PlanetSize)
        );
    }

    private static PixelCanvas Globe(int radius, Ink air, Func<double, double, double, (Ramp, double)> surface) =>
        Heavens.Planet(radius, air, (u, v) => surface(u, v, Patterns.Clouds(u * 1.7 + 9, v * 1.7 + 9, 4, octaves: 3)));

    /// <summary>A mottled ball that is hottest in the middle, in a dithered corona.</summary>
    private static PixelCanvas Sun(int radius, Ramp ramp) =>
        PixelCanvas.Generate(
            Size,
            Size,
            (x, y) =>
            {
                // Measured from the pixel's centre, hence the 0.5, so that the ball is
                // symmetrical.
                var distance = double.Hypot(x + 0.5 - Size / 2.0, y + 0.5 - Size / 2.0);
                // Before the mottling the level is 1.05 in the middle, about 0.92 halfway out and
                // 0.3 at the rim: the power of 2.5 keeps the heart bright and darkens the edge
                // quickly.
                if (distance <= radius)
                    return ramp.Dithered(
                        1.05
                            - 0.75 * Math.Pow(distance / radius, 2.5)
                            + (Patterns.Noise(x / 2.2, y / 2.2, radius) - 0.5) * 0.4,
                        x,
                        y
                    );
                // The corona is at most 6 pixels wide, less when the canvas ends sooner. The
                // radius must stay below Size / 2, or this width is no longer positive.
                var corona = Math.Max(0, 1 - (distance - radius) / Math.Min(6, Size / 2 - radius));
                return ramp[1].Fade(Math.Floor(corona * corona * 4 + Patterns.Bayer(x, y) * 0.9) / 7);
            }
        );

    private static PixelCanvas Spikes(Ink ink) =>
        PixelCanvas.Generate(
            Size,
            Size,
            (x, y) =>
            {
                var (dx, dy) = (Math.Abs(x + 0.5 - Size / 2.0), Math.Abs(y + 0.5 - Size / 2.0));
                // Only pixels on the two middle axes are inked. The strength falls to 1 at 8
                // pixels from the middle, 0.5 at 12 and 0 at 16.
                return Math.Min(dx, dy) < 1 ? ink.Fade(2 - Math.Max(dx, dy) / 8) : Ink.Clear;
            }
        );

    private static Ink Flare(int x, int y)
    {
        var (along, across) = (
            Math.Max(Math.Abs(x - 31), Math.Abs(y - 31)) / 32.0,
            Math.Min(Math.Abs(x - 31), Math.Abs(y - 31))
        );
        // Rounds to fifths for visible steps. On an arm at half length, along = 0.5 gives 0.6, and
        // one pixel beside it 0.2. The centre gives 1.2 and pixels far off the arms go negative,
        // so a change to Fade must allow for both.
        return White.Fade(Math.Round(((1 - along) * 3 - across) / 2.5 * 5) / 5);
    }
}
