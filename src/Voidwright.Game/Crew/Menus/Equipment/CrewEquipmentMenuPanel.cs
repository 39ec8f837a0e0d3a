namespace Voidwright.Game;

/// <summary>A window in which one crew member's gear is shown, browsed, put on and taken off.</summary>
public abstract partial class CrewEquipmentMenuPanel : MenuPanel
{
    // In the order of their buttons, which are numbered from 1.
    private readonly EquipmentSlot[] slots =
    [
        new(ItemSubType.EquipmentHead, "Head"),
        new(ItemSubType.EquipmentBody, "Chest"),
        new(ItemSubType.EquipmentLeg, "Leg"),
        new(ItemSubType.EquipmentAccessory, "Accessory"),
        new(ItemSubType.EquipmentWeapon, "Weapon"),
        new(ItemSubType.EquipmentPet, "Pet"),
    ];

    private readonly List<VWMainItem> availableItems = [];

    private ItemSubType currentItemTypeSelected;
    private EnhancementType currentEnhancementTypeSelected;
    private VWItem? selectedItem;

    protected VWCharacter? vwCharacter { get; set; }

    protected CharacterUIEntity? duplicatedCharacter { get; set; }

    /// <summary>The crew member on the ship or in the inventory, as opposed to the window's own figure.</summary>
    protected abstract CharacterEntity? CrewView { get; }

    public void RefreshUI()
    {
        Redraw();
        UpdateItemList();
    }

    public void UpdateCrewEquipSlots()
    {
        if (vwCharacter is not { } crew)
            return;
        unequipAllButton.Interactable = !crew.IsBorrowedCrew && crew.EquippedItems.Count > 0;
        foreach (var slot in slots)
            slot.CheckInventorySlotDisplay(crew);
    }

    /// <summary>Adds the ship's gear that the crew member can wear to the list, and shows every type.</summary>
    public void InitializeInventoryPanel()
    {
        if (vwCharacter is not { CharacterDesign.EquipmentMask: var mask } crew)
            return;
        foreach (var slot in slots)
            slot.TypeButton.SetActive(slot.Suits(crew));
        foreach (var item in CrewMenus.Ship?.ItemsBelongingToShip.OfType<VWMainItem>() ?? [])
        {
            if (
                item is { Quantity: > 0, ItemDesign: { IsGear: true } design }
                && (mask & (int)design.ItemSubType) > 0
                && !availableItems.Exists(listed => listed.ItemId == item.ItemId)
            )
                availableItems.Add(item);
        }
        ItemTypeSelected(ItemSubType.None);
    }

    public void ItemTypeButtonClicked(int type) =>
        ItemTypeSelected(slots.ElementAtOrDefault(type - 1)?.SubType ?? ItemSubType.None);

    public void ItemTypeSelected(ItemSubType selectedSubType)
    {
        currentItemTypeSelected = selectedSubType;
        allEquipTypeButton.Interactable = selectedSubType != ItemSubType.None;
        foreach (var slot in slots)
            slot.TypeButton.Interactable = slot.SubType != selectedSubType;
        UpdateItemList();
    }

    public virtual void CrewSlotSelected(int slotIndex)
    {
        CrewMenus.PlayClick();
        if (slots.ElementAtOrDefault(slotIndex - 1) is { } slot)
            SelectEquipmentItemBySubType(slot.SubType);
    }

    public void SelectEquipmentItemBySubType(ItemSubType subType)
    {
        selectedItem = vwCharacter?.GetFirstEquippedItemOfItemSubType(subType);
        ItemTypeSelected(subType);
    }

    public void EnhancementTypeFilterDropdownClicked()
    {
        CrewMenus.PlayClick();
        equipFilterDropdownArrow.LocalScale = new(1, equipFilterPanel.SceneObject.IsActiveSelf ? 1 : -1, 1);
        equipFilterPanel.OpenPanel(
            equipFilterDropdownButton.WorldRect.Center,
            equipFilterDropdownButton.Rect,
            (int)currentEnhancementTypeSelected,
            verticalModifier: -3
        );
    }

    public void EnhancementTypeSelected(int index)
    {
        CrewMenus.PlayClick();
        currentEnhancementTypeSelected = (EnhancementType)index;
        equipFilterText.Text = CharacterInventoryFilterDropdownMenu.TitleAtIndex(index);
        equipFilterPanel.HideControlPanel();
        equipFilterDropdownArrow.LocalScale = Vector3.One;
        UpdateItemList();
    }

    public void UpdateItemList()
    {
        (equipItemSelector.target, equipItemSelector.ShouldResize) = (null, false);
        equipItemSelector.SetActive(false);
        CrewMenus.Clear(equipItemSelectionContainer);

        var listed = availableItems
            .Where(PassesFilters)
            .OrderByDescending(IsWorn)
            .ThenByDescending(item => item.ItemDesign?.Rarity)
            .ThenByDescending(item => item.QuantityAvailable)
            .Select(CreateCell)
            .ToList();
        if (
            (listed.Find(cell => cell.item?.ItemId == selectedItem?.ItemId) ?? listed.FirstOrDefault())
            is not { } chosen
        )
        {
            selectedItem = null;
            UpdateSelectedItemInfo();
            return;
        }

        if (IsWorn(chosen.item))
            chosen.Transform.SetAsFirstSibling();
        ItemSelected(chosen);
    }

    public void ItemSelected(CharacterInventoryEquipmentSelection cell)
    {
        selectedItem = cell.item;
        ActivateItemSelector(cell);
        UpdateSelectedItemInfo();
    }

