/*
 * Lists the items that DNA can make and carries an order for one of them to the server. The two
 * item lists are rebuilt from the rarity bounds that RefreshPoints works out, so those must be
 * current before either list is drawn. Pressing an offered item opens the purchase panel with a
 * quantity and a timed yes key, while pressing an item of the next rarity opens the same panel for
 * reading only. A confirmed order goes to the server, and its reply starts a fetch of the item
 * list and a redraw of the menu.
 */
namespace Voidwright.Game;

// The items that DNA makes: those of the unlocked rarities, a look at the next rarity's, and the order itself.
public sealed partial class BlenderMenuPanel
{
    /// <summary>Every item design in the order the menu shows them: by rarity, kind, enhancement and priority.</summary>
    private static List<ItemDesign> SortedDesigns() =>
        [
            .. ItemManager
                .Instance.GetItemDesignsList()
                .Where(design => design.HasFlag(ItemDesignFlagType.RecyclingBuild))
                .OrderBy(design => design.Rarity)
                .ThenBy(design => design.ItemSubType)
                .ThenBy(design => design.EnhancementType)
                .ThenBy(design => design.Priority),
        ];

    /// <summary>
    /// Anything below Common reads as "ALL", since None is the page that shows every unlocked
    /// rarity together.
    /// </summary>
    private static string RarityTitle(Rarity rarity) =>
        rarity < Rarity.Common
            ? "ALL".Translate().ToUpperInvariant()
            : ItemManager.RarityEnumString(rarity, true).ToUpperInvariant();

    public void UpdateCurrentUnlockedItemsPanel()
    {
        // From Common upwards there is still a step down, at the last to the page of all rarities;
        // on that page the key goes off.
        previousUnlockedRarityButton.Interactable = currentUnlockRarity >= Rarity.Common;
        nextUnlockedRarityButton.Interactable = currentUnlockRarity < highestUnlockedRarity;
        currentUnlockRarityText.Text = RarityTitle(currentUnlockRarity);
        currentUnlockRarityText.Color = currentUnlockRarity.RarityColor();

        // The old buttons are cleared first, because the list is built anew at each redraw and
        // would otherwise grow.
        CrewMenus.Clear(currentUnlockItemsContainer);
        foreach (var design in SortedDesigns().Where(IsOffered))
        {
            var button = currentUnlockTemplate.Create(currentUnlockItemsContainer);
            button.Transform.LocalScale = Vector3.One;
            button.SceneObject.Name = design.ItemDesignName;
            button.icon.SetImageSprite(design.ImageSprite, nativeSize: true);
            button.costText.Text = $"{ItemRequiredPoints(design.Rarity)}";
            // Each button's action captures its own design, so the order doesn't depend on what is
            // selected later.
            button.buttonAction = () => CreateBlenderItem(design);
        }
    }

    /// <summary>
    /// A page of one rarity takes exact matches. The page of all takes the span from lowest to
    /// highest unlocked: with bounds 3 and 5 it offers 3, 4 and 5. The check on the highest rarity
    /// keeps that span from applying while nothing from Common up is unlocked.
    /// </summary>
    private bool IsOffered(ItemDesign design) =>
        currentUnlockRarity == design.Rarity
        || (
            currentUnlockRarity < Rarity.Common
            && highestUnlockedRarity >= Rarity.Common
            && design.Rarity >= lowestUnlockedRarity
            && design.Rarity <= highestUnlockedRarity
        );

    /// <summary>
    /// Reads nextUnlockRarity, which UpdatePointsBar sets, so it has to be drawn after the points
    /// bar.
    /// </summary>
    public void UpdateNextUnlockedItemsPanel()
    {
        nextUnlockRarityText.Text = RarityTitle(nextUnlockRarity);
        nextUnlockRarityText.Color = nextUnlockRarity.RarityColor();
        nextUnlockRarityCostText.Text = $"{ItemRequiredPoints(nextUnlockRarity)}";
        CrewMenus.Clear(nextUnlockItemsContainer);
        foreach (var design in SortedDesigns().Where(design => design.Rarity == nextUnlockRarity))
        {
            var button = nextUnlockTemplate.Create(nextUnlockItemsContainer);
            button.Transform.LocalScale = Vector3.One;
            button.SceneObject.Name = design.ItemDesignName;
            button.icon.SetImageSprite(design.ImageSprite, nativeSize: true);
            // One rarity has one price, and the heading already shows it, so the buttons hide
            // theirs.
            button.costText.SceneObject.SetActive(false);
            button.buttonAction = () => PreviewBlenderItem(design);
        }
    }

