using System.Globalization;

namespace Voidwright.Game;

/// <summary>
/// A real-money purchase of a promotion through the channel: the product and its price are looked up, the caller's
/// window is frozen, and the channel is handed the order note of the user's, the promotion's and the product's ids.
/// </summary>
public static class ChinaPurchase
{
    public const string MissingProduct = "ProductDesign should be not null   ";

    // The flags of a promotion that can be bought once, or once a day.
    private const int SinglePurchase = 8;
    private const int SinglePurchasePerDay = 16;

    /// <summary>Whether a promotion that may be bought only once (or once a day) has been bought already.</summary>
    public static bool IsUsedUp(VWPromotionDesign promotion) =>
        (promotion.Flags & (SinglePurchase | SinglePurchasePerDay)) != 0
        && UserManager.Instance.user.UserHasActivatedPromotion(promotion.PromotionDesignId);

    /// <summary>The first promotion on offer of a type and pack, unless it is used up.</summary>
    public static VWPromotionDesign? OnOffer(PromotionType type, string packId) =>
        PromotionManager.Instance.GetAllValidPromotions().Find(p => p.PromotionType == type && p.PackId == packId)
            is { } found
        && !IsUsedUp(found)
            ? found
            : null;

    /// <summary>
    /// Starts the payment, or logs why it cannot; a product without a price is not sold. <paramref name="freeze"/> runs
    /// just before the channel is asked; the callback hears the outcome once. A caller whose button has already clicked
    /// passes <paramref name="clickSound"/> false.
    /// </summary>
    /// <returns>Whether the payment was started.</returns>
    public static bool Begin(
        VWPromotionDesign promotion,
        string desc,
        Action freeze,
        Action<bool> callback,
        bool clickSound = true
    )
    {
        var product = ProductManager.Instance.GetProductDesignByKEY(promotion.ProductKey);
        if (product is null)
        {
            Log.Error(MissingProduct + promotion.ProductKey);
            return false;
        }
        if (ProductKeyManager.Instance.GetProductKeyDesignByKEY(promotion.ProductKey) is not { } price)
        {
            // Without its price the product cannot be sold either, and is told alike.
            Log.Error(MissingProduct + promotion.ProductKey);
            return false;
        }
        if (clickSound)
            SoundManager.Instance.PlaySound("Click.ogg");
        freeze();
        var promotionId = promotion.PromotionDesignId.ToString(CultureInfo.InvariantCulture);
        var productId = product.ProductDesignId.ToString(CultureInfo.InvariantCulture);
        BaseChannelSDK.Instance.Purchase(
            promotionId,
            productId,
            price.Price,
            desc,
            $"{BaseChannelSDK.Instance.GetUserID()}|{promotionId}|{productId}",
            callback
        );
        return true;
    }

    /// <summary>Makes a window's or page's controls take input, or not; nothing once it has gone.</summary>
    public static void SetInput(SceneObject? owner, bool state)
    {
        if (owner.Exists())
            ActivityPanels.SetInteractable(owner, state);
    }
}
