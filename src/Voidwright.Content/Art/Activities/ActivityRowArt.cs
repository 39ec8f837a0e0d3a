/*
 * Builds the small tiles for activity rows and registers each with the sheet under its sprite key.
 * Draw is the only entry point: it walks the tables below, the TaskGoal values and the rebate
 * tiers, and hands each picture and ramp to EmblemArt.Tile. The store keys are spelled out in
 * place, while the others come from ActivityIcons or fixed ids. A picture name missing from
 * ItemArt.Pictures throws, so a table entry and its picture must be added together.
 */
using System.Globalization;

namespace Voidwright.Content;

using static Palette;

/// <summary>The tiles on the rows of the timed activities: the daily store's wares and the kinds of task.</summary>
internal sealed class ActivityRowArt : IArtSource
{
    public void Draw(Sheet sheet)
    {
        sheet.Sprite("activity.store.gas", EmblemArt.Tile(Icons.Gas, Green));
        sheet.Sprite("activity.store.ore", EmblemArt.Tile(Icons.Mineral, Violet));
        sheet.Sprite("activity.store.crate", EmblemArt.Tile(ItemArt.Pictures["salvagecrate"], Steel));
        sheet.Sprite("activity.store.cells", EmblemArt.Tile(ItemArt.Pictures["cell"], Amber));
        sheet.Sprite("activity.store.dust", EmblemArt.Tile(ItemArt.Pictures["stardust"], Teal));
        sheet.Sprite("activity.store.officers", EmblemArt.Tile(ItemArt.Pictures["officerscrate"], Red));
        // Walking the enum rather than a table gives each goal a tile, even a newly added one,
        // which falls to the star on teal until IconOf and RampOf name it.
        foreach (var goal in Enum.GetValues<TaskGoal>())
            sheet.Sprite(ActivityIcons.Task(goal), EmblemArt.Tile(IconOf(goal), RampOf(goal)));
        foreach (var (day, picture, ramp) in StarterPacks)
            sheet.Sprite(ActivityIcons.StarterPack(day), EmblemArt.Tile(ItemArt.Pictures[picture], ramp));
        sheet.Sprite(ActivityIcons.SupplyDrop, EmblemArt.Tile(ItemArt.Pictures["dailycrate"], Green));
        foreach (var (id, picture, ramp) in FreeGifts)
            sheet.Sprite(ActivityIcons.FreeGift(id), EmblemArt.Tile(ItemArt.Pictures[picture], ramp));
        foreach (var (id, picture, ramp) in FestivalGifts)
            sheet.Sprite(ActivityIcons.ThemeGift(id), EmblemArt.Tile(picture, ramp));
        foreach (var (id, picture, ramp) in FestivalArticles)
            sheet.Sprite(ActivityIcons.ThemeArticle(id), EmblemArt.Tile(picture, ramp));
        foreach (var tier in OfferEditions.RebateTiers)
        {
            // Index counts from zero, so the first day of a tier is registered as day 0, unlike
            // the starter packs, whose days start at 1.
            foreach (var (day, reward) in tier.Days.Index())
                sheet.Sprite(ActivityIcons.RebateDay(tier.Id, day), EmblemArt.Tile(RebatePicture(reward), Amber));
        }
    }

    /// <summary>A rebate day shows what it pays.</summary>
    private static PixelCanvas RebatePicture(string reward) =>
        reward.Split(':')[0] switch
        {
            "gas" => Icons.Gas,
            "mineral" => Icons.Mineral,
            "glint" => Icons.Glint,
            _ => ItemArt.Pictures[RebateItems[int.Parse(reward.Split(':', 'x')[1], CultureInfo.InvariantCulture)]],
        };

    /// <summary>
    /// Maps the item id inside a rebate reward to a picture name. An item paid by a rebate tier
    /// needs an entry here, or RebatePicture throws KeyNotFoundException and Draw stops. For a
    /// reward "item:12x3", splitting on both ':' and 'x' gives "item", "12" and "3", and the middle
    /// part is the id looked up.
    /// </summary>
    private static readonly Dictionary<int, string> RebateItems = new()
    {
        [ItemIds.ScrapPlate] = "plate",
        [ItemIds.SalvageCrate] = "salvagecrate",
        [ItemIds.Stardust] = "stardust",
        [ItemIds.OfficersCrate] = "officerscrate",
    };

    /// <summary>Each novice day's starter pack shows the good it is built around.</summary>
    private static readonly (int Day, string Picture, Ramp Ramp)[] StarterPacks =
    [
        (1, "salvagecrate", Steel),
        (2, "coil", Amber),
        (3, "lens", Red),
        (4, "cell", Teal),
        (5, "silk", Violet),
        (6, "stardust", Teal),
        (7, "officerscrate", Red),
    ];

    /// <summary>
    /// Holds picture names, which Draw resolves, whereas the festival tables hold finished
    /// canvases.
    /// </summary>
    private static readonly (int Id, string Picture, Ramp Ramp)[] FreeGifts =
    [
        (6501, "salvagecrate", Green),
        (6502, "officerscrate", Violet),
    ];

    /// <summary>
    /// The festival's gifts and shop articles show what they are named for: the lanterns of the festival in the colour
    /// of what they hold, and the crates and goods as the items themselves, on the tile of their card's colour.
    /// </summary>
    private static readonly (int Id, PixelCanvas Picture, Ramp Ramp)[] FestivalGifts =
    [
        (2401, ItemArt.Pictures["salvagecrate"], Teal),
        (2402, ItemArt.Pictures["stardust"], Violet),
        (2403, ActivityStripArt.Lantern(), Amber),
    ];

    /// <summary>
    /// The canvases are fetched or drawn when the class is first initialised, so a wrong picture
    /// name here fails before Draw runs at all.
    /// </summary>
    private static readonly (int Id, PixelCanvas Picture, Ramp Ramp)[] FestivalArticles =
    [
        (2501, ActivityStripArt.Lantern(), Green),
        (2502, ActivityStripArt.Lantern(), Violet),
        (2503, ItemArt.Pictures["coil"], Violet),
        (2504, ItemArt.Pictures["lens"], Violet),
        (2505, ItemArt.Pictures["salvagecrate"], Red),
        (2506, ItemArt.Pictures["officerscrate"], Amber),
    ];

    /// <summary>
    /// Cases here should be kept in step with RampOf, since the two together make one goal's tile.
    /// </summary>
    private static PixelCanvas IconOf(TaskGoal goal) =>
        goal switch
        {
            TaskGoal.Collect => Icons.Supply,
            TaskGoal.Win => Icons.Battle,
            TaskGoal.SpendGlint => Icons.Glint,
            TaskGoal.Build => Icons.Room,
            _ => Icons.Star,
        };

    /// <summary>
    /// Collect gives green behind the supply icon, for example; a goal without a case gets teal.
    /// </summary>
    private static Ramp RampOf(TaskGoal goal) =>
        goal switch
        {
            TaskGoal.Collect => Green,
            TaskGoal.Win => Red,
            TaskGoal.SpendGlint => Amber,
            TaskGoal.Build => Steel,
            _ => Teal,
        };
}
