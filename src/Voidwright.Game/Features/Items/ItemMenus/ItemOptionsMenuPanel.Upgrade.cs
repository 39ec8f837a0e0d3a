/*
 * Runs the upgrade side of the item window: it finds the designs that use the shown item as an
 * ingredient, shows one of them at a time and asks ItemManager to combine. ShowUpgradePanel fills
 * validUpgrades and sets the index, and Target then gives the design that the other methods work
 * on. UpdateUpgradeItemPanel rebuilds the ingredient rows, and ShowHoldings derives from them the
 * slider's limit, whether the holdings suffice and whether pieces must be picked. Slider changes
 * come back through UpdateUpgradeAmount. CombineItems sends the picks, and ItemsCombined redraws
 * the panel from the new holdings.
 */
namespace Voidwright.Game;

// Making something better from the item: every design that lists it as an ingredient, with what the player holds of
// each ingredient, and for rare gear the very pieces to use up.
public partial class ItemOptionsMenuPanel
{
    /// <summary>
    /// Starting value for the smallest limit that ShowHoldings looks for; it remains the result
    /// when no ingredient row lowers it.
    /// </summary>
    private const int NoLimit = 999999;

    public List<ItemDesign> validUpgrades = [];
    public int currentUpgradeQuantity = 1;
    /// <summary>
    /// The rare pieces picked so far. The list must agree with the marks on the choice buttons, so
    /// a redraw empties it and rebuilds the buttons together.
    /// </summary>
    public List<VWItem> selectedIngredientItems = [];
    /// <summary>
    /// The rows drawn for the current target, kept so that ShowHoldings can rewrite their amounts
    /// without creating them again.
    /// </summary>
    public List<UpgradeIngredientItem> upgradeIngredientItemList = [];

    /// <summary>
    /// The setter hands Wrapped the wanted index, the number of designs and the old index, so
    /// validUpgrades must be filled before this is set.
    /// </summary>
    public int CurrentUpgradeIndex
    {
        get;
        set => field = Wrapped(value, validUpgrades.Count, field);
    }

    /// <summary>
    /// Null when the list is empty or the index lies outside it, which is why callers test it
    /// before drawing or combining.
    /// </summary>
    private ItemDesign? Target => validUpgrades.ElementAtOrDefault(CurrentUpgradeIndex);

    public void ShowUpgradePanel()
    {
        ShowSubPanel(upgradePanel);
        upgradeToTextObject.SceneObject.SetActive(true);
        selectionPanel.GetComponent<Image>()?.Color = Color.White;
        validUpgrades.Clear();
        if (ShownItem is { } item)
            validUpgrades.AddRange(
                ItemManager
                    .Instance.GetItemDesignsList()
                    .Where(design => design.Ingredients.Exists(part => part.resourceId == item.ItemDesignId))
            );
        CurrentUpgradeIndex = 0;
        currentUpgradeQuantity = 1;
        ShowUpgradeHeading();
        UpdateUpgradeItemPanel();
    }

