/*
 * Keeps the crafting window in step with the selected factory room and handles its paging,
 * previews and ejection. OnCreated claims the singleton, dresses the controls and makes the item
 * rows; ShowMenu then selects the room, draws it and starts a routine that refreshes the figures
 * while the window is active. UpdateAmmoCraftingMenu is the full redraw: it loads validItems, on
 * which rows and targets depend, and then updates counts, targets, queue and limits. The total and
 * max fields are shared between these steps and are measured in item space, not in units. Most
 * code reaches the room through selectedRoom, so with none selected the redraw does nothing.
 */
namespace Voidwright.Game;

/// <summary>
/// The crafting window of the home ship's factory rooms (missiles, craft and androids): what a room can make, its
/// queue with the unit in production, the limits of queue and storage, and the stock that a rearm builds up to.
/// Only one is live at a time.
/// </summary>
public sealed partial class AmmoCraftingMenuPanel : MenuPanel
{
    /// <summary>
    /// Number of rows made for items. Items beyond it get no row, and spare rows are hidden.
    /// </summary>
    private const int RowCount = 6;
    private const float RefreshSeconds = 0.5f;
    private const float RetrySeconds = 0.1f;

    public QuantityQueueMode currentQueueMode;
    /// <summary>
    /// The window that is in use. OnCreated claims it only when no other exists, and ShowMenu
    /// destroys a window that did not get it.
    /// </summary>
    public static SceneObject? singletonObject;
    /// <summary>
    /// Has to be set before the window is shown. Paging looks for this room among the factories,
    /// and without a match it leaves the selection as it is.
    /// </summary>
    public SceneObject? selectedRoom;
    public List<AmmoCraftingSelection> ammoCraftingMenuSelections = [];
    /// <summary>
    /// Space taken by stored and queued items together: 4 stored items of space 2 and queued ones
    /// worth 6 give 14.
    /// </summary>
    public int totalStorageUsed;
    public int totalQueue;
    public int maxStorage;
    public int maxQueue;

    /// <summary>The room's items in row order; none while the ship's item list is being repaired.</summary>
    public List<VWMainItem>? validItems = [];

    /// <summary>
    /// A static field outlives the window, so it is cleared on a reset to let the next window claim
    /// it.
    /// </summary>
    static AmmoCraftingMenuPanel() => Runtime.Resetting += () => singletonObject = null;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    private static bool Station => UserManager.stationLogin;

    private static AlliancePermissions Permissions =>
        UserManager.OriginalVwUser?.AlliancePermissions ?? new AlliancePermissions();

    /// <summary>
    /// Outside a station login buying is unrestricted; within one it follows the alliance
    /// permission. This governs building and cancelling, while MayDiscard governs deleting through
    /// a permission of its own.
    /// </summary>
    private static bool MayBuy => !Station || Permissions.canBuyAmmo;

    private static bool MayDiscard => !Station || Permissions.canDiscardAmmo;

    /// <summary>
    /// First link of a chain in which null passes on: without a selected room, Room and Design are
    /// null too, and callers need only check those.
    /// </summary>
    private RoomMainEntity? RoomEntity => selectedRoom.OrNull()?.GetComponent<RoomMainEntity>();

    private VWMainRoom? Room => RoomEntity?.VWMainRoom;

    private RoomDesign? Design => Room?.RoomDesign;

    private List<VWMainItem> Items => validItems ?? [];

    protected override void OnCreated()
    {
        // A second window stops here with no rows and no pictures, which is acceptable only
        // because ShowMenu destroys it before it is shown.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
        ammoCraftingMenuRushCostIcon.SetImageSprite(SpriteManager.GetSpriteByKey(Station ? "iconCash2" : "iconCash"));
        DressControls();
        ammoCraftingMenuTargetQueuePanel.SetActive(
            ResearchManager.Instance.GetHighestCompletedResearchOfType(ResearchDesignType.CollectAll)?.ResearchDesign
                is { Argument: > 1 }
        );
        InitializeAmmoCraftingButtons();
    }

