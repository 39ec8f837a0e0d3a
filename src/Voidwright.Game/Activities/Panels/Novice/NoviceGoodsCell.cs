namespace Voidwright.Game;

/// <summary>
/// What the cells of the novice week's packs, gifts, top-up tiers and star-shop goods show alike: the rewards of the
/// good with a sparkle on its icon, its picture in the holder, and the bought or claimed mark.
/// </summary>
public abstract class NoviceGoodsCell : BankButtonGeneric
{
    [Wired]
    public SceneObject lockIcon = null!;

    [Wired]
    public SceneObject saleProfile = null!;

    [Wired]
    public BankButtonSaleBehaviour promoContent = null!;

    /// <summary>Lists the rewards, puts the sparkle under the icon and the picture in the holder, if it has one.</summary>
    protected void ShowGoods(
        Transform icon,
        SpriteDesign? promoCellSprite,
        VWResourceGroup[]? rewards,
        SpriteDesign? picture
    )
    {
        promoContent.SetActive(true);
        ActivitySparkle.Under(icon);
        promoContent.ShowPromotionReward(promoCellSprite, rewards, true, false, false, true);
        saleProfile.SetActive(true);
        if (saleProfile.Transform.ChildCount > 0)
            ShowBonusItemProfileImageOnPurchase(picture, saleProfile.Transform.GetChild(0).SceneObject);
    }

    /// <summary>Shows the picture in the holder; without one the holder goes.</summary>
    public void ShowBonusItemProfileImageOnPurchase(SpriteDesign? sprite, SceneObject saleProfileImage)
    {
        if (sprite is not null)
            saleProfileImage.SetImageSprite(sprite);
        else
            saleProfile.SetActive(false);
    }

    /// <summary>Asks whether to buy the good by its title for its price in Glint.</summary>
    protected static void AskForGlint(string? title, int? price, Action yes, Action no) =>
        ActivityPanels.ConfirmPurchase("晶币购买", title, price, "晶币", yes, no);

    public void SaleItemPurchaseComplete(bool b)
    {
        if (b)
            ResourcesUpdated();
    }

    /// <summary>Takes the good again as the manager holds it after the purchase, and shows it.</summary>
    public abstract void ResourcesUpdated();
}
