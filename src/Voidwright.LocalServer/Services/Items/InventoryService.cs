/*
 * Crafts items from ingredients, repairs broken modules, sends gifts and discards stock,
 * optionally for stardust. Each operation reads the stack and quantity from the call, checks them,
 * changes the ship's stock and replies with the records that changed. Both delete operations end
 * in Discard, and DeleteAmmo also updates the factory's targets. Combine and Discard raise a world
 * event once the stock has changed.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Making, mending, giving away and throwing away items.</summary>
internal static class InventoryService
{
    /// <summary>Recycled gear gives back this share of its price, in stardust.</summary>
    private const int RecyclingPercent = 50;

    /// <summary>The result comes last, since the client celebrates the last item of the reply.</summary>
    [Operation("/ItemService/CombineItem4")]
    private static Reply Combine(Call call)
    {
        var (ship, design, quantity) = (call.Ship, call.Design<ItemRow>("itemDesignId"), call.Count("quantity"));
        call.CheckDigest(call.Text("clientDateTime"));
        // The ingredients for the full quantity, which the picked pieces then count down.
        var owed = Goods.Parse(design.Ingredients).ConvertAll(ingredient => ingredient.Times(quantity));
        Refuse.If(owed.Count == 0, "That item cannot be made.");

        // Pieces that the player picked go first; the rest is taken from the plainest stacks.
        var picked = call.Ids("itemIds").ConvertAll(ship.Item);
        foreach (var piece in picked)
        {
            // An ingredient already covered no longer matches: if two are needed, the first two
            // picks bring it to 0 and a third is refused.
            var index = owed.FindIndex(ingredient => ingredient.Id == piece.ItemDesignId && ingredient.Quantity > 0);
            Refuse.If(index < 0, "That piece is not needed.");
            ship.Take(piece);
            owed[index] = owed[index] with { Quantity = owed[index].Quantity - 1 };
        }

        // Pay collects what the picks left owing. Union lists a stack once even if it was both
        // picked and drawn on by Pay, and OfType leaves out records that are not items.
        var spent = picked.Union(call.Captain.Pay(owed).OfType<Item>()).ToList();
        var made = call.Captain.Grant(Goods.Item(design.Id, quantity));
        call.World.Raise(new ItemsCrafted(ship, design, quantity));
        return new(spent, made);
    }

    [Operation("/ItemService/DeleteItem3")]
    private static Reply DeleteItem(Call call) => Discard(call);

    [Operation("/ItemService/DeleteAmmo")]
    private static Reply DeleteAmmo(Call call)
    {
        var factory = call.Room();
        Refuse.Unless(factory.IsFactory && factory.Holds(call.Item().Design), "That room does not hold that item.");
        // Discard runs first, so the targets are set against the lowered stock.
        return Discard(call).And(FactoryService.SetTargets(call, factory));
    }

    /// <summary>Without a room, modules in the inventory are mended before fitted ones.</summary>
    [Operation("/ItemService/RepairBrokenModules")]
    private static Reply Repair(Call call)
    {
        var (ship, spent, roomId) = (call.Ship, call.Item(), call.Int("roomId"));
        var quantity = call.Count("quantity");
        call.CheckDigest(call.Text("clientDateTime"), roomId, spent.ItemId, quantity);
        Refuse.Unless(spent.Design.Flags.HasFlag(ItemFlags.UsedItem), "That item is not broken.");

        // A null stands for a module lying in the inventory. When a room is named, no loose ones
        // are offered.
        var loose = Enumerable.Repeat<Room?>(null, roomId == 0 ? ship.Available(spent) : 0);
        // Yields a room once per fitted copy, so a room with two broken copies appears twice.
        var fitted =
            from room in ship.Rooms
            where roomId == 0 || room.RoomId == roomId
            from itemId in room.ItemIds
            where itemId == spent.ItemId
            select room;
        // One place per repair: for a quantity of 3 with one loose copy and two in the same room,
        // this is null, room, room. The count is checked before anything is paid.
        var places = loose.Concat(fitted).Take(quantity).ToList();
        Refuse.If(places.Count < quantity, "You do not have that many to repair.");

        // The client has taken the price itself, so the balance is not sent.
        call.Captain.Pay(Goods.Parse(spent.Design.ManufactureCost).Take(1).Select(price => price.Times(quantity)));
        // ConvertAll repairs at all the places; the index merely picks the first result as the
        // mended item to send.
        var working = places.ConvertAll(room => ship.RepairModule(spent, room))[0];
        return new Reply(spent, working).List("Rooms", places.OfType<Room>().Distinct());
    }

    [Operation("/ItemService/GiftItem")]
    private static Reply Gift(Call call)
    {
        var (item, quantity, friend) = (call.Item(), call.Count("quantity"), call.World.Captain(call.Int("toUserId")));
        call.CheckTokenSum();
        Refuse.Unless(item.Design.Flags.HasFlag(ItemFlags.Giftable), "That item cannot be given away.");
        Refuse.If(friend.Id == call.Captain.Id || !friend.HasShip, "That captain cannot be given a gift.");

        call.Ship.Take(item, quantity);
        // The bonus travels with the gift, so the friend gets the item with the same enhancement.
        var gift = Goods.Item(item.ItemDesignId, quantity) with
        {
            Bonus = item.BonusEnhancementType,
            BonusValue = item.BonusEnhancementValue,
        };
        friend.SendToInbox($"{call.Captain.Name} has sent you a gift.", gift.ToString());
        return new(item);
    }

    /// <summary>The stock was brought in line as the call came in, so it only has to be sent.</summary>
    [Operation("/ItemService/FixUnsynchronizedItems")]
    private static Reply ListAmmunition(Call call) =>
        new Reply().List("Items", call.Ship.Items.Where(item => Ship.IsAmmunition(item.Design)));

    [Operation("/ItemService/MarkItemsNotNew")]
    private static Reply MarkSeen(Call call)
    {
        call.CheckDigest(call.Text("clientDateTime"), call.AccessToken);
        call.Ship.Items.ForEach(item => item.IsNew = false);
        return new();
    }

    private static Reply Discard(Call call)
    {
        var (ship, item) = (call.Ship, call.Item());
        // The client names what should remain, not what goes: 10 held and 4 remaining discards 6.
        // If more should remain than is held, the count is 0.
        var count = Math.Max(0, item.Quantity - call.Count("remainingQuantity", min: 0));
        var recycles = item.IsGear && ship.HasResearched(ResearchIds.Recycling);
        ship.Take(item, count);

        // Worked out per unit in whole numbers, and at least 1: a price of 5 gives 2, so three
        // such items give 6 rather than 7.
        var stardust = Goods.Item(ItemIds.Stardust, Math.Max(1, item.Design.FairPrice * RecyclingPercent / 100));
        call.World.Raise(new ItemsDiscarded(ship, item.Design, count, recycles));
        return new(item, recycles ? call.Captain.Grant(stardust.Times(count)) : null);
    }
}