    /// <summary>Puts the window's own pictures on its keys, queue places and stat rows.</summary>
    private void DressControls()
    {
        SharedManager.SetSpriteKey(
            ammoCraftingMenuRushButton.SceneObject,
            "drawingButton",
            imageType: ImageMode.Sliced
        );
        foreach (var page in new[] { ammoCraftingMenuPageLeftButton, ammoCraftingMenuPageRightButton })
            SharedManager.SetSpriteKey(page.SceneObject, "arrowEnemy");
        // Both arrows use the same sprite, so the left one is mirrored by a negative horizontal
        // scale.
        ammoCraftingMenuPageLeftButton.Transform.LocalScale = new(-1, 1, 1);
        var pressed = SpriteManager.GetSpriteByKey("buttonManufactureQueueClick");
        foreach (var slot in ammoCraftingMenuBuildItems)
        {
            SharedManager.SetSpriteKey(slot, "buttonManufactureQueue", imageType: ImageMode.Sliced);
            if (slot.GetComponent<Control>() is { } place)
                SharedManager.SetImageSpriteStates(place, pressed, disabled: null);
        }
        foreach (var row in androidStats.Values)
        {
            SharedManager.SetSpriteKey(row.barFrame, "statusBarBG", imageType: ImageMode.Sliced);
            row.currentBar.SetImageSprite(SpriteManager.GetSpriteByKey("statusBarShield"), isBar: true);
            row.upgradeBar.SetImageSprite(SpriteManager.GetSpriteByKey("upgradeBar"), isBar: true);
            row.upgradeIcon.SetImageSprite(SpriteManager.GetSpriteByKey("characterLevelUpSign"));
        }
        SharedManager.SetSpriteKey(ammoCraftingMenuAndroidAbilityInfoIcon.SceneObject, CrewWidgets.InfoMarkKey);
        SharedManager.SetSpriteKey(
            ammoCraftingMenuAndroidXPBarFrame,
            "shipUpgradingBarFrame",
            imageType: ImageMode.Sliced
        );
        SharedManager.SetSpriteKey(ammoCraftingMenuAndroidXPBar.SceneObject, "shipUpgradingBarFrame", isBar: true);
        (ammoCraftingMenuAndroidXPBar.FillAmount, ammoCraftingMenuAndroidXPText.Text) = (0, "0");
    }

    protected override void OnDestroyed()
    {
        selectedRoom = null;
        base.OnDestroyed();
    }

    /// <summary>
    /// Clears the list and the panel first, so that running it again does not double the rows.
    /// </summary>
    private void InitializeAmmoCraftingButtons()
    {
        ammoCraftingMenuSelections.Clear();
        ammoCraftingMenuSelectionsPanel.Transform.DestroyChildren();
        var template = Templates.Get<AmmoCraftingSelection>("AmmoCraftingMenuSelection");
        for (var i = 0; i < RowCount; i++)
        {
            // The index given to a row is the position of its item in the sorted validItems.
            // ShowAmmoCraftingSelectionInfoPanel and DeleteItem look the item up by such an index,
            // so rows and items must keep the same order.
            var row = template.Create(ammoCraftingMenuSelectionsPanel.Transform);
            (row.index, row.ammoCraftingMenu) = (i, this);
            ammoCraftingMenuSelections.Add(row);
        }
    }

    public override void ShowMenu()
    {
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        // A step of 0 keeps the selected room but refreshes the arrows, moves the focus to the
        // room and redraws the window.
        SwitchAmmoCraftingRoom(0);
        ammoCraftingMenuMainPanel.SetActive(true);
        ammoCraftingMenuAndroidInfoPanel.SetActive(false);
        ShowBackdrop(main: true);
        RunRoutine(AmmoCraftingQueueRushUpdate());
        base.ShowMenu();
    }

    // The window's frame and body hold its controls in this view, so only their pictures are switched.
    private void ShowBackdrop(bool main)
    {
        mainBackground.GetComponent<Image>()?.Enabled = main;
        subBackground.GetComponent<Image>()?.Enabled = !main;
    }

