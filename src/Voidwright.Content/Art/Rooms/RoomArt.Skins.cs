/*
 * Draws a room once more for each skin the catalogue ties to it, and a small emblem for the skin
 * sets. DrawSkins builds a picture in layers: the wall shell, the room's own furnishing, then
 * Decorate, which may recolour the metal before it hangs the decoration on top. WallOf, Decorate
 * and Emblem each switch on the skin set id and let unlisted ids fall to the lantern look, so a
 * set with a look of its own needs an arm in all three. The hanging helpers paint into the canvas
 * they are given, and each frame therefore starts from a new StageSet.
 */
namespace Voidwright.Content;

using static Palette;

// A skin is the room's own set against another wall, with a decoration hung over it.
internal sealed partial class RoomArt
{
    private const int BannerHeight = 9;

    private static void DrawSkins(Sheet sheet, RoomSpriteRow row, RoomLook look)
    {
        var room = Catalog.Starter.Get<RoomRow>(row.RoomDesignId);
        foreach (
            var skin in Catalog
                .Starter.All<SkinRow>()
                .Where(skin => skin.SkinType == SkinType.RoomSkin && skin.ReferenceId == room.Id)
        )
        {
            PixelCanvas Picture(int frame)
            {
                var set = new StageSet(room.Columns * Cell, room.Rows * Cell, room.Level, frame);
                set.Shell(WallOf(skin.SkinSetId));
                // The decoration is not told the frame, so it holds still while the furnishing
                // beneath it moves.
                return Decorate(look.Furnish(set).Canvas, skin.SkinSetId, BannerHeight);
            }

            sheet.Sprite(skin.SpriteId, Picture(0));
            // The pattern turns away both a null and an empty key, so such a skin gets only the
            // still picture of frame 0.
            if (skin.AnimationId.Key is { Length: > 0 })
                sheet.Animation(skin.AnimationId, 24, LoopFrames, Picture);
        }
    }

    private static void DrawSkinSetEmblems(Sheet sheet)
    {
        // Without the bound, ids above Nightwatch would all be drawn with the lantern of the
        // default arm.
        foreach (var set in Catalog.Starter.All<SkinSetRow>().Where(set => set.Id <= RoomSkins.Nightwatch))
            sheet.Sprite(set.SpriteId, Emblem(set.Id));
    }

    /// <summary>
    /// A skin set's emblem is its decoration alone, clear around it, so that a set not yet owned shows as the dark
    /// outline of its curtains, its potted vine or its lantern.
    /// </summary>
    private static PixelCanvas Emblem(int skinSetId) =>
        skinSetId switch
        {
            RoomSkins.Brass => HangCurtains(new PixelCanvas(32, 32), 4).Rect(2, 0, 28, 4, Amber[2]).Bevel().Outline(),
            RoomSkins.Hothouse => PottedVine(),
            _ => Lantern(),
        };

    private static PixelCanvas PottedVine()
    {
        // The bevel comes before the plant is drawn, so it shapes the pot alone.
        var plant = new PixelCanvas(32, 32)
            .Polygon(Skin[1], (8, 21), (24, 21), (21, 31), (11, 31))
            .Rect(7, 20, 18, 3, Skin[2])
            .Bevel();
        // The stem sways up to two pixels either side of column 15: row 5 lands on 17 and row 14
        // on 13. It runs down to row 20, the top of the pot's rim.
        for (var y = 2; y < 21; y++)
            plant.Dot(15 + (int)Math.Round(2 * Math.Sin(y / 3.0)), y, Green[1]);
        // Leaves sit at rows 3, 7, 11, 15 and 19. Those with y % 8 == 3 go left and the others
        // right, and x repeats the stem's formula so that each leaf touches the stem.
        for (var y = 3; y < 20; y += 4)
        {
            var x = 15 + (int)Math.Round(2 * Math.Sin(y / 3.0));
            plant
                .Ellipse(y % 8 == 3 ? x - 7 : x + 1, y, 7, 4, Green[2])
                .Dot(y % 8 == 3 ? x - 5 : x + 3, y + 1, Green[3]);
        }
        return plant.Disc(20, 2, 2, Red[3]).Dot(20, 2, Amber[3]).Outline();
    }

