/*
 * Adds a confirmation step, a requirements panel and a one-time blueprint filter to the hull
 * browser. BuyShip sends an unlocked hull straight to CheckCosts with an empty price; any other
 * goes through a dialogue to ConfirmBuyShip, which tests requirements and rank before the costs
 * are checked. When a hull is drawn, ShowRequirements runs before ShowTerms, which may replace its
 * message with the one about construction.
 */
using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>The hull browser of the ship shop's window, which lists a hull's requirements and asks before it buys.</summary>
public sealed class Shipyard : ShipBrowser
{
    [Wired]
    private Template<CostButtonUI> costTemplate = null!;

    [Wired]
    private RequirementsPanel shipRequirementsPanel = null!;

    [Wired]
    private TextLabel shipRequirementsTitleText = null!;

    protected override string ItemNameFormat => "<color=lime>{0}</color>";

    protected override string RequirementsTitle => "Upgrade Requirements";

    public override void BuyShip()
    {
        ShopMenus.PlayClick();
        if (ShownHull is not { } hull || Offers is not { } offers)
            return;

        if (HullOffers.IsUnlocked(hull.ShipDesignId))
        {
            // An empty price makes CheckCosts complete at once, so a switch needs no question.
            CheckCosts([]);
            return;
        }

        var isUpgrade = offers.IsUpgrade(hull);
        // The hull and the kind of purchase are captured when the question is asked, so the
        // confirmed price belongs to the hull named in the dialogue.
        AlertController.ShowOptionPanel(
            hull.ShipDesignName,
            (
                isUpgrade
                    ? "Are you sure you want to upgrade to this ship hull?"
                    : "Are you sure you want to purchase this ship hull?"
            ).Translate(),
            () => ConfirmBuyShip(hull, isUpgrade)
        );
    }

    /// <summary>
    /// Requirements are tested here because ShowRequirements leaves the button usable when they are
    /// unmet; pressing it then leads to the list of what is lacking.
    /// </summary>
    public void ConfirmBuyShip(ShipDesign shipDesign, bool isUpgrade)
    {
        if (!DesignLookup.PlayerMeets(shipDesign.RequirementString))
            AlertController.ShowAlert(
                "Requirements Not Met".Translate(),
                RequirementsHelper.GetUnsatisfiedRequirementsString(shipDesign.RequirementSets),
                isError: true
            );
        else if (ShopMenus.IsPermitted(rank => rank.canUpgradeShip))
            CheckCosts(isUpgrade ? shipDesign.UpgradeCost : shipDesign.UnlockCost);
    }

    protected override List<ShipDesign> ListHulls(HullOffers offers)
    {
        // The link is read before it is cleared, so it narrows this list only and the next refresh
        // passes null.
        var hulls = offers.List(ShipShopMenuPanel.linkedShipBlueprint, dropsHidden: true);
        ShipShopMenuPanel.linkedShipBlueprint = null;
        return hulls;
    }

    /// <summary>
    /// The hull that the current one names in UnlockFromShipDesignId counts as owned even when it
    /// is not itself unlocked.
    /// </summary>
    protected override bool IsOwned(ShipDesign hull, HullOffers offers) =>
        HullOffers.IsUnlocked(hull.ShipDesignId) || hull.ShipDesignId == offers.Current.UnlockFromShipDesignId;

    protected override void ShowRequirements(ShipDesign hull, HullOffers offers, bool isOwned)
    {
        var isBlank = string.IsNullOrWhiteSpace(hull.RequirementString);
        var isMet = isBlank || DesignLookup.PlayerMeets(hull.RequirementString);
        var hasRequiredHull = HasRequiredHull(hull);
        var race = offers.SuitsRace(hull);
        // A fitting race is needed unless the hull is owned. A blank requirement string already
        // counts as met, so it passes on race alone.
        var isClear = isOwned || (race && hasRequiredHull && isBlank) || (race && isMet);
        // A hull that is built from another is neither sold nor switched to before that one is unlocked, whatever else
        // it asks. Whether the panel that says so shows follows the other tests.
        if (!hasRequiredHull)
        {
            ShowObstacle(Required(hull.RequiredShipDesign?.ShipDesignName));
            // Has to follow ShowObstacle, which turns the panel on. If the other tests are clear
            // the panel is hidden again, while the button stays off.
            ShowRequirementPanel(!isClear);
        }
        else if (isClear)
            ShowObstacle(null);
        else
            ShowObstacle("Requirements Not Met".Translate(), isFinal: false);
    }

    protected override void ShowTerms(ShipDesign hull, HullOffers offers, bool isOwned)
    {
        var (label, cost) =
            isOwned ? ("Switch", [])
            : offers.IsUpgrade(hull) ? ("Upgrade", hull.UpgradeCost)
            : ("Purchase", hull.UnlockCost);
        shipsSubMenuBuyButtonText.Text = ShopMenus.InCapitals(label);
        ShopViews.ShowCosts(shipsSubMenuCostPanel, costTemplate, cost);
        // Runs after the obstacles were shown, so this message replaces theirs and the button goes
        // off. A missing ship gives null, which also differs from 0 and lands here.
        if (Ship?.UpgradeShipDesignId != 0)
            ShowObstacle("Ship is currently under construction.".Translate());

        var hasRequirements = !string.IsNullOrWhiteSpace(hull.RequirementString);
        shipRequirementsTitleText.Text = hasRequirements ? "Requirements".Translate() : "";
        requirementsHolder.SetActive(hasRequirements);
        shipRequirementsPanel.InitializeRequirementsDisplay(hull.RequirementSets);
    }

    [Template]
    private void BuildView()
    {
        costTemplate = Templates.Of<CostButtonUI>();
        // One wheel notch changes the scale by 0.01 x 25 = 0.25, while a pinch keeps the default
        // 0.01 for each pixel.
        BuildBrowser(new() { scrollSensitivity = 25 });
        // Title and panel both hang under requirementsHolder, so ShowTerms hides them together by
        // switching off the holder.
        Label("", TextStyle.Heading).As(out shipRequirementsTitleText).Under(requirementsHolder);
        Embed(out shipRequirementsPanel).Height(50).Under(requirementsHolder);
    }
}
