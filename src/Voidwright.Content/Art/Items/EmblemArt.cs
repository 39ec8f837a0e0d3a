/*
 * Builds emblems out of a few shared shapes, namely tiles, medals, shields, pennants and ray
 * bursts, and registers them by key. Tables pair each name with an icon and a ramp, and Draw walks
 * them one by one, passing the pairs to the shape methods. Some pictures come straight from
 * ItemArt.Pictures and are the same canvases that the items use, so they may be stamped onto
 * something else but must not be drawn on. Tile and Medal are public and usable for other icons.
 */
namespace Voidwright.Content;

using static Palette;

/// <summary>The emblems of researches, trainings, leagues, collections, draws and offers.</summary>
internal sealed class EmblemArt : IArtSource
{
    /// <summary>
    /// Points is the number of rays that Crest passes to the star, and the name goes into three
    /// sprite keys. The ramp colours both the shield and its light.
    /// </summary>
    private static readonly (string Name, Ramp Ramp, int Points)[] Leagues =
    [
        ("ember", Skin, 3),
        ("lantern", Steel, 4),
        ("beacon", Amber, 5),
        ("comet", Teal, 6),
        ("pulsar", Violet, 8),
        ("nova", Red, 12),
    ];

    /// <summary>
    /// Item entries hand out the item's own finished picture, outline included, while Tile entries
    /// are drawn anew on each read. A name given to Item has to exist in ItemArt.Pictures, or
    /// building this table throws.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Researches =>
        new()
        {
            ["bombers"] = Item("bomber"),
            ["fighters"] = Item("fighter"),
            ["rams"] = Item("ram"),
            ["rockets"] = Item("rocket"),
            ["fire"] = Item("firemissile"),
            ["stun"] = Item("stunmissile"),
            ["swarm"] = Item("swarmmissile"),
            ["guards"] = Item("sentry"),
            ["stickers"] = Item("star"),
            ["packing"] = Item("salvagecrate"),
            ["prices"] = Item("deed"),
            ["boost"] = Item("alarm"),
            ["coaching"] = Tile(Icons.Training, Amber),
            ["gangs"] = Tile(Icons.Repair, Amber),
            ["hulls"] = Tile(Icons.Ship, Violet),
            ["logistics"] = Tile(Icons.Supply, Green),
            ["mentoring"] = Tile(Icons.Experience, Violet),
            ["merging"] = Tile(Icons.Crew, Green),
            ["modules"] = Tile(Icons.Chip, Steel),
            ["paint"] = Tile(Icons.Paint, Teal),
            ["prestige"] = Tile(Icons.Medal, Red),
            ["recycling"] = Tile(Icons.Refresh, Green),
            ["scan"] = Tile(Icons.Search, Violet),
            ["shelving"] = Tile(Icons.Crate, Skin),
            ["tactics"] = Tile(Icons.Battle, Red),
            ["trade"] = Tile(Icons.Shop, Teal),
        };

    /// <summary>
    /// Built like the researches, on each read; Draw reads it once.
    /// </summary>
    private static Dictionary<string, PixelCanvas> Trainings =>
        new()
        {
            ["ballistics"] = Tile(Icons.Target, Steel),
            ["drill"] = Tile(Icons.Repair, Green),
            ["focus"] = Tile(Icons.Eye, Violet),
            ["laps"] = Item("boots"),
            ["physics"] = Tile(Icons.Research, Teal),
            ["simulator"] = Tile(Icons.Ship, Teal),
            ["sparring"] = Tile(Icons.Battle, Amber),
            ["weights"] = Tile(Icons.Training, Red),
        };

    /// <summary>
    /// The badge is used twice, alone and on the collection's pennant, and Member names the crew
    /// figure that stands beside it there. The clover is resized to 16 pixels because an item's
    /// picture is too large for the pennant.
    /// </summary>
    private static (string Name, Ramp Ramp, PixelCanvas Badge, string Member)[] Collections =>
        [
            ("doorkickers", Red, Icons.Battle, "bolt"),
            ("freebooters", Skin, Icons.Skull, "rook"),
            ("gardeners", Green, Item("clover").Resized(16, 16), "willow"),
            ("lamplighters", Amber, Icons.Glint, "okoro"),
            ("menagerie", Violet, Paw(), "biscuit"),
            ("nightshift", Steel, Icons.Repair, "otto"),
            ("sawbones", Teal, Icons.Heart, "yun"),
        ];