    public void PreviousUnlockedRarity()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Stepping below the lowest unlocked rarity leads to the page of all. With the lowest at
        // 3, going down from 4 gives 3, and from 3 gives None.
        currentUnlockRarity = currentUnlockRarity - 1 < lowestUnlockedRarity ? Rarity.None : currentUnlockRarity - 1;
        UpdateCurrentUnlockedItemsPanel();
    }

    public void NextUnlockedRarity()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        // Leaving the page of all must skip rarities that are no longer offered, so the step lands
        // no lower than the lowest unlocked one. With bounds 3 and 5, a step from 3 gives 4, and
        // one from 5 gives 6, which is brought back to 5.
        var next = (Rarity)Math.Max((int)currentUnlockRarity + 1, (int)lowestUnlockedRarity);
        currentUnlockRarity = next > highestUnlockedRarity ? highestUnlockedRarity : next;
        UpdateCurrentUnlockedItemsPanel();
    }

    public void PreviewBlenderItem(ItemDesign design)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        purchasePanel.SetActive(true);
        // Without the yes and no keys a preview can't place an order, even if
        // createBlenderItemAction still holds an earlier one.
        purchasePanelButtonsPanel.SetActive(false);
        purchaseSlider.SceneObject.SetActive(false);
        purchaseQuantityPanel.SetActive(false);
        purchasePanelTitleText.Text = design.ItemDesignName;
        UpdatePurchasePanel(design);
        purchasePanelInfoText.Text = "";
    }

    public void CreateBlenderItem(ItemDesign design)
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        createBlenderItemAction = () => CreateBlenderItemConfirmed(design);
        purchasePanel.SetActive(true);
        purchasePanelButtonsPanel.SetActive(true);
        purchaseSlider.SceneObject.SetActive(true);
        purchaseQuantityPanel.SetActive(true);
        purchasePanelTitleText.Text = "Recycle".Translate();
        // The quantity is reset and the design stored by UpdatePurchasePanel before
        // UpdatePurchaseQuantities, which works out cost and slider range from both.
        currentPurchaseQuantity = 1;
        UpdatePurchasePanel(design);
        UpdatePurchaseQuantities();
        // An earlier countdown may still be running, and two of them would write to the same yes
        // key in turn. The new wait grows with rarity: a rarity numbered 4 gives 4 - 2 = 2
        // seconds, held between 0 and 3.
        StopRoutine(countdown);
        countdown = RunRoutine(StartConfirmationCountdown(Math.Clamp((int)design.Rarity - 2, 0, 3), null));
    }

    private Routine? countdown;

    public void UpdatePurchasePanel(ItemDesign design)
    {
        selectedItemDesign = design;
        purchasePanelTypeText.Text = design.ItemSubType.ToReadableString().Translate();
        purchasePanelSelectionIcon.SetImageSprite(design.ImageSprite, nativeSize: true);
        purchasePanelSelectionDescriptionText.Text = design.ItemDesignDescription + EnhancementLine(design);
        // The panel is reused from one design to the next, so the training part is switched off
        // again for a design that has none.
        trainingResultsPanel.SceneObject.SetActive(design.TrainingDesign is not null);
        if (design.TrainingDesign is { } training)
            trainingResultsPanel.ShowTrainingResultsPanel(training);
    }

    /// <summary>
    /// Attack on a turret is shown as a hundredth of its value, so 200 reads +2; attack on any
    /// other module falls to the last case and reads +200. Ability gets a percent sign, and None
    /// adds no line. The invariant culture keeps a point as the decimal mark in every language.
    /// </summary>
    private static string EnhancementLine(ItemDesign design) =>
        design.EnhancementType switch
        {
            EnhancementType.None => "",
            EnhancementType.Attack when design.ModuleType == ModuleType.Turret =>
                $"\n<color=lime>{design.EnhancementType.ToShortString()} +{(design.EnhancementValue / 100).ToString("##.##", CultureInfo.InvariantCulture)}</color>",
            EnhancementType.Ability =>
                $"\n<color=lime>{design.EnhancementType.ToShortString()} +{design.EnhancementValue.ToString("##.##", CultureInfo.InvariantCulture)}%</color>",
            _ =>
                $"\n<color=lime>{design.EnhancementType.ToShortString()} +{design.EnhancementValue.ToString("##.##", CultureInfo.InvariantCulture)}</color>",
        };

    public void UpdatePurchaseQuantities()
    {
        var cost = selectedItemDesign is { } design ? ItemRequiredPoints(design.Rarity) : 0;
        purchaseAmountText.Text = $"{currentPurchaseQuantity}";
        purchaseSlider.MinValue = 1;
        // The DNA held sets the largest order: 300 DNA at a cost of 100 allows 3. With no design,
        // a cost of 0 or too little DNA the limit is 1, so the range never ends below its start.
        purchaseSlider.MaxValue = Math.Max(1, cost > 0 ? (BlenderVWRoom?.CapacityUsed ?? 0) / cost : 1);
        // Set without notifying, since a notice would come back through UpdatePurchaseAmount into
        // this method.
        purchaseSlider.SetWithoutNotify(currentPurchaseQuantity);
        purchasePanelInfoText.Text = string.Format(
            "Consume {0} DNA to manufacture {1} {2}? {3}".Translate(),
            $"<color=yellow>{cost * currentPurchaseQuantity}</color>",
            currentPurchaseQuantity,
            $"<color=lime>{selectedItemDesign?.ItemDesignName}</color>",
            ""
        );
    }

    /// <summary>
    /// Moves only the slider; its change callback, UpdatePurchaseAmount, then updates the quantity
    /// and the texts.
    /// </summary>
    public void AddPurchaseAmount(int step) => purchaseSlider.Value = purchaseSlider.Value + step;

    public void UpdatePurchaseAmount(float value)
    {
        // The slider reports a fraction and the cast drops it, so 2.9 counts as 2.
        currentPurchaseQuantity = (int)value;
        UpdatePurchaseQuantities();
    }

    /// <summary>Keeps the yes key off, showing the seconds left, until the time is up.</summary>
    public IEnumerator StartConfirmationCountdown(float time, string? defaultText)
    {
        defaultText ??= "Yes".Translate();
        purchasePanelYesButton.Interactable = false;
        while (time > 0)
        {
            // Rounded up, so 2.4 seconds left shows 3 and the key doesn't read 0 while still off.
            // A time of 0 skips the loop and turns the key on at once.
            purchasePanelYesButtonText.Text = $"{MathF.Ceiling(time)}";
            yield return null;
            time -= Time.Delta;
        }
        purchasePanelYesButtonText.Text = defaultText;
        purchasePanelYesButton.Interactable = true;
    }

    public void YesButtonClicked()
    {
        // Runs the order first, which reads currentPurchaseQuantity as it stands at the press.
        createBlenderItemAction?.Invoke();
        ClosePurchasePanel();
    }

    public void ClosePurchasePanel()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        purchasePanel.SetActive(false);
    }

    public void CreateBlenderItemConfirmed(ItemDesign design)
    {
        if (BlenderVWRoom is not { } room)
            return;
        AlertController.ShowWaitPanel("Please wait...".Translate());
        CharacterManager.Instance.RedeemItem(
            room.RoomId,
            design.ItemDesignId,
            currentPurchaseQuantity,
            CreateBlenderItemComplete
        );
    }

    public void CreateBlenderItemComplete(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }

        // The made items are on the ship now; the list of them is fetched so that the inventory shows them at once.
        ItemManager.Instance.DownloadItems(
            new VWRDownloadObjectCompletionHandler<List<VWMainItem>>(ItemManager.Instance.SceneObject, ItemsDownloaded)
        );
        if (!this.Exists())
            return;
        // The redraw takes its rarity bounds from RefreshPoints, so the order of these two
        // matters.
        RefreshPoints();
        RedrawAll();
    }

    private static void ItemsDownloaded(List<VWMainItem>? items, string message, bool success, ErrorCode errorCode)
    {
        if (!success || items is null || ShipManager.Instance.PlayerShip is not { } ship)
        {
            CrewMenus.ShowErrorAndReload(message);
            return;
        }
        // The counts go into the ship before the inventory and resource displays are told to
        // redraw from it.
        ship.TakeItemCounts(items);
        MainSceneUIManager.Instance?.UpdateInventories(true, false, false, false);
        ResourcePanel.UpdateAllResourcePanels();
    }
}
