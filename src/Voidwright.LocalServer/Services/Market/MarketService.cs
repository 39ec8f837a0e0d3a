/*
 * Runs the life of a market listing, from its offer through purchase or expiry to the pages that
 * show it. Sell takes the goods off the ship and calls List, which stores a Sale and posts a
 * message carrying its id. Purchase charges the buyer and calls Sold, while GeneratedMarket calls
 * List, Sold and Expire for the generated captains' trade and for overdue listings. SaleStatus is
 * what ties these together: a sale counts as open while it is Listed, and the browsing operations
 * start from those sales to find their messages.
 */
using Voidwright.Content;
using Voidwright.Protocol;

namespace Voidwright.LocalServer;

/// <summary>
/// The players' market: listings shown as messages on the "market" channel, selling, buying, and the sale records of a
/// design. Bought items and the seller's takings arrive through the inbox, since neither client credits them.
/// </summary>
public static class MarketService
{
    /// <summary>
    /// Measured from ListedDate by GeneratedMarket when it settles trades; a listing of exactly
    /// this age already expires.
    /// </summary>
    public static readonly TimeSpan ListingLife = TimeSpan.FromHours(24);

    /// <summary>
    /// The most messages that one browsing reply holds.
    /// </summary>
    private const int MostListed = 60;

    [Operation("/MessageService/ListActiveMarketplaceMessages5")]
    private static Reply ListBySubType(Call call)
    {
        // Topping up comes before the search, so that new generated listings are already in this
        // reply.
        GeneratedMarket.Stock(call.World);
        // Without the parameter the type is None, which lets every design through.
        var subType = call.Has("itemSubType") ? call.Enum<ItemSubType>("itemSubType") : ItemSubType.None;
        return Listings(call, design => subType == ItemSubType.None || design.ItemSubType == subType);
    }

    [Operation("/MessageService/ListActiveMarketplaceMessages6")]
    private static Reply ListByCategory(Call call)
    {
        GeneratedMarket.Stock(call.World);
        var category = call.Int("category", 0);
        // Category also gives 0 to designs that fit none of its groups, so those show up when no
        // category is chosen but under no single one.
        return Listings(call, design => category == 0 || Category(design) == category);
    }

    [Operation("/MarketService/SellItem3")]
    private static Reply Sell(Call call)
    {
        var captain = call.Captain;
        var (stack, quantity) = (call.Item(), call.Count("quantity"));
        var currency = call.Enum<CurrencyType>("currencyType");
        var price = call.Count("currencyValue");
        // The digest is taken over these values in this order, which has to match the order that
        // the client uses.
        call.CheckDigest(
            call.AccessToken,
            stack.ItemId,
            quantity,
            currency.ToString(),
            price,
            call.Text("clientDateTime")
        );
        Refuse.If(currency == CurrencyType.Unknown, "Choose what to sell it for.");
        Refuse.Unless(stack.Design.Flags.HasFlag(ItemFlags.AllowTrading), "That item cannot be traded.");
        // Glint prices are not held to the ship's level.
        if (currency is CurrencyType.Gas or CurrencyType.Mineral)
            HoldToResourceCap(captain.Ship.Design.ShipLevel, currency, price);
        // The goods leave the ship when they are listed, not when they are sold. From then on the
        // listing stands for them: Sold sends them to a buyer, or Expire sends them back to the
        // seller.
        captain.Ship.Take(stack, quantity);
        var sale = List(call.World, captain, stack.Design, quantity, currency, price);
        // List knows the design but not the stack, since generated sellers have none to name, so
        // the stack's id is added here.
        sale.ItemId = stack.ItemId;
        return new Reply(stack);
    }

    /// <summary>A small ship may ask only so much gas or minerals for a listing, and the smallest none at all.</summary>
    private static void HoldToResourceCap(int shipLevel, CurrencyType currency, int price)
    {
        // A null cap means that this level has no limit. A price equal to the cap is allowed.
        if (MarketListing.MineralGasCap(shipLevel) is not { } cap || price <= cap)
            return;
        var first = MarketListing.FirstLevelAskingMineralsOrGas;
        throw new Refusal(
            cap == 0
                ? $"A level {shipLevel} ship cannot ask gas or minerals yet: they can be asked from ship level {first}."
                : $"A level {shipLevel} ship may ask at most {cap} {(currency == CurrencyType.Gas ? "Gas" : "Minerals")}."
        );
    }

    [Operation("/MarketService/Purchase4")]
    private static Reply Purchase(Call call)
    {
        var buyer = call.Captain;
        var sale = call.World.Find<Sale>(call.Int("saleId")).OrRefuse("That listing cannot be found.");
        call.CheckDigest(call.AccessToken, sale.Id, call.Text("clientDateTime"));
        // Sold and Expire both move the status away from Listed, so a listing that is already
        // closed stops here before any payment.
        Refuse.Unless(sale.SaleStatus == SaleStatus.Listed, "That item has been sold already.");
        Refuse.If(sale.SellerUserId == buyer.Id, "That is your own listing.");
        // Payment comes before Sold, so a refusal while paying leaves the listing open. If the
        // client does not send allowConversion, it counts as false.
        Pay(buyer, sale.Price, call.Has("allowConversion") && call.Bool("allowConversion"));
        Sold(call.World, sale, buyer);
        return new Reply(buyer);
    }

