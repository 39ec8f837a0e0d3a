using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>The queues of the rooms that build missiles, craft and androids.</summary>
internal static class FactoryService
{
    /// <summary>Takes the whole queue as the client now has it, and charges or refunds the difference.</summary>
    [Operation("/RoomService/BuyMissile4")]
    private static Reply SetQueue(Call call)
    {
        var (ship, factory) = (call.Ship, Factory(call));
        Refuse.Unless(factory.RoomStatus == RoomStatus.Normal, "That room is not at work.");
        var wanted = new ManufactureQueue(call.Text("itemDesignString"), call.Date("manufactureStartDate"));

        // Either end may have seen a unit finish that the other has not. It is neither a purchase nor a cancellation.
        ship.AdvanceQueue(factory, call.World.NearNow(wanted.StartDate));
        var held = factory.Queue();
        wanted.AdvanceTo(held.StartDate);
        wanted.StartDate = held.Lines.Count > 0 ? held.StartDate : call.World.NearNow(wanted.StartDate);

        factory.Take(wanted);
        PayDifference(ship, factory, held, wanted);
        if (wanted.Space > held.Space)
        {
            Refuse.If(wanted.Space > factory.Design.ManufactureCapacity, "The queue is full.");
            Refuse.If(ship.FreeSpaceAfterQueues(factory) < 0, "There is no space to store that ammunition.");
        }
        SetTargets(call, factory);
        return new(factory);
    }

    [Operation("/RoomService/SetTargetManufactureString")]
    private static Reply SetTargets(Call call) => new(SetTargets(call, Factory(call)));

    [Operation("/RoomService/SpeedUpBuildingMissilesUsingCredits")]
    private static Reply Rush(Call call)
    {
        var factory = Factory(call);
        if (factory.Queue() is { Lines.Count: > 0 } queue)
        {
            call.Captain.PayToRush(queue.EndDate, freeTime: false);
            call.Ship.AdvanceQueue(factory, queue.EndDate);
            factory.ManufactureStartDate = call.Now;
        }
        return new(factory);
    }

    private static Room Factory(Call call) =>
        call.Room() is { IsFactory: true } room ? room : throw new Refusal("That room builds no ammunition.");

    public static Room SetTargets(Call call, Room factory)
    {
        var targets = new ManufactureQueue(call.Text("targetItemDesignString"));
        Refuse.Unless(
            targets.Lines.All(line => factory.Holds(Designs.Get<ItemRow>(line.DesignId))),
            "That room cannot build that."
        );
        factory.TargetManufactureString = targets.ToString();
        return factory;
    }

    // Refunds go first, since the client may already have spent them on another design.
    private static void PayDifference(Ship ship, Room factory, ManufactureQueue held, ManufactureQueue wanted)
    {
        var changes = held
            .Lines.Concat(wanted.Lines)
            .Select(line => Designs.Get<ItemRow>(line.DesignId))
            .DistinctBy(design => design.Id)
            .Select(design => (Design: design, Added: wanted.CountOf(design.Id) - held.CountOf(design.Id)));
        foreach (var (design, added) in changes.OrderBy(change => change.Added))
        {
            if (added <= 0)
            {
                Refund(ship, design, -added);
                continue;
            }

            Refuse.Unless(ship.CanBuild(factory, design), "That room cannot build that.");
            ship.Captain.Pay(Goods.Minerals(design.MineralCost).Times(added), Goods.Gas(design.GasCost).Times(added));
        }
    }

    // Unlike a reward, a refund is not cut off at the stores' capacity.
    private static void Refund(Ship ship, ItemRow design, int count)
    {
        if (ship.Captain.IsStarbase)
        {
            ship.Captain.Credits += (design.MineralCost + design.GasCost) * count;
            return;
        }

        ship.Minerals.Quantity += design.MineralCost * count;
        ship.Gas.Quantity += design.GasCost * count;
    }
}
