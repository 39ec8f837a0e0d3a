/*
 * Brings a room's charges up to its design's capacity by two routes that meet in Refill. The plain
 * route prices the gap in gas or supplies and hands Cover a callback that does the refill. The
 * rush route prices the making time still to run in Glint and asks the player first. Refill then
 * sends the request and changes the local room and purse at once, without a callback for the
 * reply.
 */
namespace Voidwright.Game;

// Refilling a room's charges: for gas where its design has a price for them, and otherwise by rushing its own making.
public sealed partial class MainSceneUIManager
{
    public void RefillRoomChargesClicked()
    {
        if (Selected<RoomMainEntity>() is not { Room: { RoomDesign: { } design } room } view)
            return;
        // Switched off before Cover runs, so that a second press cannot start another refill while
        // a purchase is under way.
        SelectionMenu.roomRefillButton.Interactable = false;
        var cost = RefillCostOf(room, design);
        Cover([cost], error => RefillRoomCharges(view, cost, error));
    }

    /// <param name="error">Of the purchase of what was missing.</param>
    public void RefillRoomCharges(RoomMainEntity roomEntity, VWResourceGroup cost, VWServerMessage? error)
    {
        if (FailedForGood(error) || roomEntity.Room is not { RoomDesign: { } design } room)
            return;
        Refill(roomEntity, room, design, cost);
        OfferRefill(room, design, "Full");
        selectionBlocker.SetActive(false);
    }

    public void RushRefillRoomChargesClicked()
    {
        if (
            Selected<RoomMainEntity>() is not { Room: { RoomDesign: { } design } room } view
            || RefillRushPrice(room, design) is not { quantity: > 0 } price
            || !DemandGlint(price)
        )
            return;
        AlertController.ShowOptionPanel(
            "Rush".Translate(),
            Phrase("Speed up ammo refill for {0}?", $"{price.quantity} {price.GetRawRewardName()}"),
            () => RushRefillConfirmed(view, price)
        );
    }

    public void RushRefillConfirmed(RoomMainEntity roomEntity, VWResourceGroup glintCost)
    {
        // Checked again because the player's balance and the room may have changed while the panel
        // was open; the price stays the one that was quoted.
        if (!DemandGlint(glintCost) || roomEntity.Room is not { RoomDesign: { } design } room)
            return;
        SelectionMenu.roomRefillRushButton.SetActive(false);
        // RefillRushPrice counts charges made since this date, so it must restart here or old
        // making time would be added to a full room.
        room.ManufactureStartDate = SharedManager.CurrentTime();
        Refill(roomEntity, room, design, glintCost);
        roomEntity.UpdateManufactureProgressBar();
    }

    private static VWResourceGroup RefillCostOf(VWRoom room, RoomDesign design)
    {
        // Priced by the first cost entry only, per missing charge: at 3 each, with capacity 20 and
        // 15 held, the price is 15. A design without a cost entry gives 0.
        var price = (design.RefillCost.FirstOrDefault()?.quantity ?? 0) * (design.Capacity - room.CapacityUsed);
        return UserManager.stationLogin ? price.ToSuppliesObject() : price.ToGasObject();
    }

    /// <summary>Nothing, when what the room has made since it last counted already fills it.</summary>
    private static VWResourceGroup RefillRushPrice(VWRoom room, RoomDesign design)
    {
        // The minus turns a start in the past into elapsed seconds, and the cast drops an
        // unfinished charge: at 0.5 a second, 19 seconds make 9.
        var made = (long)(design.ManufactureRate * -SecondsUntil(room.ManufactureStartDate));
        // Capacity 20 with 5 held and 9 made leaves 6 missing, so at 0.5 a second the price is for
        // 12 seconds.
        var missing = design.Capacity - room.CapacityUsed - made;
        var price =
            missing < 1
                ? 0
                : SharedManager.GetSpeedUpCostWithConstructionTime(
                    (int)(missing / design.ManufactureRate),
                    freeTime: false
                );
        return price.ToGlintObject();
    }

    private static void Refill(RoomMainEntity view, VWRoom room, RoomDesign design, VWResourceGroup cost)
    {
        RoomManager.Instance.RefillRoom(room.RoomId);
        Spend(cost);
        // CapacityUsed counts the charges held, not those spent, so a full room has it equal to
        // the capacity.
        room.CapacityUsed = design.Capacity;
        view.CheckNotifications();
        ResourcePanel.UpdateAllResourcePanels();
    }
}
