/*
 * Each change edits the room's queues and the balances, and UpdateMissileQueueToServer then stores
 * the newest strings. CheckServerUpdate sends them, and UpdateCraftingComplete calls it again
 * until nothing is waiting. Cancelling passes through ItemCraftingCancelTimer first, which gathers
 * quick repeats into one send, while rushing makes its own server call. CloseMenu relies on
 * canceling and serverUpdating to hold the window open until that work is done.
 */
namespace Voidwright.Game;

// Cancelling, rushing and rearming, and sending the queues. Changes apply here at once and reach the server in the
// background, one send at a time; a refused send leaves the two ends apart, so it ends in a reload.
public sealed partial class AmmoCraftingMenuPanel
{
    /// <summary>
    /// Seconds taken off the repeat interval after each cancelled unit.
    /// </summary>
    private const float CancelRepeatShortening = 0.01f;
    /// <summary>
    /// Seconds without another cancel of the same item before the queue is sent.
    /// </summary>
    private const float CancelSendDelay = 0.5f;

    public bool cancelPointerDown;
    /// <summary>
    /// The item design whose cancelled units the countdown in cancelDelayTimer is for.
    /// </summary>
    public int cancelItemDesignId;
    public float cancelDelayTimer;
    /// <summary>
    /// True while a countdown runs, up to and including the handover to the send; the next
    /// countdown waits for it to clear.
    /// </summary>
    public bool canceling;
    /// <summary>
    /// True from the first send until no newer queue is waiting, so it spans a whole chain of
    /// sends.
    /// </summary>
    public bool serverUpdating;
    /// <summary>
    /// The newest queue not yet sent, null when there is none. A later change overwrites it, so
    /// three changes during one send lead to one further send.
    /// </summary>
    public string? nextUpdateManufactureString;
    public string? nextUpdateTargetManufactureString;

    public void OnPointerDownCancelItem(int index)
    {
        if (craftingPointerDisable)
            return;
        PlayClick();
        cancelPointerDown = craftingPointerDisable = true;
        RunRoutine(CancelItemHoldRoutine(index));
    }

    public void OnPointerUpCancelItem(int index) => cancelPointerDown = false;

    /// <summary>Holding a queue place cancels one unit after a moment, then faster and faster.</summary>
    private IEnumerator CancelItemHoldRoutine(int index)
    {
        yield return Yielders.Get(HoldSeconds);
        var interval = HoldSeconds;
        while (cancelPointerDown)
        {
            CancelCraftingQueueItem(index);
            // The interval starts at 0.3 seconds and loses 0.01 each time, so after about thirty
            // units the wait drops to a single frame.
            if (interval > 0)
                yield return Waits.Seconds(interval);
            else
                yield return null;
            interval -= CancelRepeatShortening;
        }
        craftingPointerDisable = false;
    }

