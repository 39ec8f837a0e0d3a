/*
 * Supplies the browser with a plain set of rules, in which a hull counts as owned exactly when it
 * is unlocked. CostOf picks the price for both the display in ShowTerms and the purchase in
 * BuyShip, so the two stay in step. BuyShip checks the player's rank and passes that price
 * straight to CheckCosts.
 */
namespace Voidwright.Game;

/// <summary>The hull browser as a page of another window. It buys without asking, and its host says when to list the hulls.</summary>
public sealed class ShipShopTab : ShipBrowser
{
    private const string CostTemplate = "BuyShipCost";

    protected override string ItemNameFormat => "{0}";

    protected override string RequirementsTitle => "Upgrade Requirements".Translate();

    public override void BuyShip()
    {
        ShopMenus.PlayClick();
        if (ShopMenus.IsPermitted(rank => rank.canUpgradeShip) && ShownHull is { } hull && Offers is { } offers)
            CheckCosts(CostOf(hull, offers));
    }

    protected override List<ShipDesign> ListHulls(HullOffers offers) =>
        offers.List(blueprint: null, dropsHidden: false);

    protected override bool IsOwned(ShipDesign hull, HullOffers offers) => HullOffers.IsUnlocked(hull.ShipDesignId);

    /// <summary>
    /// Any one of three is enough: ownership, the required hull, or a fitting race together with
    /// met requirements. Otherwise the required hull is named and the button goes off.
    /// </summary>
    protected override void ShowRequirements(ShipDesign hull, HullOffers offers, bool isOwned) =>
        ShowObstacle(
            isOwned
            || HasRequiredHull(hull)
            || (offers.SuitsRace(hull) && DesignLookup.PlayerMeets(hull.RequirementString))
                ? null
                : Required(hull.RequiredShipDesign?.ShipDesignName)
        );

    protected override void ShowTerms(ShipDesign hull, HullOffers offers, bool isOwned)
    {
        var (template, cost) = (Templates.Get<CostButtonUI>(CostTemplate), CostOf(hull, offers));
        ShopViews.ShowCosts(shipsSubMenuCostPanel, template, cost);
        // An empty price is not only an owned hull's; a hull whose chosen cost has no entries is
        // marked free as well.
        if (cost.Length > 0)
            return;

        var free = template.Create(shipsSubMenuCostPanel);
        free.icon.SetActive(false);
        free.text.Text = "FREE".Translate();
        // The price template carries a button of its own, which is disabled so that the label
        // cannot be pressed.
        free.SceneObject.RequireComponent<Button>().Interactable = false;
    }

    /// <summary>
    /// Ownership comes first, so an owned hull costs nothing whatever its level.
    /// </summary>
    private VWResourceGroup[] CostOf(ShipDesign hull, HullOffers offers) =>
        IsOwned(hull, offers) ? []
        : offers.IsSameLevel(hull) ? hull.UnlockCost
        : hull.UpgradeCost;

    [Template]
    private void BuildView() => BuildBrowser(new() { zoomSpeed = 0.05f });
}