    /// <summary>Shows the room as it now stands: rows, queue, rush cost, limits and targets.</summary>
    public void UpdateAmmoCraftingMenu()
    {
        // With no room or design, the window keeps what it last showed.
        if (Room is not { } room || Design is not { } design)
            return;
        validItems = room.ValidManufactureItems;
        if (validItems is null)
        {
            // Tries again every 0.1 seconds until the list is back. OrNull ends the chain if the
            // window has gone in the meantime.
            SharedManager.DelayAction(() => this.OrNull()?.UpdateAmmoCraftingMenu(), RetrySeconds);
            return;
        }
        // A stable sort: items of one root keep the order in which the ship lists them.
        validItems = [.. validItems.OrderBy(item => item.ItemDesign?.RootItemDesignId ?? 0)];
        (totalQueue, maxQueue) = (0, design.ManufactureCapacity);
        // Must come after the sort, because rows are filled by position, and before the targets,
        // because the Rearm button compares the storage totals set here.
        UpdateAmmoCounts();
        UpdateTargetManufactureQueue();
        titleText.Text = design.RoomShortName ?? "";
        if (!string.IsNullOrEmpty(room.ManufactureString))
            ShowQueue(room);
        else
        {
            rushRow.SetActive(false);
            foreach (var slot in ammoCraftingMenuBuildItems)
                slot.SetActive(false);
        }
        emptyQueueText.SetActive(!ammoCraftingMenuBuildItems.Exists(slot => slot.IsActiveSelf));
        UpdateStorageLimitText();
        // Refreshes the notifications of all the ship's rooms, not just the one on show.
        foreach (var view in MainSceneController.Instance.OrNull()?.playerShipEntity?.roomEntities ?? [])
            view.CheckNotifications();
    }

    /// <summary>
    /// Shows the queue entries in their places and sets totalQueue and the rush row. Entries with a
    /// quantity below 1 are dropped first, so the places fill without gaps.
    /// </summary>
    private void ShowQueue(VWMainRoom room)
    {
        var entries = room.ManufactureItemQueue.Where(entry => entry.quantity >= 1).ToList();
        rushRow.SetActive(true);
        for (var i = 0; i < ammoCraftingMenuBuildItems.Count; i++)
        {
            var slot = ammoCraftingMenuBuildItems[i];
            slot.SetActive(i < entries.Count);
            if (i >= entries.Count || slot.GetComponent<AmmoCraftingQueue>() is not { } queue)
                continue;
            (queue.VWRoom, queue.finishAction) = (room, UpdateAmmoCraftingMenu);
            // The place needs its room before it can draw, so the assignment above has to stay
            // ahead of these two calls.
            queue.UpdateUI();
            queue.UpdateBar();
            // Trigger and control are switched together: the trigger carries the press that
            // cancels, the control only the look and the interaction.
            slot.GetComponent<PointerTrigger>()?.Enabled = MayBuy;
            slot.GetComponent<Control>()?.Interactable = MayBuy;
        }
        var seconds = QueueSeconds(room, entries);
        // Sums space and not units: 3 items of space 2 and 1 of space 4 make 10.
        totalQueue = entries.Sum(entry => entry.quantity * SpaceOf(entry.resourceId));
        ShowRush(seconds);
        // Nothing is left to rush, for instance when no queued design is known and the build times
        // all count as 0.
        if (seconds <= 0)
            rushRow.SetActive(false);
    }

    /// <summary>Seconds until the whole queue is built, less what the unit in production has had.</summary>
    private static double QueueSeconds(VWMainRoom room, IEnumerable<VWResourceGroup> entries)
    {
        var seconds = entries.Sum(entry =>
            entry.quantity * (double)(ItemManager.Instance.GetItemDesignByID(entry.resourceId)?.BuildTime ?? 0)
        );
        // Takes off the time already spent on the current unit. With 3 units of 60 seconds and 20
        // seconds remaining, the result is 180 - (60 - 20) = 140.
        if (room.ManufactureVwItem?.ItemDesign is { } building)
            seconds -= building.BuildTime - room.ManufactureTimeRemaining;
        return seconds;
    }

    /// <summary>
    /// The cost is worked out from the exact seconds, but the text drops the fraction, so 59.9
    /// shows as 59.
    /// </summary>
    private void ShowRush(double seconds)
    {
        UpdateAmmoRushCostUI(SharedManager.GetSpeedUpCostWithConstructionTime(seconds, freeTime: false));
        ammoCraftingMenuRushTimeText.Text = SharedManager.ConvertTimeToString(
            (int)seconds,
            TimeFormat.NoSuffix,
            showSeconds: true
        );
    }

    /// <summary>
    /// An unknown design counts as taking no space.
    /// </summary>
    private static int SpaceOf(int itemDesignId) =>
        ItemManager.Instance.GetItemDesignByID(itemDesignId)?.ItemSpace ?? 0;

