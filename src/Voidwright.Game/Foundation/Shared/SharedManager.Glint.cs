/*
 * Works out Glint prices and carries out the purchases made with them. The price methods add the
 * station flag and the player's VIP discount to the formulas in GlintPrices. Purchases first pass
 * CanAfford, which shows the dialogue when the balance is too small. After that they either go to
 * UserManager behind a wait panel, or are booked at once on the local balance, as ship repairs and
 * purchases with ignoreServerCall are. A purchase refused for lack of Glint ends there, without a
 * call to the caller's handler.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

// Prices in Glint, and the purchases that spend it on resources and repairs.
public sealed partial class SharedManager
{
    public const int SPEED_UP_FREE_TIME = GlintPrices.FreeSeconds;

    /// <summary>
    /// Looked up at each use, so a change of VIP level counts from the next price on. Without a
    /// level the discount is 0 percent.
    /// </summary>
    private static int ConversionDiscount =>
        PromotionManager.Instance.GetCurrentVipLevel()?.ResourceConversionDiscountPercentage ?? 0;

    private static int SpeedUpDiscount =>
        PromotionManager.Instance.GetCurrentVipLevel()?.SpeedUpDiscountPercentage ?? 0;

    /// <summary>
    /// An item whose design is known is priced by its own two prices. Anything else, an item with
    /// an unknown id included, is priced by quantity as a plain resource.
    /// </summary>
    public static int GetGlintRequiredToPurchaseResources(VWResourceGroup resource) =>
        resource.resourceType == CurrencyType.Item
        && ItemManager.Instance.GetItemDesignByID(resource.resourceId) is { } item
            ? GlintPrices.OfItems(resource.quantity, item.MarketPrice, item.OurPrice)
            : GetGlintRequiredToPurchaseResources(resource.quantity);

    public static int GetGlintRequiredToPurchaseResources(int resources) =>
        GlintPrices.OfResources(resources, UserManager.stationLogin, ConversionDiscount);

    /// <summary>
    /// The way back from Glint to resources. It takes the same flag and discount as the method
    /// above, and the two must stay alike for the conversions to match.
    /// </summary>
    public static int ConvertGlintCostToResourceCost(int glint) =>
        GlintPrices.ResourcesWorth(glint, UserManager.stationLogin, ConversionDiscount);

    /// <param name="freeTime">Whether the last five minutes cost nothing.</param>
    public static int GetSpeedUpCostWithConstructionTime(double seconds, bool freeTime) =>
        freeTime && seconds <= SPEED_UP_FREE_TIME ? 0 : GetFillCostWithBoostGaugeTime(seconds);

    public static int GetFillCostWithBoostGaugeTime(double seconds) =>
        GlintPrices.OfTime(seconds, UserManager.stationLogin, SpeedUpDiscount);

    /// <summary>Says that the balance is too small, and offers the bank to a player who can use it.</summary>
    public static void ShowInsufficientGlintDialogue(VWResourceGroup cost)
    {
        if (UserManager.stationLogin)
        {
            var shownName = cost.GetRewardName();
            AlertController.ShowAlert(
                $"Not enough {shownName}".Translate(),
                $"You don't have enough {shownName} to make this purchase.".Translate(),
                true
            );
            return;
        }

        var name = cost.GetRawRewardName();
        // The name is part of the text that is looked up for translation, while {0} is filled in
        // afterwards, so one translation serves all amounts.
        var question =
            "You require {0} more "
            + name
            + " for this purchase. Would you like to visit the Bank to buy more "
            + name
            + "?";
        AlertController.ShowOptionPanel(
            $"Not enough {name}".Translate(),
            string.Format(question.Translate(), cost.quantity - UserManager.Glint),
            () => GameController.CurrentUIManager?.OpenMenuPanel("BankMenuPanel")
        );
    }

    public static void ConvertGlintToSupplies(
        int amount,
        VWResourceGroup price,
        VWRTypedActionCompletionHandler<ServerPurchase>? handler
    ) => BuyBehindWaitPanel(price, done => UserManager.Instance.BuySuppliesWithGlint(amount, handler, done));

    /// <param name="ignoreServerCall">Books the purchase locally, for an action whose own request makes it on the server.</param>
    public static void ConvertGlintToResource(
        VWResourceGroup item,
        VWResourceGroup price,
        VWRTypedActionCompletionHandler<ServerPurchase>? handler,
        bool ignoreServerCall = false
    )
    {
        if (!ignoreServerCall)
        {
            BuyBehindWaitPanel(
                price,
                done =>
                    UserManager.Instance.BuyItemWithGlint(
                        ItemDesignIdOf(item.resourceType, item.resourceId),
                        item.quantity,
                        handler,
                        done
                    )
            );
        }
        else if (CanAfford(price))
        {
            // Nothing is awaited on this path: the handler runs before the method returns, with a
            // purchase marked as a Glint conversion.
            UserManager.Glint -= price.quantity;
            // A stack the ship does not hold yet is the server's to make, by the caller's own request; only the
            // balance is booked here.
            item.VwItem?.Quantity += item.quantity;
            handler?.Invoke(new() { useGlintConversion = true });
        }
    }

    public static void ConvertGlintToResources(
        VWItem item1,
        int amount1,
        VWItem item2,
        int amount2,
        VWResourceGroup price,
        VWRTypedActionCompletionHandler<ServerPurchase>? handler
    ) =>
        BuyBehindWaitPanel(
            price,
            done =>
                UserManager.Instance.BuyItemsWithGlint(
                    item1.ItemDesignId,
                    amount1,
                    item2.ItemDesignId,
                    amount2,
                    handler,
                    done
                )
        );

    /// <summary>Offers to restore the hull at once, at one Glint for each point that the repair under way has not yet restored.</summary>
    public static void RepairShipRequested(Action<VWServerMessage?>? endAction)
    {
        // MaxHp counts hundredths of a point and ShipCurrentHP whole points. With a MaxHp of 5050
        // the limit is 50, so a ship at 50 counts as full.
        if (
            ShipManager.Instance.PlayerShip is not { ShipDesign: { } design } ship
            || ship.ShipCurrentHP >= Math.Floor(ship.MaxHp / 100)
        )
            return;

        // RepairTime is the seconds for one point, and the factor 100 turns points into
        // hundredths. With a RepairTime of 60, 600 seconds restore 1000; from an InitialHP of 2000
        // and a MaxHp of 5000 that leaves 2000 missing, which costs 20 Glint. The cap at MaxHp
        // keeps the cost from going below 0, and a part of a point is charged as a whole one.
        var restored = (CurrentTime() - ship.UpdateDate).TotalSeconds / design.RepairTime * 100;
        var missing = ship.MaxHp - Math.Min(ship.InitialHP + restored, ship.MaxHp);
        var cost = ((int)Math.Ceiling(missing / 100)).ToGlintObject();
        AlertController.ShowOptionPanel(
            "Ship Repairs".Translate(),
            string.Format(
                "Do you wish to spend {0} {1} to fully restore the {2} of your ship?".Translate(),
                cost.quantity,
                cost.GetRewardName(),
                "HP".Translate()
            ),
            () => RepairShip(cost, endAction)
        );
    }

    /// <summary>Pays for the repair and applies it, then tells the server.</summary>
    public static void RepairShip(VWResourceGroup cost, Action<VWServerMessage?>? endAction)
    {
        // Ship and balance are checked now, not when the offer was made, as both may have changed
        // while the question was open. The cost stays the one that was shown.
        if (ShipManager.Instance.PlayerShip is not { } ship || !CanAfford(cost))
            return;

        NotificationController.Instance.CancelNotification(NotificationType.HealShip, 0);
        SoundManager.Instance.PlaySound("SpeedUp.ogg");
        UserManager.Glint -= cost.quantity;
        ship.Hp = ship.MaxHp / 100;
        // InitialHP is raised too, because RepairShipRequested counts the missing points from it.
        ship.ConvertedHp = ship.InitialHP = ship.MaxHp;
        ShipManager.Instance.RushShipRepair(endAction);
    }

    /// <summary>Whether the Glint balance covers the price. When it does not, the player is told.</summary>
    private static bool CanAfford(VWResourceGroup price)
    {
        if (UserManager.Glint >= price.quantity)
            return true;

        ShowInsufficientGlintDialogue(price);
        return false;
    }

    /// <summary>
    /// Hands the purchase the action that hides the wait panel. The purchase has to see that it is
    /// called when it ends, or the panel stays up. The balance is not touched here.
    /// </summary>
    private static void BuyBehindWaitPanel(VWResourceGroup price, Action<Action> buy)
    {
        if (!CanAfford(price))
            return;

        AlertController.ShowWaitPanel("Please wait...".Translate());
        buy(AlertController.HideWaitPanel);
    }

    /// <summary>
    /// Gas and minerals are bought and shown as items with fixed design ids, so the given id is
    /// ignored for them. For other types it is passed through unchanged.
    /// </summary>
    private static int ItemDesignIdOf(CurrencyType type, int id) =>
        type switch
        {
            CurrencyType.Gas => VWResourceGroup.GasItemDesignId,
            CurrencyType.Mineral => VWResourceGroup.MineralItemDesignId,
            _ => id,
        };
}