    /// <summary>What tasks and achievements are about.</summary>
    private static (string Name, PixelCanvas Icon, Ramp Ramp)[] Goals =>
        [
            ("crew", Icons.Crew, Amber),
            ("ship", Icons.Ship, Teal),
            ("drill", Icons.Repair, Violet),
            ("hold", Icons.Mineral, Violet),
            ("gas", Icons.Gas, Green),
            ("battle", Icons.Battle, Red),
            ("trophy", Icons.Trophy, Violet),
            ("fleet", Icons.Fleet, Steel),
            ("research", Icons.Research, Teal),
            ("orders", Icons.Chip, Steel),
            ("galaxy", Icons.Galaxy, Steel),
            ("medal", Icons.Medal, Red),
            ("training", Icons.Training, Green),
            ("crate", Icons.Crate, Skin),
            ("wreck", Icons.Fire, Amber),
            ("medic", Icons.Heart, Green),
            ("shield", Icons.Shield, Teal),
            ("target", Icons.Target, Red),
            ("season", Icons.Star, Violet),
            ("season.static", Icons.Star, Teal),
            ("season.fleet", Icons.Star, Amber),
        ];

    /// <summary>Each season's picture: the beacon's star, the buoys' relay chip and the silent fleet.</summary>
    private static (string Name, PixelCanvas Icon, Ramp Ramp)[] SeasonEmblems =>
        [("relighting", Icons.Star, Amber), ("static", Icons.Chip, Teal), ("fleet", Icons.Fleet, Violet)];

    public void Draw(Sheet sheet)
    {
        foreach (var (name, picture) in Researches)
            sheet.Sprite($"research.{name}", picture);
        foreach (var (name, picture) in Trainings)
            sheet.Sprite($"training.{name}", picture);
        foreach (var (name, ramp, points) in Leagues)
        {
            // Each size is drawn from the same proportions rather than scaled, so the outline is
            // no thicker at 64 pixels than at 14.
            sheet.Sprite($"league.{name}", Crest(24, ramp, points));
            sheet.Sprite($"league.{name}.large", Crest(64, ramp, points));
            // The badge that a captain's chat lines wear on the corner of their portrait, at its own size.
            sheet.Sprite($"league.{name}.banner", Crest(14, ramp, points));
        }
        foreach (var (name, ramp, badge, member) in Collections)
        {
            sheet.Sprite($"collection.{name}", badge);
            // Banner returns a new canvas, so stamping on it leaves the badge registered above
            // unchanged. A badge 16 pixels high at row 8 sits halfway down the 32 rows.
            sheet.Sprite(
                $"collection.{name}.banner",
                Banner(ramp).Stamp(CrewArt.Standing(member), 26, 3).Stamp(badge, 52, 8)
            );
        }

        // Dashes two pixels long rise in columns 3, 9, 15 and 21, repeating every 12 rows. Each
        // frame lifts them by 3 rows, so four frames make exactly one period and the loop has no
        // jump; another frame count or step would need to keep that product. Adding x puts
        // neighbouring columns half a period apart. The ink fades with height, from 0.75 at row 21
        // to 0.25 at row 7.
        sheet.Animation(
            "collection.halo",
            32,
            4,
            frame =>
                new PixelCanvas(24, 32)
                    .Ring(2, 25, 20, 6, White.Fade(0.8))
                    .Paint(
                        2,
                        6,
                        20,
                        22,
                        (x, y) => x % 6 == 3 && (y + frame * 3 + x) % 12 < 2 ? White.Fade(y / 28.0) : Ink.Clear
                    )
        );
        // A column of light grows from a foot fixed at row 30: frame 0 starts at row 24 and is 6
        // high, frame 4 starts at row 0 and is 30 high. It fades from 0.5 to 0.1 meanwhile, with
        // the ring riding near its top. Five frames is the limit, since a sixth would start above
        // the canvas with no ink left.
        sheet.Animation(
            "collection.trigger",
            16,
            5,
            frame =>
                new PixelCanvas(24, 32)
                    .Rect(6, 24 - frame * 6, 12, 6 + frame * 6, White.Fade(0.5 - frame * 0.1))
                    .Ring(1, 25 - frame * 6, 22, 6, White)
        );
        // The order of the names matters: left, middle, right. The middle one stands in front and
        // also appears alone on the smaller picture.
        DrawRecruitment(sheet, "dock", Steel, ["dob", "pip", "marge"]);
        DrawRecruitment(sheet, "guild", Teal, ["glitch", "vega", "quince"]);
        DrawRecruitment(sheet, "legend", Amber, ["rook", "okoro", "willow"]);
        foreach (var (name, icon, ramp) in Goals)
        {
            // The tile has to come before the medal. Both use the same icon canvas and Medal
            // outlines it in place, so in the other order the tile would show the outlined icon.
            sheet.Sprite($"goal.{name}", Tile(icon, ramp));
            sheet.Sprite($"badge.{name}", Medal(icon, ramp));
        }
        // The season pass button between seasons.
        sheet.Sprite("BFButtonIcon", Tile(Icons.Medal, Steel));
        foreach (var (name, icon, ramp) in SeasonEmblems)
        {
            sheet.Sprite($"season.{name}.emblem", icon.Scaled(3));
            // The three icons are all stamped from column 84 rightward, which leaves the left part
            // of the banner to the burst alone.
            sheet.Sprite(
                $"season.{name}.banner",
                Burst(128, 48, ramp).Stamp(icon, 100, 28).Stamp(icon, 112, 6).Stamp(icon, 84, 4)
            );
        }
        // The badge of a fleet's announcement in its chat.
        sheet.Sprite("announcementBadge", Tile(Icons.Fleet, Amber));
        sheet.Sprite("offer.first.icon", Item("officerscrate"));
        // The crate is stamped last so that it overlaps the glints. At 24 pixels scaled by 3 it
        // covers columns 28 to 99, the middle of the 128.
        sheet.Sprite(
            "offer.first",
            Burst(128, 96, Violet)
                .Stamp(Icons.Glint.Scaled(2), 8, 14)
                .Stamp(Icons.Glint.Scaled(2), 90, 22)
                .Stamp(Item("officerscrate").Scaled(3), 28, 20)
        );
    }

