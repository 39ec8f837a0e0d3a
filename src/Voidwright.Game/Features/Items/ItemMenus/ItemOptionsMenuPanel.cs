/*
 * Decides which action buttons an opened item gets and carries out several of them. ShowMenu is
 * the entry: it withdraws the window when no item with a design is shown, otherwise resets the
 * character selections and sets the buttons from the item, its design, the player's fleet and
 * finished research. The click handlers then either show an alert, or pass the item to another
 * panel through that panel's static fields and open it. Sub-panels take the place of the buttons
 * through ShowSubPanel, and CloseSubPanel brings the buttons back. The virtual members let a
 * subclass whose item comes from another source replace the entry, its design and the clean-up.
 */
namespace Voidwright.Game;

/// <summary>
/// The options of one stored item: beside what the info window tells, the actions that apply to it (equip, use,
/// upgrade, sell, donate, gift, repair, recycle), each shown only when it does.
/// </summary>
public partial class ItemOptionsMenuPanel : ItemInfoMenuPanel
{
    /// <summary>
    /// DecideUse offers a cosmetic for use only when this research is in the Completed state; a
    /// research that is not found counts as not completed.
    /// </summary>
    private const int CosmeticsResearchId = 47;
    private const int RecyclingResearchId = 156;

    /// <summary>
    /// Static, so the choice is shared between panel instances and outlives them until ForgetEntry
    /// or the runtime reset clears it.
    /// </summary>
    public static EquipmentInventoryItem? selectedEquipmentItem;
    public static CharacterUIEntity? selectedEquipCharacterEntity;
    public static CharacterUIEntity? selectedRenameCharacterEntity;
    public static CharacterUIEntity? selectedUseItemCharacterEntity;
    /// <summary>
    /// ShowMenu clears the three character selections but leaves this action alone; the reset
    /// handler below clears it.
    /// </summary>
    public static Action? upgradeEndAction;

    /// <summary>
    /// A static constructor runs once per type, so the reset handler is subscribed once however
    /// many panels are created.
    /// </summary>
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

    /// <summary>
    /// Null when the player has no ship; MaySell then treats a cosmetic as not worn.
    /// </summary>
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>The inventory entry that the item was opened from, which the answers book the use against.</summary>
    protected virtual EquipmentInventoryItem? UsedEntry => selectedEquipmentItem;

    /// <summary>
    /// Overridden together with UsedEntry, because a subclass can have an entry to act on while it
    /// has no inventory entry to book against.
    /// </summary>
    protected virtual bool HasEntry => selectedEquipmentItem.Exists();

    /// <summary>The design of the item that an answer is about, read when the answer comes.</summary>
    protected virtual ItemDesign? UsedDesign(EquipmentInventoryItem? usedItem) => usedItem?.item?.ItemDesign;

    public override void ShowMenu()
    {
        if (ShownItem is not { ItemDesign: { } design } item)
        {
            // Everything below reads the design, so an item that is missing or has no design
            // closes the window before any button is set.
            Withdraw();
            return;
        }
        base.ShowMenu();
        (selectedEquipCharacterEntity, selectedRenameCharacterEntity, selectedUseItemCharacterEntity) = (
            null,
            null,
            null
        );

        var fleet = AllianceManager.Instance.PlayerVwAlliance;
        // Donating needs a fleet with a ship user (a non-zero id), a design that allows it and at
        // least one item in the stack. With no fleet the pattern fails and the button is hidden.
        donateButton.SetActive(
            fleet is { AllianceShipUserId: not 0 }
                && design.HasFlag(ItemDesignFlagType.AllowDonation)
                && item.Quantity > 0
        );
        UpdateGiftButton();
        itemIconPanel.Color = design.Rarity.RarityColor();
        // A rarity without an entry in the gradient table falls back to white instead of failing
        // the lookup.
        frameGradient.From = ColorHelper.gradientColors.TryGetValue(design.Rarity, out var tint)
            ? tint.ToColor()
            : Color.White;
        DecideUse(item, design);
        upgradeButton.SetActive(design.CanUpgrade);
        sellButton.SetActive(MaySell(item, design));
        recycleButton.SetActive(
            design.IsRecyclable && ResearchManager.Instance.HasCompletedResearch(RecyclingResearchId)
        );
        // The window may have been left with a sub-panel open, which hides the buttons, so both
        // panels are switched back on.
        selectionPanel.SetActive(true);
        buttonsPanel.SetActive(true);
        if (IsChinaEdition)
            ShowRequirements(design);

        // Instant XP is tested first, so such an item shows its module argument as plain XP even
        // if it also has a training design. Other items show the panel only when they have one.
        trainingResultsPanel.SceneObject.SetActive(
            design.ItemSubType == ItemSubType.InstantXP || design.TrainingDesign is not null
        );
        if (design.ItemSubType == ItemSubType.InstantXP)
            trainingResultsPanel.ShowTrainingResultsPanelXPOnly(design.ModuleArgument);
        else if (design.TrainingDesign is { } training)
            trainingResultsPanel.ShowTrainingResultsPanel(training);
    }

