/*
 * Lists the skins an item can wear, previews the highlighted one, and buys, claims or applies it.
 * InitializeSkinsPanel fills the list, SkinSelected moves the highlight, and UpdateSelectedSkin
 * derives the preview and the state of both buttons from currentSkinSelection. A purchase runs
 * from PurchaseSkinClicked through PurchaseSkin and CheckCosts, which counts settled costs in
 * completedCostChecks until SkinPurchaseConfirm may send the request. SkinPurchased then takes the
 * costs off the local balances. ConfirmSkinSelection handles free sets and the wearing of a skin,
 * and a successful change of skin closes the panel.
 */
using PurchaseHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

// The looks that the item can wear: buying a set that is for sale, claiming a free one, and putting one on.
public sealed partial class AmmoInfoPanel
{
    /// <summary>
    /// Null while no entry is highlighted, in which case the preview falls back to the skin the
    /// item wears. An entry whose own skin is null stands for the item's plain look, which is a
    /// different case.
    /// </summary>
    public ItemSkinSelection? currentSkinSelection;
    /// <summary>
    /// Set to the number of costs when a purchase starts; the request goes out once
    /// completedCostChecks reaches it.
    /// </summary>
    public int requiredCostChecks;
    public int completedCostChecks;

    private static VWUser User => UserManager.Instance.user;

    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    private static bool Met(string? requirement) => ExpressionHelper.EvaluateExpression(Ship, User, requirement);

    public void InitializeSkinsPanel()
    {
        if (selectedItem?.ItemDesign is not { } design)
            return;
        var (type, referenceId) = SkinOf(design);
        var candidates = UserManager
            .Instance.GetSkinsOfTypeAndRootId(type, referenceId)
            .Where(skin =>
                skin.SkinSetId != 0
                && (skin.RaceId is null or 0 || Ship?.ShipDesign?.RaceId == skin.RaceId)
                && !string.IsNullOrWhiteSpace(skin.SkinName)
                && (
                    !skin.HideIfRequirementNotMet
                    || (
                        (User.HasUnlockedSkin(skin.SkinSetId) || skin.SkinSet?.CanBePurchased == true)
                        && Met(skin.RequirementString)
                    )
                )
            )
            .ToList();
        if (candidates.Count == 0)
        {
            skinsButton.SetActive(false);
            return;
        }
        CrewMenus.Clear(skinSelectionsPanel);
        // The entries were just cleared, so the old highlight must not survive them. It stays null
        // if the worn skin is not among the candidates, and the preview then uses
        // selectedItem.Skin.
        currentSkinSelection = null;
        var plain = skinSelectionTemplate.Create(skinSelectionsPanel);
        plain.InitializeSkinSelection(design, 0, () => SkinSelected(plain));
        if (selectedItem.SkinId == 0)
            Choose(plain);
        else
            plain.SetSelectionState(SkinSelectionBase.SkinSelectionState.Current);
        foreach (var skin in candidates)
        {
            var entry = skinSelectionTemplate.Create(skinSelectionsPanel);
            entry.InitializeSkinSelection(design, skin.SkinSetId, () => SkinSelected(entry));
            // The test against 0 keeps an entry without a skin id from matching an item that wears
            // no skin, whose highlight already went to the plain entry.
            if (entry.SkinId != 0 && entry.SkinId == selectedItem.SkinId)
                Choose(entry);
            else
                entry.SetSelectionState(SkinSelectionBase.SkinSelectionState.Unselected);
        }
        // Runs after the loop because the preview and buttons depend on which entry was chosen.
        UpdateSelectedSkin();
        skinsButton.SetActive(true);

        void Choose(ItemSkinSelection entry)
        {
            entry.SetSelectionState(SkinSelectionBase.SkinSelectionState.Selected);
            currentSkinSelection = entry;
        }
    }

