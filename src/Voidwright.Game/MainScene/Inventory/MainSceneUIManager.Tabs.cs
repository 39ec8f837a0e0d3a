/*
 * Runs the inventory bar and its crew, equipment and room tabs, of which at most one is open. A
 * tap refreshes that tab's lists if they are flagged as updated, then goes through ToggleTab,
 * which closes the bar if the tab was already open and otherwise opens it on that page.
 * MarkOpenTab brings the state, tool panels, button tints and empty-list notice into line, and
 * closing ends in the same method with null. Under a station login, opening the crew tab first
 * requests the alliance's donated crew. UpdateTabButtons separately settles which buttons are
 * offered and how they are drawn.
 */
namespace Voidwright.Game;

// The inventory bar's three tabs: which are offered, and which is open.
public sealed partial class MainSceneUIManager
{
    /// <summary>
    /// Becomes the icon's horizontal anchored position: +5 on the first tab shown, -5 on the last,
    /// and 0 on those between.
    /// </summary>
    private const float EndTabIconShift = 5;

    private static readonly Color OpenTabTint = new(0.5f, 0.5f, 0.5f);

    [Wired]
    public ScrollView inventoryCharacterScroller = null!;

    [Wired]
    public ScrollView inventoryRoomScroller = null!;

    [Wired]
    public SceneObject characterInventoryButton = null!;

    [Wired]
    public SceneObject equipmentInventoryButton = null!;

    [Wired]
    public SceneObject roomInventoryButton = null!;

    [Wired]
    public SceneObject equipmentInventoryIcon = null!;

    /// <summary>Its flags are "open", "hide" and "dragging".</summary>
    [Wired]
    private Animator inventoryPanel = null!;

    [Wired]
    private SceneObject equipmentPage = null!;

    [Wired]
    private InventoryButtons inventoryButtonsFrame = null!;

    [Wired]
    private SceneObject characterInventoryButtonsPanel = null!;

    [Wired]
    private SceneObject itemInventoryButtonsPanel = null!;

    [Wired]
    private SceneObject roomInventoryButtonsPanel = null!;

    [Wired]
    private TextLabel characterInventoryCrewLimitText = null!;

    [Wired]
    private TextLabel inventoryNotificationText = null!;

    [Wired]
    private SceneObject blockRaycastLayerForInventory = null!;

    /// <summary>
    /// Null while no tab is open. The three Opened properties are derived from it, so two tabs
    /// can't both count as open.
    /// </summary>
    private InventoryFilterType? openInventory;

    /// <summary>The strip, or the grid while that is shown in its place.</summary>
    public ScrollView inventoryEquipmentScroller => fullInventory.inventoryScrollRect;

    public bool inventoryCharacterOpened => openInventory == InventoryFilterType.Character;
    public bool inventoryEquipmentOpened => openInventory == InventoryFilterType.Item;
    public bool inventoryRoomOpened => openInventory == InventoryFilterType.Room;

    public void ShowRoomInventory()
    {
        BeginTabPress();
        // The refresh comes before the toggle because opening the tab reads
        // activeInventoryRooms.Count to decide on the empty-list notice.
        if (roomInventoryUpdated)
            UpdateInventories(refreshItems: false, refreshCrews: false, refreshRooms: true, fullScreenInven: true);
        ToggleTab(InventoryFilterType.Room);
    }

    public void ShowEquipmentInventory()
    {
        BeginTabPress();
        if (itemInventoryUpdated)
            UpdateInventories(refreshItems: true, refreshCrews: false, refreshRooms: false, fullScreenInven: true);
        ToggleTab(InventoryFilterType.Item);
        // Runs after the toggle, and so also on a tap that has just closed the tab.
        CheckInventoryItemsNewStatus();
    }

    public void ShowCharacterInventory()
    {
        BeginTabPress();
        if (characterInventoryUpdated)
            UpdateInventories(refreshItems: false, refreshCrews: true, refreshRooms: false, fullScreenInven: true);

        // Opening under a station login needs a request first, so this branch doesn't toggle the
        // tab itself. When the crew tab is already open the request is skipped and the toggle
        // simply closes the bar.
        if (UserManager.stationLogin && !inventoryCharacterOpened)
        {
            inventoryFilterPanel.HideControlPanel();
            AlertController.ShowWaitPanel("Please wait...".Translate());
            var fleets = AllianceManager.Instance;
            fleets.DownloadAllianceDonatedCharacters(
                AllianceCharactersDownloaded,
                fleets.PlayerVwAlliance?.AllianceId ?? 0,
                0,
                0,
                DonatedCrewLost
            );
        }
        else
        {
            DisplayCharacterInventory();
        }
        CheckInventoryCrewsNewStatus();
    }

