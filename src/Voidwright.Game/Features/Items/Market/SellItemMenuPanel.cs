/*
 * Runs a sale from the choice of quantity, currency and price to the market's answer. The item is
 * read from the static itemForSale, which must be set before ShowMenu; that gives the starting
 * values and may request the price history. Slider, currency keys and number pad each change
 * saleQuantity, salePrice or saleType and end in UpdateSaleMenu, which redraws the controls.
 * ConfirmItemSale asks the player, sends the offer, and leaves the outcome to ItemSaleComplete.
 */
namespace Voidwright.Game;

/// <summary>
/// Puts part of an item stack up for sale on the players' market: how many, for what currency and at what total
/// price. Once the market's records are researched it also shows the price's last change and its history.
/// </summary>
public sealed partial class SellItemMenuPanel : MenuPanel
{
    public const int MAX_GLINT_PRICE = 50000;
    public const int MAX_NON_GLINT_PRICE = 3000000;
    private const int PriceHistoryResearchId = 154;
    private const string ShowPanelFlag = "showPanel";

    /// <summary>
    /// The one panel allowed to open; OnCreated claims it and ShowMenu checks it.
    /// </summary>
    public static SceneObject? singletonObject;
    public static VWMainItem? itemForSale;

    public int saleQuantity;
    /// <summary>
    /// The total for all units on sale, counted in the currency of saleType, so the two must change
    /// together.
    /// </summary>
    public int salePrice;
    public CurrencyType saleType = CurrencyType.Mineral;
    /// <summary>
    /// Kept so that the pending download can be invalidated when a new one starts or the panel
    /// closes or is destroyed.
    /// </summary>
    private VWRDownloadCompletionHandler? historyHandler;

    /// <summary>
    /// The statics outlive any one panel, so a reset of the runtime has to clear them.
    /// </summary>
    static SellItemMenuPanel() => Runtime.Resetting += () => (singletonObject, itemForSale) = (null, null);

    /// <summary>
    /// Follows saleType as it stands now: 50000 for Glint, 3000000 for gas and minerals.
    /// </summary>
    private int Limit => saleType == CurrencyType.Glint ? MAX_GLINT_PRICE : MAX_NON_GLINT_PRICE;

    /// <summary>
    /// The chosen currency's key takes no clicks, as there is nothing to change, but shows as chosen rather than out
    /// of use.
    /// </summary>
    private static void ShowCurrencyKey(Button key, bool chosen)
    {
        // The chosen key is disabled below and so draws its Disabled sprite; that one is replaced
        // by the pressed teal frame to make it look held down.
        key.Sprites = chosen
            ? View.KeySprites(Tone.Teal) with
            {
                Disabled = Theme.Frame($"Button{Tone.Teal}Pressed"),
            }
            : View.KeySprites(Tone.Steel);
        if (key.GetComponent<ButtonFeedback>() is { } feedback)
            feedback.FadesOutOfUse = !chosen;
        key.Interactable = !chosen;
    }

    protected override void OnCreated()
    {
        // A second panel skips its setup here while the first exists, and ShowMenu then destroys
        // it.
        if (singletonObject.Exists())
            return;
        singletonObject = SceneObject;
        base.OnCreated();
    }

    public override void ShowMenu()
    {
        if (singletonObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }
        if (itemForSale is not { ItemDesign: { } design } item)
            return;
        base.ShowMenu();
        // Starts with one unit, or with 0 when none of the stack is available.
        saleQuantity = Math.Min(item.QuantityAvailable, 1);
        // The market price is in Glint but is turned into resources first, since a new panel's
        // saleType is Mineral. The SetSaleType call below turns it back into Glint.
        salePrice = Math.Max(1, SharedManager.ConvertGlintCostToResourceCost(design.MarketPrice));
        (quantitySlider.MinValue, quantitySlider.MaxValue) = (0, item.QuantityAvailable);
        // Comes after the slider's range is set, because the redraw at its end places the slider
        // at saleQuantity.
        SetSaleType((int)CurrencyType.Glint);
        if (!ResearchManager.Instance.HasCompletedResearch(PriceHistoryResearchId))
            return;
        historyHandler?.Invalidate();
        historyHandler = new(SceneObject, HistoryDownloadComplete);
        HistoryManager.Instance.DownloadPriceHistory(design.ItemDesignId, historyHandler);
    }

