namespace Voidwright.Game;

/// <summary>Checks a price entry by entry, and offers to make up missing gas, minerals or supplies with Glint.</summary>
public static class ShopCosts
{
    private static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>How much the player has of what the entry asks for.</summary>
    public static int Holding(VWResourceGroup cost) =>
        cost.resourceType switch
        {
            CurrencyType.Gas => Ship?.TotalGas ?? 0,
            CurrencyType.Mineral => Ship?.TotalMinerals ?? 0,
            CurrencyType.Glint => UserManager.Glint,
            CurrencyType.Supply => UserManager.Supplies,
            CurrencyType.Item => (Ship?.GetItemByItemDesignId(cost.resourceId) as VWMainItem)?.QuantityAvailable ?? 0,
            CurrencyType.Points or CurrencyType.PurchasePoints => UserManager.Instance.user.Points,
            _ => 0,
        };

    /// <summary>Whether the entry stops a purchase. Any currency but these is left for the server to check.</summary>
    public static bool IsShort(VWResourceGroup cost) =>
        cost.resourceType
            is CurrencyType.Gas
                or CurrencyType.Mineral
                or CurrencyType.Supply
                or CurrencyType.Glint
                or CurrencyType.Item
        && Holding(cost) < cost.quantity;

    /// <summary>Offers a top-up for an entry that is short, or says what is missing where Glint cannot help.</summary>
    /// <param name="toppedUp">Gets the server's answer to the top-up, unless the owner has gone by then.</param>
    /// <param name="stopped">Runs when no top-up is made.</param>
    /// <param name="itemNameFormat">How the name of a missing item is written.</param>
    /// <param name="stopsBeforeTopUp">Runs <paramref name="stopped"/> as soon as a top-up is accepted as well.</param>
    public static void MakeUp(
        VWResourceGroup cost,
        SceneObject owner,
        Action<ServerPurchase?> toppedUp,
        Action? stopped = null,
        string itemNameFormat = "<color=lime>{0}</color>",
        bool stopsBeforeTopUp = false
    )
    {
        if (cost.resourceType is not (CurrencyType.Glint or CurrencyType.Item))
        {
            OfferTopUp(
                new(cost.resourceType, cost.quantity - Holding(cost)),
                new(owner, result => toppedUp(result)),
                stopped,
                stopsBeforeTopUp
            );
            return;
        }

        stopped?.Invoke();
        if (cost.resourceType == CurrencyType.Glint)
        {
            SharedManager.ShowInsufficientGlintDialogue(cost.quantity.ToGlintObject());
            return;
        }

        var name = string.Format(
            itemNameFormat,
            ItemManager.Instance.GetItemDesignByID(cost.resourceId)?.ItemDesignName
        );
        AlertController.ShowAlert(
            "Items Required".Translate(),
            string.Format("You don't have enough {0} to make this purchase!".Translate(), name),
            isError: true
        );
    }

    /// <summary>Takes a price that the server has charged from the local balances.</summary>
    public static void Deduct(VWResourceGroup cost)
    {
        switch (cost.resourceType)
        {
            case CurrencyType.Gas:
                Ship?.TotalGas -= cost.quantity;
                break;
            case CurrencyType.Mineral:
                Ship?.TotalMinerals -= cost.quantity;
                break;
            case CurrencyType.Glint:
                UserManager.Glint -= cost.quantity;
                break;
            case CurrencyType.Supply:
                UserManager.Supplies -= cost.quantity;
                break;
            case CurrencyType.Item:
                Ship?.GetItemByItemDesignId(cost.resourceId)?.Quantity -= cost.quantity;
                break;
        }
    }

    private static void OfferTopUp(
        VWResourceGroup missing,
        VWRTypedActionCompletionHandler<ServerPurchase> handler,
        Action? stopped,
        bool stopsBeforeTopUp
    )
    {
        var price = SharedManager.GetGlintRequiredToPurchaseResources(missing).ToGlintObject();
        AlertController.ShowMissingResourceOptionPanel(
            "Not enough resources".Translate(),
            missing,
            price,
            Buy,
            stopped
        );

        void Buy()
        {
            // With too little Glint the conversion tells the player so, and never answers.
            if (stopsBeforeTopUp || IsShort(price))
                stopped?.Invoke();
            if (missing.resourceType == CurrencyType.Supply)
                SharedManager.ConvertGlintToSupplies(missing.quantity, price, handler);
            else
                SharedManager.ConvertGlintToResource(missing, price, handler);
        }
    }
}
