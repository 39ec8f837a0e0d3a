/*
 * Draws the pictures of the galaxy map's markers in code and registers them on a sheet under names
 * or fixed references. Draw is the entry point: it takes ready icons as they are, or calls the
 * private helpers, which build a new canvas per call and hand it back. The four ships share one
 * pattern, a hull that is drawn and outlined first, then passed through Engine for its flame.
 * GiftBox stands apart from Draw and returns its canvas to its caller. Nothing is kept between
 * calls; colours come from Palette, and paint order decides what covers what.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The markers of the galaxy map: their frames, what they hold, and the ships that wander the lanes.</summary>
internal sealed class MarkerArt : IArtSource
{
    /// <summary>
    /// Both states share the box body, so the closed and open pictures keep the same footprint on a
    /// 32 by 32 canvas.
    /// </summary>
    public static PixelCanvas GiftBox(bool open)
    {
        var box = new PixelCanvas(32, 32)
            .Plate(5, 15, 22, 14, Violet)
            .Rect(14, 15, 4, 14, Amber[2])
            .Rect(14, 15, 1, 14, Amber[3]);
        // The lid's rows run from 10 to 15 and the body starts at row 15, so they overlap by one
        // row and leave no gap. The lid is also two pixels wider on either side, 3 to 28 against 5
        // to 26.
        var lid = new PixelCanvas(32, 32)
            .Plate(3, 10, 26, 6, Violet, 2)
            .Rect(14, 10, 4, 6, Amber[3])
            .Ring(8, 4, 8, 7, Amber[2], 2)
            .Ring(16, 4, 8, 7, Amber[2], 2)
            .Rect(14, 8, 4, 3, Amber[3]);
        // Open, only the box is outlined before it is stamped, so the fan of light behind it keeps
        // soft edges. Closed, row 16 is darkened first as the lid's shadow, just under the lid's
        // last row, and the outline comes last to enclose box and lid as one shape.
        return open
            ? new PixelCanvas(32, 32)
                .Polygon(Amber[3].Fade(0.6), (6, 16), (1, 3), (31, 3), (26, 16))
                .Stamp(Icons.Glint, 8, 3)
                .Stamp(box.Rect(5, 15, 22, 2, Violet[3]).Outline())
            : box.Shade(5, 16, 22, 1, -1).Stamp(lid).Outline();
    }

    public void Draw(Sheet sheet)
    {
        sheet.Sprite("MarkerFrame_white", Frame(White, round: true));
        sheet.Sprite("MarkerFrame_Yellow", Frame(Amber[3], round: true));
        // The square frame's rim is what stays visible of a 23-pixel plate once a 21-pixel one
        // covers its middle: one pixel wide, then two when the frame is doubled to 46.
        sheet.Sprite("NPCShipMarkerFrame", Frame(White, round: false));
        sheet.Sprite("MarkerArrow_white", Arrow(White));
        sheet.Sprite("MarkerArrow_Yellow", Arrow(Amber[3]));
        sheet.Sprite("NPCShipRewardBox", Icons.Gift.Centred(22, 22));
        sheet.Sprite("CombatObjectiveMarker", Icons.Skull);
        sheet.Sprite("MineProbeReadyMarker", Icons.Mineral);
        sheet.Sprite("CasinoMarker", Icons.Glint);
        sheet.Sprite("MainObjectiveMarker", Icons.Target);
        sheet.Sprite("StoryMarker", Icons.Book);
        sheet.Sprite("TraderMarker", Icons.Shop);
        sheet.Sprite(SpriteRef.Fixed(14864, "marker.objective"), Icons.Star.Centred(22, 22));

        sheet.Sprite(
            "marker.ore",
            DebrisArt
                .Rock(16, seed: 3)
                .Centred(20, 20)
                .Polyline(Violet[2], (6, 12), (9, 10), (10, 7))
                .Polyline(Violet[3], (10, 11), (13, 12))
                .Dot(10, 7, White)
                .Dot(7, 7, Violet[3])
        );
        sheet.Sprite(
            "marker.plume",
            new PixelCanvas(20, 20)
                .Sphere(8, 11, 4, 6, Green)
                .Sphere(3, 6, 8, 7, Green)
                .Sphere(9, 6, 8, 7, Green)
                .Sphere(6, 3, 8, 8, Green)
                .Outline()
        );
        sheet.Sprite("marker.shards", Shards());

        sheet.Sprite("marker.barge", Barge());
        sheet.Sprite("marker.caravan", Caravan());
        sheet.Sprite("marker.raider", Raider());
        sheet.Sprite("marker.snuffer", Snuffer());
        // Raider() builds a fresh canvas, so recolouring it leaves the sprite above alone. The
        // flame is already on it and turns from red to teal with the rest. Neither target ramp is
        // a source of the other step, so no colour is swapped twice.
        sheet.Sprite(SpriteRef.Fixed(18117, "marker.stranger"), Raider().Recoloured(Skin, Steel).Recoloured(Red, Teal));

        sheet.Sprite("stall.scrapyard", Stall(Skin, Red, Icons.Crate, Icons.Chip, Icons.Missile));
        sheet.Sprite("stall.orchard", Stall(Green, Violet, Icons.Gift, Icons.Mineral, Icons.Book));
        // WarpFrame is handed over as a function of the frame number; its sums are laid out for
        // frames 0 to 7.
        sheet.Animation("WarpAnimation", 16, 8, WarpFrame);
    }

    /// <summary>Only the rim is bright, since the map tints the whole frame.</summary>
    private static PixelCanvas Frame(Ink rim, bool round) =>
        (
            round
                ? new PixelCanvas(23, 23).Ellipse(0, 0, 23, 23, Void[0].Fade(0.88)).Ring(0, 0, 23, 23, rim)
                : new PixelCanvas(23, 23).RoundRect(0, 0, 23, 23, 5, rim).RoundRect(1, 1, 21, 21, 4, Void[1])
        ).Scaled(2);

    /// <summary>
    /// The tip lies on the right edge at half height, 3.5 of 7, which keeps the two slopes
    /// symmetrical. Doubling makes it 8 by 14.
    /// </summary>
    private static PixelCanvas Arrow(Ink ink) => new PixelCanvas(4, 7).Polygon(ink, (0, 0), (4, 3.5), (0, 7)).Scaled(2);

    /// <summary>
    /// The middle shard goes over the two at its sides, and its left part is then painted again in
    /// a lighter amber as a lit facet. Outlining last draws one line round the whole cluster.
    /// </summary>
    private static PixelCanvas Shards() =>
        new PixelCanvas(20, 20)
            .Polygon(Amber[1], (3, 8), (8, 11), (9, 16), (5, 16))
            .Polygon(Amber[1], (17, 7), (15, 16), (11, 16), (12, 11))
            .Polygon(Amber[2], (10, 2), (13, 8), (12, 17), (8, 17), (7, 8))
            .Polygon(Amber[3], (10, 2), (10, 17), (8, 17), (7, 8))
            .Outline();

    /// <summary>
    /// Lays a flame behind a ship that faces right, with x just ahead of it. For x = 5 the dim tip
    /// is column 1, the body columns 2 and 3, and the brightest ink column 4, where it replaces the
    /// third body column. The ships are outlined before they get here, so the flame has no dark
    /// edge; x below 4 would push the tip off the canvas.
    /// </summary>
    private static PixelCanvas Engine(PixelCanvas ship, int x, int y, Ramp flame) =>
        ship.Rect(x - 3, y, 3, 2, flame[2]).Rect(x - 1, y, 1, 2, flame[3]).Dot(x - 4, y, flame[1]);

    /// <summary>
    /// Cabin and crates end at row 13, where the deck begins: 6 + 7, 8 + 5 and 10 + 3. The green
    /// crate ends at row 8, on top of the amber and teal ones, and straddles their seam at column
    /// 21. Bevel comes before them so that it shapes the hull alone.
    /// </summary>
    private static PixelCanvas Barge() =>
        Engine(
            new PixelCanvas(36, 24)
                .Polygon(Skin[1], (5, 13), (34, 13), (30, 21), (7, 21))
                .Bevel()
                .Rect(6, 15, 26, 1, Red[2])
                .Plate(7, 6, 7, 7, Steel)
                .Rect(10, 8, 3, 2, Amber[3])
                .Pipe(8, 2, 3, 4, Skin)
                .Plate(15, 8, 6, 5, Amber)
                .Plate(21, 8, 6, 5, Teal)
                .Plate(18, 3, 6, 5, Green)
                .Plate(27, 10, 4, 3, Violet)
                .Dot(13, 18, Amber[3])
                .Dot(19, 18, Amber[3])
                .Dot(25, 18, Amber[3])
                .Outline(),
            5,
            16,
            Amber
        );

    /// <summary>
    /// The two fins are drawn and bevelled first, so the three overlapping spheres of the body
    /// cover their roots.
    /// </summary>
    private static PixelCanvas Caravan() =>
        Engine(
            new PixelCanvas(36, 24)
                .Polygon(Violet[2], (23, 11), (17, 1), (7, 2), (10, 8), (15, 11))
                .Polygon(Violet[1], (22, 14), (17, 22), (9, 22), (14, 14))
                .Bevel()
                .Disc(14, 5, 1, Amber[3])
                .Dot(15, 19, Amber[2])
                .Sphere(6, 10, 10, 6, Green)
                .Sphere(13, 9, 12, 8, Green)
                .Sphere(23, 9, 8, 7, Green)
                .Rect(27, 11, 2, 2, Amber[3])
                .Polyline(Green[3], (29, 9), (31, 6), (34, 5))
                .Outline(),
            6,
            12,
            Green
        );

    /// <summary>
    /// The hull's outline runs back from (32, 10) to column 22 and out again to (34, 14), which
    /// cuts the open mouth. The white dots are teeth set along that notch, so they must move with
    /// it.
    /// </summary>
    private static PixelCanvas Raider() =>
        Engine(
            new PixelCanvas(36, 24)
                .Polygon(Red[1], (8, 8), (6, 1), (17, 8))
                .Polygon(Red[1], (9, 17), (8, 22), (15, 17))
                .Polygon(Skin[2], (5, 8), (22, 6), (32, 10), (22, 13), (24, 15), (34, 14), (31, 19), (6, 18))
                .Bevel()
                .Rect(7, 11, 13, 2, Red[2])
                .Rect(22, 8, 3, 2, Amber[3])
                .Dot(26, 14, White)
                .Dot(29, 13, White)
                .Dot(32, 13, White)
                .Dot(27, 12, White)
                .Dot(11, 15, Skin[0])
                .Dot(16, 15, Skin[0])
                .Outline(),
            5,
            12,
            Red
        );

    /// <summary>
    /// The bell at the bow is built and bevelled on a canvas of its own, which keeps Bevel(2) off
    /// the fins and the pipe. It is the same size as the ship's canvas, so its points use the
    /// ship's coordinates.
    /// </summary>
    private static PixelCanvas Snuffer() =>
        Engine(
            new PixelCanvas(36, 24)
                .Polygon(Steel[0], (8, 10), (6, 3), (16, 10))
                .Polygon(Steel[0], (8, 14), (6, 21), (16, 14))
                .Pipe(5, 9, 16, 6, Steel)
                .Stamp(
                    new PixelCanvas(36, 24)
                        .Polygon(Steel[1], (18, 9), (27, 6), (32, 2), (32, 22), (27, 18), (18, 15))
                        .Bevel(2)
                )
                .Rect(31, 3, 2, 18, Violet[2])
                .Rect(32, 7, 1, 10, Violet[3])
                .Rect(11, 11, 5, 1, Violet[3])
                .Outline(),
            5,
            11,
            Violet
        );

    /// <summary>A booth with an awning, shelves and a counter, which its keeper stands behind.</summary>
    private static PixelCanvas Stall(Ramp wall, Ramp awning, params PixelCanvas[] wares)
    {
        var stall = new PixelCanvas(112, 150)
            .Gradient(0, 0, 112, 150, new(Void[1], wall[0], wall[1]), 0.75, 0.1)
            .Glow(56, 50, 54, Amber[2], 0.25);
        // Plank seams fall at 14, 35, 56, 77 and 98 and stop at row 120, where the counter's front
        // begins.
        for (var x = 14; x < 112; x += 21)
            stall.Rect(x, 0, 1, 120, Void[0].Fade(0.35));
        // The left side shows the ware of the shelf's own index and the right side the next one,
        // wrapping round: 0 and 1, 1 and 2, 2 and 0. The left index does not wrap, so fewer than
        // three wares would throw. Columns between the two sides stay free of wares.
        foreach (var (shelf, y) in new[] { (0, 44), (1, 76), (2, 104) })
            stall
                .Plate(2, y, 108, 3, Skin)
                .Stamp(wares[shelf], 3, y - 16)
                .Stamp(wares[(shelf + 1) % wares.Length], 93, y - 16);
        // Eight stripes of 14 pixels fill the width of 112 exactly.
        for (var stripe = 0; stripe < 8; stripe++)
        {
            var cloth = stripe % 2 == 0 ? new Ramp(awning[1], awning[2]) : new Ramp(Steel[2], Steel[3]);
            // The ellipse reaches from row 9 to 20 and the rectangle then covers it down to row
            // 13, so only a darker scalloped hem shows below.
            stall.Ellipse(stripe * 14, 9, 14, 12, cloth[0]).Rect(stripe * 14, 0, 14, 14, cloth[1]);
        }
        // The counter's top board follows its front because the two overlap from row 120 to 122.
        // The frame goes last, over the ends of shelves, awning and counter.
        return stall.Plate(0, 120, 112, 30, Skin, 0).Plate(0, 118, 112, 5, Skin, 2).Frame(0, 0, 112, 150, Void[0]);
    }

    private static PixelCanvas WarpFrame(int frame)
    {
        // The ring grows from 8 to 43 pixels, still inside the 48 of the canvas. The streak's half
        // length peaks at 24 on frame 3, where it spans the full width, and is 9 on frame 0 and 4
        // on frame 7.
        var (ring, streak) = (8 + frame * 5, 24 - Math.Abs(frame - 3) * 5);
        // Full strength through frame 3, then 0.75, 0.5, 0.25 and 0, so the burst has vanished by
        // frame 7. Dividing by 4.0 keeps the fractions that whole-number division would drop.
        var fade = Math.Min(1, (7 - frame) / 4.0);
        return new PixelCanvas(48, 48)
            .Glow(24, 24, 20 - Math.Abs(frame - 3) * 3, Teal[3], 0.7 * fade)
            .Ring(24 - ring / 2, 24 - ring / 2, ring, ring, Teal[3].Fade(fade), frame < 4 ? 2 : 1)
            .Rect(24 - streak, 23, 2 * streak, 2, White.Fade(fade));
    }
}