    public void DisplayCharacterInventory() => ToggleTab(InventoryFilterType.Character);

    /// <summary>The list of lent crew never came, and the bar stays shut: the player may tap the tab again.</summary>
    private static void DonatedCrewLost(VWServerMessage error)
    {
        // Takes down the wait panel that ShowCharacterInventory put up before the request.
        AlertController.HideWaitPanel();
        ShowError("Oops", error.Message);
    }

    /// <summary>
    /// Raises the bar without choosing a tab: openInventory stays as it was until MarkOpenTab runs,
    /// which ToggleTab sees to.
    /// </summary>
    public void ShowInventory()
    {
        CloseCrewUiPanels();
        inventoryPanel.SetBool("open", true);
    }

    public void HideInventory()
    {
        inventoryPanel.SetBool("open", false);
        fullInventory.Close();
        CloseCrewUiPanels();
        ResetInventoryUI();
    }

    /// <summary>
    /// Clears the open tab and its marks but leaves the animator's "open" flag alone; HideInventory
    /// lowers that flag as well.
    /// </summary>
    public void ResetInventoryUI() => MarkOpenTab(null);

    public void HideInventoryCompletely(bool hide)
    {
        // Hiding also closes the open tab. Calling again with false only clears the "hide" flag,
        // so the bar comes back shut and not on its former tab.
        if (hide)
            HideInventory();
        inventoryPanel.SetBool("hide", hide);
    }

    /// <summary>Gets the bar out of the way while the pointer carries something.</summary>
    public void HideInventoryWhileOpening(bool hide) => inventoryPanel.OrNull()?.SetBool("dragging", hide);

    /// <summary>
    /// The sense is inverted: the blocking layer is active exactly while the inventory is disabled.
    /// </summary>
    public void SetInventoryEnable(bool enable) => blockRaycastLayerForInventory.SetActive(!enable);

    public void DisplayInventoryNotice(string notice)
    {
        inventoryNotificationText.Text = notice;
        inventoryNotificationText.SetActive(true);
    }

    /// <summary>The camera keeps still while the pointer is over a list.</summary>
    public void InventoryScrollerEvent(bool enter)
    {
        mouseDragging = enter;
        if (!enter)
            AllowMainSceneUpdate();
    }

    private void BeginTabPress()
    {
        SoundManager.Instance.PlaySound("RoomSelection.ogg");
        DropSelection();
    }

    private void ToggleTab(InventoryFilterType tab)
    {
        if (openInventory == tab)
        {
            HideInventory();
            return;
        }

        // The full-screen grid and its button stay as the equipment tab left them until the bar closes.
        ShowInventory();
        // Pages are switched only on opening. Closing goes through MarkOpenTab(null), which hides
        // the tools but leaves the last page active inside the bar.
        ShowPageOf(tab);
        MarkOpenTab(tab);
    }

    private void ShowPageOf(InventoryFilterType? tab)
    {
        inventoryCharacterScroller.SetActive(tab == InventoryFilterType.Character);
        equipmentPage.SetActive(tab == InventoryFilterType.Item);
        inventoryRoomScroller.SetActive(tab == InventoryFilterType.Room);
        ShowToolsOf(tab);
    }

    private void ShowToolsOf(InventoryFilterType? tab)
    {
        characterInventoryButtonsPanel.SetActive(tab == InventoryFilterType.Character);
        itemInventoryButtonsPanel.SetActive(tab == InventoryFilterType.Item);
        roomInventoryButtonsPanel.SetActive(tab == InventoryFilterType.Room);
    }

