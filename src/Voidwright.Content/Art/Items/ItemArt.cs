/*
 * Draws every picture in four tables of chained shapes, then joins the tables into Pictures, where
 * each one gets its outline. That happens once, when the type is first used, and the resulting
 * canvases are shared: Draw registers them as item sprites and EmblemArt shows them inside
 * emblems, so neither may draw on them. Names must be unique across all four tables, since a
 * duplicate makes ToDictionary throw while the type is being initialised. Draw then adds the
 * painted rocket and the larger craft, which are not in Pictures.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The picture of every item that is carried, used or built with.</summary>
internal sealed class ItemArt : IArtSource
{
    /// <summary>
    /// The canvas that most entries start from. Chains draw in place, so each read has to give a
    /// canvas of its own, or entries would show each other's shapes. Some entries read it again
    /// inside their chain, for a layer to rotate or a mask to erase with.
    /// </summary>
    private static PixelCanvas New => Wares.Blank;

    /// <summary>
    /// Entries carry no outline, as Pictures adds it, and later shapes cover earlier ones: in
    /// mineralpack the sack goes over the mineral, which looks out from behind it. The coil's dark
    /// windings lie every third row and step up one row every four columns, since x / 4 is a whole
    /// number; its other pixels go from Amber[3] on the left to Amber[1] on the right. The
    /// particle's rings are turned on blank canvases of their own before being stamped, so that
    /// each gets its own angle.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Resources =>
        new()
        {
            ["gas"] = New.Plate(9, 1, 6, 3, Steel, 2)
                .Pipe(5, 5, 14, 16, Green, upright: true)
                .Plate(6, 4, 12, 3, Steel, 2)
                .Plate(5, 19, 14, 3, Steel, 2)
                .Polygon(White, (12, 9), (15, 15), (12, 17), (9, 15)),
            ["mineral"] = New.Polygon(Violet[1], (2, 10), (7, 12), (11, 21), (6, 21))
                .Polygon(Violet[2], (22, 9), (21, 15), (17, 21), (13, 21), (17, 11))
                .Polygon(Violet[2], (12, 1), (16, 7), (15, 21), (9, 21), (8, 7))
                .Polygon(Violet[3], (12, 1), (12, 21), (9, 21), (8, 7))
                .Plate(4, 20, 16, 2, Steel),
            ["gaspack"] = Wares.Flask(Green),
            ["mineralpack"] = New.Stamp(Icons.Mineral, 4, -1).Stamp(Wares.Sack(Skin)),
            ["gastanker"] = New.Sphere(3, 6, 9, 10, Green)
                .Sphere(10, 6, 9, 10, Green)
                .Plate(1, 14, 20, 4, Steel)
                .Plate(18, 10, 5, 7, Steel, 3)
                .Rect(20, 11, 3, 2, Teal[2]),
            ["mineralbarge"] = New.Stamp(Icons.Mineral, 2, 2)
                .Polygon(Skin[1], (1, 13), (23, 13), (19, 20), (3, 20))
                .Rect(1, 13, 22, 1, Skin[3])
                .Plate(17, 8, 5, 5, Steel, 3)
                .Rect(19, 9, 3, 2, Teal[2]),
            ["plate"] = New.Polygon(Steel[2], (3, 5), (18, 3), (17, 9), (21, 12), (20, 19), (4, 21))
                .Bevel()
                .Rect(6, 7, 2, 2, White)
                .Rect(6, 17, 2, 2, White)
                .Line(11, 13, 18, 16, Skin[1], 2),
            ["coil"] = New.Paint(
                    6,
                    5,
                    12,
                    14,
                    (x, y) =>
                        (y + x / 4) % 3 == 0
                            ? Amber[0]
                            : Amber[
                                x < 10 ? 3
                                : x < 15 ? 2
                                : 1
                            ]
                )
                .Plate(4, 3, 16, 3, Steel, 2)
                .Plate(4, 18, 16, 3, Steel, 2)
                .Polyline(Amber[2], (18, 9), (21, 11), (21, 15)),
            ["cell"] = New.Plate(10, 1, 4, 3, Steel, 3)
                .Pipe(6, 4, 12, 18, Teal, upright: true)
                .Plate(6, 4, 12, 3, Steel, 2)
                .Polygon(Amber[3], (13, 8), (8, 15), (11, 15), (10, 21), (16, 13), (13, 13)),
            ["lens"] = New.Disc(11, 11, 9, Amber[1])
                .Ring(2, 2, 19, 19, Amber[2])
                .Sphere(4, 4, 15, 15, Teal)
                .Line(7, 10, 10, 7, White, 2),
            ["silk"] = New.Polygon(Violet[1], (5, 11), (20, 11), (22, 21), (15, 19), (8, 22))
                .Pipe(2, 4, 19, 9, Violet)
                .Ellipse(18, 4, 4, 9, Violet[3])
                .Dot(8, 7, White)
                .Dot(13, 16, White)
                .Dot(18, 15, Amber[3]),
            ["particle"] = New.Sphere(7, 7, 10, 10, Violet)
                .Disc(12, 12, 2, Black)
                .Stamp(New.Ring(1, 8, 22, 8, Teal[3]).Rotated(35))
                .Stamp(New.Ring(1, 8, 22, 8, Violet[3]).Rotated(-35)),
            ["stardust"] = New.Polygon(Amber[2], (12, 11), (22, 21), (2, 21))
                .Bevel()
                .Stamp(Wares.Star(8, Teal, 4, 0.3), 3, 3)
                .Stamp(Wares.Star(8, Amber, 4, 0.3), 13, 1)
                .Dot(9, 18, White)
                .Dot(14, 16, White),
        };

    /// <summary>
    /// The ammobox paints rounds three columns wide with a gap wherever x divides by 4. Row 3 keeps
    /// only the middle column, which makes the tip pointed, and below row 6 the shades run
    /// Amber[3], [2], [1] from left to right; the green box then hides their feet. In hammockplans
    /// the white triangle is a mask that cuts off the corner, and the teal one after it is the
    /// fold. Clear ink between the plans' grid dots leaves the sheet showing. The tape's end is
    /// drawn before the roll so that the roll overlaps it.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Consumables =>
        new()
        {
            ["alarm"] = New.Sphere(3, 2, 7, 6, Amber)
                .Sphere(14, 2, 7, 6, Amber)
                .Line(5, 21, 8, 18, Steel[2], 2)
                .Line(18, 21, 15, 18, Steel[2], 2)
                .Sphere(4, 5, 16, 16, Red)
                .Ellipse(6, 7, 12, 12, White)
                .Polyline(Void[1], (12, 9), (12, 13), (15, 14)),
            ["amnesia"] = Wares.Cup(Violet, Green[2]).Plate(2, 20, 18, 2, Violet, 2),
            ["cocoa"] = Wares.Cup(Red, Skin[1]).Rect(8, 8, 2, 2, White).Rect(9, 14, 3, 3, White),
            ["coffee"] = Wares.Cup(Steel, Skin[0]).Rect(4, 14, 13, 3, Amber[2]),
            ["shake"] = New.Line(14, 7, 17, 1, Red[2], 2)
                .Polygon(Green[3], (6, 8), (18, 8), (16, 22), (8, 22))
                .Bevel()
                .Plate(5, 6, 14, 3, Steel, 3)
                .Rect(8, 13, 8, 4, Green[1]),
            ["eureka"] = Wares.Flask(Teal).Disc(12, 14, 3, Amber[3]).Rect(11, 17, 3, 2, Steel[3]),
            ["manual"] = Wares.Book(Red).Rect(11, 5, 3, 10, White).Rect(8, 8, 9, 3, White),
            ["memoirs"] = Wares.Book(Violet).Stamp(Wares.Star(11, Amber), 7, 4),
            ["deed"] = Wares.Scroll(),
            ["beacon"] = New.Rect(9, 18, 6, 3, Steel[1])
                .Rect(10, 10, 4, 8, Steel[2])
                .Disc(12, 8, 3, Amber[2])
                .Dot(12, 7, Amber[3])
                .Rect(6, 7, 2, 1, Amber[1])
                .Rect(16, 7, 2, 1, Amber[1]),
            ["patternbook"] = Wares
                .Book(Teal)
                .Disc(12, 10, 3, Amber[2])
                .Dot(11, 9, Amber[3])
                .Rect(11, 13, 3, 2, Amber[0]),
            ["hammockplans"] = New.Rect(3, 3, 18, 19, Teal[0])
                .Paint(4, 4, 16, 17, (x, y) => x % 4 == 1 && y % 4 == 1 ? Teal[2] : Ink.Clear)
                .Erase(New.Polygon(White, (15, 3), (22, 3), (22, 10)))
                .Polygon(Teal[2], (15, 3), (15, 9), (21, 9))
                .Rect(6, 8, 1, 10, White)
                .Rect(17, 11, 1, 7, White)
                .Polyline(White, (7, 10), (9, 13), (12, 14), (15, 13), (16, 11))
                .Rect(5, 18, 14, 1, White)
                .Disc(5, 5, 1, Red[2])
                .Dot(5, 4, Red[3]),
            ["flintplans"] = New.Rect(7, 4, 15, 16, Teal[0])
                .Paint(8, 5, 13, 14, (x, y) => x % 4 == 1 && y % 4 == 1 ? Teal[2] : Ink.Clear)
                .Polyline(White, (9, 12), (12, 8), (17, 9), (21, 12), (17, 15), (12, 16), (9, 12))
                .Line(12, 8, 10, 6, White)
                .Line(12, 16, 10, 18, White)
                .Dot(16, 12, Amber[3])
                .Pipe(2, 2, 6, 20, Teal, upright: true)
                .Rect(3, 1, 4, 1, Steel[2])
                .Rect(3, 22, 4, 1, Steel[2]),
            ["tape"] = New.Polygon(Steel[2], (11, 17), (22, 17), (20, 19), (22, 21), (11, 21))
                .Sphere(2, 3, 18, 18, Steel)
                .Disc(10, 11, 4, Skin[2])
                .Erase(New.Disc(10, 11, 3, White)),
            ["truce"] = New.Plate(4, 2, 2, 20, Skin, 2)
                .Polygon(White, (6, 3), (12, 2), (16, 4), (22, 3), (21, 13), (16, 14), (12, 12), (6, 13))
                .Line(13, 4, 13, 12, Steel[3], 2),
            ["scratchcard"] = New.Plate(1, 5, 22, 14, Violet, 2)
                .Plate(13, 8, 8, 8, Steel, 3)
                .Stamp(Wares.Star(10, Amber), 2, 7)
                .Line(14, 14, 19, 9, Steel[1]),
            ["dailycrate"] = Wares.Chest(Skin, Steel),
            ["salvagecrate"] = Wares.Chest(Steel, Red),
            ["officerscrate"] = Wares.Chest(Violet, Amber),
            ["ammobox"] = New.Paint(
                    5,
                    3,
                    14,
                    8,
                    (x, y) =>
                        x % 4 == 0 || (y == 3 && x % 4 != 2) ? Ink.Clear
                        : y < 6 ? Red[2]
                        : Amber[4 - x % 4]
                )
                .Plate(2, 10, 20, 11, Green)
                .Rect(7, 14, 10, 3, Amber[2]),
        };

    /// <summary>
    /// Garment and Boot give the base shape, and each entry paints its details over it. Bevel works
    /// on what is drawn so far, so its place in a chain matters: the magnet's arms are added before
    /// it, to be shaded as one piece with the arch, and the steel tips after it. That magnet is a
    /// ring of thickness 5 with everything from row 11 down erased, and the arms are 5 wide at
    /// columns 3 and 16 to continue its two sides. The goggles' amber discs are one pixel larger
    /// than the teal lenses, which leaves a rim.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Equipment =>
        new()
        {
            ["goggles"] = New.Plate(1, 10, 22, 4, Skin)
                .Disc(7, 12, 4, Amber[2])
                .Disc(16, 12, 4, Amber[2])
                .Sphere(4, 9, 7, 7, Teal)
                .Sphere(13, 9, 7, 7, Teal),
            ["visor"] = New.Plate(1, 7, 5, 8, Steel)
                .RoundRect(4, 8, 19, 8, 2, Red[2])
                .Rect(5, 14, 17, 2, Red[1])
                .Plate(4, 7, 18, 2, Steel, 2)
                .Ring(14, 9, 6, 6, Amber[3])
                .Line(7, 13, 10, 10, Red[3]),
            ["crown"] = New.Polygon(Amber[2], (2, 5), (7, 11), (12, 3), (17, 11), (22, 5), (20, 19), (4, 19))
                .Bevel()
                .Plate(4, 17, 16, 3, Amber)
                .Sphere(10, 11, 4, 5, Red)
                .Dot(6, 14, Teal[3])
                .Dot(17, 14, Teal[3]),
            ["vest"] = Garment(Amber, sleeve: 0).Rect(5, 14, 14, 2, White).Rect(11, 7, 2, 14, Amber[0]),
            ["coat"] = Garment(Violet, sleeve: 13).Rect(11, 7, 2, 14, Amber[2]).Dot(8, 12, White).Dot(16, 16, White),
            ["cuirass"] = Garment(Steel, sleeve: 5).Sphere(9, 9, 6, 6, Teal).Rect(6, 17, 12, 1, Steel[0]),
            ["boots"] = Boot(Red).Rect(5, 18, 5, 3, Steel[3]).Rect(15, 18, 5, 3, Steel[3]),
            ["springs"] = Boot(Green)
                .Polyline(Steel[3], (6, 18), (11, 19), (6, 20), (11, 22))
                .Polyline(Steel[3], (14, 18), (19, 19), (14, 20), (19, 22)),
            ["jets"] = Boot(Teal)
                .Polygon(Amber[2], (5, 18), (12, 18), (6, 23))
                .Polygon(Amber[3], (13, 18), (20, 18), (14, 23)),
            ["camera"] = New.Plate(5, 4, 6, 3, Steel, 2)
                .Plate(2, 7, 20, 13, Steel, 0)
                .Disc(12, 13, 5, Steel[3])
                .Sphere(9, 10, 7, 7, Teal)
                .Rect(18, 9, 2, 2, Red[2]),
            ["clover"] = New.Line(12, 12, 16, 22, Green[1], 2)
                .Sphere(4, 3, 8, 8, Green)
                .Sphere(12, 3, 8, 8, Green)
                .Sphere(4, 11, 8, 8, Green)
                .Sphere(12, 11, 8, 8, Green)
                .Rect(11, 10, 2, 2, Green[1]),
            ["magnet"] = New.Ring(3, 2, 18, 18, Red[2], 5)
                .Erase(0, 11, 24, 13)
                .Rect(3, 11, 5, 6, Red[2])
                .Rect(16, 11, 5, 6, Red[2])
                .Bevel()
                .Plate(3, 17, 5, 4, Steel, 3)
                .Plate(16, 17, 5, 4, Steel, 3),
            ["siphon"] = New.Polyline(Green[2], (11, 15), (11, 20), (18, 20), (20, 16), (20, 12))
                .Polygon(Steel[3], (2, 4), (20, 4), (13, 12), (13, 16), (9, 16), (9, 12))
                .Bevel()
                .Ellipse(3, 2, 16, 4, Green[2]),
        };

    /// <summary>
    /// The three craft are shrunk to 24 by 16 and centred, leaving four rows free above and below.
    /// Stars are padded before they are outlined, to give the edge room. The stripes are diagonal
    /// bands four pixels wide. For the scales, y / 4 % 2 * 3 shifts every second group of four rows
    /// by 3, half the pattern's width of 6. Within a group the first two rows are wholly bright,
    /// the third is bright for four pixels of six, as hypot(2.5, 2) is 3.2 and over the limit, and
    /// the fourth is dark.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Others =>
        new()
        {
            ["rocket"] = Wares.Warhead(Red),
            ["firemissile"] = Wares.Warhead(Amber).Stamp(Icons.Fire.Resized(11, 11), 12, 12),
            ["stunmissile"] = Wares.Warhead(Teal).Stamp(Icons.Power.Resized(11, 11), 12, 12),
            ["swarmmissile"] = New.Stamp(Wares.Missile(Violet, 13, 3), 2, 3)
                .Stamp(Wares.Missile(Violet, 13, 3), 9, 9)
                .Stamp(Wares.Missile(Violet, 13, 3), 3, 16),
            ["fighter"] = Wares.Fighter().Resized(24, 16).Centred(24, 24),
            ["bomber"] = Wares.Bomber().Resized(24, 16).Centred(24, 24),
            ["ram"] = Wares.Ram().Resized(24, 16).Centred(24, 24),
            ["mender"] = PixelCanvas.Grid(Creatures.Mender).Scaled(2).Centred(24, 24),
            ["sentry"] = PixelCanvas.Grid(Creatures.Sentry).Scaled(2).Cropped(4, 1, 24, 24),
            ["star"] = Wares.Sticker(Wares.Star(18, Amber).Padded().Outline()),
            ["skull"] = Wares.Sticker(Icons.Skull),
            ["duck"] = Wares.Sticker(
                New.Sphere(4, 11, 14, 8, Amber)
                    .Sphere(10, 5, 8, 8, Amber)
                    .Rect(17, 9, 3, 2, Red[2])
                    .Dot(15, 8, Black)
                    .Outline()
            ),
            ["flower"] = Wares.Sticker(Wares.Star(18, Violet, 6, 0.62).Disc(9, 9, 2, Amber[3]).Padded().Outline()),
            ["stripes"] = Wares.Swatch((x, y) => (x + y) % 8 < 4 ? Amber[2] : Void[2]),
            ["scales"] = Wares.Swatch(
                (x, y) => double.Hypot((x + y / 4 % 2 * 3) % 6 - 2.5, y % 4) < 2.8 ? Red[2] : Red[0]
            ),
        };

    /// <summary>An item's picture by its name, for emblems that show one.</summary>
    public static Dictionary<string, PixelCanvas> Pictures { get; } =
        Resources
            .Concat(Consumables)
            .Concat(Equipment)
            .Concat(Others)
            .ToDictionary(item => item.Key, item => item.Value.Outline());

    public void Draw(Sheet sheet)
    {
        // Pictures are registered as they are; they were outlined when the table was built, and
        // outlining here would thicken the edge and change the emblems too.
        foreach (var (name, picture) in Pictures)
            sheet.Sprite($"item.{name}", picture);
        DrawLiveries(sheet);
        // These are the craft as Wares draws them, without the shrinking to 24 by 16 that their
        // item pictures go through, so they need an outline of their own.
        sheet.Sprite("craft.fighter", Wares.Fighter().Outline());
        sheet.Sprite("craft.bomber", Wares.Bomber().Outline());
        sheet.Sprite("craft.ram", Wares.Ram().Outline());
    }

    /// <summary>The ammunition skins: the same shapes in another paint, and the set's emblem.</summary>
    private static void DrawLiveries(Sheet sheet)
    {
        // Recolouring comes first and swaps the missile's steel shades for dark ones, leaving the
        // green. Centring before the turn puts the missile in the middle of a square canvas, where
        // it has room on the diagonal. The outline waits until after the turn, so that it is drawn
        // along the final pixels instead of being rotated with them.
        var viper = Wares.Missile(Green).Recoloured(Steel, Void).Centred(24, 24).Rotated(-45);
        sheet.Sprite("item.rocket.viper", viper.Outline());
        // The set's emblem is the painted rocket itself, clear around it, so that it can be shown as an outline.
        sheet.Sprite("skinset.viper", new PixelCanvas(32, 32).StampCentred(viper.Outline()));
    }

    /// <summary>
    /// The body spans columns 5 to 19 with a V-shaped neck whose point is at row 8, and the front
    /// strips that callers add begin just above that point. Sleeve is the height in rows of the two
    /// plates beside the body, counted from row 4: 13 reaches row 16 and 5 reaches row 8. They are
    /// added after the bevel, so they stay separate from the body's shading.
    /// </summary>
    private static PixelCanvas Garment(Ramp cloth, int sleeve) =>
        New.Polygon(cloth[2], (5, 3), (9, 3), (12, 8), (15, 3), (19, 3), (19, 21), (5, 21))
            .Bevel()
            .Plate(1, 4, 4, sleeve, cloth)
            .Plate(19, 4, 4, sleeve, cloth);

    /// <summary>
    /// A single boot seen from the side, with its toe to the right. The dark sole fills rows 16 and
    /// 17, and rows 18 to 23 are left free for what the caller puts beneath it, such as heels,
    /// springs or flames; a lower sole would be painted over by them.
    /// </summary>
    private static PixelCanvas Boot(Ramp leather) =>
        New.Polygon(leather[2], (5, 2), (14, 2), (14, 10), (21, 13), (21, 17), (5, 17))
            .Bevel()
            .Plate(4, 2, 11, 3, Steel, 2)
            .Rect(5, 16, 16, 2, Void[3]);
}
