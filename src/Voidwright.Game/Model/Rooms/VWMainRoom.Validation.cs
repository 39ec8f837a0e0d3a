/*
 * Checks what the room may build against the player's research and repairs what has fallen behind.
 * ValidManufactureItems filters the ship's items through CanBuild; if the result breaks a rule, it
 * starts RepairItems and gives null until the callback has run. VerifyTargetManufactureQueue uses
 * that list to prune and upgrade the stored targets, and VerifyTargetQueueOnce runs it on the
 * first read of TargetManufactureItemQueue.
 */
namespace Voidwright.Game;

public partial class VWMainRoom
{
    private const int MaxManufactureItems = 6;

    private bool targetQueueVerified;
    private bool fixingItems;

    /// <summary>
    /// The items that this room can build. When the ship's items are out of step with the player's research, the
    /// server is asked to repair them, and there is no list until it has answered.
    /// </summary>
    [XmlIgnore]
    public List<VWMainItem>? ValidManufactureItems
    {
        get
        {
            // Keeps further reads from sending a second request while one is pending.
            if (fixingItems)
                return null;
            // Without a player ship the list is empty, which passes the checks below and is
            // returned as it is.
            List<VWMainItem> items =
            [
                .. ShipManager.Instance.PlayerShip?.ItemsBelongingToShip.OfType<VWMainItem>().Where(CanBuild) ?? [],
            ];
            // Two items of one design line count as an error: 4 items over 3 roots give 3 < 4.
            var sharesRoot = items.DistinctBy(item => item.ItemDesign?.RootItemDesignId).Count() < items.Count;
            if (items.Count <= MaxManufactureItems && !sharesRoot && !items.Exists(IsOutdated))
                return items;
            RepairItems();
            return null;
        }
    }

    /// <summary>Drops the targets that the room cannot build and moves the rest to their best researched design.</summary>
    /// <returns>Whether anything changed.</returns>
    public bool VerifyTargetManufactureQueue()
    {
        var queue = ReadQueue(TargetManufactureString);
        var changed = false;
        // Loops over a copy so that entries can be removed; the entry objects are shared, so edits
        // reach the queue.
        foreach (var entry in queue.ToArray())
        {
            var design = ItemManager.Instance.GetItemDesignByID(entry.resourceId);
            // Comparing with false matters: while a repair is pending the list is null, the
            // comparison fails and the target is kept.
            if (
                design == null
                || ValidManufactureItems?.Exists(item => item.ItemDesign?.RootItemDesignId == design.RootItemDesignId)
                    == false
            )
            {
                queue.Remove(entry);
                changed = true;
            }
            else if (Successor(design) is { } successor)
            {
                entry.resourceId = successor.ItemDesignId;
                changed = true;
            }
        }
        // The queue was parsed into a fresh list, so changes last only once assigned back.
        if (changed)
            TargetManufactureItemQueue = queue;
        return changed;
    }

    private void VerifyTargetQueueOnce()
    {
        if (targetQueueVerified)
            return;
        // Set before the check, so it runs once whatever the outcome.
        targetQueueVerified = true;
        if (!VerifyTargetManufactureQueue())
            return;
        VWRDebug.Log("Error: Invalid TargetManufactureQueue!");
        RoomManager.Instance.SetTargetManufactureString(RoomId, TargetManufactureString ?? "", null);
    }

    private bool CanBuild(VWItem item) =>
        item.ItemDesign is { } design
        && AmmoKind.Of(design) == AmmoKind.Of(RoomDesign)
        && DesignLookup.PlayerHasResearched(design.RequiredResearchDesignId);

    private static bool IsOutdated(VWItem item)
    {
        if (item.ItemDesign is not { } design)
            return false;
        var best = design.RequiredVwResearch?.ResearchDesign is { } required
            ? ResearchManager.Instance.GetHighestCompletedResearchOfSameRootDesignId(required.RootResearchDesignId)
            : null;
        // Outdated if higher research of the same root is complete, or if a better design of the
        // item's line is researched.
        return (best != null && best.ResearchDesignId != design.RequiredResearchDesignId) || Successor(design) != null;
    }

    /// <summary>The best researched design of the same line, unless it is the given one.</summary>
    private static ItemDesign? Successor(ItemDesign design) =>
        ItemManager.Instance.GetHighestResearchedItemDesign(design.RootItemDesignId) is { } best
        && best.ItemDesignId != design.ItemDesignId
            ? best
            : null;

    private void RepairItems()
    {
        fixingItems = true;
        VWRDebug.Log("Error: Invalid Items present!");
        AlertController.ShowWaitPanel("Please wait...".Translate());
        ItemManager.Instance.FixUnsynchronizedItems(
            (_, items) =>
            {
                AlertController.HideWaitPanel();
                foreach (var item in items ?? [])
                    ShipManager.Instance.PlayerShip?.AddItemToShip(item);
                // Cleared only after the items are added, so that the next read checks the
                // repaired stock; a null answer clears it too.
                fixingItems = false;
            }
        );
    }
}
