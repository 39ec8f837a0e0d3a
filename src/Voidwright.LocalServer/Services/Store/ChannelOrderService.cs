using System.Xml.Linq;
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// Purchases through the device's own channel: an order for a product, then the channel's word that it is paid.
/// The goods wait in a receipt in the inbox; the membership, the season pass and the marks of offers taken are the
/// captain's at once, and travel in the captain's record.
/// </summary>
internal static class ChannelOrderService
{
    /// <summary>The product keys of the packs of Glint, with the Glint that each holds.</summary>
    private static readonly Dictionary<string, int> GlintPacks = new()
    {
        ["500glint"] = 500,
        ["1200glint"] = 1200,
        ["2500glint"] = 2500,
        ["6500glint"] = 6500,
        ["14000glint"] = 14000,
    };

    private const string Platform = "AggregatorChannel";
    private const string Membership = "monthlymembership";
    private const string SeasonPass = "seasonpass";
    private const int MembershipDays = 30;
    private const int FirstPurchasePromotionId = 1;

    // The flags of an offer that can be taken once, or once a day.
    private const int SinglePurchase = 8;
    private const int SinglePurchasePerDay = 16;

    // The client knows a receipt by this sender.
    public const int StoreUserId = 591;
    public const string StoreUserName = "quillfen";

    /// <summary>Orders older than this are forgotten when the next is made.</summary>
    private static readonly TimeSpan OrderLifetime = TimeSpan.FromDays(7);

    [Operation("/UserService/GenerateAggregatorSDKGameOrder")]
    private static Reply GenerateOrder(Call call)
    {
        var captain = call.Captain;
        var promotionText = call.Text("promotionDesignId");
        call.CheckDigest(call.Date("clientDateTime"), promotionText, call.AccessToken);
        var product = call.Design<ProductRow>("productDesignId");
        Refuse.Unless(product.PlatformType == Platform, "That product is not sold here.");
        var price = Designs
            .All<ProductKeyRow>()
            .FirstOrDefault(key => key.ProductKey == product.ProductKey)
            .OrRefuse("That product has no price.");
        var promotionId = call.Int("promotionDesignId");
        CheckMayBuy(captain, product.ProductKey, promotionId == 0 ? null : Designs.Get<PromotionRow>(promotionId));

        var orders = captain.State<ChannelOrders>().Orders;
        orders.RemoveAll(order => order.OrderDate < call.Now - OrderLifetime);
        var order = new ChannelOrder
        {
            Id = Guid.NewGuid().ToString("N"),
            ProductDesignId = product.Id,
            PromotionDesignId = promotionId,
            Amount = price.Price,
            OrderDate = call.Now,
        };
        orders.Add(order);
        return new Reply(new XText(order.Id));
    }

    /// <summary>The channel tells the server that an order is paid. Only the first word for an order counts.</summary>
    [Operation("/LocalChannel/SettleOrder")]
    private static Reply SettleOrder(Call call)
    {
        var captain = call.Captain;
        var order = captain
            .State<ChannelOrders>()
            .Orders.Find(order => order.Id == call.Text("orderId"))
            .OrRefuse("That order cannot be found.");
        Refuse.If(order.PaidDate is not null, "That order has been paid already.");
        var product = Designs.Get<ProductRow>(order.ProductDesignId);
        var promotion = order.PromotionDesignId == 0 ? null : Designs.Get<PromotionRow>(order.PromotionDesignId);
        CheckMayBuy(captain, product.ProductKey, promotion);
        order.PaidDate = call.Now;

        var goods = Deliver(captain, product.ProductKey, promotion, order.Amount, call.World);
        captain.Deliver(
            new()
            {
                MessageType = MessageType.System,
                ActivityType = ActivityType.Reward,
                ActivityArgument = Goods.Join(goods),
                Text = ReceiptText(product.ProductKey, promotion),
                UserId = StoreUserId,
                UserName = StoreUserName,
            }
        );
        var bought = call.World.Raise(new StoreProductBought(captain, product.ProductKey, promotion, new Receipt()));
        // The receipt goes out first: the client waits for it, then for this record, before it calls the payment done.
        captain.PushUpdate(captain);
        return new Reply(bought.Receipt).And(captain);
    }

    /// <summary>Asked before the channel takes the money: whether the offer may be bought now. Nothing changes.</summary>
    [Operation("/UserService/CanMakePurchase")]
    private static Reply CanMakePurchase(Call call)
    {
        var promotionText = call.Text("promotionDesignId");
        call.CheckDigest(call.Date("clientDateTime"), promotionText, call.AccessToken);
        var product = call.Design<ProductRow>("productDesignId");
        var promotionId = call.Int("promotionDesignId");
        CheckMayBuy(call.Captain, product.ProductKey, promotionId == 0 ? null : Designs.Get<PromotionRow>(promotionId));
        return new Reply();
    }