    /// <summary>
    /// Picks between equip, repair and use; the first rule that matches wins. Gear returns before
    /// the repair and use buttons are touched, and an item flagged UsedItem returns after repair is
    /// turned on, so neither reaches the sub-type switch.
    /// </summary>
    private void DecideUse(VWMainItem item, ItemDesign design)
    {
        if (design.IsGear)
        {
            equipButton.SetActive(item.CanBeWorn && !IsChinaEdition);
            return;
        }
        equipButton.SetActive(false);
        if (design.HasFlag(ItemDesignFlagType.UsedItem))
        {
            repairButton.SetActive(true);
            return;
        }
        repairButton.SetActive(false);
        // Order matters: the Immunity case applies only in the China edition, and elsewhere
        // Immunity falls through to the default and can be used at once.
        switch (design.ItemSubType)
        {
            case ItemSubType.Immunity when IsChinaEdition:
                // Usable only when the user's cooldown ended strictly before the current time.
                useButton.SetActive(User.CooldownExpiryDate < SharedManager.CurrentTime());
                break;
            // Nothing here turns the use button on for these two.
            case ItemSubType.Artifact or ItemSubType.None:
                break;
            case var cosmetic when IsCosmetic(cosmetic):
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

    /// <summary>A look for the ship, which the ship may be wearing; this edition's skins are of another kind.</summary>
    private bool IsCosmetic(ItemSubType subType) =>
        subType == ItemSubType.Sticker || subType == (IsChinaEdition ? ItemSubType.Skin : ItemSubType.ShipSkin);

    /// <summary>
    /// A cosmetic that the ship wears must keep one copy. With two copies of a worn sticker the
    /// quantity test passes and one may be sold; with one copy the ship is asked, and the sale is
    /// refused if it is in use.
    /// </summary>
    private bool MaySell(VWMainItem item, ItemDesign design)
    {
        if (UserManager.stationLogin || Configuration.ShouldHideChat || User.SaleCapacity == 0 || !design.IsTradable)
            return false;
        return !IsCosmetic(design.ItemSubType)
            || item.Quantity > 1
            || Ship?.CheckCosmeticItemIsUsed(design.ItemDesignId) != true;
    }

    /// <summary>
    /// Back on top after a window of its own, such as a sale that left some of the stack, the window counts what is left.
    /// </summary>
    public override void OnMenuPanelFocus(bool isFocused)
    {
        base.OnMenuPanelFocus(isFocused);
        // While a sub-panel is open the buttons panel is off, so the gift count is left alone
        // then.
        if (isFocused && !IsChinaEdition && buttonsPanel.IsActiveSelf)
            UpdateGiftButton();
    }

    public void UpdateGiftButton()
    {
        if (ShownItem is not { ItemDesign: { } design } item)
            return;
        giftButton.SetActive(design.HasFlag(ItemDesignFlagType.Giftable) && item.Quantity > 0);
        // The count is added from two upwards: a stack of 3 reads "Gift (3)", a single item just
        // "Gift".
        giftButtonText.Text =
            item.Quantity >= 2
                ? "Gift".Translate() + string.Format(CultureInfo.InvariantCulture, " ({0})", item.Quantity)
                : "Gift".Translate();
    }

    public override void UpdateSelectionPanel(ItemDesign itemDesign)
    {
        base.UpdateSelectionPanel(itemDesign);
        itemIconPanel.Color = itemDesign.Rarity.RarityColor();
        // A design with a logo distinct from its image shows the logo large and the image in the
        // small icon. When both ids are the same the small icon would only repeat the picture, so
        // it is hidden.
        if (itemDesign.LogoSprite is { } logo && itemDesign.ImageSpriteId != itemDesign.LogoSpriteId)
        {
            profileImage.SetImageSprite(logo, nativeSize: true);
            itemIconPanel.SceneObject.SetActive(true);
            itemIcon.SetImageSprite(itemDesign.ImageSprite, nativeSize: true);
        }
        else
        {
            profileImage.SetImageSprite(itemDesign.ImageSprite, nativeSize: true);
            itemIconPanel.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Selling needs a verified account. Others are sent one step back: to verify the email if they
    /// have registered, otherwise to register. The edition matters only once the account is
    /// verified.
    /// </summary>
    public void ShowSellMenu()
    {
        if (User.IsVerifiedAccount && IsChinaEdition)
            TellNotTradedHere();
        else if (User.IsVerifiedAccount)
        {
            // Set before the panel is opened, since the sale panel takes its item from this static
            // field.
            SellItemMenuPanel.itemForSale = ShownItem;
            GameController.CurrentUIManager?.OpenMenuPanel("SellItemMenuPanel");
        }
        else if (User.HasUserRegisterAccount && User.EmailStatus != EmailVerificationStatus.IsEmailVerified)
            SharedManager.RequestVerificationEmail();
        else
            SharedManager.RequestRegisterAccount();
    }

    public void DonateButtonClicked()
    {
        DonationMenuPanel.isGlintDonation = false;
        // Copied before the window closes, because OnDestroyed clears this panel's own selection
        // through ForgetEntry.
        if (!IsChinaEdition)
            DonationMenuPanel.selectedEquipmentItem = selectedEquipmentItem;
        // The donation menu is opened from the close callback, so it does not open while this
        // window is still closing.
        CloseMenu(() => MainSceneUIManager.Instance.OrNull()?.ShowDonationMenu());
    }

    public void GiftButtonClicked()
    {
        if (IsChinaEdition)
            TellNotTradedHere();
        else if (ShownItem is { } item)
            MainSceneUIManager.Instance.OrNull()?.ShowGiftingUsersMenuForItem(this, item);
    }

    public void RepairButtonClicked()
    {
        RepairMenuPanel.SelectedExpendedVwItem = ShownItem;
        MainSceneUIManager.Instance.OrNull()?.ShowRepairMenu();
    }

    public void RecycleButtonClicked()
    {
        if (IsChinaEdition)
        {
            TellNotTradedHere();
            return;
        }
        EjectionMenuPanel.SelectedVwItem = ShownItem;
        // Passing HandleClose lets the ejection panel close this window too, as the item shown
        // here may be gone afterwards.
        EjectionMenuPanel.ejectAction = HandleClose;
        MenuPanelController.OpenMenuPanel(
            "EjectionMenuPanel",
            GameController.CurrentSceneController?.GetMenuPanel().Transform
        );
    }

    // An activity's item is a reward entry and not a stack that the ship holds, so it cannot be given, sold or recycled
    // from this window; the keys say so rather than doing nothing.
    private static void TellNotTradedHere() =>
        AlertController.ShowAlert(
            "Not Available".Translate(),
            "An activity's reward can be traded once it is in your inventory.".Translate()
        );

    /// <summary>Back from a sub-panel to the item and its buttons.</summary>
    public void CancelActivate()
    {
        selectionPanel.SetActive(true);
        buttonsPanel.SetActive(true);
    }

    /// <summary>
    /// Exactly one of the four sub-panels is left on, whichever was open before. The item stays
    /// visible, and hiding the buttons also stops OnMenuPanelFocus from refreshing the gift button.
    /// </summary>
    private void ShowSubPanel(SceneObject panel)
    {
        foreach (var sub in (SceneObject[])[equipPanel, renamePanel, upgradePanel, useItemPanel])
            sub.SetActive(sub == panel);
        selectionPanel.SetActive(true);
        buttonsPanel.SetActive(false);
    }

    private void CloseSubPanel(SceneObject panel)
    {
        panel.SetActive(false);
        CancelActivate();

        // The upgrade panel shows its target in the item's place; back out of it, the item is shown again.
        if (panel == upgradePanel && ShownItem?.ItemDesign is { } design)
        {
            UpdateSelectionPanel(design);
            ShowContents(design);
            // Refreshing the contents is for the item itself, so the training results are put away
            // here rather than left over from the upgrade view.
            trainingResultsPanel.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Virtual, so that a subclass clears the static field its own entry lives in.
    /// </summary>
    protected virtual void ForgetEntry() => selectedEquipmentItem = null;

    protected override void OnDestroyed()
    {
        // Both static selections are dropped with the window, so that the next one cannot start
        // from this one's item.
        ForgetEntry();
        ForgetShownItem();
        base.OnDestroyed();
    }

    private static void PlayClick() => SoundManager.Instance.PlaySound("Click.ogg");
}
