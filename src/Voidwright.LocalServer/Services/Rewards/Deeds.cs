/*
 * Listens for game events and adds each to the captain's lifetime counts in TaskLog, by kind of
 * objective. Nothing here touches a task's progress: TaskLog.Refresh later takes the count less
 * its value when the task was taken up. Battle reports go another way, through CountReport, which
 * keeps a count for each task design.
 */
using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>Counts what happens to a captain toward the objectives of tasks.</summary>
internal static class Deeds
{
    [Listens]
    private static void Scanned(ShipScanned deed) => TaskLog.Count(deed.Captain, ObjectiveType.Scan);

    [Listens]
    private static void Trained(CrewTrained deed) => TaskLog.Count(deed.Ship.Captain, ObjectiveType.Train);

    [Listens]
    private static void LevelledUp(CrewLevelledUp deed) => TaskLog.Count(deed.Ship.Captain, ObjectiveType.LevelUpCrew);

    [Listens]
    private static void Recruited(CrewDrawn deed) => TaskLog.Count(deed.Ship.Captain, ObjectiveType.RecruitCrew);

    [Listens]
    private static void Blended(CrewBlended deed) => TaskLog.Count(deed.Ship.Captain, ObjectiveType.BlendCrew);

    /// <summary>
    /// A room newly built adds 0, which leaves the count as it was; only an upgrade adds 1.
    /// </summary>
    [Listens]
    private static void Built(RoomFinished deed) =>
        TaskLog.Count(deed.Ship.Captain, ObjectiveType.UpgradeRooms, deed.IsUpgrade ? 1 : 0);

    [Listens]
    private static void Crafted(ItemsCrafted deed) =>
        TaskLog.Count(deed.Ship.Captain, ObjectiveType.CraftItemCount, deed.Quantity);

    [Listens]
    private static void Used(ItemsUsed deed) =>
        TaskLog.Count(deed.Ship.Captain, ObjectiveType.UseItemCount, deed.Quantity);

    [Listens]
    private static void Explored(SystemExplored deed) => TaskLog.Count(deed.Captain, ObjectiveType.ExploreSystemCount);

    /// <summary>
    /// One deed counts toward recycling or ejecting, never both, by the number of items.
    /// </summary>
    [Listens]
    private static void Discarded(ItemsDiscarded deed) =>
        TaskLog.Count(
            deed.Ship.Captain,
            deed.WereRecycled ? ObjectiveType.RecycleItemCount : ObjectiveType.EjectItems,
            deed.Quantity
        );

    /// <summary>A battle that was sent with its report, other than a friendly one, counts toward the pass's battle tasks.</summary>
    [Listens]
    private static void Fought(BattleFinished deed)
    {
        // The pattern also fails when Report is null, so a battle without a report counts nothing.
        if (deed is { Report: { } report, Battle.BattleType: not BattleType.Friendly, Captain.IsGenerated: false })
            deed.Captain.State<TaskLog>().CountReport(deed.Captain, report);
    }

    [Listens]
    private static void Collected(ProductionCollected deed)
    {
        // What is added is the quantity, not the number of collections: collecting 250 gas adds
        // 250. Goods of other kinds are passed over.
        if (deed.Goods.Kind is GoodsKind.Gas or GoodsKind.Mineral)
            TaskLog.Count(
                deed.Ship.Captain,
                deed.Goods.Kind == GoodsKind.Gas
                    ? ObjectiveType.CollectGeneratedGasCount
                    : ObjectiveType.CollectGeneratedMineralCount,
                deed.Goods.Quantity
            );
    }
}
