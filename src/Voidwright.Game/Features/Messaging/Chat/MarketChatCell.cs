/*
 * Draws one market listing and carries its purchase as far as buyAction. UpdateUI fills the cell
 * from VwMessageModel, while showSoldMessageWithMessage draws a finished sale without price or
 * countdown. A purchase runs from BuyMarketItem, which checks the account, to DoPurchaseItem,
 * which stores the listing in offeredMessage and asks the player, then through PaymentHelper to
 * PurchaseConfirmed and buyAction. The cell may be given another listing during these waits, so
 * the later steps work on the stored message and touch the button only while Shows holds.
 */
using System.Globalization;
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One listing of the market: seller, item, price on the buy button, and a day's countdown on one's own listings.</summary>
public sealed class MarketChatCell : ChatCell
{
    private const int ListingSeconds = 86400;
    private static readonly Color Quillfen = new(1, 235 / 255f, 4 / 255f, 1);

    [Wired]
    private Button marketBuyButton = null!;

    [Wired]
    private TextLabel marketBuyButtonText = null!;

    [Wired]
    private Image marketBuyButtonIcon = null!;

    [Wired]
    private SceneObject buyGroup = null!;

    /// <summary>
    /// Ends the countdown loop at its next check and keeps "Expired" from being written over a sold
    /// cell.
    /// </summary>
    public bool isSold;
    /// <summary>
    /// Set by LocalizeMessage once the listing's item is known; while it is null the info button
    /// does nothing.
    /// </summary>
    public ItemDesign? marketItemDesign;
    /// <summary>
    /// Receives the listing, its cost, a callback for success, one for failure, and whether the
    /// payment result asked for glint conversion.
    /// </summary>
    public Action<VWMessage, VWResourceGroup, Action, Action, bool>? buyAction;

    /// <summary>The listing whose price the player was asked to pay; the list may give the cell another meanwhile.</summary>
    private VWMessage? offeredMessage;
    private Routine? expireTimer;

    public MarketChatCell() => shouldCapTime = true;

    private bool IsMine => VwMessageModel?.UserId == UserManager.Instance.user.Id;

    /// <summary>Whether the cell still shows this sale: a new list may bring it back as another record of the same sale.</summary>
    private bool Shows(VWMessage message) =>
        VwMessageModel is { } shown && (shown == message || shown.SaleId != 0 && shown.SaleId == message.SaleId);

    public override void UpdateUI()
    {
        base.UpdateUI();
        if (VwMessageModel is not { } message)
            return;
        marketBuyButton.SceneObject.SetActive(!IsMine);
        // Undoes the lock that PurchaseConfirmed puts on the button, for a cell that is drawn
        // again.
        marketBuyButton.Interactable = true;
        if (IsMine)
            StartExpireTimer();
        buyGroup.SetActive(true);
        var (keyword, amount) = Price(message);
        if (Icon(keyword) is { } key)
        {
            marketBuyButtonIcon.SetImageSprite(SpriteManager.GetSpriteByKey(key));
            marketBuyButtonIcon.SceneObject.SetActive(true);
            marketBuyButtonText.Text = amount.ToFormattedString(roundUp: true, showAll: true);
        }
        // This sets the whole text anew, so the price added below must come after it and does not
        // pile up over repeated updates.
        LocalizeMessage(message);
        if (IsMine && message.ActivityType == ActivityType.MarketListed)
            messageText.Text +=
                $" {"for".Translate()} <color=yellow>{amount.ToFormattedString(roundUp: true)} {keyword}</color>";
    }

    public void showSoldMessageWithMessage(VWMessage vwMessage)
    {
        isSold = true;
        VwMessageModel = vwMessage;
        // The base version is called because this class's own UpdateUI would start the countdown
        // and bring back the buy button.
        base.UpdateUI();
        if (vwMessage.ToUserId != UserManager.Instance.user.Id)
        {
            buyGroup.SetActive(false);
            return;
        }
        timeText.Text = "Sold".Translate() + "!";
    }

    public void StartExpireTimer()
    {
        // UpdateUI comes here on each redraw of an own listing; without the stop, several timers
        // would write to one label.
        if (expireTimer is not null)
            StopRoutine(expireTimer);
        expireTimer = RunRoutine(ExpireTimer());
    }