    private void MarkOpenTab(InventoryFilterType? tab)
    {
        // Must be set first, since the Opened properties and UpdateInventoryNotice below read it.
        openInventory = tab;
        ShowToolsOf(tab);
        inventoryFilterPanel.HideControlPanel();
        characterInventoryCrewLimitText.SetActive(inventoryCharacterOpened);
        // Item passes true and null passes false; the crew and room tabs skip the call, so moving
        // to them from equipment changes nothing here.
        if (tab is null or InventoryFilterType.Item)
            fullInventory.ShowButtonOpenFullScreenInventory(inventoryEquipmentOpened);
        Mark(characterInventoryButton, inventoryCharacterOpened);
        Mark(equipmentInventoryButton, inventoryEquipmentOpened);
        Mark(roomInventoryButton, inventoryRoomOpened);
        UpdateInventoryNotice();

        static void Mark(SceneObject button, bool isOpen)
        {
            button.TintPart(isOpen ? OpenTabTint : Color.White);
            // The highlight is looked up by child name, so that child must be called "Highlight".
            // A button without one only gets the tint.
            button.Transform.Find(nameof(Kit.Highlight))?.SetActive(isOpen);
        }
    }

    /// <summary>Says so when the open tab's filter lets nothing through.</summary>
    private void UpdateInventoryNotice()
    {
        // The crew tab has no such notice, and with no tab open the last branch hides whatever was
        // showing, including text set through DisplayInventoryNotice.
        if (inventoryEquipmentOpened && activeInventoryItems.Count == 0)
            DisplayInventoryNotice("There are no available items matching the current filter.".Translate());
        else if (inventoryRoomOpened && activeInventoryRooms.Count == 0)
            DisplayInventoryNotice("There are no available rooms matching the current filter.".Translate());
        else
            inventoryNotificationText.SetActive(false);
    }

    private void UpdateTabButtons(VWShip ship)
    {
        // A station login offers the crew tab even with an empty list, because the donated crew
        // are requested only when the tab is tapped.
        Offer(characterInventoryButton, UserManager.stationLogin || inventoryCharacterList.Transform.ChildCount > 0);
        Offer(equipmentInventoryButton, inventoryEquipmentList.Transform.ChildCount > 0);
        Offer(roomInventoryButton, Array.Exists(ship.Rooms, room => room.RoomStatus == RoomStatus.Inventory));

        // Buttons and icons are paired by position, so both lists must keep the same order. Alpha
        // tells the offered buttons from the hidden ones, which is why the Offer calls come first.
        var shown = inventoryButtonsFrame
            .buttons.Zip(inventoryButtonsFrame.icons)
            .Where(tab => tab.First.RequireComponent<CanvasGroup>().Alpha > 0)
            .ToList();
        foreach (var (index, (button, icon)) in shown.Index())
        {
            // With three tabs shown, index 0 gives (true, false) and the character shape, 1 gives
            // the middle shape, and 2 gives (false, true) and the room shape. A lone tab gives
            // (true, true), which falls through to the middle shape with no shift. The shape
            // follows the place in the row, not the tab's kind.
            var (face, pressed, shift) = (index == 0, index == shown.Count - 1) switch
            {
                (true, false) => ("newMenuCharacterButtonActive", "newMenuCharacterButton", EndTabIconShift),
                (false, true) => ("newMenuRoomButtonActive", "newMenuRoomButton", -EndTabIconShift),
                _ => ("MainMenuMiddleInventoryButtonActive", "MainMenuMiddleInventoryButtonStandard", 0),
            };
            var image = button.RequireComponent<Image>();
            image.SetImageSprite(SpriteManager.GetSpriteByKey(face), nativeSize: true);
            button.RequireComponent<Button>().Sprites = new(
                Pressed: SpriteManager.GetSpriteByKey(pressed)?.NativeSprite
            );
            icon.Transform.AnchoredPosition = new(shift, 0);
        }
        // With nothing left to offer there is no button to close the bar with, so it is closed
        // here.
        if (shown.Count == 0)
            HideInventory();

        // A hidden button stays active, so that it can still be flown to and pointed at.
        static void Offer(SceneObject button, bool isOffered)
        {
            if (isOffered)
                SharedManager.ShowPanel(button);
            else
                SharedManager.HidePanel(button);
            // Takes a hidden button out of the row's layout, so that the others close up over its
            // place.
            button.RequireComponent<LayoutElement>().IgnoreLayout = !isOffered;
        }
    }
}
