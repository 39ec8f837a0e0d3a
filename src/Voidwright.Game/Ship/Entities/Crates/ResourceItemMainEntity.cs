/*
 * Handles a tap on a room's crate by the kind of room: a printer hands over its stored print, a
 * bridge collects from all rooms, and any other room collects its own output. CollectResources
 * locks the crate and chooses the path, and CollectPrint goes on for printers. Only printed
 * equipment is checked for space here, opened in place and left to fade on a timer.
 */
namespace Voidwright.Game;

/// <summary>The crate of a room that produces or prints, and the bridge's crate that collects from all of them.</summary>
public sealed class ResourceItemMainEntity : ItemMainEntity
{
    /// <summary>Whether the player's ship has space for all of the rewards.</summary>
    public static bool HasSufficientStorageToCollectRewards(List<VWResourceGroup> rewards)
    {
        // False without a ship. A reward that fills a store exactly still fits.
        return ShipManager.Instance.PlayerShip is { } ship
            && ship.TotalMinerals + Total(CurrencyType.Mineral, _ => 1) <= ship.MineralCapacity
            && ship.TotalGas + Total(CurrencyType.Gas, _ => 1) <= ship.GasCapacity
            && Total(CurrencyType.Item, EquipmentSpace) <= ship.ItemSpaceRemaining;

        // Summed as long, so that large quantities do not overflow an int. Three items of space 2
        // come to 6.
        long Total(CurrencyType type, Func<VWResourceGroup, long> spacePerUnit) =>
            rewards.Where(reward => reward.resourceType == type).Sum(reward => reward.quantity * spacePerUnit(reward));

        // An unknown design, or one that is not equipment, counts as no space.
        static long EquipmentSpace(VWResourceGroup reward) =>
            ItemManager.Instance.GetItemDesignByID(reward.resourceId) is { ItemType: ItemType.Equipment } design
                ? design.ItemSpace
                : 0;
    }

    public override void CollectResources(bool update)
    {
        // Returns before the lock, so a crate without a usable room keeps taking taps.
        if (sourceRoom is not RoomMainEntity { RoomDesign: { } design } room)
            return;
        // Locked before anything is collected, so that a second tap cannot start the collection
        // again.
        Crates.Lock(SceneObject, hitbox);
        if (design.RoomType == RoomType.Printer)
        {
            CollectPrint(room, design);
            return;
        }

        if (design.RoomType == RoomType.Bridge)
            room.CollectAllResources();
        else
            room.CollectResources(animate: true, notifyServer: true, updateResources: true, checkCapacity: true);
        NotificationController.UpdateResourceNotification();
    }

    public void GeneratePrintedItems(List<VWResourceGroup> rewards) =>
        Crates.SpreadRewards(SceneObject, sourceRoom, rewards);

    private void CollectPrint(RoomMainEntity printer, RoomDesign design)
    {
        // A printer with no collection on record gives an empty list, not null.
        var rewards = UserManager.Instance.GetUserFleetCollectionByRoomId(printer.Id)?.Rewards ?? [];
        switch (design.ManufactureType)
        {
            case ItemType.None:
                // Passes 0 when the rewards hold no Glint.
                printer.CollectPrintedGlint(
                    rewards.Find(reward => reward.resourceType == CurrencyType.Glint)?.quantity ?? 0
                );
                break;
            case ItemType.Equipment when HasSufficientStorageToCollectRewards(rewards):
                Crates.Open(SceneObject, "PrinterCrateOpened");
                GeneratePrintedItems(rewards);
                printer.CollectPrintedItems();
                // The crate stays for OpenSeconds to show its contents, and is then faded and
                // destroyed.
                RunRoutine(DestroyTimer(Crates.OpenSeconds));
                break;
            // Reached only when the guard above has failed; the print stays uncollected.
            case ItemType.Equipment:
                AlertController.ShowAlert(
                    "Not enough storage".Translate(),
                    "Please build or upgrade the required storage rooms to collect.".Translate(),
                    isError: true
                );
                break;
        }
    }

    [Template("ResourceItemMainTemplate")]
    private void BuildView()
    {
        hitbox = Crates.Build(SceneObject, () => CollectResources(true));
        Crates.AddSparkles(SceneObject);
    }
}
