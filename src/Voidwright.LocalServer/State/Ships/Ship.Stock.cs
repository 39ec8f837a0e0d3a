using Voidwright.Content;

namespace Voidwright.LocalServer;

// The item records that the client relies on finding, and the using up and mending of items.
public sealed partial class Ship
{
    private static readonly ItemRow[] Ammunition = [.. Designs.All<ItemRow>().Where(IsAmmunition)];

    private static readonly int[] MissionPrizeIds =
    [
        .. Designs
            .All<MissionEventRow>()
            .SelectMany(missionEvent => Goods.Parse(missionEvent.RewardString))
            .Where(prize => prize.Kind == GoodsKind.Item)
            .Select(prize => prize.Id)
            .Except(Ammunition.Select(item => item.Id)),
    ];

    public static bool IsAmmunition(ItemRow item) =>
        item.ItemType is ItemType.Missile or ItemType.Craft or ItemType.Android;

    /// <summary>Takes from a stack, leaving what is worn or fitted, or refuses.</summary>
    public void Take(Item stack, int quantity = 1)
    {
        Refuse.If(Available(stack) < quantity, "You do not have enough of that item.");
        stack.Quantity -= quantity;
    }

    /// <summary>Takes items from a stack for their effect.</summary>
    public void UseUp(Item stack, int quantity = 1)
    {
        Take(stack, quantity);
        World.Raise(new ItemsUsed(this, stack.Design, quantity));
    }

    /// <summary>Turns one spent module into a working one, free of charge.</summary>
    /// <param name="fittedIn">The room in which it is fitted, or null for one in the inventory.</param>
    /// <returns>The working stack.</returns>
    public Item RepairModule(Item spent, Room? fittedIn)
    {
        var working = Stack(spent.Design.RootItemDesignId);
        (spent.Quantity, working.Quantity) = (spent.Quantity - 1, working.Quantity + 1);
        fittedIn?.ItemIds[fittedIn.ItemIds.IndexOf(spent.ItemId)] = working.ItemId;
        return working;
    }

    /// <summary>The spent modules in a room, one entry for each slot.</summary>
    public List<Item> SpentModules(Room room) =>
        [.. room.ItemIds.Select(Item).Where(module => module.Design.Flags.HasFlag(ItemFlags.UsedItem))];

    /// <summary>
    /// Keeps a stack, if only an empty one, of whatever the client adds to without being sent a record: the best
    /// researched mark of each kind of ammunition, into which older marks are turned, and what missions award.
    /// </summary>
    public void SynchroniseStock()
    {
        // Every settlement of a captain runs this, and it nearly always finds nothing to do: so it looks through the
        // items without making anything for each of them, and gathers the outdated stacks only when there are some.
        var researched = new List<ItemRow>();
        foreach (var mark in Ammunition)
            if (HasResearched(mark.RequiredResearchDesignId))
                researched.Add(mark);
        // The stacks' researched marks, found again whenever the items change below.
        List<ItemRow>? held = null;
        foreach (var best in researched)
        {
            if (HasLaterMark(researched, best))
                continue;
            held ??= HeldMarks(researched);
            if (HoldsOlderMark(held, best))
            {
                var older = researched.FindAll(mark =>
                    mark.RootItemDesignId == best.RootItemDesignId && mark.Id != best.Id
                );
                foreach (var outdated in Items.FindAll(item => older.Exists(mark => mark.Id == item.ItemDesignId)))
                    Supersede(outdated, best);
                held = null;
            }
            var count = Items.Count;
            Stack(best.Id);
            if (Items.Count != count)
                held = null;
        }
        foreach (var designId in MissionPrizeIds)
            Stack(designId);
    }

    private static bool HasLaterMark(List<ItemRow> researched, ItemRow mark)
    {
        foreach (var next in researched)
            if (next.ParentItemDesignId == mark.Id)
                return true;
        return false;
    }

    /// <summary>The researched mark of each stack that holds one, in the order of the stacks.</summary>
    private List<ItemRow> HeldMarks(List<ItemRow> researched)
    {
        var held = new List<ItemRow>();
        foreach (var item in Items)
        foreach (var mark in researched)
            if (mark.Id == item.ItemDesignId)
                held.Add(mark);
        return held;
    }

    /// <summary>Whether a stack holds a researched mark of the same kind as the best, other than the best.</summary>
    private static bool HoldsOlderMark(List<ItemRow> held, ItemRow best)
    {
        foreach (var mark in held)
            if (mark.RootItemDesignId == best.RootItemDesignId && mark.Id != best.Id)
                return true;
        return false;
    }

    [Settlement]
    private static void SettleStock(Captain captain) => captain.Ship.SynchroniseStock();

    [Listens]
    private static void StockNewShip(ShipLaunched launch) => launch.Ship.SynchroniseStock();

    [Listens]
    private static void StockUnlockedItems(ResearchCompleted completion) => completion.Ship.SynchroniseStock();

    // The stack keeps its id where it can, since the client makes the same change to its own record.
    private void Supersede(Item outdated, ItemRow best)
    {
        var oldDesignId = outdated.ItemDesignId;
        if (Items.Find(item => item.ItemDesignId == best.Id) is { } current)
        {
            current.Quantity += outdated.Quantity;
            Items.Remove(outdated);
        }
        else
            outdated.ItemDesignId = best.Id;

        foreach (var room in Rooms)
        {
            room.SalvageString = Renamed(room.SalvageString);
            if (room.IsFactory)
                (room.ManufactureString, room.TargetManufactureString) = (
                    Renamed(room.ManufactureString),
                    Renamed(room.TargetManufactureString)
                );
        }

        string Renamed(string list) =>
            string.Join(
                '|',
                Goods
                    .Parse(list)
                    .Select(entry =>
                        entry.Kind == GoodsKind.Item
                            ? $"{(entry.Id == oldDesignId ? best.Id : entry.Id)}x{entry.Quantity}"
                            : entry.ToString()
                    )
            );
    }
}
