/*
 * Fills the detail area for the picked entry and works out the buy button. SelectRoomItem is the
 * way in: it notes whether the pick is an upgrade, lets the build or the upgrade branch set the
 * current designs and show the details, then updates the button and its guide mark, which read
 * that state. The level dropdown leads back into SelectRoomItem with overrideRoomLevel set, so
 * that the level just chosen is kept instead of being reset to 1.
 */
namespace Voidwright.Game;

// The detail area: the selected room, and what its buy button says.
public sealed partial class RoomShopMenuPanel
{
    private const float DropdownOffset = -5;

    [Wired]
    private SceneObject details = null!;

    [Wired]
    private RoomStand roomsSubMenuSelectedRoomContainer = null!;

    [Wired]
    private TextLabel roomsSubMenuSelectedRoomNameText = null!;

    [Wired]
    private TextLabel roomsSubMenuSelectedRoomDescriptionText = null!;

    [Wired]
    private TextLabel sizeText = null!;

    [Wired]
    private RoomStatSheet statSheet = null!;

    [Wired]
    private SceneObject roomsSubMenuBuildTimePanel = null!;

    [Wired]
    private TextLabel roomsSubMenuBuildTimeText = null!;

    [Wired]
    private Button roomsSubMenuBuyButton = null!;

    [Wired]
    private TextLabel buyVerbText = null!;

    [Wired]
    private TextLabel roomsSubMenuBuyButtonText = null!;

    [Wired]
    private Image roomsSubMenuBuyButtonIcon = null!;

    [Wired]
    private SceneObject roomLevelButton = null!;

    [Wired]
    private TextLabel roomLevelButtonText = null!;

    [Wired]
    private DropdownMenu roomLevelDropdownPanel = null!;

    /// <summary>The room to build or, in an upgrade, the design that the room has now.</summary>
    private RoomDesign? currentSelectedRoomDesign;
    /// <summary>
    /// Written only by the upgrade branch. A build selection leaves the old value here, so it has
    /// meaning only while upgrading is true.
    /// </summary>
    private RoomDesign? currentUpgradeRoomDesign;
    /// <summary>
    /// Written only by the build branch: the offered row at the entry's index, null if there is
    /// none, or in developer mode a purchase made up from the design.
    /// </summary>
    private VWRoomDesignPurchase? currentShopVWRoomDesignPurchase;
    private SceneObject? currentSelectedRoomButton;
    /// <summary>
    /// Counts from 1, while the dropdown's cells count from 0.
    /// </summary>
    private int currentSelectedRoomLevel = 1;
    private bool upgrading;

    /// <param name="overrideRoomLevel">In developer mode, shows the design at the level that was chosen for it.</param>
    public void SelectRoomItem(
        SceneObject button,
        RoomDesign targetRoomDesign,
        VWRoom? roomUpgradingFrom,
        bool overrideRoomLevel,
        Skin? skin
    )
    {
        SoundManager.Instance.PlaySound("UISelect.ogg");
        (upgrading, currentSelectedRoomButton) = (roomUpgradingFrom is not null, button);
        ActivateShopSelector(button);
        details.SetActive(true);

        var shown = targetRoomDesign;
        if (roomUpgradingFrom?.RoomDesign is { } current)
            UpdateRoomSelectionUpgrade(current, targetRoomDesign, skin);
        else
            shown = UpdateRoomSelectionBuild(
                button.RequireComponent<ButtonData>().index,
                targetRoomDesign,
                overrideRoomLevel
            );
        // The build branch may have swapped the design, so the button and the guide take the one
        // returned rather than targetRoomDesign.
        UpdateBuyButton(shown);
        UpdateBuyGuide(shown);
        roomListScaler.UpdateScale();
    }

    public void ToggleWeaponInfoClicked() => statSheet.ToggleWeaponInfoClicked();

    /// <summary>
    /// The panel expects the index of the current cell, so level 1 opens on cell 0.
    /// </summary>
    public void ShowDropdownMenu() =>
        roomLevelDropdownPanel.OpenPanel(
            roomLevelButton.Transform.WorldRect.Center,
            roomLevelButton.Transform.Rect,
            currentSelectedRoomLevel - 1,
            DropdownOffset
        );

