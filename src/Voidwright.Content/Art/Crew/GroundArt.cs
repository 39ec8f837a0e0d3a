namespace Voidwright.Content;

using static Palette;

/// <summary>The ground battles: their scenery, the rings and shields under the fighters, and the ability announcement.</summary>
internal sealed class GroundArt : IArtSource
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>Where the back wall meets the floor, counted from the top.</summary>
    private const int FloorLine = 186;

    /// <summary>The scenery that the client shows for an adventure whose event names none.</summary>
    public static readonly SpriteRef Fallback = new("ground.fallback", Width, Height) { FixedId = 2364 };

    public static SpriteRef Scene(string slug) => new($"ground.{slug}", Width, Height);

    public void Draw(Sheet sheet)
    {
        sheet.Texture(Scene("depot"), Depot());
        sheet.Texture(Scene("pit"), Pit());
        sheet.Texture(Fallback, Depot(lampsLit: false));
        sheet.BuiltIn(
            "Crew/GroundCircle",
            new PixelCanvas(30, 10).Ellipse(1, 1, 28, 8, White.Fade(0.3)).Ring(0, 0, 30, 10, White, thickness: 2)
        );
        sheet.BuiltIn("Crew/GroundCircleGauge", new PixelCanvas(30, 10).Ring(0, 0, 30, 10, White, thickness: 2));
        sheet.BuiltIn("Crew/CircleArrow", TurnArrow());
        sheet.BuiltIn("Crew/PowerCharge", Charge());
        sheet.BuiltIn("Crew/DefendShield", Shield());
        sheet.Sprite("ProfileDefault", Unknown());
        sheet.Sprite("warp_effect_2", Streaks(Teal, seed: 3));
        sheet.Sprite("warp_effect_2_red", Streaks(Red, seed: 5));
        sheet.Sprite("warp_effect_1", Vignette(Teal));
        sheet.Sprite("warp_effect_1_red", Vignette(Red));
        sheet.Animation("BlasterAnimation_middile", 8, 4, Blast);
    }

    /// <summary>A white wedge that points the way a fighter faces, tinted by the ring it stands beside.</summary>
    private static PixelCanvas TurnArrow()
    {
        var wedge = new PixelCanvas(4, 7);
        for (var column = 0; column < 4; column++)
            wedge.Rect(column, column, 1, 7 - 2 * column, White);
        return wedge.Padded().Outline(Void[0]);
    }

    /// <summary>The fuel depot on First Light's dark side: a steel hall of barrel racks and pipes over a grated floor.</summary>
    private static PixelCanvas Depot(bool lampsLit = true)
    {
        var hall = new PixelCanvas(Width, Height).Gradient(0, 0, Width, FloorLine, Steel, 0.05, 0.3);
        for (var seam = 0; seam < Width; seam += 80)
            hall.Rect(seam, 24, 1, FloorLine - 24, Void[3]).Rect(seam + 1, 24, 1, FloorLine - 24, Steel[2]);
        hall.Rect(0, 20, Width, 6, Steel[1]).Rect(0, 20, Width, 1, Steel[3]).Rect(0, 25, Width, 1, Void[2]);
        hall.Rect(0, 62, Width, 5, Teal[0]).Rect(0, 62, Width, 1, Teal[2]).Rect(0, 66, Width, 1, Void[1]);
        for (var joint = 40; joint < Width; joint += 160)
            hall.Rect(joint, 60, 6, 9, Steel[2]).Rect(joint, 60, 6, 1, Steel[4]);
        for (var rack = 0; rack < Width; rack += 160)
            Rack(hall, rack + 20);
        for (var lamp = 80; lamp < Width; lamp += 160)
        {
            hall.Rect(lamp - 8, 0, 16, 6, Steel[0]).Rect(lamp - 6, 6, 12, 3, lampsLit ? Amber[3] : Steel[1]);
            if (lampsLit)
                hall.Glow(lamp, 10, 38, Amber[3], 0.35);
        }

        hall.Gradient(0, FloorLine, Width, Height - FloorLine, Steel, 0.35, 0.05);
        for (var x = 0; x < Width; x += 16)
            hall.Rect(x, FloorLine + 8, 1, Height - FloorLine - 8, Void[3].Fade(0.7));
        for (var y = FloorLine + 8; y < Height; y += 14)
            hall.Rect(0, y, Width, 1, Void[3].Fade(0.7)).Rect(0, y + 1, Width, 1, Steel[2].Fade(0.4));
        for (var x = 0; x < Width; x++)
            hall.Rect(x, FloorLine, 1, 7, (x / 6 % 2 == 0) ? Amber[2] : Void[1]);
        hall.Rect(0, FloorLine - 1, Width, 1, Void[0]);
        return hall;
    }

    /// <summary>A rack of fuel barrels against the wall, two shelves high.</summary>
    private static void Rack(PixelCanvas hall, int x)
    {
        hall.Rect(x, 110, 120, 4, Steel[0])
            .Rect(x, 150, 120, 4, Steel[0])
            .Rect(x, 110, 4, 76, Void[2])
            .Rect(x + 116, 110, 4, 76, Void[2]);
        for (var shelf = 0; shelf < 2; shelf++)
        {
            for (var barrel = 0; barrel < 5; barrel++)
            {
                var ramp = (barrel + shelf) % 3 == 0 ? Red : Amber;
                var (bx, by) = (x + 8 + barrel * 22, 82 + shelf * 40);
                hall.Plate(bx, by, 18, 28, ramp).Rect(bx, by + 8, 18, 2, ramp[0]).Rect(bx, by + 19, 18, 2, ramp[0]);
                hall.Rect(bx + 3, by + 2, 2, 24, ramp[3].Fade(0.6));
            }
        }
    }

    /// <summary>Tallow's wire pit: a rock face shored with timber, lanterns, spools of copper and a rail along the dirt.</summary>
    private static PixelCanvas Pit()
    {
        var pit = PixelCanvas.Generate(
            Width,
            Height,
            (x, y) =>
            {
                var rock = Patterns.Clouds(x / 48.0, y / 36.0, seed: 7, octaves: 4, period: Width / 48);
                return y < FloorLine
                    ? Skin.Dithered(0.1 + 0.45 * rock * (0.4 + 0.6 * y / FloorLine), x, y)
                    : Skin.Dithered(
                        0.05 + 0.3 * Patterns.Clouds(x / 20.0, y / 12.0, seed: 3, period: Width / 20),
                        x,
                        y
                    );
            }
        );
        for (var post = 60; post < Width; post += 160)
        {
            pit.Plate(post, 28, 12, FloorLine - 28, Skin).Plate(post + 100, 28, 12, FloorLine - 28, Skin);
            pit.Plate(post - 6, 20, 124, 12, Skin).Rect(post - 6, 31, 124, 1, Void[0]);
            pit.Rect(post + 54, 32, 1, 18, Void[1])
                .Rect(post + 50, 50, 10, 8, Amber[1])
                .Rect(post + 52, 52, 6, 4, Amber[3]);
            pit.Glow(post + 55, 54, 34, Amber[3], 0.4);
            Spool(pit, post + 20, FloorLine - 26);
            Spool(pit, post + 72, FloorLine - 20);
        }

        pit.Rect(0, FloorLine - 1, Width, 2, Skin[0]);
        for (var sleeper = 4; sleeper < Width; sleeper += 20)
            pit.Rect(sleeper, 296, 10, 14, Skin[1]).Rect(sleeper, 296, 10, 1, Skin[2]);
        pit.Rect(0, 298, Width, 2, Steel[2]).Rect(0, 306, Width, 2, Steel[2]).Rect(0, 298, Width, 1, Steel[4]);
        return pit.Speckle(0, FloorLine, Width, Height - FloorLine, Skin[3].Fade(0.5), 0.01, seed: 9);
    }

    private static void Spool(PixelCanvas pit, int x, int y) =>
        pit.Ellipse(x, y, 26, 26, Skin[0])
            .Ellipse(x + 2, y + 2, 22, 22, Amber[1])
            .Ring(x + 5, y + 5, 16, 16, Amber[2])
            .Ring(x + 8, y + 8, 10, 10, Amber[3])
            .Disc(x + 13, y + 13, 2, Skin[0]);

    /// <summary>A rising golden aura with sparks, behind a charged fighter.</summary>
    private static PixelCanvas Charge()
    {
        var aura = new PixelCanvas(30, 44);
        for (var band = 0; band < 3; band++)
            aura.Ellipse(
                3 + band * 3,
                2 + band * 4,
                24 - band * 6,
                40 - band * 6,
                Amber[2 + band / 2].Fade(0.22 + band * 0.08)
            );
        foreach (var (x, y) in ((int, int)[])[(4, 8), (25, 14), (8, 30), (22, 34), (15, 3)])
            aura.Dot(x, y, Amber[3]).Dot(x, y + 1, White.Fade(0.8));
        return aura;
    }

    /// <summary>A bubble of teal light with a bright rim lit from the top left.</summary>
    private static PixelCanvas Shield() =>
        new PixelCanvas(36, 40)
            .Ellipse(0, 0, 36, 40, Teal[2].Fade(0.22))
            .Ring(0, 0, 36, 40, Teal[2].Fade(0.9))
            .Ring(2, 2, 32, 36, Teal[3].Fade(0.35))
            .Line(8, 6, 14, 3, White.Fade(0.8))
            .Line(5, 11, 7, 8, White.Fade(0.6));

    /// <summary>The portrait of a fighter nobody has scanned: a dark head and a question mark.</summary>
    private static PixelCanvas Unknown()
    {
        var card = new PixelCanvas(48, 48).Gradient(0, 0, 48, 48, Void, 0.6, 0.1);
        card.Disc(24, 20, 10, Void[0]).Ellipse(10, 30, 28, 22, Void[0]);
        card.Stamp(
            PixelCanvas.Grid(
                "..7777..\n.77..77.\n.....77.\n....77..\n...77...\n...77...\n........\n...77...",
                Amber,
                Amber
            ),
            20,
            12
        );
        return card.Outline(Void[0]);
    }

    /// <summary>Streaks that repeat every tile sideways, so that they can rush past without a seam.</summary>
    private static PixelCanvas Streaks(Ramp ramp, int seed)
    {
        var tile = new PixelCanvas(64, 90);
        for (var row = 0; row < 90; row += 3)
        {
            var grain = Patterns.Grain(row, seed, seed);
            if (grain > 0.55)
                continue;
            var (start, length) = ((int)(grain * 640) % 64, 10 + (int)(grain * 90) % 40);
            for (var x = 0; x < length; x++)
                tile.Dot((start + x) % 64, row, (x < 3 ? White : ramp[2 + x % 2]).Fade(0.25 + 0.5 * x / length));
        }
        return tile;
    }

    /// <summary>A frame of light round the screen's edge, clear in the middle.</summary>
    private static PixelCanvas Vignette(Ramp ramp) =>
        PixelCanvas.Generate(
            160,
            90,
            (x, y) =>
            {
                var edge = Math.Min(Math.Min(x, 159 - x) / 80.0, Math.Min(y, 89 - y) / 45.0);
                return edge < 0.22
                    ? ramp[2].Fade((0.22 - edge) * 3.5 * (Patterns.Bayer(x, y) < 0.6 ? 1 : 0.5))
                    : Ink.Clear;
            }
        );

    /// <summary>A thick bolt that flares and thins out, stretched from the gun to its target.</summary>
    private static PixelCanvas Blast(int frame)
    {
        var bolt = new PixelCanvas(48, 9);
        var thickness = frame switch
        {
            0 => 9,
            1 => 7,
            2 => 5,
            _ => 3,
        };
        var top = (9 - thickness) / 2;
        bolt.Rect(0, top, 48, thickness, Amber[2].Fade(frame < 3 ? 0.9 : 0.5));
        bolt.Rect(0, top + 1, 48, Math.Max(1, thickness - 2), Amber[3]);
        bolt.Rect(0, 4, 48, 1, White);
        return frame == 0 ? bolt.Glow(2, 4, 4, White, 0.8) : bolt;
    }
}
