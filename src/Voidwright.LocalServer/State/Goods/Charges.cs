/*
 * Takes one price entry from a captain, by a method whose Charges attribute names the kinds it
 * handles. Each method works out what is left and writes it to a record passed through
 * Receipt.Note, so that the reply can send the changed record. Plain amounts share the balance
 * check in Less, while items are collected from several stacks.
 */
namespace Voidwright.LocalServer;

/// <summary>How each kind of price is taken.</summary>
internal static class Charges
{
    [Charges(GoodsKind.Gas, GoodsKind.Mineral)]
    private static void TakeResource(Captain captain, Goods price, Receipt receipt)
    {
        // A starbase has no stores of its own and pays for everything in supplies.
        if (captain.IsStarbase)
            TakeSupplies(captain, price, receipt);
        else if (price.Kind == GoodsKind.Gas)
            receipt.Note(captain.Ship.Gas).Quantity = Less(captain.Ship.Gas.Quantity, price, "gas");
        else
            receipt.Note(captain.Ship.Minerals).Quantity = Less(captain.Ship.Minerals.Quantity, price, "minerals");
    }

    [Charges(GoodsKind.Glint)]
    private static void TakeGlint(Captain captain, Goods price, Receipt receipt) =>
        receipt.Note(captain).Glint = Less(captain.Glint, price, "Glint");

    /// <summary>
    /// Anyone but a starbase counts as holding 0, so a price above 0 is refused.
    /// </summary>
    [Charges(GoodsKind.Supply)]
    private static void TakeSupplies(Captain captain, Goods price, Receipt receipt) =>
        receipt.Note(captain).Credits = Less(captain.IsStarbase ? captain.Credits : 0, price, "supplies");

    /// <summary>
    /// Spending raises the used count and leaves the total alone: with 100 in total, 30 used and a
    /// price of 20, used becomes 100 - 50 = 50.
    /// </summary>
    [Charges(GoodsKind.Points, GoodsKind.PurchasePoints)]
    private static void TakePoints(Captain captain, Goods price, Receipt receipt) =>
        receipt.Note(captain).UsedRewardPoints =
            captain.TotalRewardPoints
            - Less(captain.TotalRewardPoints - captain.UsedRewardPoints, price, "reward points");

    [Charges(GoodsKind.Item)]
    private static void TakeItems(Captain captain, Goods price, Receipt receipt)
    {
        var owed = price.Quantity;
        // Plain stacks go first, so that a rolled bonus is not spent while there is something else to spend.
        foreach (
            var stack in captain
                .Ship.Items.Where(item => item.ItemDesignId == price.Id)
                .OrderBy(item => item.BonusEnhancementValue)
        )
        {
            // Owing 5 with 2 and 4 available takes 2, then 3.
            var taken = Math.Min(owed, captain.Ship.Available(stack));
            // A stack that gives nothing stays off the receipt.
            if (taken > 0)
                receipt.Note(stack).Quantity -= taken;
            owed -= taken;
        }
        Refuse.If(owed > 0, "You do not have enough of the required item.");
    }

    private static int Less(int balance, Goods price, string name) =>
        balance >= price.Quantity ? balance - price.Quantity : throw new Refusal($"You do not have enough {name}.");
}
