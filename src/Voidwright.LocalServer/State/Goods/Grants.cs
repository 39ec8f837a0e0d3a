/*
 * Hands one reward entry to a captain, by a method whose Grants attribute names the kind. Amounts
 * raise a balance on the captain, the ship or its crew; kinds that name a design fill a stack,
 * make crew or rooms, or complete research. Changed and new records pass through Receipt.Note, so
 * that the reply can send them.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>How each kind of reward is handed over. Skins and situations are given by their own families.</summary>
internal static class Grants
{
    [Grants(GoodsKind.Gas)]
    private static void GiveGas(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain.Ship.Gas).Quantity += goods.Quantity;

    [Grants(GoodsKind.Mineral)]
    private static void GiveMinerals(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain.Ship.Minerals).Quantity += goods.Quantity;

    [Grants(GoodsKind.Glint)]
    private static void GiveGlint(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain).Glint = More(captain.Glint, goods);

    [Grants(GoodsKind.Supply)]
    private static void GiveSupplies(Captain captain, Goods goods, Receipt receipt)
    {
        // Only a starbase holds supplies; the client shows 0 for anyone else.
        if (captain.IsStarbase)
            receipt.Note(captain).Credits = More(captain.Credits, goods);
    }

    /// <summary>
    /// Points and purchase points are credited to separate counters, though Charges takes both
    /// kinds from one total.
    /// </summary>
    [Grants(GoodsKind.Points)]
    private static void GivePoints(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain).TournamentRewardPoints += goods.Quantity;

    [Grants(GoodsKind.PurchasePoints)]
    private static void GivePurchasePoints(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain).PurchaseRewardPoints += goods.Quantity;

    [Grants(GoodsKind.PassPoints)]
    private static void GivePassPoints(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain).UserSeason.Points += goods.Quantity;

    [Grants(GoodsKind.Score)]
    private static void GiveScore(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain).AllianceScore += goods.Quantity;

    /// <summary>
    /// The amount is not shared out: 100 xp gives 100 to each crew member in a room, and nothing to
    /// those in the inventory.
    /// </summary>
    [Grants(GoodsKind.Xp)]
    private static void GiveExperience(Captain captain, Goods goods, Receipt receipt)
    {
        foreach (var crew in captain.Ship.Characters.Where(crew => crew.RoomId != 0))
            receipt.Note(crew).Xp = More(crew.Xp, goods);
    }

    [Grants(GoodsKind.Item)]
    private static void GiveItems(Captain captain, Goods goods, Receipt receipt)
    {
        var stack = receipt.Note(captain.Ship.Stack(goods.Id, goods.Bonus, goods.BonusValue));
        // This must run before the quantity is raised, because a quantity of 0 is what marks the
        // stack as newly filled. The |= keeps a flag that is already set.
        stack.IsNew |= stack.Quantity == 0 && stack.Design.ItemType == ItemType.Equipment;
        stack.Quantity = More(stack.Quantity, goods);
    }

    [Grants(GoodsKind.Character)]
    private static void GiveCrew(Captain captain, Goods goods, Receipt receipt)
    {
        // Crew do not stack, so a quantity of 3 makes three records.
        for (var count = 0; count < goods.Quantity; count++)
            receipt.Note(captain.Ship.AddCharacter(Designs.Get<CharacterRow>(goods.Id))).IsNew = true;
    }

    [Grants(GoodsKind.Room)]
    private static void GiveRooms(Captain captain, Goods goods, Receipt receipt)
    {
        // Rooms arrive stored, not placed, one record for each unit.
        for (var count = 0; count < goods.Quantity; count++)
            receipt.Note(
                captain.Ship.GiveStandingOrders(
                    captain.Ship.AddRoom(Designs.Get<RoomRow>(goods.Id), RoomStatus.Inventory)
                )
            );
    }

    /// <summary>
    /// Only the id matters here; the quantity is not read.
    /// </summary>
    [Grants(GoodsKind.Research)]
    private static void GiveResearch(Captain captain, Goods goods, Receipt receipt) =>
        receipt.Note(captain.Ship.CompleteResearch(Designs.Get<ResearchRow>(goods.Id)));

    /// <summary>
    /// Adds as long, so that a sum beyond int stops at 2,147,483,647 and does not wrap to a
    /// negative balance.
    /// </summary>
    private static int More(int balance, Goods goods) => int.CreateSaturating((long)balance + goods.Quantity);
}
