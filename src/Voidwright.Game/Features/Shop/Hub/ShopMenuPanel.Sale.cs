/*
 * Shows and sells the limited offer held in the shared LiveOps record, which the properties here
 * read and which purchases, pushes and restocks also change. UpdateSalePanel is the central step:
 * it hides or fills the panel and starts whichever countdown is due and not yet running. Both
 * countdowns end by calling it again, so an offer passes from sold out to restocked, or from
 * running to gone, while the shop stays open. Buying goes from BuySaleItem through a confirmation
 * and the payment helper to the server request, and SaleItemPurchaseComplete then lowers the stock
 * and redraws.
 */
namespace Voidwright.Game;

// The day's limited offer: what it shows, its two countdowns, and buying it.
public sealed partial class ShopMenuPanel
{
    /// <summary>
    /// Inclusive: a ship of level 3 already sees the offer.
    /// </summary>
    private const int FirstLevelForSales = 3;
    private const float RestockPauseSeconds = 1;
    private const int SecondsPerMinute = 60;
    private const float FreePriceInset = 5;
    private const float PriceInset = 10;

    [Wired]
    private SceneObject salePanel = null!;

    [Wired]
    private ShopWindow saleItemContainer = null!;

    [Wired]
    private TextLabel saleItemNameText = null!;

    [Wired]
    private TextLabel saleItemRemainingText = null!;

    [Wired]
    private TextLabel saleItemRestockTimerText = null!;

    [Wired]
    private TextLabel saleItemExpiryTimerText = null!;

    [Wired]
    private SceneObject saleBuyButton = null!;

    [Wired]
    private Image saleBuyCostIcon = null!;

    [Wired]
    private TextLabel saleBuyCostText = null!;

    [Wired]
    private Image saleDisableImage = null!;

    /// <summary>
    /// Raised and lowered inside the countdown routines themselves. UpdateSalePanel checks them, so
    /// frequent redraws do not restart a countdown that is under way.
    /// </summary>
    private bool saleExpiryTimerRunning;
    private bool saleRestockTimerRunning;
    /// <summary>
    /// Kept so that StartCountdown can stop the earlier run before it replaces it.
    /// </summary>
    private Routine? saleExpiryRoutine;
    private Routine? saleRestockRoutine;

    /// <summary>Read afresh each time, since a download replaces the record.</summary>
    private static LiveOps liveOps => SettingsManager.Instance.liveOps;

    /// <summary>
    /// None and Bonus count as no offer. The expiry is compared strictly, so an offer is over at
    /// the very moment of its expiry date.
    /// </summary>
    private static bool IsSaleRunning =>
        !UserManager.stationLogin
        && !Configuration.ShouldHideChat
        && liveOps.LimitedCatalogType is not (SaleType.None or SaleType.Bonus)
        && liveOps.LimitedCatalogExpiryDate > SharedManager.CurrentTime();

    /// <summary>
    /// The same argument is an ID in a different catalogue depending on the offer's type. Types
    /// without a catalogue here give null, which leaves the window empty, the name as "???" and the
    /// information panel closed.
    /// </summary>
    private static VWObject? SaleDesign =>
        liveOps.LimitedCatalogType switch
        {
            SaleType.Character => CharacterManager.Instance.GetCharacterDesignByID(liveOps.LimitedCatalogArgument),
            SaleType.Room => RoomManager.Instance.GetRoomDesignById(liveOps.LimitedCatalogArgument),
            SaleType.Item => ItemManager.Instance.GetItemDesignByID(liveOps.LimitedCatalogArgument),
            _ => null,
        };

    private static string SaleName =>
        SaleDesign switch
        {
            CharacterDesign crew => crew.CharacterDesignName,
            RoomDesign room => room.RoomName,
            ItemDesign item => item.ItemDesignName,
            _ => "???",
        };

    /// <summary>The key of the sign that takes the buy button's place; empty while the offer can be bought.</summary>
    public static string GetSaleDisableSprite()
    {
        // The order of the checks decides which sign wins: sold out comes before purchased, and
        // purchased before the ownership limit.
        if (liveOps.LimitedCatalogQuantity < 1)
            return "SoldOutSign";
        // Compares the user's last purchase date with this offer's expiry, not with the present
        // time; an equal date counts as purchased.
        if (UserManager.Instance.user.LastCatalogPurchaseDate >= liveOps.LimitedCatalogExpiryDate)
            return "PurchasedIcon";

        var (id, limit) = (liveOps.LimitedCatalogArgument, liveOps.LimitedCatalogMaxTotal);
        // A limit below 1 means no limit, and the design is then not looked up at all. Otherwise
        // the larger of the offer's limit and the design's own is tested: an offer limit of 2 with
        // a MaxCount of 5 asks whether the user may buy under a limit of 5.
        var mayBuy =
            limit < 1
            || SaleDesign switch
            {
                CharacterDesign crew => CharacterManager.Instance.CanPurchaseCharacter(
                    id,
                    Math.Max(limit, crew.MaxCount)
                ),
                ItemDesign item => ItemManager.Instance.CanPurchaseItem(id, Math.Max(limit, item.MaxCount)),
                RoomDesign room => RoomManager.Instance.CanPurchaseRoom(id, Math.Max(limit, room.MaxCount)),
                _ => true,
            };
        return mayBuy ? "" : "MaxReachIcon";
    }

