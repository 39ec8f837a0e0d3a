/*
 * Compares costs with local balances and routes each shortage to a purchase with Glint.
 * HandlePayment and AutoPayment are the usual ways in; both end in OfferTopUp when something that
 * Glint can buy is missing, and the conversion there receives the caller's handler. AutoPayment
 * wraps that handler in PaymentConfirmed, which can go on to MakeAPayment and so to TryDeduct and
 * TryAdd. Balances are read from the managers at each call, and a handler learns of failure
 * through the error of its ServerPurchase, where a null purchase counts as success.
 */
using PurchaseHandler = Voidwright.Game.VWRTypedActionCompletionHandler<Voidwright.Game.ServerPurchase>;

namespace Voidwright.Game;

/// <summary>
/// Checks costs, offers to buy what is missing with Glint, and books payments locally. For a fleet's station, Glint is
/// the fleet's balance and every other currency is the station's supplies.
/// </summary>
public sealed class PaymentHelper : SingletonManager<PaymentHelper>
{
    /// <summary>
    /// The order matters: callers get a position in this array, and GetPackIndexForSteamItemId maps
    /// 2 to 6 onto positions 0 to 4, so its range must change along with the packs.
    /// </summary>
    private static readonly (string ProductId, int Glint)[] StorePacks =
    [
        ("500glint", 500),
        ("1200glint", 1200),
        ("2500glint", 2500),
        ("6500glint", 6500),
        ("14000glint", 14000),
    ];

    private static VWUser User => UserManager.Instance.user;
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>
    /// A cost of 500 against a balance of 320 lacks 180; against 500 or more it lacks 0, never a
    /// negative amount.
    /// </summary>
    public static int CurrencyLackAmount(VWResourceGroup cost) =>
        Math.Max(0, cost.quantity - BalanceOf(cost.resourceType));

    /// <summary>Goes on when the cost is affordable, else offers a top-up or says what is missing. It deducts nothing.</summary>
    /// <param name="argument">The item design of an item cost.</param>
    /// <param name="serverProcess">Runs, when given, in place of <paramref name="successAction"/> if no top-up is needed.</param>
    /// <param name="declined">Runs when the player turns a top-up down.</param>
    public static void HandlePayment(
        VWResourceGroup cost,
        int argument,
        Action? serverProcess,
        PurchaseHandler? successAction,
        Action? declined = null
    )
    {
        // The guarded cases catch shortages and must stay above the unguarded group, which is
        // reached only when the cost is covered. A currency named in no case runs neither action.
        switch (cost.resourceType)
        {
            // Without a ship the stock counts as 0. With a cost of 300 and 120 in stock, the offer
            // is for 180.
            case CurrencyType.Gas when cost.quantity - (Ship?.TotalGas ?? 0) is > 0 and var missing:
                OfferTopUp(missing.ToGasObject(), successAction, declined: declined);
                break;
            case CurrencyType.Mineral when cost.quantity - (Ship?.TotalMinerals ?? 0) is > 0 and var missing:
                OfferTopUp(missing.ToMineralObject(), successAction, declined: declined);
                break;
            case CurrencyType.Supply when cost.quantity - UserManager.Supplies is > 0 and var missing:
                OfferTopUp(missing.ToSuppliesObject(), successAction, declined: declined);
                break;
            // Glint cannot be topped up with itself, so this opens a dialogue and calls none of
            // the actions.
            case CurrencyType.Glint when UserManager.Glint < cost.quantity:
                SharedManager.ShowInsufficientGlintDialogue(cost);
                break;
            case CurrencyType.Item when SpendableItem(argument, cost.quantity) is null:
                AlertController.ShowAlert(
                    "Insufficient Items Available".Translate(),
                    "You do not have enough of the required item.".Translate(),
                    true
                );
                break;
            // The success action gets null here, so handlers must accept a purchase that is null.
            case CurrencyType.Gas
            or CurrencyType.Mineral
            or CurrencyType.Supply
            or CurrencyType.Glint
            or CurrencyType.Item:
                if (serverProcess is null)
                    successAction?.Invoke(null);
                else
                    serverProcess();
                break;
        }
    }

