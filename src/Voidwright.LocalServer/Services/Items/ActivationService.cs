using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>
/// Activating an item. The client lowers the stack itself and takes every record of the reply for a gain, so a reply
/// holds neither the item used nor anything that the client has changed on its own.
/// </summary>
internal static class ActivationService
{
    [Operation("/ItemService/ActivateItem3")]
    private static Reply Activate(Call call)
    {
        var (captain, item) = (call.Captain, call.Item());
        var design = item.Design;
        call.CheckDigest(call.Text("clientDateTime"));
        if (design.ItemSubType == ItemSubType.AIBook)
            return Teach(call, item);
        // Plans are read where they are used: a room's refit asks that they be held, a hull's price takes them.
        Refuse.If(
            design.ItemSubType is ItemSubType.BlueprintRoom or ItemSubType.BlueprintShip,
            "Plans are used from a room's menu or at the shipyard."
        );

        call.Ship.UseUp(item);
        return design.ItemSubType switch
        {
            ItemSubType.GasPack => Gains(Store(captain, Goods.Gas((int)design.EnhancementValue))),
            ItemSubType.MineralPack => Gains(Store(captain, Goods.Minerals((int)design.EnhancementValue))),
            ItemSubType.FillGasStorage => Fill(captain, Goods.Gas(call.Ship.GasCapacity), design),
            ItemSubType.FillMineralStorage => Fill(captain, Goods.Minerals(call.Ship.MineralCapacity), design),
            ItemSubType.Immunity => GrantImmunity(captain, design),
            ItemSubType.Revive => MendHull(call.Ship),
            ItemSubType.Rearm => Rearm(call.Ship),
            ItemSubType.SpeedUpConstruction => HurryConstruction(call, item),
            ItemSubType.SpeedUpResearch => HurryResearch(call, item),
            ItemSubType.Situation => Gains(captain.Grant(new Goods(GoodsKind.Situation, 1, design.SituationDesignId))),
            ItemSubType.Skin => Gains(captain.Grant(design.Content)),
            ItemSubType.Scratchy => Scratch(captain, design),
            _ when design.Flags.HasFlag(ItemFlags.UseOnCrew) => throw new Refusal("That item is for a crew member."),
            _ => Gains(captain.Grant(DrawPrizes(design, call.World.Random))),
        };
    }

    /// <summary>
    /// The amounts go in "result" and the new totals in the records. Gas and minerals are named as items, so that each
    /// is one reward with its record. The client adds Glint itself, so then the user record stays away.
    /// </summary>
    private static Reply Gains(Receipt receipt)
    {
        bool Gave(string kind) => receipt.Gained.Exists(goods => goods.Kind == kind);
        var records = receipt.Where(record =>
            record switch
            {
                Captain => !Gave(GoodsKind.Glint),
                Character => Gave(GoodsKind.Character),
                _ => true,
            }
        );
        var amounts = receipt.Gained.Select(goods =>
            goods.Kind switch
            {
                GoodsKind.Gas => Goods.Item(ItemIds.Gas, goods.Quantity),
                GoodsKind.Mineral => Goods.Item(ItemIds.Mineral, goods.Quantity),
                _ => goods,
            }
        );
        return new Reply(records).With("result", Goods.Join(amounts));
    }

    /// <summary>As many different entries of the content as the design's argument says, and at least one.</summary>
    private static Goods[] DrawPrizes(ItemRow design, Random random)
    {
        Goods[] entries = [.. Goods.Parse(design.Content)];
        Refuse.If(entries.Length == 0, "That item cannot be used this way.", ErrorCode.Warning);
        random.Shuffle(entries);
        return [.. entries.Take(Math.Max(1, design.ModuleArgument))];
    }

    private static Receipt Store(Captain captain, Goods resource)
    {
        var receipt = captain.Grant(resource);
        Refuse.Unless(receipt.Gained.Exists(goods => goods.Quantity > 0), "Your storage is full.", ErrorCode.Warning);
        return receipt;
    }

    // The client has filled its store before asking, so the total is not sent.
    private static Reply Fill(Captain captain, Goods capacity, ItemRow design)
    {
        var share = capacity with { Quantity = (int)Math.Floor(design.EnhancementValue * capacity.Quantity / 100) };
        return new Reply().With("result", Goods.Join(Store(captain, share).Gained));
    }

    /// <summary>The page that a scratch item's help button opens: each prize of a ticket is as likely as the others.</summary>
    [Operation("/scratch-odds", Open = true)]
    private static TextReply ScratchOdds(Call _)
    {
        var tickets = Designs
            .All<ItemRow>()
            .Where(design => design.ItemSubType == ItemSubType.Scratchy)
            .Select(design =>
            {
                var prizes = Goods.Parse(design.Content).ToList();
                var share = prizes.Count == 0 ? 0 : 100.0 / prizes.Count;
                return $"{design.ItemDesignName}: "
                    + string.Join(", ", prizes.Select(prize => FormattableString.Invariant($"{prize} {share:0.#}%")));
            });
        return new($"Scratch ticket odds\n\n{string.Join('\n', tickets)}\n");
    }