    /// <summary>
    /// Reselects the current entry at another level. The click is ignored when nothing is selected
    /// or when the entry's button no longer exists, as can happen once the list has been refilled.
    /// </summary>
    public void RoomLevelDropdownCellClicked(int index)
    {
        if (currentSelectedRoomDesign is not { } design || !currentSelectedRoomButton.Exists())
            return;

        ShopMenus.PlayClick();
        roomLevelDropdownPanel.SetCurrentIndex(index);
        // Cell 2 stands for level 3. The level has to be stored before SelectRoomItem runs,
        // because the build branch reads currentSelectedRoomLevel when the override is set.
        ChooseLevel(index + 1, design);
        SelectRoomItem(currentSelectedRoomButton, design, null, overrideRoomLevel: true, null);
    }

    /// <summary>
    /// Fits the dropdown to one design: the button shows only if there is more than one level to
    /// choose from. The count is captured here, so the method has to run again whenever another
    /// design's levels are to be listed.
    /// </summary>
    public void RecreateDropdownMenu(RoomDesign roomDesign)
    {
        var levels = RoomManager.Instance.GetHighestLevelForRoomInCurrentTechtree(roomDesign);
        roomLevelButton.SetActive(levels > 1);
        roomLevelDropdownPanel.HideControlPanel();
        roomLevelDropdownPanel.numberOfCellsDelegate = () => levels;
    }

    private static string LevelText(int level) => $"{"Lv.".Translate()}{level}";

    /// <summary>
    /// Keeps the stored level, the button's label and the dropdown's cell count in step; set the
    /// level through here rather than on the field alone.
    /// </summary>
    private void ChooseLevel(int level, RoomDesign design)
    {
        currentSelectedRoomLevel = level;
        roomLevelButtonText.Text = LevelText(level);
        RecreateDropdownMenu(design);
    }

    /// <returns>The design shown, which in developer mode may be a later level of the entry's.</returns>
    private RoomDesign UpdateRoomSelectionBuild(int index, RoomDesign design, bool overrideRoomLevel)
    {
        // The index means different things in the two modes: in developer mode it is a position in
        // the whole room design list, otherwise one in offeredRows. Each list method numbers its
        // entries to match.
        if (Configuration.DeveloperMode)
        {
            // Starts again from the entry's own design, so that a level is looked up from the
            // entry and not from the level shown before.
            design = RoomManager.Instance.GetRoomDesignList()[index];
            if (overrideRoomLevel)
                design = RoomManager.Instance.GetRoomDesignOfLevelInSameTechtree(design, currentSelectedRoomLevel);
            else
                ChooseLevel(1, design);
            // The developer list is made from designs, not from purchase rows, so a row is made to
            // stand behind the selection.
            currentShopVWRoomDesignPurchase = new();
            currentShopVWRoomDesignPurchase.SetDeveloperData(design);
        }
        else
        {
            // An index outside the list gives null, which ObstacleTo treats as a row with a total
            // quantity of zero.
            currentShopVWRoomDesignPurchase = offeredRows.ElementAtOrDefault(index);
        }

        currentSelectedRoomDesign = design;
        ShowDetails(design, null, design.ConstructionTime);
        statSheet.Show(design, RoomStatForm.Build);
        return design;
    }

    private void UpdateRoomSelectionUpgrade(RoomDesign current, RoomDesign target, Skin? skin)
    {
        (currentSelectedRoomDesign, currentUpgradeRoomDesign) = (current, target);
        // A switch never takes longer than ROOM_SWITCH_TIME, but a target that builds faster than
        // that keeps its own shorter time.
        ShowDetails(
            target,
            skin,
            RoomOffers.IsSwitch(current, target)
                ? Math.Min(target.ConstructionTime, VWRoom.ROOM_SWITCH_TIME)
                : target.ConstructionTime
        );
        statSheet.Compare(current, target);
    }

    /// <summary>
    /// A build time of zero hides the time panel; its text is written all the same.
    /// </summary>
    private void ShowDetails(RoomDesign design, Skin? skin, int buildSeconds)
    {
        roomsSubMenuSelectedRoomContainer.Show(design, skin);
        roomsSubMenuSelectedRoomNameText.Text = design.RoomName;
        roomsSubMenuSelectedRoomDescriptionText.Text = design.RoomDescription;
        sizeText.Text = $"{design.RoomTypeName} · {design.Columns}×{design.Rows}";
        roomsSubMenuBuildTimePanel.SetActive(buildSeconds > 0);
        roomsSubMenuBuildTimeText.Text = SharedManager.ConvertTimeToString(buildSeconds);
    }