    /// <summary>Reports null when the cost is affordable, deducting nothing. Otherwise it offers a top-up or reports the lack.</summary>
    /// <param name="shouldMakePayment">Deducts the cost after a top-up.</param>
    public static void AutoPayment(
        VWResourceGroup cost,
        PurchaseHandler? afterAction,
        bool shouldMakePayment = false,
        bool ignoreServerCall = false
    )
    {
        // Points cannot be bought with Glint, so they are refused before any offer. The wrapped
        // handler keeps the whole cost, since a later deduction takes all of it and not just the
        // part that was bought.
        if (CurrencyLackAmount(cost) == 0)
            afterAction?.Invoke(null);
        else if (cost.resourceType is CurrencyType.Points or CurrencyType.PurchasePoints)
            afterAction?.Invoke(Failure("Not enough points".Translate()));
        else
            PurchaseResourceWithGlint(
                cost,
                new(Instance.SceneObject, result => PaymentConfirmed(result, cost, afterAction, shouldMakePayment)),
                ignoreServerCall
            );
    }

    /// <summary>Offers to buy the missing part of a cost. Declining reports nothing; a currency that Glint cannot buy reports an error.</summary>
    public static void PurchaseResourceWithGlint(
        VWResourceGroup resource,
        PurchaseHandler? successAction,
        bool ignoreServerCall = false
    )
    {
        if (
            resource.resourceType
            is not (CurrencyType.Gas or CurrencyType.Mineral or CurrencyType.Item or CurrencyType.Supply)
        )
        {
            successAction?.Invoke(Failure(string.Format("Not enough {0}".Translate(), resource.GetRewardName())));
            return;
        }

        // Items have no entry in BalanceOf, so the amount held is read from the item that the cost
        // itself carries, or 0 without one.
        var missing =
            resource.resourceType == CurrencyType.Item
                ? resource.quantity - (resource.VwItem?.Quantity ?? 0)
                : CurrencyLackAmount(resource);
        // The missing amount goes into a new group, which leaves the caller's cost at its full
        // quantity: for 300 with 120 held, 180 is bought and 300 can then be deducted.
        if (missing > 0)
            OfferTopUp(new(resource) { quantity = missing }, successAction, ignoreServerCall);
        else
            successAction?.Invoke(new());
    }

    public static void PaymentConfirmed(
        ServerPurchase? serverPurchase,
        VWResourceGroup cost,
        PurchaseHandler? afterAction,
        bool shouldMakePayment
    )
    {
        // A null purchase passes this test as well, and MakeAPayment then creates one to report
        // with.
        if (shouldMakePayment && serverPurchase?.error is null)
            MakeAPayment(cost, afterAction, serverPurchase);
        else
            afterAction?.Invoke(serverPurchase);
    }

    /// <summary>Deducts a cost from the local records, or reports "Payment failed" and changes nothing.</summary>
    public static void MakeAPayment(
        VWResourceGroup cost,
        PurchaseHandler? afterAction = null,
        ServerPurchase? serverPurchase = null
    )
    {
        // A purchase that was passed in is reused, so a failed deduction writes its error into the
        // caller's object. The handler runs in both cases.
        serverPurchase ??= new();
        if (!TryDeduct(cost))
            serverPurchase.error = new("Payment failed");
        afterAction?.Invoke(serverPurchase);
    }

    /// <summary>
    /// A currency without a balance in TryAdd changes nothing, and the caller is not told.
    /// </summary>
    public static void MakeADeposit(CurrencyType currency, int amount) => TryAdd(currency, amount);

    /// <summary>
    /// An unknown product finds the default tuple and so gives 0.
    /// </summary>
    public static int GetGlintAmountForStoreProduct(string productId) =>
        Array.Find(StorePacks, pack => pack.ProductId == productId).Glint;

    /// <summary>
    /// An unknown product gives 0, the same as the first pack, so 0 does not prove a match.
    /// </summary>
    public static int GetPackIndexForStoreProduct(string productId) =>
        Math.Max(0, Array.FindIndex(StorePacks, pack => pack.ProductId == productId));