    /// <summary>An icon on a coloured tile, 24 pixels square.</summary>
    public static PixelCanvas Tile(PixelCanvas icon, Ramp ramp) =>
        Wares
            .Blank.RoundRect(1, 1, 22, 22, 4, ramp[1])
            .Bevel()
            .RoundRect(3, 3, 18, 18, 3, ramp[0])
            .Outline()
            .StampCentred(icon);

    /// <summary>
    /// An achievement's badge, 24 pixels square: the icon on a round medal hung from a ribbon, clear all around, so
    /// that a badge not yet earned can be shown as its dark outline.
    /// </summary>
    public static PixelCanvas Medal(PixelCanvas icon, Ramp ramp) =>
        new PixelCanvas(24, 24)
            .Rect(7, 0, 10, 8, ramp[1])
            .Rect(10, 0, 4, 8, ramp[2])
            .Bevel()
            .Sphere(3, 6, 18, 18, Amber)
            .Disc(12, 15, 7, ramp[0])
            .Outline()
            .StampCentred(icon.Outline(), 0, 3);

    /// <summary>
    /// Returns the shared canvas, not a copy: drawing on it would alter the item's own sprite and
    /// the other emblems that show it. An unknown name throws a KeyNotFoundException.
    /// </summary>
    private static PixelCanvas Item(string name) => ItemArt.Pictures[name];

    /// <summary>
    /// The pad and the four toes mirror each other around the canvas's middle, between columns 7
    /// and 8, so a toe moved on one side needs its partner moved too.
    /// </summary>
    private static PixelCanvas Paw() =>
        new PixelCanvas(16, 16)
            .Sphere(4, 8, 8, 6, Skin)
            .Sphere(1, 5, 3, 4, Skin)
            .Sphere(4, 2, 3, 4, Skin)
            .Sphere(9, 2, 3, 4, Skin)
            .Sphere(12, 5, 3, 4, Skin)
            .Outline();

