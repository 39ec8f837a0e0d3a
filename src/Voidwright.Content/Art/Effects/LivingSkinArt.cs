namespace Voidwright.Content;

using static Palette;

/// <summary>The hull textures and icons of the skins that move.</summary>
internal sealed class LivingSkinArt : IArtSource
{
    private const int Width = 256;
    private const int Height = 128;

    public void Draw(Sheet sheet)
    {
        void Add(string slug, Func<int, int, Ink> pattern, PixelCanvas mark)
        {
            var texture = PixelCanvas.Generate(Width, Height, pattern);
            sheet.Texture($"skin.{slug}", texture);
            sheet.Sprite(
                $"item.{slug}",
                Swatch(slug == "drift" ? PixelCanvas.Generate(Width, Height, Nebula) : texture, mark)
            );
        }

        Add("snowfall", Ice, ParticleArt.Picture("Snowflake"));
        Add("festival", Lattice, ParticleArt.Picture("Twinkle"));
        Add("ooze", Slime, ParticleArt.Picture("Drop"));
        Add("fizz", Waves, ParticleArt.Picture("Bubble"));
        Add("prism", Stripes, ParticleArt.Picture("Spark"));
        Add("drift", NearStars, ParticleArt.Picture("Twinkle"));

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

    private static Ink Ice(int x, int y) =>
        Teal.Dithered(0.1 + 0.55 * Patterns.Clouds((x + y) / 40.0, y / 14.0, seed: 3), x, y);

    private static Ink Lattice(int x, int y) =>
        (Math.Abs(x % 16 - 8) + Math.Abs(y % 16 - 8)) switch
        {
            8 => Amber[1],
            0 => Amber[2],
            < 4 => Red[0],
            _ => Red[1],
        };

    private static Ink Slime(int x, int y) =>
        Green[(int)(Patterns.Clouds(x / 9.0, y / 40.0, seed: 5, octaves: 2) * 3.2 - 0.3)];

    private static Ink Waves(int x, int y) =>
        Amber.Dithered(0.3 + 0.2 * Math.Sin(y / 3.0 + 1.5 * Math.Sin(x / 9.0)), x, y);

    private static Ink Stripes(int x, int y) => new[] { Red, Amber, Green, Teal, Violet }[(x + y) / 12 % 5][2];

    // Mostly clear, since the nebula scrolls behind it.
    private static Ink NearStars(int x, int y) => Patterns.Grain(x, y, seed: 9) > 0.993 ? White : Ink.Clear;

    private static Ink Nebula(int x, int y) =>
        Patterns.Grain(x, y, seed: 4) > 0.99
            ? Violet[3]
            : Violet.Dithered(1.3 * Patterns.Clouds(x / 32.0, y / 32.0, seed: 8, period: Width / 32) - 0.35, x, y);
}
