/*
 * Chooses the one word that a room of the player's ship shows on its badge, or none.
 * CheckNotifications is the way in, called directly, after a delay, or by the fleet events that a
 * council room follows. It sends an inventory entry to ShowStoredCount and hides the badge of a
 * room that is not working. For the rest, BadgeKey picks a translation key from stock, research or
 * fleet state, and null hides the badge.
 */
namespace Voidwright.Game;

// The badge that says what a room wants from the player.
public partial class RoomMainEntity
{
    public override void CheckNotifications()
    {
        if (shipEntity is not { IsPlayerShip: true } || ShipManager.Instance.PlayerShip is not { } ship)
            return;
        if (inventoryRoomDesign is { } stored)
        {
            ShowStoredCount(ship.GetNumberOfRoomsOfSameDesignInInventory(stored.RoomDesignId, 0));
            return;
        }

        if (Room is not { RoomDesign: { } design } room)
            return;
        CheckSalvage();
        quantityText?.SetActive(false);
        if (!IsWorking)
        {
            notification?.SetActive(false);
            return;
        }

        // Must run before BadgeKey, since AmmunitionKey reads the queue to tell whether anything
        // is still being made.
        VWMainRoom?.UpdateManufactureQueue();
        // Only the kinds of room below ever ask for something; the badge of any other is left as it is.
        if (design.ManufactureType == ItemType.Capacity || !HasBadge(design.RoomType))
            return;
        var badge = BadgeKey(room, design, ship);
        notification?.SetActive(badge is not null);
        if (badge is not null)
            notificationText.ShowWords(badge.Translate());
    }

    /// <summary>Checks the notifications again when the unit that the room is making is due.</summary>
    public void CheckNotificationsWhenManufactured()
    {
        // The delayed check adds half a second to a second, so with 10 seconds left it runs after
        // 10.5 to 11, once the unit is due. With no time left nothing is scheduled.
        if (VWMainRoom?.ManufactureTimeRemaining is { } seconds and > 0)
            DelayedNotificationCheck((float)seconds);
    }

    /// <summary>
    /// Gates BadgeKey: a type handled there but missing here never gets its badge.
    /// </summary>
    private static bool HasBadge(RoomType type) =>
        type
            is RoomType.Missile
                or RoomType.Carrier
                or RoomType.Android
                or RoomType.Cannon
                or RoomType.Laser
                or RoomType.SuperWeapon
                or RoomType.Research
                or RoomType.Council;

    /// <summary>
    /// The threshold is 30 percent in whole numbers, rounded down. For a capacity of 25 it is 7, so
    /// 7 gives no badge, 6 gives "Low" and 0 gives "Empty".
    /// </summary>
    private static string? LowStockKey(int stock, int capacity) =>
        stock >= capacity * 3 / 10 ? null
        : stock < 1 ? "Empty"
        : "Low";

    /// <summary>
    /// The order of the arms matters: launchers without a refill cost, and cannons that use
    /// missiles, are judged by the ship's shared ammunition before the second arm can judge them by
    /// the room's own charge.
    /// </summary>
    private string? BadgeKey(VWRoom room, RoomDesign design, VWMainShip ship) =>
        design switch
        {
            { RoomType: RoomType.Missile or RoomType.Carrier or RoomType.Android, RefillCost: [] }
            or { RoomType: RoomType.Cannon, ManufactureType: ItemType.Missile } => AmmunitionKey(design, ship),
            {
                RoomType: RoomType.Missile
                    or RoomType.Carrier
                    or RoomType.Android
                    or RoomType.Cannon
                    or RoomType.Laser
                    or RoomType.SuperWeapon
            } => LowStockKey(room.CapacityUsed, design.Capacity),
            { RoomType: RoomType.Research }
                when ResearchManager.Instance.GetCurrentResearch(false) is null
                    && ResearchManager.Instance.HasAvailableResearch(room.Level) => "Research",
            { RoomType: RoomType.Council } => CouncilKey(design, ship),
            _ => null,
        };

    /// <summary>
    /// A room with anything in its queue asks for nothing. Otherwise stored and queued ammunition
    /// count together, against the ship's whole capacity for this design.
    /// </summary>
    private string? AmmunitionKey(RoomDesign design, VWMainShip ship) =>
        VWMainRoom?.ManufactureItemQueue is [_, ..]
            ? null
            : LowStockKey(
                ship.GetTotalItemStorageUsedByRoomDesign(design)
                    + ship.GetTotalItemsQueuedStorageUsedByRoomDesign(design),
                ship.GetMaxCapacityByRoomDesign(design)
            );

    private string? CouncilKey(RoomDesign design, VWMainShip ship)
    {
        if (UserManager.Instance.user.AllianceId == 0)
            return "Join";
        if (UserManager.stationLogin)
            return ship.TotalOwnedCrewOnShip < design.Capacity ? "Deploy" : null;
        return ShipMainEntity is not null && ship.DonatedOwnedCrew.Count < design.ManufactureCapacity ? "Donate" : null;
    }

    private void ShowStoredCount(int count)
    {
        if (count > 0 && quantityText.Exists())
        {
            quantityText.ShowWords($"{count}");
            quantityText.Transform.SetAsLastSibling();
            return;
        }

        // Leaves the ship's list before it is destroyed, so that loops over the rooms do not meet
        // a dead view.
        shipEntity?.roomEntities.Remove(this);
        this.DestroyObject();
    }
}
