/*
 * Sells a single good from the cargo ship's hold. Fill gives the box its good, its price and its
 * bit in the daily status, and must run before a purchase, as both resource groups start out new.
 * BuyItem picks the check that suits the price's currency, and a purchase that passes ends in
 * ConfirmBuyItem. There the request is sent, and the price, the look of the box and the user's
 * daily status change at once, without waiting for the answer, which goes to BuyItemComplete.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>One of the cargo ship's goods, sold once a day for its price; short gas or minerals can be made up with Glint.</summary>
public sealed class CargoBox : Component
{
    /// <summary>
    /// A Glint price from here up is confirmed by the player first: 99 is bought straight away, 100
    /// brings up the question.
    /// </summary>
    private const int GlintAskingPoint = 100;
    private const float TakenOutScale = 1.3f;
    private static readonly Color Bought = new(0.4f, 0.4f, 0.4f, 1);

    /// <summary>
    /// The bit that marks this box as sold in the user's daily status; BuyItem's request carries it
    /// too. It stays at zero if Fill is given none.
    /// </summary>
    public DailyRewardStatus dailyRewardStatus;
    public VWResourceGroup rewardItem = new();
    public VWResourceGroup costResourceGroup = new();

    [Wired]
    public Image itemIcon = null!;

    [Wired]
    public TextLabel itemQuantityText = null!;

    [Wired]
    public SceneObject buyButton = null!;

    [Wired]
    public Image buyCostIcon = null!;

    [Wired]
    public TextLabel buyCostText = null!;

    [Wired]
    public Image background = null!;

    [Wired]
    public Button boxButton = null!;

    private static VWUser User => UserManager.Instance.user;

    /// <summary>Fills the box with its good and price, and shows it sold when today's bit says so.</summary>
    public void Fill(VWResourceGroup good, VWResourceGroup price, DailyRewardStatus? bit)
    {
        (rewardItem, costResourceGroup) = (good, price);
        // Without a bit the default of zero remains, so the mask test at the end of this method
        // gives zero and the box is shown for sale.
        if (bit is { } known)
            dailyRewardStatus = known;
        itemQuantityText.Text = string.Create(CultureInfo.InvariantCulture, $"x{good.quantity}");
        itemIcon.SetImageSprite(good.GetSpriteForReward(), nativeSize: true);
        buyCostIcon.SetImageSprite(price.GetSpriteForReward(), nativeSize: true);
        // Only the label is rounded; the checks and TakePrice work with the exact quantity.
        buyCostText.Text = price.quantity.ToFormattedString(roundUp: true);
        if ((User.ClientDailyRewardStatus & (int)dailyRewardStatus) != 0)
            ShowBought(hidePicture: true);
    }

    /// <summary>
    /// Sorts the purchase by the currency of the price. Minerals and gas may be topped up, Glint
    /// and items are checked against what the user holds, and a price of another type is confirmed
    /// without a check.
    /// </summary>
    public void BuyItem()
    {
        var ship = ShipManager.Instance.PlayerShip;
        var price = costResourceGroup.quantity;
        switch (costResourceGroup.resourceType)
        {
            case CurrencyType.Mineral:
                // With no ship loaded the holding counts as zero, so a price above zero leads to
                // the top-up offer.
                OfferTopUp(ship?.TotalMinerals ?? 0, CurrencyType.Mineral);
                break;
            case CurrencyType.Gas:
                OfferTopUp(ship?.TotalGas ?? 0, CurrencyType.Gas);
                break;
            // The order of the three Glint cases matters: the balance is tested first, then the
            // asking point. With 250 Glint, a price of 300 shows the shortage, 99 is bought at
            // once and 200 is asked about.
            case CurrencyType.Glint when User.Credits < price:
                SharedManager.ShowInsufficientGlintDialogue(price.ToGlintObject());
                break;
            case CurrencyType.Glint when price < GlintAskingPoint:
                ConfirmBuyItem(null);
                break;
            case CurrencyType.Glint:
                AlertController.ShowOptionPanel(
                    "Confirmation".Translate(),
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Are you sure you want to purchase {0} for {1} {2}?".Translate(),
                        $"<color=lime>{rewardItem.GetRewardName()}</color>",
                        price,
                        price.ToGlintObject().GetRewardName()
                    ),
                    () => ConfirmBuyItem(null)
                );
                break;
            case CurrencyType.Item:
                BuyForItems(ship);
                break;
            default:
                ConfirmBuyItem(null);
                break;
        }
    }

    public void ShowItemInfo()
    {
        SharedManager.ShowItemInfoPanel(ItemManager.Instance.GetItemDesignByID(rewardItem.resourceId), null, "");
    }

    /// <summary>
    /// Completes the purchase, either directly with null or as the callback of a Glint conversion.
    /// A conversion that reports an error ends here, before anything is requested or taken.
    /// </summary>
    public void ConfirmBuyItem(ServerPurchase? serverPurchase)
    {
        if (serverPurchase?.error is { } error)
        {
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true);
            return;
        }
        UserManager.Instance.CollectDailyReward(dailyRewardStatus, rewardItem.resourceId, BuyItemComplete);
        TakePrice();
        ShowBought(hidePicture: false);
        // Taken out of the layout so that the column does not put the picture back in its place
        // while it is being moved.
        itemIcon.GetComponent<LayoutElement>()?.IgnoreLayout = true;
        Tweens.AnchoredPosition(itemIcon.Transform, itemIcon.Transform.AnchoredPosition - new Vector2(25, 0), 1);
        // The good is taken out of its box: it swells and fades away, leaving the box as a bought one looks.
        Tweens.LocalScale(itemIcon.Transform, itemIcon.Transform.LocalScale * TakenOutScale, 1, Ease.Out);
        // The picture is switched off only after the fade, which is why ShowBought was told above
        // to leave it visible.
        Tweens.Fade(itemIcon, 0, 1, Ease.In).Then(() => itemIcon.SetActive(false));
        SoundManager.Instance.PlaySound("glint.ogg");
        // The bit is added with OR, so that the other rewards already taken today stay marked:
        // 0101 with 0010 gives 0111.
        User.DailyRewardStatus = User.ClientDailyRewardStatus | (int)dailyRewardStatus;
    }

    /// <summary>Answered as the daily crate's collection is: the panels refresh, or the alert reloads the game.</summary>
    public static void BuyItemComplete(CollectDailyRewardResponse response) =>
        DailyRewardBoxBehavior.CollectCompleted(response);

    /// <summary>
    /// Buys at once if the holding covers the price, and otherwise offers to convert Glint for just
    /// the shortfall. With a price of 5000 and 3200 held, 1800 is converted. TakePrice still
    /// subtracts the full 5000 afterwards, so the total comes out right only if the conversion has
    /// added its 1800.
    /// </summary>
    private void OfferTopUp(int held, CurrencyType currency)
    {
        var price = costResourceGroup.quantity;
        if (held >= price)
        {
            ConfirmBuyItem(null);
            return;
        }
        var missing = new VWResourceGroup(currency, price - held);
        var glint = SharedManager.GetGlintRequiredToPurchaseResources(missing).ToGlintObject();
        AlertController.ShowMissingResourceOptionPanel(
            "Not enough resources".Translate(),
            missing,
            glint,
            () => SharedManager.ConvertGlintToResource(missing, glint, new(SceneObject, ConfirmBuyItem))
        );
    }

    /// <summary>
    /// Pays with items from the ship's inventory. It needs enough of the paying item that is
    /// available, and room for the good under its maximum count.
    /// </summary>
    private void BuyForItems(VWShip? ship)
    {
        var price = costResourceGroup.quantity;
        var held = ship?.GetItemByItemDesignId(costResourceGroup.resourceId);
        if (held is null || held.QuantityAvailable < price)
        {
            AlertController.ShowAlert(
                "Not enough resources".Translate(),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "You do not have enough {0} to purchase this item.".Translate(),
                    costResourceGroup.GetRewardName()
                )
            );
            return;
        }
        var owned = ship?.GetItemByItemDesignId(rewardItem.resourceId);
        var most = ItemManager.Instance.GetItemDesignByID(rewardItem.resourceId)?.MaxCount ?? 0;
        // A maximum below one means no limit, and the limit is tested only when the ship already
        // has the item. With a maximum of 10 and 8 owned, a lot of 2 just fits and a lot of 3 is
        // refused.
        if (owned is null || most < 1 || most >= owned.Quantity + rewardItem.quantity)
            ConfirmBuyItem(null);
        else
            AlertController.ShowAlert(
                "Maximum Limit Reached".Translate(),
                "You have reached the maximum limit of this item.".Translate()
            );
    }

    /// <summary>
    /// Subtracts the price from the local totals. The callers have already checked the holdings;
    /// without a ship, gas, mineral and item prices change nothing.
    /// </summary>
    private void TakePrice()
    {
        var ship = ShipManager.Instance.PlayerShip;
        var price = costResourceGroup.quantity;
        switch (costResourceGroup.resourceType)
        {
            case CurrencyType.Gas when ship is not null:
                ship.TotalGas -= price;
                break;
            case CurrencyType.Mineral when ship is not null:
                ship.TotalMinerals -= price;
                break;
            case CurrencyType.Glint:
                User.Credits -= price;
                break;
            case CurrencyType.Item when ship?.GetItemByItemDesignId(costResourceGroup.resourceId) is { } held:
                // Held at zero from below, because BuyForItems compared the price with
                // QuantityAvailable, while this lowers Quantity.
                held.Quantity = Math.Max(0, held.Quantity - price);
                break;
        }
    }

    /// <summary>
    /// Gives the box its sold look. Disabling boxButton also ends the item info, since ShowItemInfo
    /// hangs on that button. The picture is hidden here only for a box that was already sold when
    /// filled.
    /// </summary>
    private void ShowBought(bool hidePicture)
    {
        boxButton.Interactable = false;
        background.Color = Bought;
        buyButton.SetActive(false);
        itemQuantityText.SetActive(false);
        if (hidePicture)
            itemIcon.SetActive(false);
    }

    /// <summary>
    /// Builds the box and hands its parts to the fields above. The template's name is the key under
    /// which CargoShipSaleController looks it up, so the two must change together. The card and the
    /// price key inside it are separate click targets: one shows the info, the other buys.
    /// </summary>
    [Template("CargoBox")]
    private void BuildView()
    {
        Root(this)
            .Clicks()
            .Column(
                Box(Figure().At(TextAlignment.Center).NativeSize().As(out itemIcon)).Height(50),
                Label("", TextStyle.Strong).Centered().As(out itemQuantityText),
                Row(Figure().Size(12).NativeSize().As(out buyCostIcon), KeyCaption().As(out buyCostText))
                    .Gap(2)
                    .Centered()
                    .Key(Tone.Amber, BuyItem)
                    .Height(Theme.ButtonHeight)
                    .Named("BuyCargo")
                    .As(out buyButton)
            )
            .Gap(2)
            .Pad(4)
            .Size(78, 104)
            .Card(Tone.Amber)
            .As(out background)
            .OnClick(ShowItemInfo)
            .As(out boxButton);
    }
}
