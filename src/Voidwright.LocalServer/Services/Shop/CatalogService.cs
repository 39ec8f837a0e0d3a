/*
 * Sells one offer a day, which OfferOf works out from the date alone, so announcing and selling it
 * agree without storing it. What is stored is the world's CatalogSales, shared by all captains,
 * and each captain's LastCatalogPurchaseDate. Purchase checks, takes payment, sends the goods and
 * counts the sale; Restock clears the count once its hour has passed, and PushStock tells clients
 * of the change.
 */
using System.Globalization;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The shop's limited offer: a hull skin, a crew member or a sticker by turns, one to a captain a day.</summary>
internal static class CatalogService
{
    private const int HourlyStock = 12;
    private const int Kinds = 3;
    private const int SkinPrice = 60;
    private const int CrewPrice = 180;
    private const int StickerGas = 1500;

    [Listens]
    private static void Plan(LiveOpsPlanned planned)
    {
        var (liveOps, world) = (planned.LiveOps, planned.World);
        var (offer, _, price) = OfferOf(world.Now);
        liveOps.LimitedCatalogType = offer.Kind == GoodsKind.Item ? "Item" : "Character";
        liveOps.LimitedCatalogArgument = offer.Id;
        liveOps.LimitedCatalogCurrencyType = price.Kind == GoodsKind.Gas ? "Gas" : "Glint";
        liveOps.LimitedCatalogCurrencyAmount = price.Quantity;
        liveOps.LimitedCatalogMaxTotal = LimitOf(offer);
        liveOps.LimitedCatalogQuantity = Stock(world);
        liveOps.LimitedCatalogRestockQuantity = HourlyStock;
        liveOps.SupportTaskRanDate = HourOf(world.Now);
    }

    /// <summary>The client adds nothing to the ship by itself, so the goods are sent to the inbox.</summary>
    [Operation("/UserService/PurchaseCatalog2")]
    private static Reply Purchase(Call call)
    {
        call.CheckTokenSum();
        var (captain, world) = (call.Captain, call.World);
        var (offer, name, price) = OfferOf(call.Now);
        // The next midnight marks the purchase: buying on 5 March stores 6 March 00:00, which
        // refuses a second order that day. On 6 March the expiry is 7 March, so the captain can
        // buy again.
        var expiry = call.Now.Date.AddDays(1);
        // The client names the offer that it showed, so an order sent across midnight is refused
        // instead of buying the new day's goods.
        Refuse.Unless(call.Int("argument") == offer.Id, "That offer has ended.");
        Refuse.If(captain.LastCatalogPurchaseDate >= expiry, "You have bought today's offer already.");
        Refuse.If(Stock(world) < 1, "That offer is sold out.");
        Refuse.If(
            LimitOf(offer) > 0
                && call.Ship.Items.Where(item => item.ItemDesignId == offer.Id).Sum(item => item.Quantity)
                    >= LimitOf(offer),
            "You have that already."
        );

        // The checks above change nothing, so an order that they refuse costs nothing and leaves
        // the stock alone.
        captain.Pay(price);
        captain.LastCatalogPurchaseDate = expiry;
        captain.SendToInbox($"Your order from the shop has arrived: {name}.", offer.ToString());
        // Sales of an earlier hour must be cleared before this one is added. With 5 sold at 13:00,
        // an order at 14:10 would otherwise be recorded as the sixth of the new hour.
        Restock(captain);
        var sales = world.State<CatalogSales>();
        (sales.Hour, sales.Sold) = (HourOf(call.Now), sales.Sold + 1);
        // Pushed after the count is raised, so that the message carries the stock left after this
        // sale.
        PushStock(world);
        return new(captain);
    }

    [Settlement]
    private static void Restock(Captain captain)
    {
        var sales = captain.World.State<CatalogSales>();
        // Without sales there is nothing to clear, and sales of the current hour still count
        // against the stock.
        if (sales.Sold == 0 || sales.Hour == HourOf(captain.World.Now))
            return;
        sales.Sold = 0;
        PushStock(captain.World);
    }

    private static (Goods Offer, string Name, Goods Price) OfferOf(DateTime now)
    {
        // Day 31 gives round 10 and kind 1, a crew member; day 32 gives round 10 and kind 2, a
        // sticker; day 33 gives round 11 and kind 0, a skin.
        var (round, kind) = Math.DivRem(now.DayOfYear, Kinds);
        // The round wraps over the rows: round 10 among 7 rows picks index 3. There must be at
        // least one row, as a remainder by zero throws.
        T Pick<T>(IEnumerable<T> rows) => rows.ElementAt(round % rows.Count());

        if (kind == 1)
        {
            var crew = Pick(Designs.All<CharacterRow>().Where(row => row is { IsHireable: true, Rarity: Rarity.Epic }));
            return (Goods.Character(crew.Id), crew.CharacterDesignName, Goods.Glint(CrewPrice));
        }

        var (subType, price) =
            kind == 0 ? (ItemSubType.ShipSkin, Goods.Glint(SkinPrice)) : (ItemSubType.Sticker, Goods.Gas(StickerGas));
        var item = Pick(Designs.All<ItemRow>().Where(row => row.ItemSubType == subType));
        return (Goods.Item(item.Id), item.ItemDesignName, price);
    }

    /// <summary>A second copy of a hull skin is of no use; 0 is no limit.</summary>
    private static int LimitOf(Goods offer) =>
        offer.Kind == GoodsKind.Item && Designs.Get<ItemRow>(offer.Id).ItemSubType == ItemSubType.ShipSkin ? 1 : 0;

    /// <summary>
    /// Sales recorded under another hour count as none, so the stock reads 12 again on the hour,
    /// even before Restock has cleared them.
    /// </summary>
    private static int Stock(World world) =>
        HourlyStock - (world.State<CatalogSales>() is var sales && sales.Hour == HourOf(world.Now) ? sales.Sold : 0);

    /// <summary>
    /// Cuts a time down to its whole hour, 14:10 to 14:00. The date stays in, so the same hour of
    /// another day does not match.
    /// </summary>
    private static DateTime HourOf(DateTime time) => time.Date.AddHours(time.Hour);

    private static void PushStock(World world) =>
        world.Push(
            Channel.Catalog,
            new Message
            {
                MessageType = MessageType.Catalog,
                MessageDate = world.Now,
                ActivityArgument = Stock(world).ToString(CultureInfo.InvariantCulture),
            }
        );
}