    /// <summary>Fills the rows and adds up the storage that this kind of item uses across the ship.</summary>
    public void UpdateAmmoCounts()
    {
        (totalStorageUsed, maxStorage) = (0, 0);
        // The totals were zeroed just above, so leaving here shows a limit of 0/0 and not the
        // figures of an earlier room.
        if (Design is not { } selected || Ship is not { } ship)
            return;
        foreach (var room in ship.VWMainRooms)
        {
            // Rooms under construction or kept in the inventory add no capacity.
            if (room.RoomStatus is RoomStatus.Building or RoomStatus.Inventory || room.RoomDesign is not { } design)
                continue;
            // Rooms that agree in both item rank and manufacture type share one storage limit, so
            // their capacities are added together.
            if (design.ItemRank != selected.ItemRank || design.ManufactureType != selected.ManufactureType)
                continue;
            maxStorage += design.Capacity;
            // Runs for the matching rooms before the queued storage is summed at the end, so that
            // the sum does not rest on queues from before the update.
            room.UpdateManufactureQueue();
        }
        for (var i = 0; i < Items.Count && i < ammoCraftingMenuSelections.Count; i++)
        {
            var item = Items[i];
            if (item.ItemDesign is not { } design)
                continue;
            FillRow(ammoCraftingMenuSelections[i], item, design, selected);
            // Added even when FillRow has hidden the row for its level, since the stored items
            // take up space all the same.
            totalStorageUsed += design.ItemSpace * item.Quantity;
        }
        for (var i = Items.Count; i < ammoCraftingMenuSelections.Count; i++)
            ammoCraftingMenuSelections[i].SceneObject.SetActive(false);
        // Queued units count against storage before they are finished.
        totalStorageUsed += ship.GetTotalItemsQueuedStorageUsedByRoomDesign(selected);
    }

    private static void FillRow(AmmoCraftingSelection row, VWMainItem item, ItemDesign design, RoomDesign room)
    {
        // An item above the room's level is hidden, not greyed out.
        if (room.Level < design.MinRoomLevel)
        {
            row.SceneObject.SetActive(false);
            return;
        }
        // One icon and one figure stand for the cost. For 100 minerals and 50 gas, a station login
        // shows 150 supplies and any other shows 50 fuel; the mineral price appears only when gas
        // is below 1.
        var (key, cost) =
            Station ? ("Supply_Icon", design.MineralCost + design.GasCost)
            : design.GasCost >= 1 ? ("iconFuel", design.GasCost)
            : ("iconMineral", design.MineralCost);
        row.costIcon.SetImageSprite(SpriteManager.GetSpriteByKey(key));
        row.costText.Text = cost.ToString(CultureInfo.InvariantCulture);
        row.spaceText.Text = design.ItemSpace.ToString(CultureInfo.InvariantCulture);
        row.storedText.Text = item.Quantity.ToString(CultureInfo.InvariantCulture);
        row.nameText.Text = design.ItemDesignName ?? "";
        row.SceneObject.SetActive(true);
        // A skin's picture wins over the design's own.
        row.itemIcon.SetImageSprite(item.Skin?.Sprite ?? design.ImageSprite);
        row.buildButton.Interactable = MayBuy;
        // The trigger takes presses independently of the button's state, so it has to be turned
        // off as well.
        row.buildButton.GetComponent<PointerTrigger>()?.Enabled = MayBuy;
        row.deleteButton.Interactable = MayDiscard;
    }

    public void UpdateStorageLimitText()
    {
        // The pattern is translated before the numbers go in, so the lookup key stays the same
        // whatever the totals are.
        ammoCraftingMenuQueueLimitText.Text = string.Format("Queue limit: {0}/{1}".Translate(), totalQueue, maxQueue);
        ammoCraftingMenuStorageLimitText.Text = string.Format(
            "Storage limit: {0}/{1}".Translate(),
            totalStorageUsed,
            maxStorage
        );
    }

    /// <summary>
    /// Despite its name, this is the left padding used when the rush has a price; a free rush gets
    /// 0.
    /// </summary>
    private const float FreeRushPadding = 20;

    public void UpdateAmmoRushCostUI(int rushCost)
    {
        // Zero and negative costs both read as free.
        var free = rushCost < 1;
        ammoCraftingMenuRushCostText.Text = free ? "Free".Translate() : rushCost.ToString(CultureInfo.InvariantCulture);
        // A free rush stands centred in its key; a price stands to the left, clear of the key's edge.
        if (ammoCraftingMenuRushButton.SceneObject.GetComponent<HorizontalLayoutGroup>() is { } costLayout)
        {
            costLayout.ChildAlignment = free ? TextAlignment.Center : TextAlignment.Left;
            costLayout.Padding = costLayout.Padding with { Left = free ? 0 : FreeRushPadding };
        }
    }

