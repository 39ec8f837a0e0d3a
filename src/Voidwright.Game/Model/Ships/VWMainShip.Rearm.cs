/*
 * Prices a rearm of the ship and keeps running totals of build targets by resource id.
 * GetRearmCosts builds a RearmEstimate from this ship and HomeShip and copies its figures out, and
 * both availability checks rely on that same estimate. The two static methods share TargetFor,
 * which finds or creates the total that they change in the caller's dictionary.
 */
namespace Voidwright.Game;

public partial class VWMainShip
{
    /// <summary>Works out what it costs to fill the factories to their targets, recharge rooms and replace modules.</summary>
    /// <returns>Whether anything costs more than 0.</returns>
    public bool GetRearmCosts(
        out Dictionary<AmmoCategory, RearmObject> rearmObjects,
        out int totalMineralCost,
        out int totalGasCost,
        out int totalSupplyCost
    )
    {
        var estimate = new RearmEstimate(this, HomeShip);
        (rearmObjects, totalMineralCost, totalGasCost, totalSupplyCost) = (
            estimate.Categories,
            estimate.Minerals,
            estimate.Gas,
            estimate.Supply
        );
        return estimate.HasCost;
    }

    /// <summary>
    /// Builds a full estimate on each call and keeps just its verdict, so a caller that also needs
    /// the costs can call GetRearmCosts once instead.
    /// </summary>
    public bool IsRearmAvailable() => GetRearmCosts(out _, out _, out _, out _);

    /// <summary>Whether there is anything to rearm, to recharge, or to hurry out of a queue.</summary>
    public bool IsFullRearmAvailable() =>
        VWMainRooms.Any(room =>
            (room.RoomDesign is { ManufactureType: ItemType.Capacity } design && room.CapacityUsed < design.Capacity)
            || room.ManufactureItemQueue.Count > 0
        ) || IsRearmAvailable();

    public static void AddResourceGroupToBuildTargetDictionary(
        Dictionary<int, VWResourceGroup> targets,
        VWResourceGroup entry
    ) => TargetFor(targets, entry).quantity += entry.quantity;

    /// <summary>
    /// The total may fall below 0: deducting 5 from an id without a target stores -5.
    /// </summary>
    public static void DeductResourceGroupFromBuildTargetDictionary(
        Dictionary<int, VWResourceGroup> targets,
        VWResourceGroup entry
    ) => TargetFor(targets, entry).quantity -= entry.quantity;

    private static VWResourceGroup TargetFor(Dictionary<int, VWResourceGroup> targets, VWResourceGroup entry)
    {
        if (!targets.TryGetValue(entry.resourceId, out var target))
        {
            // A new group is stored, not the caller's entry, so later totals leave that entry
            // unchanged.
            targets[entry.resourceId] = target = new()
            {
                resourceType = entry.resourceType,
                resourceId = entry.resourceId,
                databaseId = entry.databaseId,
                quantity = 0,
            };
        }
        return target;
    }
}