    /// <summary>
    /// Takes one unit off the queue, refunds it and, where the rearm target would otherwise call
    /// for that unit again, lowers the target too.
    /// </summary>
    public void CancelCraftingQueueItem(int index)
    {
        if (Room is not { } room || Design is not { } design || Ship is not { } ship)
            return;
        var entries = room.ManufactureItemQueue;
        // A held button can outlast the entries, so an index past the end is ignored.
        if (index >= entries.Count)
            return;
        var designId = entries[index].resourceId;
        // Noted before the count is lowered: when this entry runs out, the next one moves into its
        // place, and the hold has to stop there.
        var lastOfSlot = entries[index].quantity == 1;

        var targets = room.TargetManufactureItemQueue;
        if (targets.Find(entry => entry.resourceId == designId) is { quantity: >= 1 } target)
        {
            var stored = ship.GetItemByItemDesignId(designId)?.Quantity ?? 0;
            var queued = ship.GetTotalManufactureQueueCountForItem(
                designId,
                design.ItemRank,
                design.RoomType,
                design.ManufactureType
            );
            // Stored 4 and queued 6 with a target of 10 lower the target to 9, so a rearm does not
            // bring the unit back. A target of 8 is still covered by the remaining 9 and stays.
            // The count must be taken before the queue shrinks.
            if (room.GetTargetManufactureQueueItemCountById(designId) >= stored + queued)
                target.quantity--;
        }

        var queue = room.ManufactureItemQueue;
        var entry = queue.First(line => line.resourceId == designId);
        // A different item, or a countdown that has run out, needs a new countdown. Setting the
        // timer to 0 also ends one still running for another item, so its units are sent without
        // further delay.
        if (designId != cancelItemDesignId || cancelDelayTimer <= 0)
        {
            (cancelItemDesignId, cancelDelayTimer) = (designId, 0);
            RunRoutine(ItemCraftingCancelTimer());
        }
        else
            cancelDelayTimer = CancelSendDelay;
        if (--entry.quantity < 1)
            queue.Remove(entry);

        // The whole cost comes back, however far the unit had got; its start date stays for the next unit.
        if (ItemManager.Instance.GetItemDesignByID(designId) is { } itemDesign)
        {
            // The refund mirrors the charge in CraftItem: supplies for the summed cost on a
            // station, minerals and gas on a ship.
            if (Station)
                UserManager.Supplies += itemDesign.GasCost + itemDesign.MineralCost;
            else
            {
                ship.TotalMinerals += itemDesign.MineralCost;
                ship.TotalGas += itemDesign.GasCost;
            }
        }

        room.TargetManufactureItemQueue = targets;
        room.ManufactureItemQueue = queue;
        // Released as if the player had let go, or the hold would go on to cancel the item that
        // moved into this place.
        if (lastOfSlot)
            OnPointerUpCancelItem(index);
        UpdateAmmoCraftingMenu();
        ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>Sends the cancelled units once the player has stopped cancelling that item for a moment.</summary>
    private IEnumerator ItemCraftingCancelTimer()
    {
        // Waits for the previous countdown to finish its send, because both use the same timer and
        // flag.
        while (canceling)
            yield return null;
        (canceling, cancelDelayTimer) = (true, CancelSendDelay);
        while (cancelDelayTimer > 0)
        {
            yield return null;
            cancelDelayTimer -= Time.Delta;
        }
        // The send starts before canceling is cleared, so CloseMenuDelay finds no moment between
        // the two at which both flags are down.
        UpdateMissileQueueToServer();
        canceling = false;
    }

    /// <summary>
    /// Finishes the whole queue at once for glint: the stock grows by the queued quantities and the
    /// queue is emptied.
    /// </summary>
    public void RushCraftingQueue()
    {
        PlayClick();
        if (Station && !Permissions.canSpeedUpAmmo)
        {
            AlertController.ShowAlert(
                "Access Denied".Translate(),
                "You don't have permission to perform this action!".Translate(),
                isError: true
            );
            return;
        }
        if (Room is not { } room || Ship is not { } ship || string.IsNullOrEmpty(room.ManufactureString))
            return;
        var queue = room.ManufactureItemQueue;
        // The price covers the time of the whole queue, not just the unit in progress, and leaves
        // out any free time.
        var cost = SharedManager
            .GetSpeedUpCostWithConstructionTime(QueueSeconds(room, queue), freeTime: false)
            .ToGlintObject();
        if (UserManager.Glint < cost.quantity)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost);
            return;
        }
        RoomManager.Instance.RushMissileBuild(room.RoomId);
        UserManager.Glint -= cost.quantity;
        SoundManager.Instance.PlaySound("SpeedUp.ogg");
        // The list was read before the string is emptied below, so it still holds what has to be
        // added to the stock.
        foreach (var entry in queue)
            ship.GetItemByItemDesignId(entry.resourceId)?.Quantity += entry.quantity;
        room.ManufactureStartDate = SharedManager.CurrentTime();
        room.ManufactureString = "";
        UpdateAmmoCraftingMenu();
        ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>Fills the queue up to the rearm targets, as far as the queue and the storage have room.</summary>
    public void RearmRoom()
    {
        PlayClick();
        if (Room is not { } room || Design is not { } design || Ship is not { } ship)
            return;
        // The tighter of storage and queue decides: 30 free in storage and 20 in the queue give
        // 20.
        var free = Math.Min(maxStorage - totalStorageUsed, design.ManufactureCapacity - room.ManufactureSpaceUsed);
        var queue = room.ManufactureItemQueue;
        // Costs are summed per currency in the order they first appear, which is also their order
        // in the question to the player.
        var costs = new OrderedDictionary<CurrencyType, int>();
        foreach (var target in room.TargetManufactureItemQueue)
        {
            if (free <= 0)
                break;
            if (ItemManager.Instance.GetItemDesignByID(target.resourceId) is not { } itemDesign)
                continue;
            var stored = ship.GetItemByItemDesignId(target.resourceId)?.Quantity ?? 0;
            // The units to have queued in all, not the units to add. Target 10, stored 3, space 2
            // and free 8 give the smaller of 7 and 4, so 4.
            var want = Math.Min(target.quantity - stored, itemDesign.ItemSpace == 0 ? 0 : free / itemDesign.ItemSpace);
            if (want < 1)
                continue;
            int add;
            if (queue.Find(entry => entry.resourceId == target.resourceId) is { } entry)
            {
                // Units already queued count towards that number: with 1 of the 4 in the queue, 3
                // are added and the entry becomes 4.
                add = want - entry.quantity;
                if (add < 1)
                    continue;
                entry.quantity = want;
            }
            else
            {
                queue.Add(ItemEntry(target.resourceId, want));
                add = want;
            }
            // Only the first price of the design is counted, and only for the units added; on a
            // station, gas and minerals are both paid as supplies.
            if (itemDesign.ManufactureCost is [var price, ..])
            {
                var key =
                    Station && price.resourceType is CurrencyType.Gas or CurrencyType.Mineral
                        ? CurrencyType.Supply
                        : price.resourceType;
                costs[key] = costs.GetValueOrDefault(key) + add * price.quantity;
            }
            // The space is used up as the loop goes, so earlier targets are served first when
            // there is not enough for all.
            free -= add * itemDesign.ItemSpace;
        }
        ConfirmRearmRoom(queue, costs);
    }