    public void UpdateSelectedItemInfo()
    {
        CrewMenus.Clear(equipItemStatsPanel);
        var design = selectedItem?.ItemDesign;
        var isWorn = IsWorn(selectedItem);
        equipItemNameText.Text = design?.ItemDesignName ?? "No Item Selected".Translate();
        equipItemNameText.Color = design?.Rarity.RarityColor() ?? Theme.Muted;
        equipItemTypeText.Text = design?.ItemSubType.ToReadableString().Translate() ?? "";
        equipItemDescriptionText.Text = design?.ItemDesignDescription ?? "";
        // The picture beside the name is the item's emblem; an item whose emblem is its own picture shows none.
        var showsLogo = design is not null && design.LogoSpriteId != design.ImageSpriteId;
        equipItemProfileImage.SetImageSprite(showsLogo ? design!.LogoSprite : null, nativeSize: true);
        equipItemProfileImage.SetActive(showsLogo);
        // Its frame goes with it, so that the name stands at the panel's edge rather than beside an empty box.
        equipItemProfileImage.Transform.Parent?.SceneObject.SetActive(showsLogo);
        equipButtonText.Text = (isWorn ? "Remove" : "Equip").Translate();
        equipButton.Interactable = isWorn || selectedItem?.QuantityAvailable > 0;
        if (selectedItem is null || design is null)
        {
            // With nothing chosen both keys stay in place, out of use.
            Reveal(itemUpgradeButton, true);
            itemUpgradeButton.Interactable = false;
            Reveal(equipButton, vwCharacter is not { IsBorrowedCrew: true });
            return;
        }

        // A key that does not apply fades out and takes no taps, keeping its place in the row.
        Reveal(itemUpgradeButton, design.CanUpgrade);
        itemUpgradeButton.Interactable = design.CanUpgrade;
        Reveal(equipButton, vwCharacter is not { IsBorrowedCrew: true });

        AddStatLine(design, design.EnhancementType, design.EnhancementValue, isBonus: false);
        AddStatLine(design, selectedItem.BonusEnhancementType, selectedItem.BonusEnhancementValue, isBonus: true);
    }

    private static void Reveal(Button button, bool shown)
    {
        var group = button.SceneObject.GetOrAddComponent<CanvasGroup>();
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (shown ? 1 : 0, shown, shown);
    }

    /// <summary>The press of the key that upgrades the chosen item, under each window's own name.</summary>
    protected abstract void UpgradeKeyPressed();

    /// <summary>Opens the chosen item's upgrade, which draws the window again when it is done.</summary>
    protected void OpenItemUpgrade()
    {
        CrewMenus.PlayClick();
        if (selectedItem is null)
            return;
        ItemInfoMenuPanel.selectedItem = selectedItem as VWMainItem;
        ItemOptionsMenuPanel.upgradeEndAction = RefreshUI;
        MenuPanelController
            .OpenMenuPanel("ItemOptionsMenuPanelWithStat", CrewMenus.MenuLayer)
            ?.GetComponent<ItemOptionsMenuPanel>()
            ?.ShowUpgradePanel();
    }

    /// <summary>Draws everything about the crew member again, after their gear has changed.</summary>
    protected abstract void Redraw();

    /// <summary>Runs after every change of gear, also when the window has closed in the meantime.</summary>
    protected virtual void GearChanged() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        equipFilterText.Text = CharacterInventoryFilterDropdownMenu.TitleAtIndex((int)currentEnhancementTypeSelected);
        equipFilterPanel.cellClickedDelegate += EnhancementTypeSelected;
    }

    protected override void OnDestroyed()
    {
        if (ItemOptionsMenuPanel.upgradeEndAction == RefreshUI)
            ItemOptionsMenuPanel.upgradeEndAction = null;
    }

    private bool IsWorn(VWItem? item) => item is not null && vwCharacter?.IsWearingItem(item.ItemId) == true;

    private bool PassesFilters(VWMainItem item) =>
        (currentItemTypeSelected == ItemSubType.None || item.ItemDesign?.ItemSubType == currentItemTypeSelected)
        && (
            currentEnhancementTypeSelected == EnhancementType.None
            || item.ItemDesign?.EnhancementType == currentEnhancementTypeSelected
            || item.BonusEnhancementType == currentEnhancementTypeSelected
        );

    private CharacterInventoryEquipmentSelection CreateCell(VWMainItem item)
    {
        var cell = equipItemSelectionTemplate.Create(equipItemSelectionContainer);
        cell.SetItem(item, () => ItemSelected(cell));
        return cell;
    }

    private void ActivateItemSelector(CharacterInventoryEquipmentSelection cell)
    {
        // The frame stands out round the cell, over its neighbours, and follows it as the list scrolls.
        equipItemSelector.SetActive(true);
        equipItemSelector.Transform.Pivot = cell.Transform.Pivot;
        equipItemSelector.target = cell.Transform;
        equipItemSelector.ShouldResize = true;
    }

    private void AddStatLine(ItemDesign design, EnhancementType type, double value, bool isBonus)
    {
        // A turret's attack is kept in hundredths.
        var isInHundredths = type == EnhancementType.Attack && design.ModuleType == ModuleType.Turret;
        if (type != EnhancementType.None)
            equipItemStatsTemplate
                .Create(equipItemStatsPanel)
                .UpdateUI(type, isInHundredths ? value / 100 : value, isBonus);
    }
}
