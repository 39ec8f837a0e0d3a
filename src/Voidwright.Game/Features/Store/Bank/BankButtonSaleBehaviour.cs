namespace Voidwright.Game;

/// <summary>The small strip of a product button: an offer's bonus cells, the sale's badge and the reward points' badge.</summary>
public sealed class BankButtonSaleBehaviour : Component
{
    public Template<PromoBonusCell> promoCellTemplate = Templates.Of<PromoBonusCell>();
    public Template<BankPurchaseBonusPanel> purchaseBonusPanelTemplate = Templates.Of<BankPurchaseBonusPanel>();
    public Template<BankPurchaseBonusPanel> saleBonusPanelTemplate = Templates.Of<BankPurchaseBonusPanel>();

    /// <summary>Made once and kept over redraws, as it is marked not to be cleared away.</summary>
    private BankPurchaseBonusPanel? rewardPointsBonusPanel;

    private static LiveOps Sale => SettingsManager.Instance.liveOps;

    /// <summary>One cell for each reward of the offer, framed by the offer's own frame or else by the sprite given.</summary>
    /// <remarks>The three display flags are kept for callers; none changes what is shown.</remarks>
    public void ShowPromotionReward(
        SpriteDesign? promoCellSprite,
        VWPromotionDesign? offer,
        bool showContent,
        bool showGlint,
        bool showLaurels,
        bool destroyChildren
    ) =>
        ShowPromotionReward(
            offer?.BonusFrameSprite ?? promoCellSprite,
            offer?.Rewards,
            showContent,
            showGlint,
            showLaurels,
            destroyChildren
        );

    /// <summary>The same for the rewards of any other offer, always in the sprite given.</summary>
    public void ShowPromotionReward(
        SpriteDesign? promoCellSprite,
        IReadOnlyList<VWResourceGroup>? rewards,
        bool showContent,
        bool showGlint,
        bool showLaurels,
        bool destroyChildren
    )
    {
        if (destroyChildren)
            SharedManager.DestroyAllChildObjects(Transform);
        if (rewards is not null)
            AddCells(promoCellSprite, rewards);
    }

    /// <remarks><paramref name="hasPromotion"/> is kept for callers and changes nothing.</remarks>
    public void ShowSaleReward(bool show, string productId, bool hasPromotion)
    {
        SharedManager.DestroyAllChildObjects(Transform);
        if (productId.Contains("glint", StringComparison.Ordinal))
            UpdateRewardPoints(productId);
        var sale = Sale;
        if (
            !show
            || sale.SaleQuantity < 1
            || sale.SaleType
                is not (SaleType.Character or SaleType.Bonus or SaleType.Room or SaleType.Item or SaleType.FleetGift)
        )
            return;
        if (SharedManager.GetCurrentSaleSprite(false, productId) is not { } sprite)
            return;
        var count =
            sale.SaleType == SaleType.FleetGift
                ? string.IsNullOrWhiteSpace(sale.SaleRewardString)
                    ? sale.SaleQuantity
                    : BankPanelPurchaseButton.FleetGiftReward(productId)?.quantity ?? 0
                : sale.SaleQuantity;
        var badge = saleBonusPanelTemplate.Create<BankPurchaseBonusPanel>(Transform);
        if (sale.SaleType == SaleType.FleetGift)
            badge.SceneObject.Name = "Fleet Gifts Bonus Panel";
        badge.UpdateUI(sprite, string.Create(CultureInfo.InvariantCulture, $"+{count}"));
    }

    /// <summary>A pack's reward points, shown when they come to at least one whole point.</summary>
    public void UpdateRewardPoints(string productId)
    {
        var amount = BankMenuPanel.glintPackAmountsDict.GetValueOrDefault(productId);
        var product = (long)amount * SettingsManager.Instance.settings.RewardPointPercentage;
        if (product < 10000)
            return;
        if (!rewardPointsBonusPanel.Exists())
        {
            rewardPointsBonusPanel = purchaseBonusPanelTemplate.Create<BankPurchaseBonusPanel>(Transform);
            rewardPointsBonusPanel.SceneObject.Tag = SharedManager.KeepTag;
        }
        rewardPointsBonusPanel.UpdateUI(
            SpriteManager.GetSpriteByKey("Tour_Point_Icon"),
            string.Create(CultureInfo.InvariantCulture, $"+{product / 10000}")
        );
    }

    private void AddCells(SpriteDesign? frame, IEnumerable<VWResourceGroup> rewards)
    {
        foreach (var reward in rewards)
        {
            var cell = promoCellTemplate.Create<PromoBonusCell>(Transform);
            cell.GetComponent<Image>().SetImageSprite(frame, imageType: ImageMode.Sliced);
            cell.SetActive(true);
            cell.UpdateResourceGroup(reward);
        }
    }
}
