using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// The day's sale, the same for every captain. The days take turns through five kinds, in this order: extra Glint on
/// a pack, a crew member, a room, a crate of items, and crates for the buyer's fleet. Each covers one pack: extra
/// Glint comes with the pack itself, the goods of the other kinds come once a day with the first pack bought that the
/// sale covers, and the fleet's crates are posted to its chat for the other members to share.
/// </summary>
internal static class DailySale
{
    private const string Bonus = "Bonus";
    private const string Character = "Character";
    private const string Room = "Room";
    private const string Item = "Item";
    private const string FleetGift = "FleetGift";

    /// <summary>The client's order of the products, which the bits of the sale's pack mask follow.</summary>
    private static readonly string[] Products =
    [
        "500glint",
        "1200glint",
        "2500glint",
        "6500glint",
        "14000glint",
        "sale1",
        "sale2",
        "sale3",
        "sale4",
        "sale5",
        "sale6",
        "sale0",
        "sale00",
    ];

    /// <summary>The Glint of each of the five packs, in the order above.</summary>
    private static readonly int[] PackGlint = [500, 1200, 2500, 6500, 14000];

    // The days of extra Glint take turns in their turn: the pack covered, by its place above, and the per cent.
    private static readonly (int Pack, int Percent)[] BonusTurns = [(1, 25), (3, 20), (4, 30)];

    /// <summary>The sales of goods: what each gives, how many, the pack that it comes with, and its title.</summary>
    private static readonly (string Kind, int Design, int Quantity, int Pack, string Title)[] GoodsSales =
    [
        (Character, CrewIds.CinderKate, 1, 2, "Cinder Kate Signs On"),
        (Room, RoomIds.Shield, 1, 3, "Shields Up"),
        (Item, ItemIds.OfficersCrate, 2, 1, "A Pair of Officer's Crates"),
        (FleetGift, ItemIds.OfficersCrate, 5, 3, "Crates for the Fleet"),
    ];

    /// <summary>Where 1 March 2027 falls in the turns: a day of extra Glint, as it has always been.</summary>
    private const int TurnOffset = 2;

    /// <summary>The kind of the day's sale, by its place in the turns: 0 extra Glint, then the goods in order.</summary>
    public static int TurnOf(DateTime day) =>
        (int)(((day.Date - DateTime.UnixEpoch).TotalDays + TurnOffset) % (GoodsSales.Length + 1));

    [Listens]
    private static void Plan(LiveOpsPlanned planned)
    {
        var (liveOps, now) = (planned.LiveOps, planned.World.Now);
        var turn = TurnOf(now);
        if (turn == 0)
        {
            var (pack, percent) = BonusTurns[(int)(now.Date - DateTime.UnixEpoch).TotalDays % BonusTurns.Length];
            liveOps.SaleType = Bonus;
            liveOps.SaleTitle = "Glint Rush";
            liveOps.SaleArgument = percent;
            // The offer's window lists the bonus as so much Glint: that of the one pack covered.
            liveOps.SaleQuantity = PackGlint[pack] * percent / 100;
            liveOps.SaleItemMask = 1 << pack;
            return;
        }

        var sale = GoodsSales[turn - 1];
        liveOps.SaleType = sale.Kind;
        liveOps.SaleTitle = sale.Title;
        liveOps.SaleArgument = sale.Design;
        liveOps.SaleQuantity = sale.Quantity;
        liveOps.SaleItemMask = 1 << sale.Pack;
        // A free good comes with the first covered pack of the day only; the bank hides the sale once it has.
        liveOps.SaleOnceOnly = true;
    }

    /// <summary>The per cent of extra Glint that today's sale adds to a pack bought now, or 0.</summary>
    public static int BonusFor(string productKey, World world)
    {
        var today = LiveOps.Today(world);
        return today.SaleType == Bonus && Covers(today, productKey, world) ? today.SaleArgument : 0;
    }

    /// <summary>
    /// The goods that today's sale gives with a purchase of the product, before the purchase is counted. The fleet's
    /// share goes to the fleet's chat at once, so only the buyer's own goods are handed back.
    /// </summary>
    public static IEnumerable<Goods> GoodsFor(Captain captain, string productKey, World world)
    {
        var today = LiveOps.Today(world);
        if (
            today.SaleType is Bonus or "None"
            || !Covers(today, productKey, world)
            || (today.SaleOnceOnly && captain.LastPurchaseDate > today.SaleStartDate)
        )
            return [];
        return today.SaleType switch
        {
            Character => [new(GoodsKind.Character, today.SaleQuantity, today.SaleArgument)],
            Room when OwnsEnough(captain, today) => [],
            Room => [new(GoodsKind.Room, today.SaleQuantity, today.SaleArgument)],
            Item => [Goods.Item(today.SaleArgument, today.SaleQuantity)],
            FleetGift => GiveFleet(captain, Goods.Item(today.SaleArgument, today.SaleQuantity)),
            _ => [],
        };
    }

    private static bool Covers(LiveOps today, string productKey, World world)
    {
        var bit = Array.IndexOf(Products, productKey);
        return world.Now < today.SaleEndDate && bit >= 0 && (today.SaleItemMask & 1 << bit) != 0;
    }

    /// <summary>A room on sale is offered to those who have fewer of it than the sale gives, as the bank shows.</summary>
    private static bool OwnsEnough(Captain captain, LiveOps today) =>
        captain.Ship.Rooms.Count(room => room.Design.RootRoomDesignId == today.SaleArgument) >= today.SaleQuantity;

    private static Goods[] GiveFleet(Captain captain, Goods gift)
    {
        if (captain.AllianceMembership > AllianceMembership.Candidate && captain.FindFleet() is { } fleet)
            fleet.Post(captain, ActivityType.Gift, "", gift.ToString());
        return [];
    }
}