    public void SetSaleType(int index)
    {
        // What the ship's level lets it ask in gas or minerals is the market's to hold it to, when it lists the sale.
        ShowCurrencyKey(mineralPriceButton, index == (int)CurrencyType.Mineral);
        ShowCurrencyKey(gasPriceButton, index == (int)CurrencyType.Gas);
        ShowCurrencyKey(glintPriceButton, index == (int)CurrencyType.Glint);
        int price,
            limit;
        // Until it is assigned at the end, saleType still holds the old currency, which decides
        // whether the price needs converting. The limit is picked from the new index for the same
        // reason, as Limit would still answer for the old one.
        if (index == (int)CurrencyType.Glint)
        {
            price =
                saleType == CurrencyType.Glint
                    ? salePrice
                    : SharedManager.GetGlintRequiredToPurchaseResources(salePrice);
            limit = MAX_GLINT_PRICE;
        }
        else
        {
            // Gas and minerals are worth the same, so switching between them keeps the number.
            price =
                saleType == CurrencyType.Glint ? SharedManager.ConvertGlintCostToResourceCost(salePrice) : salePrice;
            limit = MAX_NON_GLINT_PRICE;
        }
        salePrice = Math.Clamp(price, 0, limit);
        saleType = (CurrencyType)index;
        UpdateSaleMenu();
    }

    public void UpdateSaleMenu()
    {
        if (itemForSale is not { ItemDesign: { } design } item)
            return;
        titleText.Text = $"{"Sell".Translate()}: {design.ItemDesignName}";
        itemIcon.SetImageSprite(design.ImageSprite, nativeSize: true);
        // Set without notifying, or the redraw would run UpdateSaleQuantity and work out the price
        // again.
        quantitySlider.SetWithoutNotify(saleQuantity);
        quantityText.Text = $"{"Quantity".Translate()}:{saleQuantity}/{item.QuantityAvailable}";
        // Written as bare digits because InputNumber and DeleteLastInput read this label back as
        // the number typed so far.
        salePriceText.Text = salePrice.ToString(CultureInfo.InvariantCulture);
        priceCurrencyIcon.SetImageSprite(
            SpriteManager.GetSpriteByKey(
                saleType switch
                {
                    CurrencyType.Gas => "iconFuel",
                    CurrencyType.Mineral => "iconMineral",
                    _ => "iconCash",
                }
            )
        );
        confirmButton.Interactable = saleQuantity > 0;
    }

    public void UpdateSaleQuantity() => UpdateSaleQuantity(true);

    /// <param name="editPrice">Keeps the price of one unit as the number of units changes.</param>
    public void UpdateSaleQuantity(bool editPrice)
    {
        // The old quantity is taken before the slider's value replaces it, as the price of one
        // unit depends on it.
        var (before, price) = (saleQuantity, salePrice);
        saleQuantity = (int)quantitySlider.Value;
        if (editPrice)
        {
            // With 2 units at 25, one costs 12.5, and 3 units give 37.5, cut to 37. A quantity of
            // 0 is priced as one unit, so sliding down to nothing and back up does not lose the
            // price.
            var unit = before >= 2 ? (float)price / before : price;
            salePrice = (int)Math.Min(Limit, unit * Math.Max(1, saleQuantity));
        }
        UpdateSaleMenu();
    }

    public void AddSaleQuantity(int step) => quantitySlider.Value += step;

    public void InputNumber(string digits)
    {
        var text = salePriceText.Text;
        // With the Glint limit of 50000, "4999" and a 5 give 49995, while "6000" and a 1 give
        // 60001 and are held to 50000. A label that already has five digits jumps to the limit on
        // any further digit.
        if (text.Length < Limit.ToString(CultureInfo.InvariantCulture).Length)
        {
            var typed = text == "0" ? digits : text + digits;
            salePrice = int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? Math.Min(number, Limit)
                : Limit;
        }
        else
            salePrice = Limit;
        // UpdateSaleMenu returns early without an item, so the label is written here as well to
        // keep the next key press reading the right number.
        salePriceText.Text = salePrice.ToString(CultureInfo.InvariantCulture);
        UpdateSaleMenu();
    }

