/*
 * Puts the pictures of the rooms on a sheet. Draw merges the looks of the four groups, then walks
 * the interior rows of the starter catalogue, grouped by the second part of their sprite key,
 * which is the name their look is filed under. Each group yields one logo, then a still, an
 * optional animation and the skins for each row. Scaffolds and wrecks depend on size alone, so
 * they are drawn once for each distinct pair of columns and rows.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>Every room at every level, with its animation, its logo, its scaffold and its wreck.</summary>
internal sealed partial class RoomArt : IArtSource
{
    private const int Cell = HullShape.CellSize;
    /// <summary>
    /// Matches the fill states 0 to 4 that StageSet takes as the frame of a store.
    /// </summary>
    private const int FillSteps = 5;
    private const int LoopFrames = 4;

    public void Draw(Sheet sheet)
    {
        DrawSkinSetEmblems(sheet);
        // Names must be unique across the four groups, since ToDictionary throws on a repeated
        // key. A catalogue name that none of them holds fails at the lookup below.
        var looks = Living.Concat(Systems).Concat(Industry).Concat(Weapons).ToDictionary();
        foreach (
            var line in Catalog
                .Starter.All<RoomSpriteRow>()
                .Where(row => row.RoomSpriteType == RoomSpriteType.Interior)
                .GroupBy(row => row.SpriteId.Key.Split('.')[1])
        )
        {
            var look = looks[line.Key];
            sheet.Sprite(
                $"room.{line.Key}.logo",
                PixelCanvas
                    .Grid(look.Logo.Replace(' ', '\n').Replace('#', 'D'), look.Wall ?? Steel)
                    .Centred(10, 10)
                    .Outline(Black)
            );
            foreach (var row in line)
            {
                DrawLevel(sheet, row, look);
                DrawSkins(sheet, row, look);
            }
        }

        foreach (
            var (columns, rows) in Catalog.Starter.All<RoomRow>().Select(room => (room.Columns, room.Rows)).Distinct()
        )
        {
            sheet.Sprite($"room.scaffold.{columns}x{rows}", Scaffold(columns * Cell, rows * Cell));
            if (rows > 1)
                sheet.Sprite($"room.wreck.{columns}x{rows}", Wreck(columns * Cell));
        }
    }

    private static void DrawLevel(Sheet sheet, RoomSpriteRow row, RoomLook look)
    {
        var room = Catalog.Starter.Get<RoomRow>(row.RoomDesignId);
        PixelCanvas Picture(int frame)
        {
            // Each frame starts from a fresh set, so nothing carries over from the one before. The
            // shell has to come first because the furniture is painted over it.
            var set = new StageSet(room.Columns * Cell, room.Rows * Cell, room.Level, frame);
            if (look.Wall is { } wall)
                set.Shell(wall);
            return look.Furnish(set).Canvas;
        }

        var isStore = room.RoomType == RoomType.Storage;
        // A store is shown at fill step 3 of 0 to 4 in its still picture; other rooms show the
        // first frame of their loop.
        sheet.Sprite(row.SpriteId, Picture(isStore ? FillSteps - 2 : 0));
        if (row.AnimationId.Key is { Length: > 0 })
            sheet.Animation(row.AnimationId, 24, isStore ? FillSteps : LoopFrames, Picture);
    }

    private static PixelCanvas Scaffold(int width, int height)
    {
        var site = new PixelCanvas(width, height).Fill(Void[1]);
        for (var x = 0; x < width; x += Cell)
        {
            for (var y = 0; y < height; y += Cell)
                site.Line(x + 1, y + 1, x + 23, y + 23, Amber[0])
                    .Line(x + 23, y + 1, x + 1, y + 23, Amber[0])
                    .Plate(x, y, Cell, 3, Amber)
                    .Plate(x, y, 3, Cell, Amber)
                    .Dot(x + 1, y + 1, White);
        }
        site.Plate(width - 3, 0, 3, height, Amber)
            .Paint(0, height - 5, width, 5, (x, y) => (x + y) % 8 < 4 ? Amber[2] : Void[1]);
        // A site one cell high is returned without the icons, which go near the bottom corners of
        // taller ones.
        return height == Cell
            ? site
            : site.Stamp(Icons.Warning, 5, height - 20).Stamp(Icons.Crate, width - 20, height - 19);
    }

    private static PixelCanvas Wreck(int width)
    {
        var set = new StageSet(width, 2 * Cell, level: 1, frame: 0);
        set.Shell(Steel);
        // Flooring turns the smooth clouds into flat steps of soot: a cloud value of 0.6 gives
        // floor(2.4) = 2, so black at 0.35 + 2/7, about 0.64.
        set.Canvas.Paint((x, y) => Black.Fade(0.35 + Math.Floor(Patterns.Clouds(x / 12.0, y / 12.0, width) * 4) / 7));
        var mid = width / 2;
        return set.Prop(c =>
                c.Polygon(
                        Black,
                        (mid - 9, 20),
                        (mid - 2, 16),
                        (mid + 2, 11),
                        (mid + 6, 18),
                        (mid + 13, 21),
                        (mid + 7, 26),
                        (mid + 3, 32),
                        (mid - 3, 26)
                    )
                    .Outline(Amber[1])
                    .Dot(mid, 21, White)
                    .Dot(mid + 5, 24, Steel[2])
            )
            .Prop(c =>
                c.Line(5, 14, 17, 44, Steel[0], 3)
                    .Polyline(Red[1], (width - 8, 4), (width - 10, 14), (width - 7, 22))
                    .Dot(width - 7, 23, Amber[3])
            )
            .Prop(c =>
                c.Paint(
                        (x, y) =>
                            y < StageSet.Floor && y > 46 - Patterns.Noise(x / 5.0, 0, width) * 11
                                ? Grey[2 + (int)(Patterns.Grain(x / 3, y / 2) * 3)]
                                : Ink.Clear
                    )
                    .Dot(mid - 6, 44, Red[2])
                    .Dot(mid + 9, 43, Amber[2])
            )
            .Canvas;
    }
}