    public void UpdateSelectedSkin()
    {
        if (selectedItem?.ItemDesign is not { } design)
            return;
        CrewMenus.Clear(skinContainer);
        var preview = selectionTemplate.Create(skinContainer);
        preview.Transform.LocalScale = Vector3.One;
        // A live highlight wins even when its skin is null, so highlighting the plain entry
        // previews the design's own image and not the worn skin.
        var chosen = currentSkinSelection.Exists() ? currentSkinSelection.skin : selectedItem.Skin;
        var image = preview.GetComponent<Image>();
        if (chosen is not null)
        {
            image?.SetImageSprite(chosen.Sprite, true);
            skinNameText.Text = chosen.SkinName ?? "";
            skinDescriptionText.Text = chosen.SkinDescription ?? "";
            skinSetInfoPanel.SceneObject.SetActive(chosen.SkinSet is not null);
            if (chosen.SkinSet is { } shownSet)
                skinSetInfoPanel.InitializeSkinSetInfo(shownSet);
        }
        else
        {
            image?.SetImageSprite(design.ImageSprite, true);
            skinNameText.Text = design.ItemDesignName ?? "";
            skinDescriptionText.Text = design.ItemDesignDescription ?? "";
            skinSetInfoPanel.SceneObject.SetActive(false);
        }

        var set = chosen?.SkinSet;
        // Both the set's and the skin's requirement must hold. The plain look always gives false
        // here, which is why the activation branch also accepts a highlighted entry without a
        // skin.
        var met = chosen is not null && set is not null && Met(set.RequirementString) && Met(chosen.RequirementString);
        // The plain look counts as unlocked, since there is no set to own.
        var unlocked = chosen is null || User.HasUnlockedSkin(chosen.SkinSetId);
        var highlighted = currentSkinSelection.Exists() ? currentSkinSelection : null;
        // Only an offer to buy shows a price; a set just bought must not keep its old one.
        CrewMenus.Clear(purchaseSkinCostPanel);
        // Each call starts from an enabled confirm button and no buy button, and the branches
        // below change only what differs. This also undoes the disabling done by an earlier click.
        purchaseSkinButton.SceneObject.SetActive(false);
        confirmSkinButton.SceneObject.SetActive(true);
        confirmSkinButton.Interactable = true;
        // A locked set on sale whose requirements hold gets the buy button if it has a cost text,
        // and the label Free if that text is blank. An owned look other than the worn one can be
        // activated, and the worn one hides the button. Otherwise the label gives the obstacle: a
        // locked set reads as not unlocked, an owned one with a failed requirement as requirements
        // not met.
        if (chosen is not null && met && !unlocked && set!.CanBePurchased && !string.IsNullOrWhiteSpace(set.CostString))
        {
            purchaseSkinButton.SceneObject.SetActive(true);
            purchaseSkinButton.Interactable = true;
            confirmSkinButton.SceneObject.SetActive(false);
            ShowCosts(set);
        }
        else if (chosen is not null && met && !unlocked && set!.CanBePurchased)
            Confirming("Free");
        else if (
            unlocked
            && highlighted is not null
            && highlighted.SkinId != selectedItem.SkinId
            && (met || highlighted.skin is null)
        )
            Confirming("Activate Skin");
        else if (highlighted is not null && highlighted.SkinId == selectedItem.SkinId)
            confirmSkinButton.SceneObject.SetActive(false);
        else
            Confirming(met || !unlocked ? "Skin Set Not Unlocked" : "Requirements Not Met");

        void Confirming(string text) => confirmSkinButtonText.Text = text.Translate().ToUpperInvariant();
    }

    private void ShowCosts(SkinSet set)
    {
        CrewMenus.Clear(purchaseSkinCostPanel);
        foreach (var cost in set.Cost ?? [])
        {
            var widget = costTemplate.Create(purchaseSkinCostPanel);
            widget.InitializeCost(cost);
            // Red marks a cost the player cannot cover; holding exactly the needed quantity still
            // shows white.
            widget.text.Color = Holding(cost) < cost.quantity ? new(1, 0, 0, 1) : Color.White;
        }
    }

    /// <summary>
    /// Gives the amount the player has of the cost's currency. Without a ship, gas, minerals and
    /// items count as 0, as does any currency not listed.
    /// </summary>
    private static int Holding(VWResourceGroup cost) =>
        cost.resourceType switch
        {
            CurrencyType.Gas => Ship?.TotalGas ?? 0,
            CurrencyType.Mineral => Ship?.TotalMinerals ?? 0,
            CurrencyType.Glint => UserManager.Glint,
            CurrencyType.Item => Ship?.GetItemByItemDesignId(cost.resourceId)?.QuantityAvailable ?? 0,
            CurrencyType.Supply => UserManager.Supplies,
            CurrencyType.Points or CurrencyType.PurchasePoints => User.Points,
            _ => 0,
        };