    /// <summary>Shows the items that a rearm builds up to, the targeted ones first, and whether a rearm would add any.</summary>
    public void UpdateTargetManufactureQueue()
    {
        if (Room is not { } room)
            return;
        var needed = false;
        Queue<VWMainItem> shown = new();
        foreach (var entry in room.TargetManufactureItemQueue.Where(entry => entry.quantity >= 1))
        {
            // A target whose item is not in the list counts as short, though it has no place to be
            // shown in.
            if (Items.Find(item => item.ItemDesignId == entry.resourceId) is not { } item)
            {
                needed = true;
                continue;
            }
            shown.Enqueue(item);
            // Stored and queued units both count towards the target: with a target of 10, 6 stored
            // and 3 queued make 9, so a rearm is needed, while 4 queued would meet it.
            needed |= item.Quantity + room.GetManufactureQueueItemCountById(item.ItemDesignId) < entry.quantity;
        }
        // The untargeted items follow in row order. The filter is evaluated as the loop runs, so
        // it also sees the items that the loop has just added.
        foreach (var item in Items.Where(item => !shown.Contains(item)))
            shown.Enqueue(item);
        foreach (var slot in ammoCraftingMenuTargetQueueItems)
        {
            if (!shown.TryDequeue(out var item))
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            slot.SceneObject.SetActive(true);
            slot.icon.GetComponent<Image>()?.SetImageSprite(item.Skin?.Sprite ?? item.ItemDesign?.ImageSprite);
            slot.quantityText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "x{0}",
                room.GetTargetManufactureQueueItemCountById(item.ItemDesignId)
            );
            // The item variable belongs to this pass of the loop, so each place keeps its own item
            // in its click action.
            slot.clickAction = () => ShowTargetRearmQueuePanel(item);
        }
        ammoCraftingMenuTargetQueueClearButton.Interactable = room.TargetManufactureItemQueue.Count > 0;
        ammoCraftingMenuTargetQueueRearmButton.Interactable =
            needed && totalQueue < maxQueue && totalStorageUsed < maxStorage;
    }

    /// <summary>Keeps the rush cost, the limits and the targets current while the window is open.</summary>
    private IEnumerator AmmoCraftingQueueRushUpdate()
    {
        // The loop ends once the window is inactive, and ShowMenu starts a new one.
        while (SceneObject.IsActiveInHierarchy)
        {
            // Waits frame by frame while the item list is missing; the retry in
            // UpdateAmmoCraftingMenu is what fills it again.
            while (validItems is null)
                yield return null;
            if (Room is { } room)
            {
                // An empty queue has its rush row hidden by the full redraw, so there is no cost
                // to refresh. The queue total is not recounted here and keeps its value from the
                // last redraw.
                if (!string.IsNullOrEmpty(room.ManufactureString))
                    ShowRush(QueueSeconds(room, room.ManufactureItemQueue));
                UpdateAmmoCounts();
                UpdateTargetManufactureQueue();
                UpdateStorageLimitText();
            }
            yield return Yielders.Get(RefreshSeconds);
        }
    }

    public void TargetQueueInfoClicked()
    {
        PlayClick();
        AlertController.ShowAlert(
            "Rearm Target Queue".Translate(),
            "The Target Queue lists the maximum quantities of each available ammo type that will be rebuilt when Rearm is triggered.".Translate()
        );
    }

    /// <summary>Pages through the ship's factory rooms; 0 refreshes the room shown.</summary>
    public void SwitchAmmoCraftingRoom(int mod)
    {
        // A step of 0 comes from code and not from an arrow. ShowAmmoCraftingMainMenu, for one,
        // has already played the click.
        if (mod != 0)
            PlayClick();
        // While serverUpdating is set, the switch is put off behind a wait panel, so the room is
        // not redrawn in the middle of an update.
        if (serverUpdating)
            RunRoutine(SwitchAmmoRoomDelay(mod));
        else
            ConfirmSwitchAmmoRoom(mod);
    }

    private IEnumerator SwitchAmmoRoomDelay(int mod)
    {
        AlertController.ShowWaitPanel("Please wait...".Translate());
        while (serverUpdating)
            yield return null;
        AlertController.HideWaitPanel();
        ConfirmSwitchAmmoRoom(mod);
    }

    private void ConfirmSwitchAmmoRoom(int mod)
    {
        // Only rooms in Normal status that make craft, missiles or androids can be paged to, in
        // the order in which the ship's view lists them.
        var factories = (MainSceneController.Instance.OrNull()?.playerShipEntity?.roomEntities ?? [])
            .OfType<RoomMainEntity>()
            .Where(view =>
                view.VWMainRoom is { RoomStatus: RoomStatus.Normal, RoomDesign: { } design }
                && design.ManufactureType is ItemType.Craft or ItemType.Missile or ItemType.Android
            )
            .ToList();
        ammoCraftingMenuPageLeftButton.SceneObject.SetActive(factories.Count > 1);
        ammoCraftingMenuPageRightButton.SceneObject.SetActive(factories.Count > 1);
        // Gives -1 when the selected room is missing or is not among the factories. The selection
        // then stays, but the redraw below still runs.
        var at = factories.FindIndex(view => view.VWMainRoom?.RoomId == Room?.RoomId);
        if (at >= 0)
        {
            // Wraps around at both ends. C# keeps the sign in a remainder, hence the added count:
            // with 3 factories, stepping back from 0 gives (-1 + 3) % 3 = 2, and stepping on from
            // 2 gives 0.
            var next = ((at + mod) % factories.Count + factories.Count) % factories.Count;
            selectedRoom = factories[next].SceneObject;
            MainSceneController
                .Instance.OrNull()
                ?.SetFocusTarget(selectedRoom, animate: true, animTime: 0.5f, refocusOnShip: true);
        }
        UpdateAmmoCraftingMenu();
    }

    public void ShowAmmoCraftingMainMenu()
    {
        PlayClick();
        // If a server update is running, only this refresh waits; the page below switches at once.
        SwitchAmmoCraftingRoom(0);
        ammoCraftingMenuMainPanel.SetActive(true);
        ammoCraftingMenuAndroidInfoPanel.SetActive(false);
        // The backdrop stays the preview's until the window is shown again.
    }

    public void ShowAmmoCraftingSelectionInfoPanel(int index)
    {
        PlayClick();
        // An index outside the list, negative ones included, yields null and opens nothing.
        if (Items.ElementAtOrDefault(index) is not { } item)
            return;
        // Androids are previewed on this window's second page; other items open a panel of their
        // own.
        if (Room?.RoomType == RoomType.Android)
            ShowAndroidPreview(item);
        else
            ShowAmmoInfoPanel(item);
    }

    public void ShowAmmoInfoPanel(VWItem item)
    {
        // Handed over through a static field, so it must be set before the panel is opened.
        AmmoInfoPanel.selectedItem = item;
        var opened = MenuPanelController.OpenMenuPanel(
            "AmmoInfoPanel",
            GameController.CurrentSceneController?.GetMenuPanel().Transform
        );
        // Redraws this window when the panel closes, so that changes made there show up.
        opened?.GetComponent<AmmoInfoPanel>()?.closeAction = UpdateAmmoCraftingMenu;
    }

    public void DeleteItem(int index)
    {
        // Does nothing when no room is selected or the index matches no item.
        if (RoomEntity is { } room && Items.ElementAtOrDefault(index) is { } item)
            OpenEjectionMenu(room, item);
    }

    /// <summary>
    /// Passes the item and the room through static fields, which have to be set before the panel
    /// opens.
    /// </summary>
    public void OpenEjectionMenu(RoomMainEntity roomEntity, VWMainItem vwItem)
    {
        EjectionMenuPanel.SelectedVwItem = vwItem;
        AmmoEjectionMenuPanel.SelectedRoomEntity = roomEntity;
        // Finds the window through the singleton when the panel closes and does not capture this
        // one, so nothing happens if the window has gone by then.
        EjectionMenuPanel.closeAction = () =>
            singletonObject.OrNull()?.GetComponent<AmmoCraftingMenuPanel>()?.UpdateAmmoCraftingMenu();
        MenuPanelController.OpenMenuPanel(
            "AmmoEjectionMenuPanel",
            GameController.CurrentSceneController?.GetMenuPanel().Transform
        );
    }

    private static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");
}