    /// <summary>
    /// The order of the cases decides what the player reads. Developer mode skips every check, an
    /// obstacle hides the price, and a move to a design of the same level is free even if that
    /// design has a price. Only when both tests of the third case fail is price set, which is why
    /// the last branch can use it.
    /// </summary>
    private void UpdateBuyButton(RoomDesign design)
    {
        if (Configuration.DeveloperMode)
            ShowBuyButton(upgrading ? ShopMenus.InCapitals("Upgrade") : "ADD".Translate());
        else if (ObstacleTo(design) is { } obstacle)
            ShowBuyButton(obstacle, canBuy: false);
        else if (
            (upgrading && design.Level == currentSelectedRoomDesign?.Level)
            || RoomOffers.ShownPrice(design) is not { } price
        )
            ShowBuyButton("FREE".Translate());
        else
            ShowBuyButton(price.quantity.ToFormattedString(), price: price);
    }

    /// <summary>Why the design cannot be bought, as the button says it; null when it can.</summary>
    private string? ObstacleTo(RoomDesign design)
    {
        // Checks run from ship level to requirements to quantity, and the first that fails
        // supplies the text.
        var row = currentShopVWRoomDesignPurchase;
        // An upgrade goes by the target's own minimum level, a build by the purchase row of the
        // root design, or 1 if that has none. With a needed level of 5, a ship at level 4 is
        // refused and one at level 5 passes.
        var level = upgrading
            ? design.MinShipLevel
            : RoomManager.Instance.GetRootRoomDesignPurchaseForRoomDesign(design.RootRoomDesignId)?.Level ?? 1;
        if (RoomOffers.ShipLevel < level)
            return string.Format(ShopMenus.InCapitals("Available at ship level {0}"), level);
        if (!DesignLookup.PlayerMeets(upgrading ? design.RequirementString : row?.RequirementString ?? ""))
            return ShopMenus.InCapitals("Requirements Not Met");
        // Only builds are limited in number: owning 2 of a total of 2 gives MAX. A missing row
        // counts as a total of 0, so it gives MAX even when none is owned.
        if (!upgrading && RoomOffers.Owned(design.RoomDesignId) >= (row?.TotalQuantity ?? 0))
            return "MAX".Translate();
        return design.RequirementsMet ? null : "Requirements Not Met".Translate();
    }

    /// <summary>
    /// A null price means plain text: no icon, no verb and no shortage tint. A price that the
    /// player cannot cover changes only the tint; canBuy alone decides whether the button responds.
    /// </summary>
    private void ShowBuyButton(string text, bool canBuy = true, VWResourceGroup? price = null)
    {
        roomsSubMenuBuyButton.Interactable = canBuy;
        roomsSubMenuBuyButtonText.Text = text;
        ShopViews.TintPrice(roomsSubMenuBuyButtonText, price is null || !ShopCosts.IsShort(price));
        roomsSubMenuBuyButtonIcon.SetActive(price is not null);
        buyVerbText.SetActive(price is not null);
        buyVerbText.Text = (upgrading ? "Upgrade" : "Build").Translate();
        if (price is not null)
            roomsSubMenuBuyButtonIcon.SetImageSprite(RoomOffers.IconOf(price.resourceType));
    }

    /// <summary>
    /// The buy button is shared by all selections, so a mark left by an earlier one is removed when
    /// no guide leads to this room.
    /// </summary>
    private void UpdateBuyGuide(RoomDesign shown)
    {
        // In an upgrade currentSelectedRoomDesign is the room's present design, so a guide that
        // names either that design or the target counts as a match.
        bool LeadsHere(GuideType type) =>
            ShopMenus.GuidedRoom(type) is { } guided && (guided == shown || guided == currentSelectedRoomDesign);

        var button = roomsSubMenuBuyButton.SceneObject;
        if (LeadsHere(GuideType.UpgradeRoom))
            ShopMenus.MarkForGuide(button, GuideEvent.ShopUpgradeButtonClicked);
        else if (LeadsHere(GuideType.BuyRoom))
            ShopMenus.MarkForGuide(button, GuideEvent.ShopItemBuyButtonClicked);
        else
            button.GetComponent<GuideObject>()?.DestroyComponent();
    }
}