    public void SkinSelected(ItemSkinSelection selection)
    {
        // The entry losing the highlight is reset before the field is overwritten. It returns to
        // Current if the item wears it, so the worn skin stays marked while others are looked at.
        if (currentSkinSelection.Exists() && currentSkinSelection != selection)
            currentSkinSelection.SetSelectionState(
                currentSkinSelection.SkinId == selectedItem?.SkinId
                    ? SkinSelectionBase.SkinSelectionState.Current
                    : SkinSelectionBase.SkinSelectionState.Unselected
            );
        currentSkinSelection = selection;
        UpdateSelectedSkin();
    }

    private Skin? SkinToBuy => currentSkinSelection.Exists() ? currentSkinSelection.skin : selectedItem?.Skin;

    public void PurchaseSkinClicked()
    {
        if (!currentSkinSelection.Exists() || SkinToBuy?.SkinSet is not { } set)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        AlertController.ShowOptionPanel(
            set.SkinSetName,
            "Are you sure you want to purchase this Skin Set?".Translate(),
            PurchaseSkin,
            sprite: set.Sprite
        );
    }

    public void PurchaseSkin()
    {
        // Blocks a second purchase while this one is under way; SkinPurchaseConfirm and
        // SkinPurchased enable the button again on an error.
        purchaseSkinButton.Interactable = false;
        List<VWResourceGroup> costs = [.. SkinToBuy?.SkinSet?.Cost ?? []];
        (completedCostChecks, requiredCostChecks) = (0, costs.Count);
        CheckCosts(costs, 0);
    }

    /// <summary>
    /// Goes through the costs from one on. A shortfall stops the scan behind an offer; once the offer is taken the scan
    /// goes on with the next cost, so a top-up of any cost, not only the last, leads to the purchase.
    /// </summary>
    private void CheckCosts(List<VWResourceGroup> costs, int from)
    {
        for (var at = from; at < costs.Count; at++)
        {
            var cost = costs[at];
            var next = at + 1;
            // Positive only for a shortfall: a cost of 500 with 380 held leaves 120, and only that
            // part is offered for Glint.
            var missing = cost.quantity - Holding(cost);
            switch (cost.resourceType)
            {
                case CurrencyType.Gas or CurrencyType.Mineral or CurrencyType.Supply when missing > 0:
                    var lack =
                        cost.resourceType == CurrencyType.Gas ? missing.ToGasObject()
                        : cost.resourceType == CurrencyType.Mineral ? missing.ToMineralObject()
                        : missing.ToSuppliesObject();
                    var price = SharedManager.GetGlintRequiredToPurchaseResources(lack).ToGlintObject();
                    // Carries the index of the following cost, so the scan resumes behind the cost
                    // just topped up and does not count it twice.
                    var done = new PurchaseHandler(SceneObject, bought => ToppedUp(costs, next, bought));
                    AlertController.ShowMissingResourceOptionPanel(
                        "Not enough resources".Translate(),
                        lack,
                        price,
                        () =>
                        {
                            if (lack.resourceType == CurrencyType.Supply)
                                SharedManager.ConvertGlintToSupplies(lack.quantity, price, done);
                            else
                                SharedManager.ConvertGlintToResource(lack, price, done);
                        }
                    );
                    return;
                // Glint is what the top-ups are paid with, so a lack of it ends the scan with a
                // dialogue and no way to resume.
                case CurrencyType.Glint when UserManager.Glint < cost.quantity:
                    SharedManager.ShowInsufficientGlintDialogue(cost.quantity.ToGlintObject());
                    return;
                case CurrencyType.Item when missing > 0:
                    var name = ItemManager.Instance.GetItemDesignByID(cost.resourceId)?.ItemDesignName;
                    AlertController.ShowAlert(
                        "Items Required".Translate(),
                        string.Format(
                            "You don't have enough {0} to make this purchase!".Translate(),
                            $"<color=lime>{name}</color>"
                        ),
                        isError: true
                    );
                    return;
                default:
                    // Counts this cost as settled. With two covered costs the first call raises
                    // the count to 1 and returns, and the second reaches 2 and sends the purchase.
                    SkinPurchaseConfirm(costs, null);
                    break;
            }
        }
    }