    /// <summary>
    /// Called when the menu opens, after downloads, after a purchase and when a countdown ends, so
    /// it must stay fit for repeated calls.
    /// </summary>
    public void UpdateSalePanel()
    {
        // The object's active state doubles as the answer for the check below; a hidden panel is
        // not filled and starts no countdown.
        salePanel.SetActive(IsSaleRunning && RoomOffers.ShipLevel >= FirstLevelForSales);
        if (!salePanel.IsActiveSelf)
            return;

        saleItemContainer.ShowSale(SaleDesign);
        saleItemNameText.Text = SaleName;
        // Hands the record its own quantity back, so only the label changes.
        RefreshLiveOpsSaleQuantity(liveOps.LimitedCatalogQuantity);
        ShowSalePrice();
        ShowSaleSign(GetSaleDisableSprite());
        if (!saleExpiryTimerRunning)
            StartSaleExpiryTimer(liveOps.LimitedCatalogExpiryDate);

        // The restock falls on the full hour after the support task last ran: a run at 14:25 gives
        // 15:00, and one at 23:40 adds 24 hours to the date and so gives midnight of the next day.
        var restockDate = liveOps.SupportTaskRanDate.Date.AddHours(liveOps.SupportTaskRanDate.Hour + 1);
        // A sold-out offer that expires before or at the restock hour gets no restock countdown,
        // since no new stock would come in time.
        var awaitsRestock = liveOps.LimitedCatalogQuantity < 1 && restockDate < liveOps.LimitedCatalogExpiryDate;
        saleItemRestockTimerText.SetActive(awaitsRestock);
        if (awaitsRestock && !saleRestockTimerRunning)
            StartSaleRestockTimer(restockDate);
    }

    /// <summary>
    /// Writes to the shared record as well as the label, so that later checks of the stock see the
    /// pushed number. The buy button and the sign are chosen in UpdateSalePanel.
    /// </summary>
    public void RefreshLiveOpsSaleQuantity(int quantity)
    {
        liveOps.LimitedCatalogQuantity = quantity;
        saleItemRemainingText.Text = string.Format("{0} left".Translate(), quantity);
    }

    public void StartSaleExpiryTimer(DateTime expiryDate) =>
        StartCountdown(ref saleExpiryRoutine, expiryDate, SaleExpiryTimer);

    public void StartSaleRestockTimer(DateTime restockDate) =>
        StartCountdown(ref saleRestockRoutine, restockDate, SaleRestockTimer);

    public void ShowSaleItemInfo()
    {
        if (SaleDesign is not null)
            SharedManager.ShowInformationOfObjectTypeSale(liveOps.LimitedCatalogType, liveOps.LimitedCatalogArgument);
    }

    /// <summary>
    /// Nothing is charged here; the payment starts only once the option panel calls
    /// ConfirmSalePurchase.
    /// </summary>
    public void BuySaleItem()
    {
        ShopMenus.PlayClick();
        AlertController.ShowOptionPanel(
            "Special Sale".Translate(),
            string.Format(
                "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                SaleName,
                liveOps.LimitedCatalogCurrencyAmount,
                SharedManager.GetNameForCurrencyTypeAndId(liveOps.LimitedCatalogCurrencyType, 0)
            ),
            ConfirmSalePurchase
        );
    }

    public void ConfirmSalePurchase()
    {
        var cost = new VWResourceGroup(liveOps.LimitedCatalogCurrencyType, liveOps.LimitedCatalogCurrencyAmount);
        // Both ways through the payment lead to SendPurchase: directly, or by ToppedUp once a
        // top-up came back without an error.
        PaymentHelper.HandlePayment(cost, 0, SendPurchase, new(SceneObject, ToppedUp));

        // A top-up only brings in what was missing: the offer itself is still to be bought.
        void ToppedUp(ServerPurchase? result)
        {
            if (result?.error is { } error)
                SaleItemPurchaseComplete(error);
            else
                SendPurchase();
        }

        void SendPurchase()
        {
            AlertController.ShowWaitPanel("Please wait...".Translate());
            UserManager.Instance.PurchaseCatalog(
                liveOps.LimitedCatalogArgument,
                new(SceneObject, result => SaleItemPurchaseComplete(result?.error))
            );
        }
    }

    public void SaleItemPurchaseComplete(VWServerMessage? error)
    {
        // Comes first, for success and failure alike, so that the wait panel raised by
        // SendPurchase does not stay up beside an error.
        AlertController.HideWaitPanel();
        if (error is not null)
        {
            ShopMenus.ShowError(error.Message);
            return;
        }

        // Counts the bought piece off locally instead of waiting for a download. Going from 1 to 0
        // makes the redraw below show the sold-out sign and, if there is time before the expiry,
        // the restock countdown.
        liveOps.LimitedCatalogQuantity--;
        UpdateSalePanel();
        ShipManager.Instance.GetCurrentResources(ResourcesUpdated);
    }