    private static PixelCanvas Lantern() =>
        new PixelCanvas(32, 32)
            .Line(16, 0, 16, 5, Void[0])
            .Rect(11, 4, 10, 3, Violet[1])
            .Sphere(6, 7, 20, 20, Amber)
            .Line(10, 12, 22, 12, Amber[1])
            .Line(8, 17, 24, 17, Amber[1])
            .Line(10, 22, 22, 22, Amber[1])
            .Rect(11, 26, 10, 3, Violet[1])
            .Rect(15, 29, 2, 3, Red[2])
            .Outline();

    private static Ramp WallOf(int skinSetId) =>
        skinSetId switch
        {
            RoomSkins.Brass => Red,
            RoomSkins.Hothouse => Green,
            _ => Violet,
        };

    private static PixelCanvas Decorate(PixelCanvas room, int skinSetId, int top) =>
        skinSetId switch
        {
            RoomSkins.Brass => HangCurtains(room.Recoloured(Steel, Amber), top),
            RoomSkins.Hothouse => GrowVines(room, top),
            _ => StringLanterns(room.Recoloured(Steel, Violet), top),
        };

    private static PixelCanvas HangCurtains(PixelCanvas room, int top)
    {
        var drop = room.Height - top - 4;
        // The cloth is 13 pixels wide at the top, narrows along a parabola to 4 at three fifths of
        // the drop, and stays 4 below that. The amber tie sits at the same three fifths, and is
        // drawn after the outline so that it stays bright.
        var curtain = PixelCanvas
            .Generate(
                room.Width,
                room.Height,
                (x, y) =>
                    y >= top && y < top + drop && x < 4 + 9 * Math.Max(0, 1 - Math.Pow((y - top) / (drop * 0.6), 2))
                        ? Red[x % 3 == 0 ? 1 : 2]
                        : Ink.Clear
            )
            .Outline()
            .Rect(0, top + drop * 3 / 5, 5, 2, Amber[3]);
        room.Stamp(curtain).Stamp(curtain.FlippedX());
        // The red scallops lie one row above the amber ones, which leaves an amber fringe showing
        // below. They start at top - 4, so a caller must leave four rows above top.
        for (var x = 0; x < room.Width; x += 8)
            room.Ellipse(x, top - 3, 8, 8, Amber[2]).Ellipse(x, top - 4, 8, 8, Red[1]);
        return room;
    }

    private static PixelCanvas GrowVines(PixelCanvas room, int top)
    {
        var vines = new PixelCanvas(room.Width, room.Height);
        for (var x = 3; x < room.Width; x += 7)
        {
            // Vines near either side wall hang 24 rows; the others get 4 to 12 from their column,
            // as x = 10 gives 4 + 50 % 9 = 9.
            var length = x < 8 || x > room.Width - 8 ? 24 : 4 + x * 5 % 9;
            for (var y = 0; y < length; y++)
                vines.Dot(x + y / 3 % 2, top + y, Green[1]);
            for (var y = 1; y < length; y += 3)
                vines.Rect(x + (y % 2 == 0 ? -2 : 1), top + y, 3, 2, Green[2 + y % 2]);
            vines.Ellipse(x - 3, room.Height - 5 - x % 3, 7, 7, Green[2]).Dot(x - 1, room.Height - 4 - x % 3, Green[3]);
            if (x % 3 == 0)
                vines.Disc(x, top + length, 1, Red[3]).Dot(x, top + length, Amber[3]);
        }
        // The vines are outlined on their own canvas first, so the outline follows the leaves and
        // not the room.
        return room.Stamp(vines.Outline());
    }

    private static PixelCanvas StringLanterns(PixelCanvas room, int top)
    {
        const int span = 16;
        room.Speckle(0, top, room.Width, room.Height / 2, Violet[3], 0.015, seed: 4);
        // The wire sags from top at each multiple of 16 to top + 4 midway, which is where the
        // lanterns below hang.
        for (var x = 0; x < room.Width; x++)
            room.Dot(x, top + (int)(4 * Math.Sin(Math.PI * (x % span) / span)), Void[0]);
        for (var x = span / 2; x < room.Width; x += span)
        {
            // The colours alternate by span: x = 8 is amber, 24 teal, 40 amber again.
            var paper = x / span % 2 == 0 ? Amber : Teal;
            room.Glow(x, top + 8, 8, paper[3], 0.35)
                .Sphere(x - 3, top + 5, 6, 7, paper)
                .Rect(x - 1, top + 4, 2, 1, Void[0]);
        }
        return room;
    }
}