    private void ToppedUp(List<VWResourceGroup> costs, int next, ServerPurchase? bought)
    {
        SkinPurchaseConfirm(costs, bought);
        // Goes on only after a successful top-up with costs still open. If the last cost was the
        // one topped up, the confirm call above has already sent the purchase.
        if (bought?.error is null && completedCostChecks < requiredCostChecks)
            CheckCosts(costs, next);
    }

    public void SkinPurchaseConfirm(List<VWResourceGroup> costs, ServerPurchase? serverPurchase)
    {
        if (serverPurchase?.error is { } error)
        {
            purchaseSkinButton.Interactable = true;
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // The count rises before the comparison, so only the call that settles the last cost gets
        // past this line.
        if (++completedCostChecks < requiredCostChecks || SkinToBuy?.SkinSet is not { } set)
            return;
        // The costs travel with the callback because the balances are reduced only after the
        // server accepts.
        UserManager.Instance.PurchaseSkin(set.SkinSetId, error => SkinPurchased(error, costs));
    }

    /// <summary>
    /// Completes both a paid purchase and a free claim; the claim passes null costs, so nothing is
    /// deducted. The panel may be gone when the answer arrives, hence the existence checks around
    /// its widgets. After an error, closing the alert reloads the game.
    /// </summary>
    public void SkinPurchased(VWServerMessage? error, List<VWResourceGroup>? costs)
    {
        if (error is not null)
        {
            purchaseSkinButton.OrNull()?.Interactable = true;
            AlertController.ShowAlert(
                "Oops".Translate(),
                error.Message,
                isError: true,
                closeAction: () => GameController.ReloadGame(false)
            );
        }
        else
        {
            foreach (var cost in costs ?? [])
            {
                switch (cost.resourceType)
                {
                    case CurrencyType.Gas when Ship is { } ship:
                        ship.TotalGas -= cost.quantity;
                        break;
                    case CurrencyType.Mineral when Ship is { } ship:
                        ship.TotalMinerals -= cost.quantity;
                        break;
                    case CurrencyType.Glint:
                        UserManager.Glint -= cost.quantity;
                        break;
                    case CurrencyType.Supply:
                        UserManager.Supplies -= cost.quantity;
                        break;
                    case CurrencyType.Item when Ship?.GetItemByItemDesignId(cost.resourceId) is { } item:
                        item.Quantity -= cost.quantity;
                        break;
                }
            }
            if (this.Exists())
                UpdateSelectedSkin();
        }
        // Reached on success and on error, and independent of whether this panel still exists.
        MainSceneUIManager.Instance.OrNull()?.UpdateAllResourcePanels();
    }

    public void ConfirmSkinSelection()
    {
        if (!currentSkinSelection.Exists() || selectedItem?.ItemDesign is not { } design)
            return;
        SoundManager.Instance.PlaySound("Click.ogg");
        confirmSkinButton.Interactable = false;
        var chosen = currentSkinSelection.skin;
        // A locked set with a blank cost text is claimed first. The method then returns without
        // putting the skin on, so wearing it takes another confirm.
        if (
            chosen?.SkinSet is { } set
            && !User.HasUnlockedSkin(set.SkinSetId)
            && string.IsNullOrWhiteSpace(set.CostString)
        )
        {
            UserManager.Instance.PurchaseSkin(set.SkinSetId, error => SkinPurchased(error, null));
            return;
        }
        // For the plain look the skin id and set id are both 0, and the type comes from the design
        // because there is no skin to supply it.
        var skinId = chosen?.SkinId ?? 0;
        UserManager.Instance.SetSkin(
            chosen?.SkinType ?? SkinOf(design).Type,
            selectedItem.ItemId,
            chosen?.SkinSetId ?? 0,
            skinId,
            error => SkinSelectedComplete(error, skinId)
        );
    }

    private void SkinSelectedComplete(VWServerMessage? error, int skinId)
    {
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // The local item takes the new skin only after the server accepts, and does so even if the
        // panel has been closed meanwhile.
        selectedItem?.SkinId = skinId;
        if (this.Exists())
            CloseMenu(closeAction);
    }
}
