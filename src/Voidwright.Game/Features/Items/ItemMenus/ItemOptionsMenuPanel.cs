namespace Voidwright.Game;

/// <summary>
/// The options of one stored item: beside what the info window tells, the actions that apply to it (equip, use,
/// upgrade, sell, donate, gift, repair, recycle), each shown only when it does.
/// </summary>
public sealed partial class ItemOptionsMenuPanel : ItemInfoMenuPanel
{
    private const int CosmeticsResearchId = 47;
    private const int RecyclingResearchId = 156;

    public static EquipmentInventoryItem? selectedEquipmentItem;
    public static CharacterUIEntity? selectedEquipCharacterEntity;
    public static CharacterUIEntity? selectedRenameCharacterEntity;
    public static CharacterUIEntity? selectedUseItemCharacterEntity;
    public static Action? upgradeEndAction;

    static ItemOptionsMenuPanel() =>
        Runtime.Resetting += () =>
        {
            selectedEquipmentItem = null;
            (selectedEquipCharacterEntity, selectedRenameCharacterEntity, selectedUseItemCharacterEntity) = (
                null,
                null,
                null
            );
            upgradeEndAction = null;
        };

    private static VWUser User => UserManager.Instance.user;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    public override void ShowMenu()
    {
        if (selectedItem is not { ItemDesign: { } design } item)
            return;
        base.ShowMenu();
        (selectedEquipCharacterEntity, selectedRenameCharacterEntity, selectedUseItemCharacterEntity) = (
            null,
            null,
            null
        );

        var fleet = AllianceManager.Instance.PlayerVwAlliance;
        donateButton.SetActive(
            fleet is { AllianceShipUserId: not 0 }
                && design.HasFlag(ItemDesignFlagType.AllowDonation)
                && item.Quantity > 0
        );
        UpdateGiftButton();
        itemIconPanel.Color = design.Rarity.RarityColor();
        frameStripe.Color = design.Rarity.RarityColor();
        DecideUse(item, design);
        upgradeButton.SetActive(design.CanUpgrade);
        sellButton.SetActive(MaySell(item, design));
        recycleButton.SetActive(
            design.IsRecyclable && ResearchManager.Instance.HasCompletedResearch(RecyclingResearchId)
        );
        selectionPanel.SetActive(true);
        buttonsPanel.SetActive(true);

        trainingResultsPanel.SceneObject.SetActive(
            design.ItemSubType == ItemSubType.InstantXP || design.TrainingDesign is not null
        );
        if (design.ItemSubType == ItemSubType.InstantXP)
            trainingResultsPanel.ShowTrainingResultsPanelXPOnly(design.ModuleArgument);
        else if (design.TrainingDesign is { } training)
            trainingResultsPanel.ShowTrainingResultsPanel(training);
    }

    private void DecideUse(VWMainItem item, ItemDesign design)
    {
        if (design.IsGear)
        {
            equipButton.SetActive(item.CanBeWorn);
            return;
        }
        equipButton.SetActive(false);
        if (design.HasFlag(ItemDesignFlagType.UsedItem))
        {
            repairButton.SetActive(true);
            return;
        }
        repairButton.SetActive(false);
        switch (design.ItemSubType)
        {
            case ItemSubType.Artifact or ItemSubType.None:
                break;
            case ItemSubType.ShipSkin or ItemSubType.Sticker:
                if (item.QuantityAvailable > 0)
                    useButton.SetActive(
                        ResearchManager.Instance.GetResearch(CosmeticsResearchId)?.ResearchState
                            == ResearchState.Completed
                    );
                break;
            default:
                useButton.SetActive(true);
                break;
        }
    }

    private static bool MaySell(VWMainItem item, ItemDesign design)
    {
        if (UserManager.stationLogin || Configuration.ShouldHideChat || User.SaleCapacity == 0 || !design.IsTradable)
            return false;
        return design.ItemSubType is not (ItemSubType.ShipSkin or ItemSubType.Sticker)
            || item.Quantity > 1
            || Ship?.CheckCosmeticItemIsUsed(design.ItemDesignId) != true;
    }

