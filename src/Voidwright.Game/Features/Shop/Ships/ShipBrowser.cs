/*
 * Keeps a list of hulls and an index into it, from which the shop page is drawn.
 * UpdateShipsSubMenu must run first: it fills the list through the subclass's ListHulls and clamps
 * the index, then calls DisplayShopShip, as do the paging and picture-switching methods. Drawing
 * goes from comparison to obstacles to the subclass's terms, and the order matters because a later
 * step may overrule the buy button's state. Buying starts in the subclass's BuyShip, which leads
 * to CheckCosts; ShipBought then counts the passed checks and places the order when the count
 * reaches the number of price entries.
 */
namespace Voidwright.Game;

/// <summary>Leafs through the hulls on offer, comparing each with the ship's own. The shipyard and its tab form share it.</summary>
public abstract partial class ShipBrowser : Component
{
    /// <summary>
    /// Translated with its placeholder still in place, so the lookup text stays the same whatever
    /// name Required then fills in.
    /// </summary>
    private const string RequiredFormat = "{0} required to unlock this ship.";
    /// <summary>
    /// Divisor for the build time of a hull of the ship's own level: an UpgradeTime of 600 is shown
    /// as 60.
    /// </summary>
    private const int SameLevelSpeedUp = 10;

    [Wired]
    public ShipPictureGestures gestures = null!;

    [Wired]
    protected Button shipsSubMenuBuyButton = null!;

    [Wired]
    protected TextLabel shipsSubMenuBuyButtonText = null!;

    [Wired]
    protected Transform shipsSubMenuCostPanel = null!;

    [Wired]
    protected SceneObject shipsSubMenuRequirementPanel = null!;

    [Wired]
    protected Transform requirementsHolder = null!;

    [Wired]
    private TextLabel shipsSubMenuRequirementText = null!;

    [Wired]
    private SceneObject shipsSubMenuRequirementInfoButton = null!;

    [Wired]
    private SceneObject shipsSubMenuUnavailableText = null!;

    [Wired]
    private SceneObject shipsSubMenuDefaultPanel = null!;

    [Wired]
    private Image shipsSubMenuShipImage = null!;

    [Wired]
    private SceneObject shipsSubMenuNextShipButton = null!;

    [Wired]
    private SceneObject shipsSubMenuPreviousShipButton = null!;

    [Wired]
    private TextLabel shipsSubMenuShipNameText = null!;

    [Wired]
    private TextLabel shipsSubMenuShipDescriptionText = null!;

    [Wired]
    private TextLabel shipsSubMenuBuildTimeText = null!;

    [Wired]
    private TextLabel pageText = null!;

    [Wired]
    private AttributeMenuItem shipsSubMenuHP = null!;

    [Wired]
    private AttributeMenuItem shipsSubMenuMineral = null!;

    [Wired]
    private AttributeMenuItem shipsSubMenuGas = null!;

    [Wired]
    private AttributeMenuItem shipsSubMenuT1Grids = null!;

    [Wired]
    private AttributeMenuItem shipsSubMenuT2Grids = null!;

    private List<ShipDesign> shopShips = [];
    /// <summary>
    /// Zero-based index into shopShips. It outlives a refresh of the list, which may have become
    /// shorter, so UpdateShipsSubMenu clamps it.
    /// </summary>
    private int currentShopShip;
    /// <summary>
    /// Stays as set while the player leafs, so after a switch to the interior the next hull is
    /// shown from inside too.
    /// </summary>
    private bool shipInteriorDisplay;
    /// <summary>
    /// Number of entries in the price being checked. CheckCosts resets both counters at its start,
    /// and ShipBought raises the second until it reaches this one.
    /// </summary>
    private int requiredCostChecks;
    private int completedCostChecks;

    protected static VWMainShip? Ship => ShipManager.Instance.PlayerShip;

    /// <summary>
    /// Built anew at each read, so it follows the ship's present design. Null without a ship or a
    /// design, in which case the list comes out empty and nothing is drawn.
    /// </summary>
    protected static HullOffers? Offers => Ship is { ShipDesign: { } current } ship ? new(ship, current) : null;

    /// <summary>
    /// Null while the list is empty, because ElementAtOrDefault gives null instead of throwing for
    /// an index out of range.
    /// </summary>
    protected ShipDesign? ShownHull => shopShips.ElementAtOrDefault(currentShopShip);

    /// <summary>How the name of a missing item is written.</summary>
    protected abstract string ItemNameFormat { get; }

