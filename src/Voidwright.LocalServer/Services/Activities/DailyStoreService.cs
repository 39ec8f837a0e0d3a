/*
 * Sells the daily store's wares for Glint and reports how many of each remain. Both ways of buying
 * check the requirement and the stock, take the payment, and then record and hand over the goods
 * through Deliver. The counts live in the captain's StorePurchases, which Today clears when the
 * date has changed, so stock is reckoned from that state and never stored as such.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The daily store's purchases: each ware may be bought a few times a UTC day, for Glint.</summary>
internal static class DailyStoreService
{
    [Operation("/php/activity/dailyshop-getremain.php")]
    private static JsonReply Remaining(Call call)
    {
        call.CheckTokenSum();
        return Remains(call);
    }

    [Operation("/php/activity/dailyshop-buy.php")]
    private static JsonReply Buy(Call call)
    {
        call.CheckTokenSum();
        Sell(call, DailyStoreDesigns.Ware(call.Int("argument")), 1);
        return Remains(call);
    }

    /// <summary>Buys whatever is left of every ware that the captain may buy, in one payment.</summary>
    [Operation("/php/activity/dailyshop-buyall.php")]
    private static JsonReply BuyAll(Call call)
    {
        call.CheckTokenSum();
        // ToList fixes the counts before any delivery, since Left would give smaller numbers once
        // Deliver has raised Bought. Wares whose requirement is not met are passed over here,
        // where Sell would refuse.
        var sold = DailyStoreEdition
            .Wares.Where(ware => call.Captain.Meets(ware.Requirement))
            .Select(ware => (ware, count: Left(call, ware)))
            .Where(sale => sale.count > 0)
            .ToList();
        Refuse.If(sold.Count == 0, "There is nothing left to buy today.");
        // One payment covers the lot: two left at 50 and one left at 30 cost 130.
        ActivityRewards.PayGlint(call.Captain, sold.Sum(sale => sale.ware.Price * sale.count));
        foreach (var (ware, count) in sold)
            Deliver(call, ware, count);
        return Remains(call);
    }

    /// <summary>
    /// The checks come before the payment and the payment before the delivery, so a refusal leaves
    /// the count and the goods as they were.
    /// </summary>
    private static void Sell(Call call, DailyStoreEdition.Ware ware, int count)
    {
        call.Captain.Require(ware.Requirement);
        Refuse.If(Left(call, ware) < count, "That is sold out for today.");
        ActivityRewards.PayGlint(call.Captain, ware.Price * count);
        Deliver(call, ware, count);
    }

    private static void Deliver(Call call, DailyStoreEdition.Ware ware, int count)
    {
        // Expects the price to be paid already. The reward is multiplied by the count, so three of
        // a ware arrive as one gift.
        var bought = Today(call).Bought;
        bought[ware.Id] = bought.GetValueOrDefault(ware.Id) + count;
        ActivityRewards.Give(
            call.Captain,
            ActivityRewards.Times(ware.Reward, count),
            $"From the Quartermaster's Counter: {ware.Title}."
        );
    }

    /// <summary>
    /// Held at zero in case the stored count is above the ware's limit.
    /// </summary>
    private static int Left(Call call, DailyStoreEdition.Ware ware) =>
        Math.Max(0, ware.Limit - Today(call).Bought.GetValueOrDefault(ware.Id));

    private static JsonReply Remains(Call call) =>
        new(
            new
            {
                Msg = DailyStoreEdition.Wares.ToDictionary(
                    ware => $"{ware.Id}",
                    ware => new { DailyShopDesignID = $"{ware.Id}", Remain = $"{Left(call, ware)}" }
                ),
            }
        );

    /// <summary>The day's purchases; a new day starts with none.</summary>
    private static StorePurchases Today(Call call)
    {
        // No timer restocks the store: the first call on a new date does it, even one that only
        // asks what remains. Callers change the returned object directly.
        var purchases = call.Captain.State<StorePurchases>();
        if (purchases.Day != call.Now.Date)
            (purchases.Day, purchases.Bought) = (call.Now.Date, []);
        return purchases;
    }

    internal sealed class StorePurchases
    {
        /// <summary>
        /// Starts at the earliest possible date, so a fresh state is reset on first use.
        /// </summary>
        public DateTime Day { get; set; }
        public Dictionary<int, int> Bought { get; set; } = [];
    }
}