    // The client asks for these without its token: they are the same for everyone.
    [Operation("/MarketService/ListSalesByItemDesignId", Open = true)]
    private static Reply ListSales(Call call)
    {
        var designId = call.Int("itemDesignId");
        var status = call.Enum<SaleStatus>("saleStatus");
        // The range starts at 0 and leaves out its end, and negative bounds become 0. From 3 to 6
        // reads the six latest sales and skips three, leaving the fourth to the sixth. If the end
        // is not past the start, nothing is read.
        var (from, to) = (Math.Max(0, call.Int("from", 0)), Math.Max(0, call.Int("to", 3)));
        // The latest first, and of those alike the first listed: only the sales up to the page's end are read.
        var sales = call
            .World.Latest<Sale, DateTime>(
                [(nameof(Sale.ItemDesignId), designId), (nameof(Sale.SaleStatus), status)],
                sale => sale.ItemDesignId == designId && sale.SaleStatus == status,
                nameof(Sale.StatusDate),
                sale => sale.StatusDate,
                to > from ? to : 0
            )
            .Skip(from);
        return new Reply().List("Sales", sales);
    }

    /// <summary>Puts an item on the market and tells everyone who reads it.</summary>
    public static Sale List(World world, Captain seller, ItemRow design, int quantity, CurrencyType currency, int price)
    {
        // Both dates start out equal, but ListedDate stays put to measure the listing's age, while
        // StatusDate moves on when the listing is sold or expires. Nothing is taken from the
        // seller here: a caller that offers real stock must do that first, as Sell does.
        var sale = world.Add(
            new Sale
            {
                SaleStatus = SaleStatus.Listed,
                Quantity = quantity,
                CurrencyType = currency,
                CurrencyValue = price,
                SellerShipId = seller.Ship.ShipId,
                SellerShipName = seller.Name,
                SellerUserId = seller.Id,
                ItemDesignId = design.Id,
                StatusDate = world.Now,
                ListedDate = world.Now,
            }
        );
        // The message is what the browsing operations return. SaleId and the MarketListed type are
        // how Listings finds it again, so both must be set before it is posted.
        var listing = Message.From(seller, MessageType.Market, $"Selling {quantity} x {design.ItemDesignName}");
        (listing.ActivityType, listing.ActivityArgument, listing.Argument, listing.SaleId) = (
            ActivityType.MarketListed,
            sale.Price.ToString(),
            Goods.Item(design.Id, quantity).ToString(),
            sale.Id
        );
        ChatService.Post(world, Channel.Market, listing);
        return sale;
    }

    /// <summary>Closes a listing as bought: the buyer's item and the seller's takings go to their inboxes.</summary>
    public static void Sold(World world, Sale sale, Captain buyer)
    {
        (sale.SaleStatus, sale.StatusDate, sale.BuyerShipId, sale.BuyerShipName) = (
            SaleStatus.Sold,
            world.Now,
            buyer.Ship.ShipId,
            buyer.Name
        );
        var design = Designs.Get<ItemRow>(sale.ItemDesignId);
        var goods = Goods.Item(design.Id, sale.Quantity);
        // A generated captain's purchase just closes the sale; no goods are delivered.
        if (!buyer.IsGenerated)
            buyer.SendToInbox(
                $"Your purchase from the market has arrived: {sale.Quantity} x {design.ItemDesignName}.",
                goods.ToString()
            );
        var seller = world.Find<Captain>(sale.SellerUserId);
        // The pattern also fails on null, so a seller who cannot be found is passed over like a
        // generated one.
        if (seller is { IsGenerated: false })
            seller.SendToInbox(
                $"{buyer.Name} bought your {sale.Quantity} x {design.ItemDesignName}.",
                sale.Price.ToString()
            );

        // The notice comes from the buyer and is addressed to the seller, but it goes on the
        // market channel like the listing itself.
        var notice = Message.From(buyer, MessageType.Market, $"Bought {sale.Quantity} x {design.ItemDesignName}");
        (notice.ActivityType, notice.ActivityArgument, notice.Argument, notice.SaleId, notice.ToUserId) = (
            ActivityType.MarketSold,
            sale.Price.ToString(),
            goods.ToString(),
            sale.Id,
            sale.SellerUserId
        );
        ChatService.Post(world, Channel.Market, notice);
    }

