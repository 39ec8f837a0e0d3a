/*
 * Paints the small particles, overlays and interface pictures, and registers them as built-ins
 * under a path or as sprites under a name. Particles are text grids that Picture turns into
 * canvases through the shared Greys legend; LivingSkinArt calls Picture too, for its icons and
 * particle sprites. The rest is composed from shapes by small helpers, or computed pixel by pixel
 * by Halo and Vignette, whose constants are tied to the canvas sizes that Draw passes.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>Particles and overlays that ship with the client. Those in greys are tinted by their effect.</summary>
internal sealed class ParticleArt : IArtSource
{
    private static readonly Ink Pure = Ink.FromRgb(0xffffff);

    private static readonly Legend Greys = Legend
        .Standard.With('#', Pure)
        .With('+', Ink.FromRgb(0xc8c8d2))
        .With('-', Ink.FromRgb(0x8e8e9e))
        .With(':', Pure.Fade(0.35));

    /// <summary>
    /// A key is both the last part of the "Fx/" path and the name that Picture looks up. Renaming
    /// one moves the built-in and breaks the callers that ask for it by its old name.
    /// </summary>
    private static readonly Dictionary<string, string> Grids = new()
    {
        ["Blob"] = """
            ..++++..
            .+##+++.
            +##++++-
            +#+++++-
            +++++++-
            ++++++--
            .++++--.
            ..----..
            """,
        ["Bubble"] = """
            ..###..
            .#:::#.
            #:#:::+
            #:::::+
            #:::::+
            .#:::+.
            ..+++..
            """,
        ["Confetti"] = """
            .###+
            ###+.
            """,
        ["Drop"] = """
            ..+..
            ..+..
            .+++.
            +#++-
            +#++-
            ++++-
            .---.
            """,
        ["Shard"] = """
            .##..
            ##+++
            #++--
            .+-..
            """,
        ["Snowflake"] = """
            ....#....
            .#..+..#.
            ..+.#.+..
            ...###...
            #+##.##+#
            ...###...
            ..+.#.+..
            .#..+..#.
            ....#....
            """,
        ["Spark"] = """
            :#:
            ###
            :#:
            """,
        ["Twinkle"] = """
            ....:....
            ....#....
            ....#....
            ...###...
            :#######:
            ...###...
            ....#....
            ....#....
            ....:....
            """,
    };

    /// <summary>
    /// An unknown name throws KeyNotFoundException, so a misspelt particle stops the drawing rather
    /// than leaving a blank.
    /// </summary>
    public static PixelCanvas Picture(string name) => PixelCanvas.Grid(Grids[name], Greys);

    public void Draw(Sheet sheet)
    {
        foreach (var name in Grids.Keys)
            sheet.BuiltIn($"Fx/{name}", Picture(name));
        sheet.BuiltIn("Fx/Smoke", Puff());
        // The faint ring covers pixels 2 to 7 from the edge and the solid one, drawn after it, 0
        // to 2, which leaves a hard rim with a soft band inside.
        sheet.BuiltIn(
            "Fx/Ring",
            new PixelCanvas(97, 97).Ring(2, 2, 93, 93, Pure.Fade(0.3), 6).Ring(0, 0, 97, 97, Pure, 3)
        );
        sheet.BuiltIn("Fx/GlowFrame", PixelCanvas.Generate(21, 21, Halo));
        // Three of every twelve diagonals are nearly solid, the other nine a little thinner.
        sheet.BuiltIn("Fx/Veil", PixelCanvas.Generate(96, 32, (x, y) => Pure.Fade((x + y) % 12 < 3 ? 0.95 : 0.75)));
        sheet.BuiltIn("Fx/Vignette", PixelCanvas.Generate(160, 90, Vignette));

        sheet.BuiltIn("Props/charactersUpgradeEffect1", Cross(7, 3));
        sheet.BuiltIn("Props/charactersUpgradeEffect2", Cross(5, 1));
        // Only '#' changes colour here; the corners, written ':', stay faint white.
        sheet.BuiltIn("Props/charactersUpgradeEffect3", PixelCanvas.Grid(Grids["Spark"], Greys.With('#', Green[3])));
        sheet.BuiltIn("Props/charactersUpgradeEffect4", PixelCanvas.Grid(Grids["Spark"], Greys.With('#', Amber[3])));
        // Cross paints in greens alone, so swapping the green ramp for amber recolours the whole
        // picture.
        sheet.BuiltIn("Props/charactersUpgradeEffect5", Cross(5, 1).Recoloured(Green, Amber));

        // The last rectangle is one row shorter than the one beneath it, which leaves a darker row
        // as shading along the bottom.
        sheet.Sprite(
            "SpeechBubbleFrame",
            new PixelCanvas(12, 12)
                .RoundRect(0, 0, 12, 12, 3, Void[1])
                .RoundRect(1, 1, 10, 10, 2, Steel[3])
                .RoundRect(1, 1, 10, 9, 2, Steel[4])
        );
        sheet.Sprite(SpriteRef.Fixed(12079, "league.unranked"), UnlitLamp());
        sheet.Sprite("FavouriteLock_On", Padlock(open: false));
        sheet.Sprite("FavouriteLock_OFF", Padlock(open: true));
        sheet.Sprite("RoomBuildPartical", Puff());
        sheet.Sprite("skill_button_standard", PowerButton(Amber, pressed: false));
        sheet.Sprite("skill_button_Active", PowerButton(Teal, pressed: true));
    }

    private static PixelCanvas Puff()
    {
        var cloud = new PixelCanvas(16, 16);
        // Each lobe is a bluish disc with a smaller white one shifted up and left, so its shade
        // stays at the lower right. Later lobes cover the shade of earlier ones, and the last
        // fills the middle, so the order matters.
        foreach (var (x, y, radius) in new[] { (10, 5, 4), (4, 7, 4), (11, 10, 4), (6, 11, 4), (7, 6, 3) })
            cloud.Disc(x, y, radius, Ink.FromRgb(0xc3cde2)).Disc(x - 1, y - 1, radius - 1, Pure);
        return cloud;
    }

    /// <summary>
    /// Size and bar should both be odd: Cross(7, 3) starts its bars at 2 and leaves 2 on the far
    /// side. The bright core stops one pixel short of each end.
    /// </summary>
    private static PixelCanvas Cross(int size, int bar) =>
        new PixelCanvas(size, size)
            .Rect((size - bar) / 2, 0, bar, size, Green[2])
            .Rect(0, (size - bar) / 2, size, bar, Green[2])
            .Rect(size / 2, 1, 1, size - 2, Green[3])
            .Rect(1, size / 2, size - 2, 1, Green[3]);

    /// <summary>
    /// When pressed, the face takes the rim's colours and sits one pixel lower.
    /// </summary>
    private static PixelCanvas PowerButton(Ramp rim, bool pressed) =>
        new PixelCanvas(22, 22)
            .Sphere(0, 0, 22, 22, rim)
            .Ellipse(2, 2, 18, 18, rim[0])
            .Ellipse(3, 3, 16, 16, pressed ? rim[1] : Void[1])
            .Ellipse(4, pressed ? 5 : 4, 14, 14, pressed ? rim[2] : Void[3])
            .Padded()
            .Outline();

    /// <summary>
    /// An open lock has its shackle two pixels higher and a gap erased in the left leg; when
    /// closed, the erased width is 0. The body is drawn after both, so it hides the lower part of
    /// the ring.
    /// </summary>
    private static PixelCanvas Padlock(bool open) =>
        new PixelCanvas(12, 14)
            .Ring(2, open ? 0 : 2, 8, 11, Steel[3], 2)
            .Erase(2, 4, open ? 3 : 0, 4)
            .Plate(0, 7, 12, 7, open ? Steel : Amber, 2)
            .Rect(5, 9, 2, 3, Void[1])
            .Padded()
            .Outline();

    /// <summary>The logo before the first league: a lamp that nobody has lit yet.</summary>
    private static PixelCanvas UnlitLamp() =>
        new PixelCanvas(46, 54)
            .Polygon(Steel[1], (0, 0), (46, 0), (46, 34), (23, 54), (0, 34))
            .Bevel(2)
            .Polygon(Void[2], (4, 4), (42, 4), (42, 32), (23, 48.5), (4, 32))
            .Ring(18, 7, 10, 10, Steel[2], 2)
            .Polygon(Steel[2], (19, 13), (27, 13), (33, 19), (13, 19))
            .Plate(15, 19, 16, 15, Steel)
            .Rect(17, 20, 12, 13, Void[1])
            .Line(19, 26, 23, 22, Steel[0])
            .Rect(22, 28, 2, 5, Steel[3])
            .Plate(13, 34, 20, 3, Steel, 2)
            .Padded()
            .Outline();

    /// <summary>Light that falls off over the five pixels round a rectangle.</summary>
    private static Ink Halo(int x, int y)
    {
        // Distance outside the square from 5 to 15, and 0 within it, so the inside is fully lit.
        var away = double.Hypot(Math.Max(0, Math.Abs(x - 10) - 5), Math.Max(0, Math.Abs(y - 10) - 5));
        // Dividing by 6 leaves the fifth pixel a trace of light: 1 - 5/6 to the power 1.6 is about
        // 0.06. The floor at 0 matters at the corners, 7.07 away, where a negative base with a
        // fractional power would give NaN.
        return Pure.Fade(Math.Pow(Math.Max(0, 1 - away / 6), 1.6));
    }

    /// <summary>Red that creeps in from the edges of the screen, in dithered bands.</summary>
    private static Ink Vignette(int x, int y)
    {
        const int bands = 6;
        // Both run from near 0 in the middle to just under 1 at the edge of the 160 by 90 canvas,
        // so a new size needs new constants here.
        var (across, down) = (Math.Abs(x - 79.5) / 80, Math.Abs(y - 44.5) / 45);
        // The high powers make a rounded rectangle rather than an ellipse. Nothing shows below
        // 0.68; the middle of the left edge reaches a depth of about 0.69, and the corners are
        // clamped to 1.
        var depth = Math.Clamp((Math.Pow(Math.Pow(across, 5) + Math.Pow(down, 4), 0.25) - 0.68) / 0.45, 0, 1);
        // The Bayer offset before the floor breaks the band edges into a dither. A depth of 0.69
        // squares to 2.9 bands, so pixels there get two or three sixths of the full 0.7.
        return Red[2].Fade(Math.Floor(depth * depth * bands + Patterns.Bayer(x, y)) / bands * 0.7);
    }
}