    protected abstract string RequirementsTitle { get; }

    public abstract void BuyShip();

    public void UpdateShipsSubMenu()
    {
        shopShips = Offers is { } offers ? ListHulls(offers) : [];
        shipsSubMenuUnavailableText.SetActive(shopShips.Count == 0);
        shipsSubMenuDefaultPanel.SetActive(shopShips.Count > 0);
        // Keeps the player's place where it still exists: index 5 in a list of 3 becomes 2. For an
        // empty list the inner Min gives -1 and the outer Max brings it back to 0.
        currentShopShip = Math.Max(0, Math.Min(currentShopShip, shopShips.Count - 1));
        DisplayShopShip(resetImagePos: true);
    }

    public void DisplayShopShip(bool resetImagePos)
    {
        if (ShownHull is not { } hull || Offers is not { } offers)
            return;

        shipsSubMenuShipImage.SetImageSprite(
            shipInteriorDisplay ? hull.InteriorSprite : hull.ExteriorSprite,
            nativeSize: true
        );
        // Skipped when leafing, since AnimateSwapShip then places the picture itself.
        if (resetImagePos)
            gestures.Centre();
        shipsSubMenuShipNameText.Text = string.Format("Lv.{0} {1}".Translate(), hull.ShipLevel, hull.ShipDesignName);
        shipsSubMenuShipDescriptionText.Text = hull.ShipDescription;
        pageText.Text = $"{currentShopShip + 1}/{shopShips.Count}";
        shipsSubMenuNextShipButton.SetActive(currentShopShip < shopShips.Count - 1);
        shipsSubMenuPreviousShipButton.SetActive(currentShopShip > 0);

        // Decided once by the subclass and handed on, so that build time, obstacles and terms
        // agree about the same hull.
        var isOwned = IsOwned(hull, offers);
        // Ownership is tested first, so an owned hull of the same level shows the switching time
        // and not the shortened build time.
        shipsSubMenuBuildTimeText.Text = SharedManager.ConvertTimeToString(
            isOwned ? Protocol.ShipTimers.SwitchSeconds
            : offers.IsSameLevel(hull) ? hull.UpgradeTime / SameLevelSpeedUp
            : hull.UpgradeTime
        );
        ShowComparison(offers.Current, hull);
        ShowObstacles(hull, offers, isOwned);
        ShowTerms(hull, offers, isOwned);
        // Must come after ShowObstacles and ShowTerms, which set the button outright. The
        // and-assignment can only switch it off: a hull already under construction, or no ship at
        // all, blocks buying even where no obstacle was found.
        shipsSubMenuBuyButton.Interactable &= Ship?.UpgradeShipDesignId == 0;
    }

    public void NextShip() => Leaf(1);

    public void PreviousShip() => Leaf(-1);

    public void SwitchShipImage()
    {
        ShopMenus.PlayClick();
        shipInteriorDisplay = !shipInteriorDisplay;
        DisplayShopShip(resetImagePos: true);
    }

    /// <summary>
    /// Lists the shown hull's requirement string, one line for each parsed entry with its name and
    /// quantity.
    /// </summary>
    public void ShowShipRequirementsInfo() =>
        AlertController.ShowAlert(
            RequirementsTitle,
            string.Join(
                '\n',
                SharedManager
                    .ParseRewardStrings(ShownHull?.RequirementString)
                    .Select(entry => $"<color=yellow>{entry.GetRewardName()}</color> x{entry.quantity}")
            )
        );

    protected static void PaintShip()
    {
        if (!ShopMenus.IsPermitted(rank => rank.canPaint))
            return;
        MenuPanelController.CloseAllMenuPanels();
        MainSceneUIManager.Instance.OrNull()?.OpenShipColorPickerMenu();
    }

    /// <summary>
    /// A hull that names itself as its required hull counts as having no forerunner, so the test
    /// passes even before it is unlocked.
    /// </summary>
    protected static bool HasRequiredHull(ShipDesign hull) =>
        HullOffers.IsUnlocked(hull.RequiredShipDesignId) || hull.RequiredShipDesignId == hull.ShipDesignId;

    protected static string Required(string? name) =>
        string.Format(RequiredFormat.Translate(), $"<color=yellow>{name}</color>");

    protected abstract List<ShipDesign> ListHulls(HullOffers offers);

    /// <summary>Whether moving to the hull is a switch, which costs nothing.</summary>
    protected abstract bool IsOwned(ShipDesign hull, HullOffers offers);

