/*
 * Queues units for crafting and sets rearm targets, both chosen on one quantity panel whose
 * confirm button acts by currentQueueMode. A craft runs from a held press through that panel to
 * CraftItem, which checks space and funds and reaches AddItemToCraftingQueue either directly or
 * after a purchase. That method charges the cost, raises the rearm target through RaisedTargets,
 * changes the queue and sends it. Rearm targets set by hand go through ConfirmTargetRearmQuantity
 * and SetTargetManufactureString instead.
 */
using PurchaseHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

// Adding to the queue, with the offer to buy what is missing, and the quantity panel.
public sealed partial class AmmoCraftingMenuPanel
{
    /// <summary>
    /// How long a press must last to count as a hold; the cancel buttons use it too, as their first
    /// repeat interval.
    /// </summary>
    private const float HoldSeconds = 0.3f;

    /// <summary>
    /// The index into Items that the quantity panel was opened for; ConfirmCraftingQuantity passes
    /// it to CraftItem.
    /// </summary>
    public int selectedItemIndex;
    public VWMainItem? selectedRearmQueueItem;
    /// <summary>
    /// Set from a press until its hold routine ends. Craft and cancel buttons both check it, so a
    /// second press cannot start another routine beside the first.
    /// </summary>
    public bool craftingPointerDisable;
    public bool craftingPointerDown;

    public void OnPointerDownCraftItem(int index)
    {
        if (craftingPointerDisable)
            return;
        PlayClick();
        craftingPointerDisable = craftingPointerDown = true;
        RunRoutine(CraftItemHoldRoutine(index));
    }

    public void OnPointerUpCraftItem(int index) => craftingPointerDown = false;

    private IEnumerator CraftItemHoldRoutine(int index)
    {
        yield return Yielders.Get(HoldSeconds);
        // A release within the 0.3 seconds has already cleared craftingPointerDown, so a short tap
        // does not open the panel.
        if (craftingPointerDown)
            ShowCraftingQuantityPanel(index);
        craftingPointerDisable = false;
    }

    /// <summary>
    /// Queues the units if they fit and can be paid for, or offers to buy what is lacking and
    /// queues them once the purchase completes.
    /// </summary>
    public void CraftItem(int index, int quantity)
    {
        if (index < 0 || index >= Items.Count)
        {
            Log.Error("Invalid index count!");
            return;
        }
        var item = Items[index];
        if (item.ItemDesign is not { } design)
            return;
        // The units must fit both the queue and the storage. Three units of space 2 need 6, so
        // with 15 of 20 queue places taken they come to 21 and nothing is queued.
        var space = quantity * design.ItemSpace;
        if (totalQueue + space > maxQueue || totalStorageUsed + space > maxStorage)
            return;

        // A station pays in supplies, with minerals and gas added into one unit price. At 2
        // minerals and 1 gas, five units cost 15; with 11 supplies in hand the offer is for the
        // missing 4.
        if (Station)
        {
            var unit = design.MineralCost + design.GasCost;
            if (UserManager.Supplies >= unit * quantity)
            {
                // The supply price goes in the last cost argument and the other two are zero, so
                // the ship's minerals and gas are left alone.
                AddItemToCraftingQueue(item, quantity, 0, 0, unit, null);
                return;
            }
            var lacking = (unit * quantity - UserManager.Supplies).ToSuppliesObject();
            OfferPurchase(
                lacking,
                (price, done) => SharedManager.ConvertGlintToSupplies(lacking.quantity, price, done),
                purchase => AddItemToCraftingQueue(item, quantity, 0, 0, unit, purchase)
            );
            return;
        }

        var ship = Ship!;
        if (ship.TotalMinerals >= design.MineralCost * quantity && ship.TotalGas >= design.GasCost * quantity)
        {
            AddItemToCraftingQueue(item, quantity, design.MineralCost, design.GasCost, 0, null);
            return;
        }
        // The offer names one resource: gas for a design without a mineral cost, minerals
        // otherwise. A design costing 5 gas, made four times with 12 gas aboard, lacks 8.
        var (missing, mineralCost, gasCost) =
            design.MineralCost < 1
                ? ((design.GasCost * quantity - ship.TotalGas).ToGasObject(), 0, design.GasCost)
                : ((design.MineralCost * quantity - ship.TotalMinerals).ToMineralObject(), design.MineralCost, 0);
        OfferPurchase(
            missing,
            (price, done) => SharedManager.ConvertGlintToResource(missing, price, done),
            purchase => AddItemToCraftingQueue(item, quantity, mineralCost, gasCost, 0, purchase)
        );
    }