    public IEnumerator ExpireTimer()
    {
        var elapsed = Elapsed();
        // Runs ahead of the loop so that a listing already past its day, which skips the loop,
        // still gets the countdown's colour under "Expired".
        ShowCountdown(elapsed);
        while (elapsed < ListingSeconds && !isSold && IsMine)
        {
            // Read afresh from the message each round, so the countdown follows the listing the
            // cell holds now. At 80000 seconds it shows 6400 left; from 86400 on the loop ends.
            elapsed = Elapsed();
            ShowCountdown(elapsed);
            yield return Yielders.Get(1);
        }
        if (!isSold && IsMine)
            timeText.Text = "Expired".Translate();
    }

    public void BuyButtonPressed()
    {
        SoundManager.Instance.PlaySound("Click.ogg");
        BuyMarketItem();
    }

    public void InfoButtonPressed()
    {
        if (marketItemDesign is null)
            return;
        // One's own listing opens the panel without a buy key.
        if (IsMine)
            SharedManager.ShowItemInfoPanel(marketItemDesign);
        else
            SharedManager.ShowItemInfoPanel(marketItemDesign, BuyMarketItem, "Buy Item".Translate());
    }

    public void BuyMarketItem()
    {
        if (VwMessageModel is not { } message)
            return;
        var user = UserManager.Instance.user;
        var settings = SettingsManager.Instance.settings;
        // Glint trading is barred only when both figures fall short; enough trophies or enough
        // purchase points alone lets it through.
        if (
            Price(message).Keyword == "glint"
            && user.Trophy < settings.MinTrophiesForGlintTrading
            && user.PurchaseRewardPoints < settings.MinPurchaseRewardPointsForGlintTrading
        )
        {
            AlertController.ShowAlert(
                "Glint Trading Disabled".Translate(),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Glint Transactions unavailable until you have a minimum of {0} Trophies or have made a purchase in the Bank(excluding Subscriptions).".Translate(),
                    settings.MinTrophiesForGlintTrading
                ),
                isError: true
            );
            return;
        }
        // Only a verified account reaches the price question. A registered one with an unverified
        // email is sent to verify it, and the rest are asked to register.
        if (user.IsVerifiedAccount)
            DoPurchaseItem(message);
        else if (user.HasUserRegisterAccount && user.EmailStatus != EmailVerificationStatus.IsEmailVerified)
            SharedManager.RequestVerificationEmail();
        else
            SharedManager.RequestRegisterAccount();
    }

    public void PurchaseConfirmed(VWResourceGroup currency, ServerPurchase? serverPurchase)
    {
        if (serverPurchase?.error is { Message.Length: > 0 } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        // The listing the player agreed to comes first; the one now shown serves only when none
        // was stored.
        if ((offeredMessage ?? VwMessageModel) is not { } message)
            return;
        // Cleared so that a later confirmation cannot pick up this listing again.
        offeredMessage = null;
        // A cell that shows another listing by now keeps its key as that listing's.
        if (Shows(message))
        {
            marketBuyButton.Interactable = false;
            marketBuyButtonText.Text = "Wait".Translate() + "...";
            marketBuyButtonIcon.SceneObject.SetActive(false);
        }
        buyAction?.Invoke(
            message,
            currency,
            () =>
            {
                // The answer may come after the cell was destroyed or given another listing, whose
                // button must not be hidden for this sale.
                if (!marketBuyButton.Exists() || !Shows(message))
                    return;
                marketBuyButtonText.Text = "Purchased".Translate();
                marketBuyButton.SceneObject.SetActive(false);
            },
            () =>
            {
                if (marketBuyButtonText.Exists() && Shows(message))
                    marketBuyButtonText.Text = "Unavailable".Translate();
            },
            serverPurchase?.useGlintConversion ?? false
        );
    }

    public void Recycled()
    {
        // A timer left running would go on writing to the time label of a cell put to other use.
        if (expireTimer is not null)
            StopRoutine(expireTimer);
        expireTimer = null;
        (isSold, marketItemDesign) = (false, null);
    }

    private void DoPurchaseItem(VWMessage message)
    {
        var (keyword, amount) = Price(message);
        var cost = new VWResourceGroup(VWResourceGroup.RewardItemTypeStringToEnum(keyword), amount);
        // Stored before the panel opens, because PurchaseConfirmed reads it after the player has
        // answered.
        offeredMessage = message;
        // The question drops the listing's leading verb: "Selling 5 Bandage" priced "mineral:500"
        // asks "Buy 5 Bandage for 500 mineral?".
        AlertController.ShowPurchaseOptionPanel(
            "Are you sure?".Translate(),
            cost,
            string.Format(
                CultureInfo.InvariantCulture,
                "Buy {0} for {1} {2}?".Translate(),
                (message.MessageString ?? "").Replace("Selling ", "", StringComparison.Ordinal),
                amount,
                keyword
            ),
            yes =>
            {
                // A "no" ends here with nothing sent. On "yes" the helper is told not to make the
                // payment itself; the purchase goes on in buyAction once its result is back.
                if (yes)
                    PaymentHelper.AutoPayment(
                        cost,
                        new(SceneObject, result => PurchaseConfirmed(cost, result)),
                        shouldMakePayment: false,
                        ignoreServerCall: true
                    );
            },
            "No".Translate()
        );
    }

    private void LocalizeMessage(VWMessage message)
    {
        var text = message.MessageString ?? "";
        // The verb is swapped for its translation only in the two market activity types; other
        // texts pass as they are.
        text = message.ActivityType switch
        {
            ActivityType.MarketSold => text.Replace("Bought", "Bought".Translate(), StringComparison.Ordinal),
            ActivityType.MarketListed => text.Replace("Selling", "Selling".Translate(), StringComparison.Ordinal),
            _ => text,
        };
        // Must come before the colour tag is added, so that it works on the message's words and
        // not on the markup put in below.
        text = RichText.MakeSafe(text);
        if (
            SharedManager.ParseRewardStrings(message.Argument).FirstOrDefault()
                is { resourceType: CurrencyType.Item } first
            && ItemManager.Instance.GetItemDesignByID(first.resourceId) is { } design
        )
        {
            // Finds the name the text really uses: the design's ItemDesignName, then its English
            // name, then its key. Whichever is found, ItemDesignName is put in its place. Empty
            // names are skipped because every text contains the empty string.
            var name =
                new[] { design.ItemDesignName, design.ItemDesignNameEN }.FirstOrDefault(candidate =>
                    !string.IsNullOrEmpty(candidate) && text.Contains(candidate, StringComparison.Ordinal)
                ) ?? design.ItemDesignKey;
            // Replace throws on an empty search text, which an empty key would give.
            if (!string.IsNullOrEmpty(name))
                text = text.Replace(
                    name,
                    $"<color=#{design.Rarity.RarityColor().ToHex(withAlpha: true)}>{design.ItemDesignName}</color>",
                    StringComparison.Ordinal
                );
            marketItemDesign = design;
        }
        messageText.Text = text;
    }

    /// <summary>
    /// Whole seconds since the message's date, the fraction dropped. Without a message it gives 0,
    /// which counts as a full day left.
    /// </summary>
    private int Elapsed() =>
        VwMessageModel is { } message ? (int)(SharedManager.CurrentTime() - message.MessageDate).TotalSeconds : 0;

    private void ShowCountdown(int elapsed)
    {
        // Held at zero, so 90000 elapsed seconds show no time left instead of a negative one.
        timeText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Ends: {0}".Translate(),
            SharedManager.ConvertTimeToString(Math.Max(0, ListingSeconds - elapsed))
        );
        timeText.Color = Quillfen;
    }

    /// <summary>The listing's price: "mineral:500" as its keyword and amount.</summary>
    private static (string Keyword, int Amount) Price(VWMessage message)
    {
        // Split gives at least one part, so both indexes hold. Without a colon the same part
        // serves twice: "gas" gives keyword "gas" and amount 0. A missing argument gives an empty
        // keyword and 0, as does an amount too large for an int.
        var parts = (message.ActivityArgument ?? "").Split(':');
        var amount = int.TryParse(parts[^1], CultureInfo.InvariantCulture, out var value) ? value : 0;
        return (parts[0], amount);
    }

    /// <summary>
    /// Matches the keywords exactly, in lower case. Null makes UpdateUI pass over the button's icon
    /// and price.
    /// </summary>
    private static string? Icon(string keyword) =>
        keyword switch
        {
            "gas" => "iconFuel",
            "mineral" => "iconMineral",
            "glint" => "iconCash",
            _ => null,
        };

    /// <summary>
    /// The group holds both the info and the buy key: hiding it removes the two together, while
    /// hiding the buy button alone leaves the info key on one's own listings.
    /// </summary>
    [Template]
    private void BuildView() =>
        Root(this)
            .Clicks()
            .Row(
                LineParts().Grow(),
                Column(
                        IconButton(Glyph.Info, InfoButtonPressed, size: 18),
                        PriceButton("", BuyButtonPressed, Glyph.Mineral)
                            .Named("BuyButton")
                            .As(out marketBuyButton)
                            .PartAs("Price", out marketBuyButtonText)
                            .PartAs("Icon", out marketBuyButtonIcon)
                    )
                    .Gap(2)
                    .As(out buyGroup)
            )
            .Gap(6)
            .Card()
            .Pad(6, 4)
            .FitContent(width: false);
}