    /// <summary>A shield with a light on it, which has more rays in each higher league.</summary>
    private static PixelCanvas Crest(int size, Ramp ramp, int points)
    {
        (double, double)[] Shield(double inset) =>
            [
                .. new[] { (0, -1), (0.85, -0.72), (0.85, 0.3), (0, 1), (-0.85, 0.3), (-0.85, -0.72) }.Select(
                    ((double X, double Y) corner) =>
                        (size / 2.0 + corner.X * (size / 2.0 - inset), size / 2.0 + corner.Y * (size / 2.0 - inset))
                ),
            ];
        // Six tenths of the size, rounded down to an even number so that the star centres on an
        // even canvas without a half pixel. Sizes 14, 24 and 64 give 8, 14 and 38; a size of 26
        // would give 15 and so 14.
        var light = size * 6 / 10 / 2 * 2;
        // The outer shield keeps one pixel free for the outline, and the inner one leaves a rim
        // that grows with the size, its inset being 3.4 at 24 pixels and 7.4 at 64. Glow, star and
        // disc share a centre one pixel above the middle. The disc's radius comes from an integer
        // division: 3 at 64 pixels, 1 at 24 and 0 at 14.
        return new PixelCanvas(size, size)
            .Polygon(ramp[2], Shield(1))
            .Bevel()
            .Polygon(ramp[0], Shield(1 + size / 10.0))
            .Outline()
            .Glow(size / 2, size / 2 - 1, size / 3, ramp[2], 0.5)
            .StampCentred(Wares.Star(light, new([ramp[1], ramp[2], ramp[3], White]), points), 0, -1)
            .Disc(size / 2, size / 2 - 1, size / 20, White);
    }

    /// <summary>
    /// Both ends are notched 8 pixels deep at mid-height, and the trim lines run from column 12 to
    /// 83 to stay clear of the notches.
    /// </summary>
    private static PixelCanvas Banner(Ramp ramp) =>
        new PixelCanvas(96, 32)
            .Polygon(ramp[1], (1, 4), (95, 4), (87, 16), (95, 28), (1, 28), (9, 16))
            .Bevel()
            .Rect(12, 7, 72, 1, ramp[2])
            .Rect(12, 24, 72, 1, ramp[0])
            .Outline();

    /// <summary>
    /// Brightness starts at 0.8 in the centre and falls by the distance divided by the width, in
    /// both directions, so the glow stays round on a tall card. The sine is positive in 12 of 24
    /// wedges of 15 degrees, and those gain 0.14. The corner of a 96 by 128 card lies 80 pixels
    /// out, where 0.8 - 0.83 is negative; clamping before the rays are added lets them still reach
    /// the corners.
    /// </summary>
    private static PixelCanvas Burst(int width, int height, Ramp ramp) =>
        PixelCanvas.Generate(
            width,
            height,
            (x, y) =>
                new Ramp([Void[1], ramp[0], ramp[1], ramp[2]]).Dithered(
                    Math.Max(0, 0.8 - double.Hypot(x - width / 2, y - height / 2) / width)
                        + (Math.Sin(Math.Atan2(y - height / 2, x - width / 2) * 12) > 0 ? 0.14 : 0),
                    x,
                    y
                )
        );

    /// <summary>
    /// Needs at least three names, as the figures are picked by index; a shorter array throws, and
    /// further names would not be stamped.
    /// </summary>
    private static void DrawRecruitment(Sheet sheet, string name, Ramp ramp, string[] crew)
    {
        var figures = Array.ConvertAll(crew, member => CrewArt.Standing(member).Scaled(2));
        // The outer two are stamped first and the middle one last and 8 rows lower, so that it
        // stands in front of both. The right one is mirrored to face the other way from how it is
        // drawn.
        var group = new PixelCanvas(84, 62)
            .Stamp(figures[0], 0, 0)
            .Stamp(figures[2].FlippedX(), 48, 0)
            .Stamp(figures[1], 24, 8);
        sheet.Sprite($"draw.{name}", Burst(64, 64, ramp).StampCentred(figures[1]).Frame(0, 0, 64, 64, ramp[2]));
        // The star lies over the group because it is stamped after it, and both frames come last
        // so that no figure covers them.
        sheet.Sprite(
            $"draw.{name}.card",
            Burst(96, 128, ramp)
                .StampCentred(group, 0, 8)
                .Stamp(Wares.Star(20, ramp).Padded().Outline(), 37, 10)
                .Frame(0, 0, 96, 128, ramp[2])
                .Frame(2, 2, 92, 124, ramp[1])
        );
    }
}
