/*
 * Makes a 256 by 128 hull texture and an item icon for each moving skin, and the particle sprites
 * that go with them. Draw hands a per-pixel function to the local Add, which generates the
 * texture, registers it and has Swatch cut the icon from a sample of it. The pixel functions
 * depend on nothing but x and y, so a texture and its icon can be generated separately and still
 * match. The drift skin has two layers, NearStars in front and Nebula as the far texture.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The hull textures and icons of the skins that move.</summary>
internal sealed class LivingSkinArt : IArtSource
{
    private const int Width = 256;
    private const int Height = 128;

    public void Draw(Sheet sheet)
    {
        void Add(string slug, Func<int, int, Ink> pattern, PixelCanvas mark, string? textureName = null)
        {
            var texture = PixelCanvas.Generate(Width, Height, pattern);
            sheet.Texture(textureName ?? $"skin.{slug}", texture);
            // Drift's own texture is almost empty, so its icon shows the nebula instead. The
            // galaxy's core at (88, 64) moves to (22, 22), which halving in Swatch brings to (11,
            // 11), the middle of the 22-pixel icon.
            var sample = slug switch
            {
                "drift" => PixelCanvas.Generate(Width, Height, Nebula),
                // The icon is a corner of its texture, so the galaxy's core is moved into that corner.
                "galaxy" => PixelCanvas.Generate(Width, Height, (x, y) => Galaxy(x + 66, y + 42)),
                _ => texture,
            };
            sheet.Sprite($"item.{slug}", Swatch(sample, mark));
        }

        Add("snowfall", Ice, ParticleArt.Picture("Snowflake"));
        Add("festival", Lattice, ParticleArt.Picture("Twinkle"));
        Add("ooze", Slime, ParticleArt.Picture("Drop"));
        Add("fizz", Waves, ParticleArt.Picture("Bubble"));
        Add("prism", Stripes, ParticleArt.Picture("Spark"));
        Add("drift", NearStars, ParticleArt.Picture("Twinkle"));
        // This texture goes under the shared key rather than "skin.galaxy"; the icon is still
        // "item.galaxy".
        Add("galaxy", Galaxy, ParticleArt.Picture("Spark"), Decorations.GalaxySkinKey);

        sheet.Texture("skin.drift.far", PixelCanvas.Generate(Width, Height, Nebula));
        sheet.Sprite("particle.snowflake", ParticleArt.Picture("Snowflake"));
        sheet.Sprite("particle.twinkle", ParticleArt.Picture("Twinkle"));
        sheet.Sprite("particle.drop", ParticleArt.Picture("Drop"));
        sheet.Sprite(
            "item.vavuv",
            new PixelCanvas(22, 22)
                .Sphere(1, 1, 20, 20, Violet)
                .Ring(6, 1, 10, 20, Teal[3].Fade(0.6))
                .Ring(1, 7, 20, 8, Teal[3].Fade(0.6))
                .Disc(7, 6, 1, White)
                .Padded()
                .Outline()
        );
    }

    /// <summary>A rounded sample of the texture, with the skin's particle on it.</summary>
    private static PixelCanvas Swatch(PixelCanvas texture, PixelCanvas mark) =>
        new PixelCanvas(22, 22)
            .RoundRect(0, 0, 22, 22, 4, Black)
            .StampInside(texture.Resized(Width / 2, Height / 2))
            .Bevel()
            .StampCentred(mark)
            .Padded()
            .Outline();

    /// <summary>
    /// Sampled more slowly across than down and sheared by y, which draws the clouds out into
    /// slanting streaks.
    /// </summary>
    private static Ink Ice(int x, int y) =>
        Teal.Dithered(0.1 + 0.55 * Patterns.Clouds((x + y) / 40.0, y / 14.0, seed: 3), x, y);

    /// <summary>
    /// The sum is the diamond distance from the middle of a 16-pixel cell: 0 at (8, 8), 8 on the
    /// diamond's outline, 16 in the cell's corner. Both sides of the texture are multiples of 16,
    /// so the lattice meets itself at the edges.
    /// </summary>
    private static Ink Lattice(int x, int y) =>
        (Math.Abs(x % 16 - 8) + Math.Abs(y % 16 - 8)) switch
        {
            8 => Amber[1],
            0 => Amber[2],
            < 4 => Red[0],
            _ => Red[1],
        };

    /// <summary>
    /// The cast cuts towards zero, so clouds of 0 give -0.3 and index 0, and clouds of 1 give 2.9
    /// and index 2.
    /// </summary>
    private static Ink Slime(int x, int y) =>
        Green[(int)(Patterns.Clouds(x / 9.0, y / 40.0, seed: 5, octaves: 2) * 3.2 - 0.3)];

    private static Ink Waves(int x, int y) =>
        Amber.Dithered(0.3 + 0.2 * Math.Sin(y / 3.0 + 1.5 * Math.Sin(x / 9.0)), x, y);

    private static Ink Stripes(int x, int y) => new[] { Red, Amber, Green, Teal, Violet }[(x + y) / 12 % 5][2];

    // Mostly clear, since the nebula scrolls behind it.
    private static Ink NearStars(int x, int y) => Patterns.Grain(x, y, seed: 9) > 0.993 ? White : Ink.Clear;

    // A spiral arm laid along the hull: a bright core on the left, a band of violet and teal dust, and stars.
    private static Ink Galaxy(int x, int y)
    {
        // One unit is 110 pixels across but 46 down, which flattens the galaxy along the hull.
        var (dx, dy) = ((x - 88) / 110.0, (y - 64) / 46.0);
        var (radius, angle) = (Math.Sqrt(dx * dx + dy * dy), Math.Atan2(dy, dx));
        // Doubling the angle makes two arms, the radius term winds them, and the square narrows
        // them.
        var arm = Math.Pow(0.5 + 0.5 * Math.Cos(2 * angle - 5 * radius), 2);
        var dust = (0.35 + 0.65 * Patterns.Clouds(x / 20.0, y / 20.0, seed: 11)) * arm * Math.Exp(-radius / 1.4);
        // Tested before the core and the dust, so stars show through both; the threshold drops
        // with dust, which crowds them along the arms.
        if (Patterns.Grain(x, y, seed: 6) > 0.99 - 0.05 * dust)
            return dust > 0.3 ? Amber[3] : White;
        if (radius < 0.16)
            return Amber.Dithered(1.2 - 4 * radius, x, y);
        return dust switch
        {
            > 0.45 => Teal.Dithered(1.6 * dust - 0.4, x, y),
            > 0.16 => Violet.Dithered(2.2 * dust - 0.3, x, y),
            _ => Void.Dithered(0.2 + 3 * dust, x, y),
        };
    }

    /// <summary>
    /// The noise repeats after 256 / 32 = 8 cells, exactly one texture width, so the layer can
    /// scroll sideways without a seam.
    /// </summary>
    private static Ink Nebula(int x, int y) =>
        Patterns.Grain(x, y, seed: 4) > 0.99
            ? Violet[3]
            : Violet.Dithered(1.3 * Patterns.Clouds(x / 32.0, y / 32.0, seed: 8, period: Width / 32) - 0.35, x, y);
}