    public void UpdateGiftButton()
    {
        if (selectedItem is not { ItemDesign: { } design } item)
            return;
        giftButton.SetActive(design.HasFlag(ItemDesignFlagType.Giftable) && item.Quantity > 0);
        giftButtonText.Text =
            item.Quantity >= 2
                ? "Gift".Translate() + string.Format(CultureInfo.InvariantCulture, " ({0})", item.Quantity)
                : "Gift".Translate();
    }

    public override void UpdateSelectionPanel(ItemDesign itemDesign)
    {
        base.UpdateSelectionPanel(itemDesign);
        itemIconPanel.Color = itemDesign.Rarity.RarityColor();
        if (itemDesign.LogoSprite is { } logo && itemDesign.ImageSpriteId != itemDesign.LogoSpriteId)
        {
            profileImage.SetImageSprite(logo);
            itemIconPanel.SceneObject.SetActive(true);
            itemIcon.SetImageSprite(itemDesign.ImageSprite);
        }
        else
        {
            profileImage.SetImageSprite(itemDesign.ImageSprite);
            itemIconPanel.SceneObject.SetActive(false);
        }
    }

    public void ShowSellMenu()
    {
        PlayClick();
        if (User.IsVerifiedAccount)
        {
            SellItemMenuPanel.itemForSale = selectedItem;
            GameController.CurrentUIManager?.OpenMenuPanel("SellItemMenuPanel");
        }
        else if (User.HasUserRegisterAccount && User.EmailStatus != EmailVerificationStatus.IsEmailVerified)
            SharedManager.RequestVerificationEmail();
        else
            SharedManager.RequestRegisterAccount();
    }

    public void DonateButtonClicked()
    {
        PlayClick();
        DonationMenuPanel.isGlintDonation = false;
        DonationMenuPanel.selectedEquipmentItem = selectedEquipmentItem;
        CloseMenu(() => MainSceneUIManager.Instance.OrNull()?.ShowDonationMenu());
    }

    public void GiftButtonClicked()
    {
        PlayClick();
        if (selectedItem is { } item)
            MainSceneUIManager.Instance.OrNull()?.ShowGiftingUsersMenuForItem(this, item);
    }

    public void RepairButtonClicked()
    {
        PlayClick();
        RepairMenuPanel.SelectedExpendedVwItem = selectedItem;
        MainSceneUIManager.Instance.OrNull()?.ShowRepairMenu();
    }

    public void RecycleButtonClicked()
    {
        PlayClick();
        EjectionMenuPanel.SelectedVwItem = selectedItem;
        EjectionMenuPanel.ejectAction = HandleClose;
        MenuPanelController.OpenMenuPanel(
            "EjectionMenuPanel",
            GameController.CurrentSceneController?.GetMenuPanel().Transform
        );
    }

    /// <summary>Back from a sub-panel to the item and its buttons.</summary>
    public void CancelActivate()
    {
        selectionPanel.SetActive(true);
        buttonsPanel.SetActive(true);
    }

    private void ShowSubPanel(SceneObject panel)
    {
        foreach (var sub in (SceneObject[])[equipPanel, renamePanel, upgradePanel, useItemPanel])
            sub.SetActive(sub == panel);
        selectionPanel.SetActive(true);
        buttonsPanel.SetActive(false);
    }

    private void CloseSubPanel(SceneObject panel)
    {
        PlayClick();
        panel.SetActive(false);
        CancelActivate();

        // The upgrade panel shows its target in the item's place; back out of it, the item is shown again.
        if (panel == upgradePanel && selectedItem?.ItemDesign is { } design)
        {
            UpdateSelectionPanel(design);
            ShowContents(design);
            trainingResultsPanel.SceneObject.SetActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        selectedEquipmentItem = null;
        selectedItem = null;
        base.OnDestroyed();
    }

    private static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");
}