    /// <summary>
    /// Uses nothing of the panel itself, so it does not depend on the shop still being open when
    /// the resources arrive.
    /// </summary>
    private static void ResourcesUpdated()
    {
        AlertController.HideWaitPanel();
        GameController.CurrentUIManager?.UpdateUI();
    }

    /// <summary>
    /// Counts down by frame time and fills the format with the caption as {0} and the time as {1}.
    /// A time of zero or less ends it without touching the label.
    /// </summary>
    private static IEnumerator CountDown(double timeRemaining, TextLabel text, string format, string caption)
    {
        for (var shown = -1; timeRemaining > 0; timeRemaining -= Time.Delta)
        {
            // Rewrites the text only when the whole second changes: 12.7 shows 12, and the next
            // write comes below 12. The starting value of -1 matches no remaining time, so the
            // first frame writes. Seconds are shown from 59 downwards.
            if ((int)timeRemaining != shown)
            {
                shown = (int)timeRemaining;
                text.Text = string.Format(
                    format,
                    caption.Translate(),
                    SharedManager.ConvertTimeToString(shown, showSeconds: shown < SecondsPerMinute)
                );
            }
            yield return null;
        }
    }

    /// <summary>
    /// An amount below 1 is free: the word replaces the number and the currency icon is hidden.
    /// </summary>
    private void ShowSalePrice()
    {
        var (currency, amount) = (liveOps.LimitedCatalogCurrencyType, liveOps.LimitedCatalogCurrencyAmount);
        var free = amount < 1;
        saleBuyCostText.Text = free ? "FREE".Translate() : amount.ToFormattedString();
        saleBuyCostIcon.SetActive(!free);
        // A free offer centres its word; a price starts from the left, after its icon's room.
        if (saleBuyButton.GetComponent<LinearLayoutGroup>() is { } row)
            row.Padding = row.Padding with { Left = free ? FreePriceInset : PriceInset };
        saleBuyCostText.Transform.Pivot = new(free ? 0.5f : 0, saleBuyCostText.Transform.Pivot.Y);
        // Only gas and minerals keep their own icon; other currencies are drawn with the Glint
        // icon.
        saleBuyCostIcon.SetImageSprite(
            RoomOffers.IconOf(currency is CurrencyType.Gas or CurrencyType.Mineral ? currency : CurrencyType.Glint)
        );
    }

    private void ShowSaleSign(string key)
    {
        var sign = key == "" ? null : SpriteManager.GetSpriteByKey(key);
        // The button and the remaining count are shown exactly when there is no sign, so the
        // button and the sign never stand together.
        saleBuyButton.SetActive(sign is null);
        saleItemRemainingText.SetActive(sign is null);
        saleDisableImage.SetActive(sign is not null);
        // The sign carries its own words, so it is drawn whole and in its own proportions.
        saleDisableImage.SetImageSprite(sign);
    }

    /// <summary>
    /// Takes the field by reference so that it holds the new routine. The old one is stopped first,
    /// or two countdowns would write to the same label in turn. A date already reached changes
    /// nothing, not even a running countdown.
    /// </summary>
    private void StartCountdown(ref Routine? routine, DateTime date, Func<double, IEnumerator> countdown)
    {
        var seconds = (date - SharedManager.CurrentTime()).TotalSeconds;
        if (seconds <= 0)
            return;
        StopRoutine(routine);
        routine = RunRoutine(countdown(seconds));
    }

    private IEnumerator SaleExpiryTimer(double timeRemaining)
    {
        saleExpiryTimerRunning = true;
        yield return CountDown(timeRemaining, saleItemExpiryTimerText, "<color=red>{0}\n{1}</color>", "Ends in:");
        // Lowered before the redraw, which would otherwise take the countdown for a running one.
        // If the record now holds a later expiry, the redraw starts a new countdown; if not, it
        // hides the panel.
        saleExpiryTimerRunning = false;
        UpdateSalePanel();
    }

    private IEnumerator SaleRestockTimer(double timeRemaining)
    {
        saleRestockTimerRunning = true;
        yield return CountDown(
            timeRemaining,
            saleItemRestockTimerText,
            "<color=yellow>{0}\n{1}</color>",
            "Restocks in:"
        );
        // Adds the stock locally, but redraws only after the pause. The flag stays up meanwhile,
        // so a redraw from elsewhere cannot start a second restock countdown.
        liveOps.LimitedCatalogQuantity += liveOps.LimitedCatalogRestockQuantity;
        yield return Yielders.Get(RestockPauseSeconds);
        saleRestockTimerRunning = false;
        // Moves the next restock on: set just after 15:00, it makes UpdateSalePanel work out 16:00
        // instead of the hour that has just passed.
        liveOps.SupportTaskRanDate = SharedManager.CurrentTime();
        UpdateSalePanel();
    }
}