    private void ShowUpgradeHeading()
    {
        var heading = "Upgrade To".Translate();
        // With three designs and index 0 this gives "Upgrade To (1/3)"; a single design, or none,
        // gets the plain heading.
        upgradeToTextObject.Text =
            validUpgrades.Count > 1
                ? string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} ({1}/{2})",
                    heading,
                    CurrentUpgradeIndex + 1,
                    validUpgrades.Count
                )
                : heading;
    }

    public void SwitchUpgadeItem(int mod)
    {
        if (mod == 0)
            return;
        CurrentUpgradeIndex += mod;
        ShowUpgradeHeading();
        if (Target is not { } target)
            return;
        var files = new HashSet<int>();
        // The target's own files are collected outside the China edition, while those of its
        // ingredients and shown rewards are collected in both.
        if (!IsChinaEdition)
            AssetDownloadHelper.ExtractFileIds(files, target);
        foreach (var part in target.Ingredients)
            AssetDownloadHelper.ExtractFileIds(files, ItemManager.Instance.GetItemDesignByID(part.resourceId));
        if (target.ShowReward)
            foreach (var entry in target.Content)
                AssetDownloadHelper.ExtractFileIds(files, entry);
        // The heading has already changed, but the rest of the panel is redrawn from the
        // completion callback, once the pictures have been asked for. The callback ignores the
        // reported bool, so the redraw does not depend on it.
        AlertController.StartAssetDownload(
            files,
            20,
            null,
            new VWRTypedActionCompletionHandler<bool>(SceneObject, _ => UpdateUpgradeItemPanel())
        );
    }

    /// <summary>What the player has of an ingredient: every piece of rare gear, else the units not worn or in use.</summary>
    public static int Holding(VWResourceGroup ingredient)
    {
        if (
            ShipManager.Instance.PlayerShip is not { } ship
            || ship.GetItemByItemDesignId(ingredient.resourceId) is not { } held
        )
            return 0;
        // Rare gear is counted across separate pieces of the design, so the count call is needed;
        // for other items the one entry found already carries its available quantity.
        return IsRareGear(held.ItemDesign)
            ? ship.GetItemCountByItemDesignId(ingredient.resourceId)
            : held.QuantityAvailable;
    }

    /// <summary>
    /// A missing design counts as not rare. The test relies on the order of the Rarity values, so
    /// Hero and everything ranked above it qualifies.
    /// </summary>
    private static bool IsRareGear(ItemDesign? design) => design is { IsGear: true, Rarity: >= Rarity.Hero };

    public void UpdateUpgradeItemPanel()
    {
        // This also runs after a download and after the reply to a combine, when the window may
        // already be gone.
        if (!this.Exists() || Target is not { } target)
            return;
        titleText.Text = target.ItemDesignName ?? "";
        titleText.Color = target.Rarity.RarityColor();
        itemTypeText.Text = target.ItemSubType.ToReadableString().Translate();
        var several = validUpgrades.Count > 1;
        ShowArrow(previousUpgradeItemButton, several);
        ShowArrow(nextUpgradeItemButton, several);

        CrewMenus.Clear(upgradeMaterialsPanel);
        upgradeIngredientItemList.Clear();
        foreach (var part in target.Ingredients)
        {
            var row = upgradeIngredientTemplate.Create(upgradeMaterialsPanel);
            (row.Transform.LocalScale, row.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
            row.ingredient = part;
            upgradeIngredientItemList.Add(row);
        }
        // The rows must exist by now, because ShowHoldings reads upgradeIngredientItemList and not
        // the target.
        var (most, all, pick) = ShowHoldings(lastRareGearDecides: true);
        upgradeAmountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", currentUpgradeQuantity);
        (upgradeSlider.MinValue, upgradeSlider.MaxValue) = (1, most);

        trainingResultsPanel.SceneObject.SetActive(target.TrainingDesign is not null);
        if (target.TrainingDesign is { } training)
            trainingResultsPanel.ShowTrainingResultsPanel(training);

        // Old picks would still count towards the new target's needs, so they go before the
        // choices are built.
        selectedIngredientItems.Clear();
        CrewMenus.Clear(upgradeIngredientsContainer);
        upgradeIngredientsPanel.SetActive(pick);
        // When pieces must be picked, the button depends on the picks; otherwise it depends on the
        // holdings alone.
        if (pick)
        {
            foreach (var part in target.Ingredients)
            {
                if (!IsRareGear(ItemManager.Instance.GetItemDesignByID(part.resourceId)))
                    continue;
                foreach (var piece in Ship?.GetAllItemsByItemDesignId(part.resourceId) ?? [])
                {
                    if (piece.Quantity < 1)
                        continue;
                    var choice = upgradeIngredientSelectionTemplate.Create(upgradeIngredientsContainer);
                    choice.Initialize(piece, chosen => IngredientItemSelected(piece, chosen));
                }
            }
            RefreshSelectionIngredientCounter();
        }
        else
            upgradeCombineButton.Interactable = all;

        PopulateRewardsList(target);
        UpdateSelectionPanel(target);
    }

    /// <summary>Writes held and needed on every row.</summary>
    /// <param name="lastRareGearDecides">
    /// When a target is first shown, the last rare gear ingredient held alone decides whether pieces are picked;
    /// a change of amount only ever asks for picking when any of them is held more than once.
    /// </param>
    /// <returns>How many the holdings allow (never below 1), whether all suffice, and whether pieces must be picked.</returns>
    private (int Most, bool All, bool Pick) ShowHoldings(bool lastRareGearDecides = false)
    {
        // The scarcest ingredient sets the limit. Holding 7 of a part that takes 2 allows 3, and
        // holding 5 of a part that takes 5 allows 1, so the result is 1.
        var (most, all, pick) = (NoLimit, true, false);
        foreach (var row in upgradeIngredientItemList)
        {
            if (row.ingredient is not { } part)
                continue;
            var held = Holding(part);
            var needed = part.quantity * currentUpgradeQuantity;
            var rare = IsRareGear(ItemManager.Instance.GetItemDesignByID(part.resourceId));
            // With two rare parts held 3 and 1 times, in that order, the first showing ends with
            // no picking, while a change of amount asks for it.
            if (!lastRareGearDecides)
                pick |= rare && held > 1;
            else if (rare && Ship?.GetItemByItemDesignId(part.resourceId) is not null)
                pick = held > 1;
            row.amountText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, needed);
            row.amountText.Color = held >= needed ? Color.White : Color.Red;
            row.icon.SetImageSprite(part.GetSpriteForReward(), nativeSize: true);
            all &= held >= needed;
            // A part with quantity 0 skips the division, which would throw, and counts as 0; the
            // step below then raises that to 1.
            var makes = part.quantity == 0 ? 0 : held / part.quantity;
            if (makes < most)
                most = makes >= 2 ? makes : 1;
        }
        return (most, all, pick);
    }

    public void RefreshSelectionIngredientCounter()
    {
        CrewMenus.Clear(upgradeIngredientsCounterPanel);
        var complete = true;
        foreach (var part in Target?.Ingredients ?? [])
        {
            var counter = upgradeIngredientTemplate.Create(upgradeIngredientsCounterPanel);
            counter.ingredient = part;
            counter.icon.SetImageSprite(part.GetSpriteForReward());
            // Picks are counted per design and compared with quantity times amount: 2 per item and
            // an amount of 3 need 6, so 5 picks show a red 5 and keep the button off.
            var picked = selectedIngredientItems.Count(piece => piece.ItemDesignId == part.resourceId);
            var needed = part.quantity * currentUpgradeQuantity;
            complete &= picked >= needed;
            counter.amountText.Text = string.Format(
                CultureInfo.InvariantCulture,
                picked < needed ? "<color=red>{0}</color>/{1}" : "<color=lime>{0}</color>/{1}",
                picked,
                needed
            );
        }
        upgradeCombineButton.Interactable = complete;
    }

    public void IngredientItemSelected(VWItem selectedIngredientItem, UpgradeIngredientSelection button)
    {
        var part = Target?.Ingredients.Find(entry => entry.resourceId == selectedIngredientItem.ItemDesignId);
        // Taking a piece back has no limit to check; the mark and the list change together.
        if (selectedIngredientItems.Contains(selectedIngredientItem))
        {
            button.ToggleSelectionDisplay();
            selectedIngredientItems.Remove(selectedIngredientItem);
        }
        else
        {
            var picked = selectedIngredientItems.Count(piece =>
                piece.ItemDesignId == selectedIngredientItem.ItemDesignId
            );
            // Once the need is met, a further piece is turned down before its mark is toggled, so
            // the button keeps looking unpicked.
            if (part is null || picked >= part.quantity * currentUpgradeQuantity)
                return;
            button.ToggleSelectionDisplay();
            selectedIngredientItems.Add(selectedIngredientItem);
        }
        RefreshSelectionIngredientCounter();
    }

    public void UpdateUpgradeAmount()
    {
        currentUpgradeQuantity = (int)upgradeSlider.Value;
        UpdateUpgradeQuantities();
    }

    /// <summary>
    /// Moves the slider and nothing else; its change callback, wired in UpgradePanel, leads to
    /// UpdateUpgradeAmount, which stores the amount.
    /// </summary>
    public void AddUpgradeAmount(int mod) => upgradeSlider.Value += mod;

    public void UpdateUpgradeQuantities()
    {
        var (most, all, pick) = ShowHoldings();
        upgradeSlider.MaxValue = most;
        // The limit comes from the holdings and may have dropped, so the value is held to it as
        // well.
        upgradeSlider.Value = Math.Min(upgradeSlider.Value, most);
        upgradeAmountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", currentUpgradeQuantity);
        if (pick)
            RefreshSelectionIngredientCounter();
        else
            upgradeCombineButton.Interactable = all;
    }

    public void CombineItems()
    {
        if (Target is not { } target)
            return;
        AlertController.ShowWaitPanel("Combining...".Translate());
        // Sends the ids of the picked pieces joined by commas, such as 12,57, with the design and
        // the amount. The outcome arrives in ItemsCombined; the sound below does not wait for it.
        ItemManager.Instance.CombineItem(
            string.Join(',', selectedIngredientItems.Select(piece => piece.ItemId)),
            target.ItemDesignId,
            currentUpgradeQuantity,
            ItemsCombined
        );
        SoundManager.Instance.PlaySound("weld.ogg");
    }

    public void ItemsCombined(VWServerMessage? error, List<VWItem>? combinedItems)
    {
        if (Refused(error))
            return;
        // Redrawing rereads what is held and drops the picks that were just used.
        UpdateUpgradeItemPanel();
        foreach (var item in combinedItems ?? [])
            Home?.RefreshEquipmentInInventory(item);
        if (IsChinaEdition)
            Home?.UpdateResourcePanel();
        else
            ResourcePanel.UpdateAllResourcePanels();
        // Matches a list whose last item has a design, so three combined items give one
        // notification, for the last; null or an empty list gives none.
        if (combinedItems is [.., { ItemDesign: { } made }] && this.Exists())
            Home?.CreateUINotificationForCombineItemSuccessfully(made, itemIcon.SceneObject);
        // Cleared before it is invoked, so that it runs once and a new action set during the call
        // is not wiped out.
        var ended = upgradeEndAction;
        upgradeEndAction = null;
        ended?.Invoke();
    }
}