    /// <summary>Ends a listing that nobody bought in time; the seller gets the item back through the inbox.</summary>
    public static void Expire(World world, Sale sale)
    {
        (sale.SaleStatus, sale.StatusDate) = (SaleStatus.Expired, world.Now);
        var design = Designs.Get<ItemRow>(sale.ItemDesignId);
        // The status has changed by now, so a listing from a generated or unknown seller still
        // ends, just without a return or a notice.
        if (world.Find<Captain>(sale.SellerUserId) is not { IsGenerated: false } seller)
            return;
        seller.SendToInbox(
            $"Nobody bought your {sale.Quantity} x {design.ItemDesignName}; here it is back.",
            Goods.Item(design.Id, sale.Quantity).ToString()
        );
        var notice = Message.From(seller, MessageType.Market, $"Expired {sale.Quantity} x {design.ItemDesignName}");
        (notice.ActivityType, notice.SaleId, notice.ToUserId) = (ActivityType.MarketExpired, sale.Id, seller.Id);
        // Pushed to the seller alone, unlike the listed and sold messages, which are posted on the
        // channel.
        seller.Push(notice);
    }

    /// <summary>
    /// Works in two steps: it collects the ids of the open sales that pass the filters, then
    /// fetches the messages that carry those ids. An absent filter, or 0 for a design or seller,
    /// lets everything through.
    /// </summary>
    private static Reply Listings(Call call, Func<ItemRow, bool> isOfKind)
    {
        // The client may also send "None" for no choice of rarity, which is treated like leaving
        // the parameter out.
        var rarity = call.Has("rarity") && call.Text("rarity") != "None" ? call.Enum<Rarity>("rarity") : (Rarity?)null;
        var currency = call.Has("currencyType") ? call.Enum<CurrencyType>("currencyType") : CurrencyType.Unknown;
        var (designId, sellerId) = (call.Int("itemDesignId", 0), call.Int("userId", 0));
        // A sale whose design can no longer be found is dropped, since its kind and rarity cannot
        // be checked.
        var listed = Listed(call.World)
            .Where(sale => sellerId == 0 || sale.SellerUserId == sellerId)
            .Where(sale => designId == 0 || sale.ItemDesignId == designId)
            .Where(sale => currency == CurrencyType.Unknown || sale.CurrencyType == currency)
            .Where(sale =>
                Designs.Find<ItemRow>(sale.ItemDesignId) is { } design
                && isOfKind(design)
                && (rarity is null || design.Rarity == rarity)
            )
            .Select(sale => sale.Id)
            .ToHashSet();
        // A sale id can be carried by other market messages too, so the type is checked as well.
        // TakeLast keeps the end of the list when there are more than the limit.
        var messages = call
            .World.MatchingAny<Message>(nameof(Message.SaleId), listed, message => listed.Contains(message.SaleId))
            .Where(message => message is { OwnerId: 0, ActivityType: ActivityType.MarketListed })
            .TakeLast(MostListed);
        return new Reply().List("Messages", messages);
    }

    /// <summary>The listings that wait for a buyer, oldest first: only they are read, however many were ever sold.</summary>
    public static List<Sale> Listed(World world) =>
        world.Matching<Sale>(nameof(Sale.SaleStatus), SaleStatus.Listed, sale => sale.SaleStatus == SaleStatus.Listed);

    /// <summary>Every sale of one item design, oldest first, read without the others.</summary>
    public static List<Sale> SalesOf(World world, int designId) =>
        world.Matching<Sale>(nameof(Sale.ItemDesignId), designId, sale => sale.ItemDesignId == designId);

    /// <summary>A price in gas or minerals that the buyer is short of may be made up with Glint, when allowed.</summary>
    private static void Pay(Captain buyer, Goods price, bool allowConversion)
    {
        // Any other kind counts as fully held, so nothing is short and a Glint price goes straight
        // to the plain payment.
        var held = price.Kind switch
        {
            GoodsKind.Gas => buyer.Ship.Gas.Quantity,
            GoodsKind.Mineral => buyer.Ship.Minerals.Quantity,
            _ => int.MaxValue,
        };
        // For a price of 1000 gas with 700 held, 300 are short: the buyer pays the Glint price of
        // 300 and then the 700 gas.
        var missing = Math.Max(0, price.Quantity - held);
        // When conversion is not allowed, the full price goes to the captain's own Pay, even if
        // the buyer is short.
        if (missing == 0 || !allowConversion)
        {
            buyer.Pay(price);
            return;
        }
        buyer.Pay(Goods.Glint(GlintPrices.OfResources(missing, buyer.IsStarbase)));
        // Charges just what was held, which empties the buyer's store of that resource.
        buyer.Pay(price with { Quantity = held });
    }

    /// <summary>The advanced filter's categories, by the order of its list.</summary>
    private static int Category(ItemRow design) =>
        design switch
        {
            { ItemType: ItemType.Equipment, ItemSubType: > ItemSubType.None and <= ItemSubType.EquipmentPet } => 1,
            { ItemType: ItemType.Mineral or ItemType.Gas }
            or { ItemSubType: ItemSubType.GasPack or ItemSubType.MineralPack } => 2,
            { ItemSubType: ItemSubType.Consumable or ItemSubType.Revive or ItemSubType.Immunity } => 3,
            { ItemSubType: ItemSubType.Scratchy or ItemSubType.InstantPrize } => 4,
            { ModuleType: not ModuleType.None } => 5,
            _ => 0,
        };
}