    /// <summary>
    /// Asks before anything is charged and names the amounts; with no cost of at least 1 the
    /// question leaves the price out.
    /// </summary>
    public void ConfirmRearmRoom(List<VWResourceGroup> manufactureQueue, IDictionary<CurrencyType, int> costDictionary)
    {
        var costText = string.Join(
            ", ",
            costDictionary
                .Where(cost => cost.Value >= 1)
                .Select(cost => $"{cost.Value} {SharedManager.GetNameForCurrencyTypeAndId(cost.Key, 0)}")
        );
        var message = string.IsNullOrWhiteSpace(costText)
            ? "Are you sure you want to rearm this room?".Translate()
            : string.Format("Are you sure you want to rearm this room for {0}?".Translate(), costText);
        AlertController.ShowOptionPanel("Rearm".Translate(), message, () => Rearm(manufactureQueue, costDictionary));
    }

    private void Rearm(List<VWResourceGroup> manufactureQueue, IDictionary<CurrencyType, int> costs)
    {
        // The player may answer late, so the window, room and ship are looked up again.
        if (!this.Exists() || Room is not { } room || Ship is not { } ship)
            return;
        // Paying more than the ship holds would leave it in debt, and the server would refuse the queue.
        if (string.IsNullOrWhiteSpace(room.ManufactureString))
            room.ManufactureStartDate = SharedManager.CurrentTime();
        room.ManufactureItemQueue = manufactureQueue;
        foreach (var (currency, amount) in costs.Where(cost => cost.Value >= 1))
        {
            switch (currency)
            {
                case CurrencyType.Gas:
                    ship.TotalGas -= amount;
                    break;
                case CurrencyType.Supply:
                    UserManager.Supplies -= amount;
                    break;
                case CurrencyType.Mineral:
                    ship.TotalMinerals -= amount;
                    break;
            }
        }
        UpdateMissileQueueToServer();
        UpdateAmmoCraftingMenu();
        ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>Sends the room's queues as they now stand, or keeps them for the send after the one in flight.</summary>
    public void UpdateMissileQueueToServer()
    {
        if (Room is not { } room)
            return;
        (nextUpdateManufactureString, nextUpdateTargetManufactureString) = (
            room.ManufactureString ?? "",
            room.TargetManufactureString ?? ""
        );
        // A send is in flight, and its completion will pick up the strings stored above.
        if (serverUpdating)
            return;
        // Rushing is held back until the server has the queue that would be rushed.
        ammoCraftingMenuRushButton.Interactable = false;
        serverUpdating = true;
        CheckServerUpdate();
    }

    /// <summary>
    /// Sends what is waiting, or ends the chain when nothing is, clearing the flag and freeing the
    /// rush button.
    /// </summary>
    public void CheckServerUpdate()
    {
        if (nextUpdateManufactureString is null || Room is not { } room)
        {
            serverUpdating = false;
            ammoCraftingMenuRushButton.Interactable = true;
            return;
        }
        // The start date is read at the time of sending, while the queue strings were stored when
        // the change was made.
        RoomManager.Instance.BuyMissile(
            room.RoomId,
            nextUpdateManufactureString,
            nextUpdateTargetManufactureString ?? "",
            room.ManufactureStartDateString,
            UpdateCraftingComplete
        );
        (nextUpdateManufactureString, nextUpdateTargetManufactureString) = (null, null);
    }

    public void UpdateCraftingComplete(VWServerMessage? error, List<VWMainRoom>? returnedRooms)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            CrewMenus.ShowErrorAndReload(error.Message);
            return;
        }
        // The next send starts only from a window that still exists, as the waiting strings are
        // kept in it.
        if (this.Exists())
            CheckServerUpdate();
    }

    public override void CloseMenu()
    {
        // Ends a running cancel countdown at its next step, so its units are sent now instead of
        // after the full half second.
        cancelDelayTimer = 0;
        if (Room is { ManufactureTimeRemaining: > 0 } room)
            RoomEntity?.DelayedNotificationCheck((float)room.ManufactureTimeRemaining);
        // Closing at once would drop queue changes that still have to be sent.
        if (serverUpdating || canceling)
            RunRoutine(CloseMenuDelay());
        else
            Close();
    }

    private IEnumerator CloseMenuDelay()
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        while (serverUpdating || canceling)
            yield return null;
        AlertController.HideWaitPanel();
        Close();
    }

    private void Close()
    {
        // The rearm check runs as the window goes, after any waiting sends have ended, so it sees
        // the final queues.
        MainSceneUIManager.Instance.OrNull()?.CheckRearm();
        base.CloseMenu();
    }
}