    /// <summary>The desktop store numbers the same packs from 2.</summary>
    public static int GetPackIndexForSteamItemId(int itemId) => itemId is >= 2 and <= 6 ? itemId - 2 : 0;

    /// <summary>
    /// The order of the arms decides: the fleet's Glint comes first, then the station's other
    /// currencies, and only then the player's own balances. A missing fleet, ship or stock counts
    /// as 0.
    /// </summary>
    private static int BalanceOf(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.Glint when UserManager.stationLogin => AllianceManager.Instance.PlayerVwAlliance?.Credits ?? 0,
            _ when UserManager.stationLogin => User.Credits,
            CurrencyType.Glint => User.Credits,
            CurrencyType.Points or CurrencyType.PurchasePoints => User.Points,
            _ => StockOf(currency)?.Quantity ?? 0,
        };

    private static VWItem? StockOf(CurrencyType currency) =>
        currency switch
        {
            CurrencyType.Gas => Ship?.GasVwItem,
            CurrencyType.Mineral => Ship?.MineralVwItem,
            _ => null,
        };

    /// <summary>
    /// Null covers a missing ship, a missing item and too small an available quantity alike, so
    /// callers need only one test.
    /// </summary>
    private static VWMainItem? SpendableItem(int itemDesignId, int quantity) =>
        Ship?.GetItemByItemDesignId(itemDesignId) is VWMainItem item && item.QuantityAvailable >= quantity
            ? item
            : null;

    /// <summary>
    /// Tries the plain balance first, then points, then items. Each way out with true has booked
    /// the whole quantity once, and false means that nothing was changed.
    /// </summary>
    private static bool TryDeduct(VWResourceGroup cost)
    {
        if (CurrencyLackAmount(cost) == 0)
        {
            if (TryAdd(cost.resourceType, -cost.quantity))
                return true;

            // Outside a station login TryAdd has no balance for points, so spending them is booked
            // by raising the used count.
            if (cost.resourceType is CurrencyType.Points or CurrencyType.PurchasePoints)
            {
                User.UsedRewardPoints += cost.quantity;
                return true;
            }
        }

        // Outside a station login an item cost above zero shows as lacking in full, skips the
        // block above and is settled here from the ship's items.
        if (cost.resourceType != CurrencyType.Item || SpendableItem(cost.resourceId, cost.quantity) is not { } item)
            return false;

        item.Quantity -= cost.quantity;
        return true;
    }

    /// <summary>False when the currency has no balance to add to.</summary>
    private static bool TryAdd(CurrencyType currency, int amount)
    {
        if (UserManager.stationLogin && currency == CurrencyType.Glint)
        {
            var fleet = AllianceManager.Instance.PlayerVwAlliance;
            fleet?.Credits += amount;
            return fleet is not null;
        }

        // The fleet's Glint has returned by now, so User.Credits stands for the station's supplies
        // under a station login and for the player's Glint otherwise.
        if (UserManager.stationLogin || currency == CurrencyType.Glint)
        {
            User.Credits += amount;
            return true;
        }

        // Only gas and minerals have a stock, and only with a ship; anything else leaves this null
        // and returns false.
        var stock = StockOf(currency);
        stock?.Quantity += amount;
        return stock is not null;
    }

    private static void OfferTopUp(
        VWResourceGroup missing,
        PurchaseHandler? handler,
        bool ignoreServerCall = false,
        Action? declined = null
    )
    {
        // The price is worked out once, so the panel shows the same amount that Buy passes on.
        // Nothing is converted until the panel calls Buy.
        var price = SharedManager.GetGlintRequiredToPurchaseResources(missing).ToGlintObject();
        AlertController.ShowMissingResourceOptionPanel(
            "Not enough resources".Translate(),
            missing,
            price,
            Buy,
            declined
        );

        void Buy()
        {
            // Supplies have a conversion of their own that takes only the amount, so
            // ignoreServerCall has no effect on them.
            if (missing.resourceType == CurrencyType.Supply)
                SharedManager.ConvertGlintToSupplies(missing.quantity, price, handler);
            else
                SharedManager.ConvertGlintToResource(missing, price, handler, ignoreServerCall);
        }
    }

    private static ServerPurchase Failure(string message) => new() { error = new(message) };
}