    /// <summary>Says what else is asked for a hull whose research and forerunners the player has.</summary>
    protected abstract void ShowRequirements(ShipDesign hull, HullOffers offers, bool isOwned);

    /// <summary>Shows the price, and whatever else the form says about buying the hull.</summary>
    protected abstract void ShowTerms(ShipDesign hull, HullOffers offers, bool isOwned);

    /// <param name="reason">Null when nothing stands in the way.</param>
    /// <param name="isFinal">Whether the buy button is switched off for it.</param>
    protected void ShowRequirementPanel(bool shown) => shipsSubMenuRequirementPanel.SetActive(shown);

    /// <summary>
    /// A null reason hides the panel and enables the button. A reason that is not final keeps the
    /// button usable and adds the info button, so the player can look up what is asked. Each call
    /// overwrites the last one's panel, text and button, so the last caller wins.
    /// </summary>
    protected void ShowObstacle(string? reason, bool isFinal = true)
    {
        shipsSubMenuRequirementPanel.SetActive(reason is not null);
        shipsSubMenuRequirementText.Text = reason;
        shipsSubMenuRequirementInfoButton.SetActive(!isFinal);
        shipsSubMenuBuyButton.Interactable = reason is null || !isFinal;
    }

    /// <summary>Checks the price entry by entry. The first that is short ends the checking, with an offer to make it up.</summary>
    protected void CheckCosts(VWResourceGroup[] cost)
    {
        (requiredCostChecks, completedCostChecks) = (cost.Length, 0);
        // The loop below would not run for an empty price, so the purchase is completed here: the
        // count goes to 1, which is not below 0.
        if (cost.Length == 0)
            ShipBought(cost, null);
        foreach (var entry in cost)
        {
            // Later entries are not looked at once one is short. A top-up's answer goes to
            // ShipBought, which counts it as this entry's check unless it carries an error. For
            // Glint and items MakeUp only shows a message and never calls back, so the purchase
            // ends there.
            if (ShopCosts.IsShort(entry))
            {
                ShopCosts.MakeUp(
                    entry,
                    SceneObject,
                    result => ShipBought(cost, result),
                    itemNameFormat: ItemNameFormat
                );
                return;
            }
            // Null stands for a check passed locally, with no server answer to inspect. With two
            // affordable entries the first call stops at 1 < 2 and the second goes on to the
            // order.
            ShipBought(cost, null);
        }
    }

    [Wired]
    private SceneObject displayFrame = null!;