    /// <summary>Forgets the marks of offers that the tables no longer hold, and answers with the captain's record.</summary>
    [Operation("/PromotionService/FixUserPromotions")]
    private static Reply FixUserPromotions(Call call)
    {
        var captain = call.Captain;
        captain.ActivatedPromotions.RemoveAll(id => Designs.Find<PromotionRow>(id) is null);
        return new Reply(captain);
    }

    private static void CheckMayBuy(Captain captain, string productKey, PromotionRow? promotion)
    {
        var now = captain.World.Now;
        switch (productKey)
        {
            case Membership:
                Refuse.If(captain.VipExpiryDate > now.AddDays(1), "Your membership is running already.");
                return;
            case SeasonPass:
                Refuse.If(
                    captain.UserSeason.PurchaseVIPStatus == PurchaseVIPStatus.VIP,
                    "You have the season pass already."
                );
                return;
        }

        Refuse.If(promotion is null, "That product is sold only through an offer.");
        Refuse.Unless(promotion!.ProductKey == productKey, "That offer is not for this product.");
        Refuse.Unless(
            promotion.FromDate < now && now < promotion.ToDate && captain.Meets(promotion.RequirementString),
            "That offer is not available."
        );
        Refuse.If(
            (promotion.Flags & (SinglePurchase | SinglePurchasePerDay)) != 0
                && captain.ActivatedPromotions.Contains(promotion.Id),
            "You have taken that offer already."
        );
    }

    /// <summary>Marks what the captain now holds, and says what the receipt's reward is to be.</summary>
    private static List<Goods> Deliver(
        Captain captain,
        string productKey,
        PromotionRow? promotion,
        int amount,
        World world
    )
    {
        var goods = new List<Goods>();
        if (GlintPacks.TryGetValue(productKey, out var glint))
        {
            // The rank's bonus and the day's sale add up, as the bank's button shows them.
            var bonus = (captain.Membership?.GlintBonusPercentage ?? 0) + DailySale.BonusFor(productKey, world);
            goods.Add(Goods.Glint(glint + glint * bonus / 100));
            goods.Add(new(GoodsKind.PurchasePoints, glint * world.Settings.RewardPointPercentage / 10000));
            if (
                !captain.ActivatedPromotions.Contains(FirstPurchasePromotionId)
                && Designs.Find<PromotionRow>(FirstPurchasePromotionId) is { } first
            )
            {
                goods.AddRange(Goods.Parse(first.RewardString));
                captain.ActivatedPromotions.Add(FirstPurchasePromotionId);
            }
        }
        else
            goods.Add(new(GoodsKind.PurchasePoints, amount / 100));

        // The day's sale reads when the captain last bought, so it comes before this purchase is counted.
        goods.AddRange(DailySale.GoodsFor(captain, productKey, world));
        captain.LastPurchaseDate = world.Now;
        if (captain.UserType is UserType.Unverified or UserType.Verified)
            captain.UserType = UserType.UserTypePaying;

        if (promotion is not null)
        {
            goods.AddRange(Goods.Parse(promotion.RewardString));
            if ((promotion.Flags & (SinglePurchase | SinglePurchasePerDay)) != 0)
                captain.ActivatedPromotions.Add(promotion.Id);
        }

        switch (productKey)
        {
            case Membership:
                var renewal = captain.VipExpiryDate > world.Now;
                captain.VipExpiryDate = (renewal ? captain.VipExpiryDate : world.Now).AddDays(MembershipDays);

                // A new member's first scratch card is the one for the day of joining, so the claim is dated a
                // day back; days without a membership before it earn nothing.
                if (!renewal)
                    captain.LastVipClaimDate = world.Now.Date.AddDays(-1);
                break;
            case SeasonPass:
                (captain.UserSeason.PurchaseVIPStatus, captain.UserSeason.PurchaseVIPDate) = (
                    PurchaseVIPStatus.VIP,
                    world.Now
                );
                break;
        }
        return [.. goods.Where(entry => entry.Quantity > 0)];
    }

    private static string ReceiptText(string productKey, PromotionRow? promotion) =>
        productKey switch
        {
            Membership => "Thank you for joining! Your membership has begun, and here are your purchase points.",
            SeasonPass => "Thank you! The season pass is yours, and here are your purchase points.",
            _ => $"Thank you for your purchase: {promotion?.Title ?? productKey}. Collect your goods here.",
        };

    /// <summary>An offer that may be taken once a day can be taken again tomorrow.</summary>
    [Listens]
    private static void ForgetDailyOffers(DayStarted started) =>
        started.Captain.ActivatedPromotions.RemoveAll(id =>
            Designs.Find<PromotionRow>(id) is { } promotion && (promotion.Flags & SinglePurchasePerDay) != 0
        );
}