    // The lottery scene shows the prize and then sends the player to the inbox for it.
    private static Reply Scratch(Captain captain, ItemRow design)
    {
        var prize = DrawPrizes(design, captain.World.Random)[0].ToString();
        captain.SendToInbox($"Your {design.ItemDesignName} has won.", prize);
        return new Reply().With("result", prize);
    }

    private static Reply GrantImmunity(Captain captain, ItemRow design)
    {
        var (ship, now) = (captain.Ship, captain.World.Now);
        var until = now.AddSeconds(design.EnhancementValue);
        Refuse.Unless(captain.World.HasPassed(captain.CooldownExpiry), "Immunity is on cooldown.");
        Refuse.If(ship.ImmunityDate > until, "You already have more immunity than that.");
        (ship.ImmunityDate, captain.CooldownExpiry) = (until, now.AddSeconds(design.BuildTime));
        return new();
    }

    private static Reply MendHull(Ship ship)
    {
        ship.SetHp(ship.MaxHp);
        return new();
    }

    /// <summary>Does at once and for nothing what a rearm would pay and wait for.</summary>
    private static Reply Rearm(Ship ship)
    {
        var rooms = ship.Rooms.FindAll(room => room.RoomStatus == RoomStatus.Normal);
        var factories = rooms.FindAll(room => room.IsFactory);
        var before = ship.Items.ToDictionary(item => item, item => item.Quantity);
        foreach (var factory in factories)
        {
            ship.AdvanceQueue(factory, factory.Queue().EndDate);
            factory.ManufactureStartDate = ship.World.Now;
        }
        StockUpToTargets(ship, factories);

        var changed = rooms.FindAll(room => room.IsFactory || HoldsCharges(room) || ship.SpentModules(room).Count > 0);
        foreach (var room in changed)
        {
            if (HoldsCharges(room))
                room.CapacityUsed = room.Design.Capacity;
            ship.SpentModules(room).ForEach(spent => ship.RepairModule(spent, room));
        }
        return new(changed, ship.Items.FindAll(item => item.Quantity != before.GetValueOrDefault(item)));

        static bool HoldsCharges(Room room) => !room.IsFactory && (room.ChargePrice > 0 || room.RegainsCharges);
    }

    private static void StockUpToTargets(Ship ship, List<Room> factories)
    {
        var targets = factories
            .SelectMany(factory => new ManufactureQueue(factory.TargetManufactureString).Lines)
            .GroupBy(line => line.DesignId, line => line.Quantity);
        foreach (var target in targets)
        {
            var stack = ship.Stack(target.Key);
            var fits =
                ship.FreeAmmoStorage(stack.Design.ItemType, stack.Design.Rank) / Math.Max(1, stack.Design.ItemSpace);
            stack.Quantity += Math.Max(0, Math.Min(target.Sum() - stack.Quantity, fits));
        }
    }

    // The client moves its own room's start date, so the room is not sent.
    private static Reply HurryConstruction(Call call, Item item)
    {
        var room = call.Room("targetId");
        Refuse.Unless(room.IsUnderConstruction, "That room is not under construction.");
        room.ConstructionStartDate -= item.Shortening(room.ConstructionEndDate - call.Now);
        return new();
    }

    // A research that is now due is sent as still running: the client's own timer completes it, with its effects.
    private static Reply HurryResearch(Call call, Item item)
    {
        var research = ResearchService.Running(call.Ship).OrRefuse("You are not researching anything.");
        research.ResearchStartDate -= item.Shortening(research.EndDate - call.Now);
        return new(research);
    }

    /// <summary>Gives a crew member or a room the commands of a book, which is not used up.</summary>
    private static Reply Teach(Call call, Item book)
    {
        var (ship, design) = (call.Ship, book.Design);
        Refuse.If(book.Quantity == 0, "You do not have that book.");
        var lessons = Designs
            .All<ItemActionRow>()
            .Where(lesson => lesson.ItemDesignId == design.Id)
            .OrderBy(lesson => lesson.ItemDesignActionIndex)
            .Select(lesson => new Command(lesson.ConditionTypeId, lesson.ActionTypeId))
            .ToList();

        // Rooms and crew are numbered apart, so only the book says which of them the target is.
        if (design.Flags.HasFlag(ItemFlags.UseOnRoom))
        {
            var room = call.Room("targetId");
            ship.ReplaceCommands(room.RoomActions, room.RoomId, lessons);
            return new Reply().List("RoomActions", room.RoomActions);
        }

        var crew = call.Character("targetId");
        ship.ReplaceCommands(crew.CharacterActions, crew.CharacterId, lessons);
        return new Reply().List("CharacterActions", crew.CharacterActions);
    }
}