    [Wired]
    private SceneObject buildTimePanel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        ShopViews.DressGreen(shipsSubMenuBuyButton);
        ShopViews.DressClock(buildTimePanel);
        SharedManager.SetSpriteKey(displayFrame, "shipUpgradeDisplayFrame", nativeSize: false, ImageMode.Sliced);
        foreach (var key in new[] { shipsSubMenuPreviousShipButton, shipsSubMenuNextShipButton })
            SharedManager.SetSpriteKey(key, "arrowEnemy", nativeSize: true);
        // The arrow points ahead; the key back is the same arrow turned round.
        shipsSubMenuPreviousShipButton.Transform.LocalScale = new(-1, 1, 1);
    }

    /// <summary>
    /// Fills one row. The figures are cut to whole units while the bars use the raw values: with a
    /// unit of 100, going from 1250 to 1500 reads 15 and +3, as 12 is taken from 15.
    /// </summary>
    private static void Compare(AttributeMenuItem row, double present, double offered, double highest, double unit = 1)
    {
        // Each side is truncated before subtracting, so the change matches the whole figures on
        // display. 1210 against 1290 at a unit of 100 gives 0 and counts as no change.
        var gain = (int)(offered / unit) - (int)(present / unit);
        row.Show(
            new(
                row.titleText.Text ?? "",
                $"{(int)(offered / unit)}",
                RoomStat.Share(Math.Min(present, offered), highest)
            )
            {
                Change =
                    gain == 0 ? StatChange.None
                    : gain > 0 ? StatChange.Better
                    : StatChange.Worse,
                Delta = gain.ToString("+0;-0", CultureInfo.InvariantCulture),
                UpgradeBar = RoomStat.Share(Math.Max(present, offered), highest),
            }
        );
        // The lower value fills the main bar and the higher one the second bar, so the tint has to
        // tell whether the difference is gained or lost.
        DressHullRow(row, isLoss: offered < present);
    }

    /// <summary>A hull's rows are the shipyard's own: pale bars in a teal well, the second tinted by the change.</summary>
    private static void DressHullRow(AttributeMenuItem row, bool isLoss)
    {
        SharedManager.SetSpriteKey(row.barFrame, "upgradeShipDetailinfoBarFrame", imageType: ImageMode.Sliced);
        var bar = SpriteManager.GetSpriteByKey("upgradeShipDetailinfoBar");
        row.currentBar.SetImageSprite(bar, imageType: ImageMode.Sliced, isBar: true);
        row.upgradeBar.SetImageSprite(bar, imageType: ImageMode.Sliced, isBar: true);
        row.upgradeBar.Color = isLoss ? ShopViews.Loss : ShopViews.Gain;
    }

    private void ShowComparison(ShipDesign present, ShipDesign hull)
    {
        var hulls = ShipManager.Instance;
        // Hit points are shown in hundreds; the other rows keep the default unit of 1.
        Compare(shipsSubMenuHP, present.Hp, hull.Hp, hulls.GetHighestShipDesignHp(), unit: 100);
        Compare(
            shipsSubMenuMineral,
            present.MineralCapacity,
            hull.MineralCapacity,
            hulls.GetHighestShipDesignMineralCapacity()
        );
        Compare(shipsSubMenuGas, present.GasCapacity, hull.GasCapacity, hulls.GetHighestShipDesignGasCapacity());
        Compare(
            shipsSubMenuT1Grids,
            present.TotalType1Grids,
            hull.TotalType1Grids,
            hulls.GetHighestShipDesignType1Grids()
        );
        Compare(
            shipsSubMenuT2Grids,
            present.TotalType2Grids,
            hull.TotalType2Grids,
            hulls.GetHighestShipDesignType2Grids()
        );
        // The row is dropped only when neither hull has such grids; a change from 4 to 0 still
        // shows as a loss.
        shipsSubMenuT2Grids.SetActive(present.TotalType2Grids + hull.TotalType2Grids > 0);
    }

    /// <summary>
    /// Reports the first obstacle only, research before forerunners. An owned hull skips both tests
    /// and goes straight to the subclass's ShowRequirements, as does a hull that passes them.
    /// </summary>
    private void ShowObstacles(ShipDesign hull, HullOffers offers, bool isOwned)
    {
        if (!isOwned && !HullOffers.IsResearched(hull))
            ShowObstacle(
                Required(
                    $"{ResearchManager.Instance.GetResearchDesignById(hull.RequiredResearchDesignId)?.ResearchName} {"Research".Translate()}"
                )
            );
        else if (!isOwned && !offers.HasPathTo(hull))
            ShowObstacle(
                hull.RequiredShipDesign is { } forerunner
                    ? Required(forerunner.ShipDesignName)
                    : "Special requirements not met to unlock this ship.".Translate()
            );
        else
            ShowRequirements(hull, offers, isOwned);
    }

    /// <summary>
    /// The clamp keeps the index in the list, so a step past either end redraws the same hull.
    /// </summary>
    private void Leaf(int step)
    {
        ShopMenus.PlayClick();
        currentShopShip = Math.Max(0, Math.Min(currentShopShip + step, shopShips.Count - 1));
        // Draws the new hull before the slide starts, so the picture that comes in is already the
        // new one. A forward step brings it in from the right.
        DisplayShopShip(resetImagePos: false);
        gestures.AnimateSwapShip(animateLeft: step > 0);
    }

    private void ShipBought(VWResourceGroup[] cost, ServerPurchase? serverPurchase)
    {
        // A failed top-up is not counted, so the total stays short and no order is placed.
        if (serverPurchase?.error is { } error)
        {
            ShopMenus.ShowError(error.Message, ShopMenus.GoToLoadingScene);
            return;
        }

        // Reached once for each passed check; all but the last return here.
        if (++completedCostChecks < requiredCostChecks || ShownHull is not { } hull)
            return;

        if (TutorialManager.tutorialing && TutorialManager.Instance.currentStep > TutorialStep.AdvancedBattleIntro)
            TutorialManager.Instance.StepComplete((int)TutorialStep.TapShipUpgradeButton);
        // Switched off before the order goes out, so it cannot be pressed again for the same
        // purchase.
        shipsSubMenuBuyButton.Interactable = false;
        if (MainSceneUIManager.Instance.OrNull() is { } hud)
        {
            hud.PurchaseShip(hull, cost);
            hud.selectionBlocker.SetActive(false);
        }
        MenuPanelController.CloseAllMenuPanels();
    }
}