    public void DeleteLastInput()
    {
        var text = salePriceText.Text;
        // Removing the only digit leaves 0, which the next typed digit replaces.
        salePrice = text.Length < 2 ? 0 : SafeParse.Int32Parse(text[..^1]);
        UpdateSaleMenu();
    }

    public void HistoryDownloadComplete(string message, bool success, ErrorCode errorCode, string source)
    {
        // The answer comes later, so the item is looked up again and may be gone.
        if (!success || itemForSale?.ItemDesign is not { } design)
            return;
        // The records come from HistoryManager, not from the message. With fewer than three, or no
        // known price change, the history button is left as it is.
        var records = HistoryManager.Instance.GetPriceHistoryForItemDesign(design.ItemDesignId);
        if (
            records.Count < 3
            || HistoryManager.Instance.GetPriceChangeForItemDesignId(design.ItemDesignId) is not { } change
        )
            return;
        priceHistoryButton.SetActive(true);
        priceHistoryButtonText.Text = string.Format(CultureInfo.CurrentCulture, "{0:N1}%", change.Percent);
        priceButtonIconImage.SetImageSprite(SpriteManager.GetSpriteByKey(change.ArrowKey));
        saleHistoryPanel.UpdateUI(records, design.ItemDesignId);
    }

    public void ToggleSaleHistoryPanel()
    {
        if (saleHistoryPanel.GetComponent<Animator>() is not { } slide)
            return;
        slide.SetBool(ShowPanelFlag, !slide.GetBool(ShowPanelFlag));
    }

    public void ConfirmItemSale()
    {
        // Takes the quantity from the slider once more but leaves the price alone, so a total
        // typed by hand is not rescaled.
        UpdateSaleQuantity(false);
        if (itemForSale is not { ItemDesign: { } design } item)
            return;
        var currency = saleType switch
        {
            CurrencyType.Gas => "Gas",
            CurrencyType.Mineral => "Minerals",
            _ => "Glint",
        };
        // Copied so that the sale sent after the player agrees is the one the question described,
        // whatever the fields hold by then.
        var (quantity, price, type) = (saleQuantity, salePrice, saleType);
        AlertController.ShowOptionPanel(
            "Market".Translate(),
            string.Format(
                "Sell {0} {1} for {2} {3}?".Translate(),
                quantity,
                design.ItemDesignName,
                price,
                currency.Translate()
            ),
            () =>
            {
                AlertController.ShowWaitPanel("Please wait...".Translate());
                MarketManager.Instance.SellItem(
                    item.ItemId,
                    quantity,
                    type,
                    price,
                    error => ItemSaleComplete(error, item, quantity)
                );
            }
        );
    }

    private void ItemSaleComplete(VWServerMessage? error, VWMainItem item, int quantity)
    {
        AlertController.HideWaitPanel();
        if (error is null)
        {
            // The local stack is lowered without a reload, and the inventory is redrawn from it if
            // the main scene is showing.
            item.Quantity -= quantity;
            if (GameController.CurrentUIManager is MainSceneUIManager home)
                home.RefreshEquipmentInInventory(item);
            void Told() =>
                AlertController.ShowAlert("Market".Translate(), "Item added to the marketplace!".Translate());
            // With units left, only this menu closes and the message waits for it to finish. When
            // the stack is used up or the panel is already gone, all menus close and the message
            // is shown directly.
            if (item.Quantity > 0 && this.Exists())
                CloseMenu(Told);
            else
            {
                MenuPanelController.CloseAllMenuPanels();
                Told();
            }
            return;
        }
        // An unverified email address brings up the verification request in place of the error.
        if (error.ErrorCode == ErrorCode.EmailVerification)
        {
            SharedManager.RequestVerificationEmail();
            return;
        }
        AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
    }

    public override void CloseMenu(Action? endAction)
    {
        base.CloseMenu(endAction);
        historyHandler?.Invalidate();
    }

    protected override void OnDestroyed()
    {
        // Covers a panel destroyed without CloseMenu having run.
        historyHandler?.Invalidate();
        base.OnDestroyed();
    }
}