    /// <summary>
    /// Shows the missing amount with its price in glint. Agreeing runs buy with the price and a
    /// completion handler, and that handler passes the purchase on to bought, so nothing is queued
    /// before the purchase has been answered.
    /// </summary>
    private void OfferPurchase(
        VWResourceGroup missing,
        Action<VWResourceGroup, PurchaseHandler> buy,
        Action<ServerPurchase?> bought
    )
    {
        var price = SharedManager.GetGlintRequiredToPurchaseResources(missing).ToGlintObject();
        var done = new PurchaseHandler(SceneObject, bought);
        AlertController.ShowMissingResourceOptionPanel(
            "Not enough resources".Translate(),
            missing,
            price,
            () => buy(price, done)
        );
    }

    /// <summary>
    /// Charges and queues the units at once, then sends the queue. The costs are per unit and are
    /// multiplied by the quantity here; serverPurchase is null when nothing had to be bought.
    /// </summary>
    public void AddItemToCraftingQueue(
        VWItem vwItem,
        int quantity,
        int mineralCost,
        int gasCost,
        int supplyCost,
        ServerPurchase? serverPurchase
    )
    {
        // A failed purchase ends here, before any balance or queue has changed.
        if (serverPurchase?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        if (Room is not { } room || Design is not { } design || vwItem.ItemDesign is not { } itemDesign)
            return;
        UserManager.Supplies -= quantity * supplyCost;
        Ship!.TotalMinerals -= quantity * mineralCost;
        Ship.TotalGas -= quantity * gasCost;

        // The target must be worked out before the queue grows, because RaisedTargets adds the new
        // quantity to the units already queued and would otherwise count it twice.
        room.TargetManufactureItemQueue = RaisedTargets(room, design, vwItem, itemDesign, quantity);

        var queue = room.ManufactureItemQueue;
        // Only an empty queue gets a new start date; in a running queue the date stays, so the
        // unit in progress keeps the time it has done.
        if (string.IsNullOrEmpty(room.ManufactureString))
        {
            queue.Add(ItemEntry(vwItem.ItemDesignId, quantity));
            room.ManufactureStartDate = SharedManager.CurrentTime();
        }
        else if (queue.Find(entry => entry.resourceId == vwItem.ItemDesignId) is { } entry)
            entry.quantity += quantity;
        else
            queue.Add(ItemEntry(vwItem.ItemDesignId, quantity));
        room.ManufactureItemQueue = queue;

        // The send reads the queues from the room, so both lists must have been assigned back by
        // now.
        UpdateMissileQueueToServer();
        UpdateAmmoCraftingMenu();
        ResourcePanel.UpdateAllResourcePanels();
        MainSceneUIManager.Instance.OrNull()?.selectionBlocker.SetActive(false);
    }

    /// <summary>
    /// A craft also raises the item's rearm target by what it adds beyond the target, as far as the target queue has
    /// room; a queue over capacity is cut back, this item's target first.
    /// </summary>
    private List<VWResourceGroup> RaisedTargets(
        VWMainRoom room,
        RoomDesign design,
        VWItem vwItem,
        ItemDesign itemDesign,
        int quantity
    )
    {
        var capacity = design.ManufactureCapacity;
        var stored = vwItem.Quantity;
        var queued = Ship!.GetTotalManufactureQueueCountForItem(
            vwItem.ItemDesignId,
            design.ItemRank,
            design.RoomType,
            design.ManufactureType
        );
        var target = room.GetTargetManufactureQueueItemCountById(vwItem.ItemDesignId);
        var used = room.GetTotalTargetManufactureQueueSpaceUsed();
        var space = itemDesign.ItemSpace;
        // Whole units of this item that still fit the target queue: capacity 20 with 14 used and
        // space 4 leaves room for one. An item that takes no space gets no room, which also avoids
        // dividing by zero.
        var roomLeft = space == 0 ? 0 : (capacity - used) / space;
        var added = TargetRaise(stored, queued, target, quantity, roomLeft);
        used += added * space;

        var targets = room.TargetManufactureItemQueue;
        if (added >= 1 && used <= capacity)
        {
            // With an empty target string there is no entry to raise, so a new one is added below.
            var own = string.IsNullOrEmpty(room.TargetManufactureString)
                ? null
                : targets.Find(entry => entry.resourceId == vwItem.ItemDesignId);
            if (own is null)
                targets.Add(ItemEntry(vwItem.ItemDesignId, added));
            else
                own.quantity += added;
        }
        if (used <= capacity)
            return targets;

        // Reached only when the target queue is over capacity. The cut is limited to the entry's
        // quantity, so it cannot fall below zero.
        if (targets.Find(entry => entry.resourceId == vwItem.ItemDesignId) is { } mine)
        {
            var cut = Math.Min(mine.quantity, used - capacity);
            (mine.quantity, used) = (mine.quantity - cut, used - cut);
        }
        // What is still over comes off the first entry of another item, and the player is told
        // only while the target queue panel is open.
        if (used > capacity && targets.Find(entry => entry.resourceId != vwItem.ItemDesignId) is { } other)
        {
            other.quantity -= Math.Min(other.quantity, used - capacity);
            if (ammoCraftingMenuTargetQueuePanel.IsActiveSelf)
                AlertController.ShowAlert(
                    "Error".Translate(),
                    "Some ammo have been removed from your target queue due to invalid amounts.".Translate(),
                    isError: true
                );
        }
        return targets;
    }

    /// <summary>
    /// How much a craft of <paramref name="quantity"/> raises the item's rearm target: what it brings beyond a target
    /// not yet reached, or all of it once the target is met, as far as <paramref name="roomLeft"/> units fit. A target
    /// queue already over its capacity leaves negative room, and the raise is then negative too, unless the craft stays
    /// short of the target.
    /// </summary>
    public static int TargetRaise(int stored, int queued, int target, int quantity, int roomLeft)
    {
        // The target is already met, so the whole craft counts: stored 3, queued 2, target 5 and
        // quantity 4 give 4, or 3 if only three units fit.
        if (stored + queued >= target)
            return Math.Min(quantity, roomLeft);
        // Part of the craft goes into reaching the target. With stored 3, queued 2 and quantity 4,
        // a target of 8 is passed by 1 and rises by 1; a target of 10 is not reached and stays.
        var extra = stored + queued + quantity - target;
        return extra <= 0 ? 0 : Math.Min(extra, roomLeft);
    }

    /// <summary>
    /// Entries of both queues carry the item design id in resourceId, which is what the lookups in
    /// these lists compare.
    /// </summary>
    private static VWResourceGroup ItemEntry(int itemDesignId, int quantity) =>
        new(CurrencyType.Item, quantity) { resourceId = itemDesignId };

    public void ShowCraftingQuantityPanel(int index)
    {
        PlayClick();
        currentQueueMode = QuantityQueueMode.Crafting;
        selectedItemIndex = index;
        quantitySlider.Value = 0;
        if (Items.ElementAtOrDefault(index)?.ItemDesign is not { } design)
            return;
        OpenQuantityPanel("Select Quantity to Build", design);
        var space = design.ItemSpace;
        // The smaller of the free queue and free storage sets the limit: with 6 places left in the
        // queue, 8 in storage and space 2, the slider ends at 3. An item without space gets 0,
        // which keeps the confirm button off.
        quantitySlider.MaxValue =
            space == 0 ? 0 : Math.Min(maxQueue - totalQueue, maxStorage - totalStorageUsed) / space;
        UpdateQueueQuantity();
    }

    public void ShowTargetRearmQueuePanel(VWMainItem selectedItem)
    {
        if (Room is not { } room || Design is not { } design || selectedItem.ItemDesign is not { } itemDesign)
            return;
        currentQueueMode = QuantityQueueMode.Rearm;
        selectedRearmQueueItem = selectedItem;
        OpenQuantityPanel("Select Quantity for Target Rearm Queue", itemDesign);
        var target = room.GetTargetManufactureQueueItemCountById(selectedItem.ItemDesignId);
        var free = design.ManufactureCapacity - room.GetTotalTargetManufactureQueueSpaceUsed();
        // The used space already includes this item's own target, so that target is added back:
        // capacity 20, 14 used, space 2 and target 4 allow up to 7. A queue over capacity makes
        // the free part negative, hence the floor of 0.
        quantitySlider.MaxValue = Math.Max(0, target + (itemDesign.ItemSpace == 0 ? 0 : free / itemDesign.ItemSpace));
        // The limit goes in before the value, so the target is not set against the limit of the
        // item shown earlier.
        quantitySlider.Value = target;
        UpdateQueueQuantity();
    }

    private void OpenQuantityPanel(string title, ItemDesign design)
    {
        quantityPanel.SetActive(true);
        quantityPanelTitleText.Text = title.Translate();
        quantityItemIcon.SetImageSprite(design.ImageSprite);
    }

    public void UpdateQueueQuantity()
    {
        quantityAmountText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1}/{2}",
            "Quantity".Translate(),
            (int)quantitySlider.Value,
            quantitySlider.MaxValue
        );
        // Zero is a valid rearm target, as it takes the item out of rearming, but crafting zero
        // units is not offered.
        quantityConfirmButton.Interactable =
            currentQueueMode == QuantityQueueMode.Rearm || (int)quantitySlider.Value > 0;
    }

    public void AddCraftingQuantity(int mod) => quantitySlider.Value += mod;

    public void QuantityConfirmButtonClicked()
    {
        PlayClick();
        // The mode was set by whichever method opened the panel, and both kinds of quantity share
        // this one button.
        if (currentQueueMode == QuantityQueueMode.Rearm)
            ConfirmTargetRearmQuantity();
        else
            ConfirmCraftingQuantity();
    }

    public void ConfirmCraftingQuantity()
    {
        // CraftItem checks space and funds again, as stocks may have changed while the panel was
        // open.
        CraftItem(selectedItemIndex, (int)quantitySlider.Value);
        quantityPanel.SetActive(false);
    }

    /// <summary>Sets the rearm target of one item here, before the server has heard of it.</summary>
    public void ConfirmTargetRearmQuantity()
    {
        if (Room is not { } room || selectedRearmQueueItem is not { } item)
            return;
        var count = (int)quantitySlider.Value;
        var targets = room.TargetManufactureItemQueue;
        // The matches are collected before a new entry is added, so the loop below touches only
        // entries that were there already.
        var own = targets.FindAll(entry => entry.resourceId == item.ItemDesignId);
        if (own.Count == 0)
            targets.Add(ItemEntry(item.ItemDesignId, count));
        own.ForEach(entry => entry.quantity = count);
        room.TargetManufactureItemQueue = targets;
        // Verification runs after the list is assigned and before the string is read, so the
        // server is sent the verified targets.
        room.VerifyTargetManufactureQueue();
        RoomManager.Instance.SetTargetManufactureString(
            room.RoomId,
            room.TargetManufactureString ?? "",
            TargetManufactureQueueUpdated
        );
        quantityPanel.SetActive(false);
    }

    public void TargetManufactureQueueUpdated(VWServerMessage? error)
    {
        // The answer may come after the window has gone, and then there is nothing left to
        // refresh.
        if (error is null)
            this.OrNull()?.UpdateTargetManufactureQueue();
        else
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
    }

    public void CloseQuantityPanel()
    {
        PlayClick();
        quantityPanel.SetActive(false);
    }

    /// <summary>
    /// Unlike setting one target, clearing waits for the server: the room's string is emptied only
    /// in TargetManufactureQueueCleared.
    /// </summary>
    public void ClearTargetManufactureQueue()
    {
        PlayClick();
        if (Room is not { } room)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        RoomManager.Instance.SetTargetManufactureString(room.RoomId, "", TargetManufactureQueueCleared);
    }

    public void TargetManufactureQueueCleared(VWServerMessage? error)
    {
        // The wait panel is taken down before any return, or an error or a closed window would
        // leave it standing.
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        if (!this.Exists() || Room is not { } room)
            return;
        room.TargetManufactureString = "";
        UpdateTargetManufactureQueue();
    }
}
