/*
 * Runs the controls a fleet member gets when inspecting the fleet's own starbase.
 * OfferStarbaseControls is the way in: it shows the buttons, starts the construction countdown if
 * the base is still being built, and fills the donation list. Donating, rushing and boarding share
 * one pattern, in which a wait panel goes up, a manager sends the request, and Succeeded takes the
 * panel down and reports any error. Local balances change only after the server agrees. Rushes and
 * boarding end by loading another scene, while a donation refreshes the panel in place.
 */
using Voidwright.Protocol;

namespace Voidwright.Game;

// The player's own starbase: giving to the fleet, hurrying the building, and going aboard.
public sealed partial class InspectUI
{
    [Wired]
    private SceneObject donateButton = null!;

    [Wired]
    private SceneObject editButton = null!;

    [Wired]
    private SceneObject donatePanel = null!;

    [Wired]
    private Transform donateItemsList = null!;

    [Wired]
    private FollowObject donateItemSelector = null!;

    [Wired]
    private Slider donateQuantitySlider = null!;

    [Wired]
    private Button donateItemConfirmButton = null!;

    [Wired]
    private TextLabel donateItemNameText = null!;

    [Wired]
    private TextLabel donateItemQuantityText = null!;

    [Wired]
    private SceneObject starbaseConstructionPanel = null!;

    [Wired]
    private TextLabel starbaseConstructionTimerText = null!;

    [Wired]
    private SceneObject starbaseConstructionRushButton = null!;

    /// <summary>Spends the player's own boost gauge on the building, with the right that a rush needs.</summary>
    [Wired]
    private SceneObject starbaseConstructionBoostButton = null!;

    /// <summary>
    /// The cells on display, in order. The first stands for Glint and has a null VwItem; the rest
    /// hold one donatable item each.
    /// </summary>
    private readonly List<DonatableItem> donatableItems = [];
    /// <summary>
    /// The cell the slider and confirm button act on. Null until InitializeDonationsPanel has run,
    /// and the methods that read it then do nothing.
    /// </summary>
    private DonatableItem? selectedDonationItem;

    private static VWAlliance? Fleet => AllianceManager.Instance.PlayerVwAlliance;

    /// <summary>
    /// Both rights are needed; one alone is not enough to rush.
    /// </summary>
    private static bool MayRush => Player.AlliancePermissions is { canSpeedUpBuild: true, canUpgradeShip: true };

    /// <summary>
    /// The cast drops any fraction, so a slider at 3.9 gives 3.
    /// </summary>
    private int DonateQuantity => (int)donateQuantitySlider.Value;

    public void UpdateDonationsPanel() => donatableItems.ForEach(cell => cell.UpdateUI());

    /// <summary>
    /// An error ends in the loading scene after the alert. Success goes to the main scene only if
    /// the reply asks for a restart; otherwise the player stays here with the wait panel gone.
    /// </summary>
    public void RushShipBoostGaugeUpgrade()
    {
        Click();
        PleaseWait();
        ShipManager.Instance.RushShipBoostGaugeUpgrade(
            targetShip?.ShipId ?? 0,
            (error, restart) =>
            {
                if (Succeeded(error, () => Leave(GameSceneName.LoadingScene)) && restart)
                    Leave(GameSceneName.MainScene);
            }
        );
    }

    private static void PleaseWait() => AlertController.ShowWaitPanel("Please wait...".Translate());

    private static void Refuse(string title, string message) =>
        AlertController.ShowAlert(title.Translate(), message, isError: true);

    /// <summary>
    /// Must be called first in every reply to a request that raised the wait panel, since it is
    /// what takes the panel down. Returns true when there is no error. The afterFailure action goes
    /// to the alert, so it never runs on success.
    /// </summary>
    private static bool Succeeded(VWServerMessage? error, Action? afterFailure = null)
    {
        AlertController.HideWaitPanel();
        if (error is not null)
            AlertController.ShowAlert("Oops".Translate(), error.Message, isError: true, afterFailure);
        return error is null;
    }

    /// <summary>
    /// Sets the warp flag before the load, and does nothing more if no scene controller is current.
    /// </summary>
    private static void Leave(GameSceneName scene)
    {
        MainSceneController.noWarpAnimation = true;
        GameController.CurrentSceneController?.LoadNextScene(scene.ToString());
    }

    private static void EditButtonClicked()
    {
        Click();
        AlertController.ShowOptionPanel(
            "Starbase".Translate(),
            "Are you sure you want to view and edit your Starbase?".Translate(),
            ConfirmEdit,
            null
        );
    }

    /// <summary>
    /// Asks who is aboard before going in. A missing fleet is sent as user id 0.
    /// </summary>
    private static void ConfirmEdit()
    {
        PleaseWait();
        AllianceManager.Instance.GetCurrentStarbaseUser(Fleet?.AllianceShipUserId ?? 0, StarbaseCheckComplete);
    }

    /// <summary>
    /// An empty starbase is entered at once. If someone is aboard, only a player of strictly higher
    /// membership may turn them out; equal rank is refused. The occupant's name is made safe
    /// because it is placed in rich text.
    /// </summary>
    private static void StarbaseCheckComplete(VWServerMessage? error, VWUser? occupant)
    {
        if (!Succeeded(error))
            return;
        if (occupant is null)
        {
            VisitStarbase();
            return;
        }

        var occupied = $"{RichText.MakeSafe(occupant.Name ?? "")} {"is currently using the Starbase".Translate()}.";
        if (occupant.AllianceMembership < Player.AllianceMembership)
            AlertController.ShowOptionPanel(
                "Starbase".Translate(),
                $"{occupied} {"Do you want to kick him/her out?".Translate()}",
                VisitStarbase,
                null
            );
        else
            Refuse("Starbase", $"{occupied} {"Please try again later.".Translate()}");
    }

    /// <summary>
    /// Stores the present player as OriginalVwUser and marks the login as a station login before
    /// loading, so both are in place when the loading scene starts.
    /// </summary>
    private static void VisitStarbase()
    {
        (UserManager.stationLogin, UserManager.OriginalVwUser) = (true, Player);
        Leave(GameSceneName.LoadingScene);
    }

    /// <summary>The starbase's own balance is the fleet's supply.</summary>
    private void ShowTreasury()
    {
        targetSupplyPanel.Show($"{targetUser?.Credits}");
        targetGlintPanel.Show($"{Fleet?.Credits}");
    }

    private void OfferStarbaseControls(VWShip starbase)
    {
        // Only an upgrade towards level 1 counts as being built, that is, the base's first
        // construction. A base rising from level 1 to 2 has a pending upgrade too but stays
        // editable.
        var isBeingBuilt = starbase is { UpgradeShipDesignId: not 0, UpgradeShipDesign.ShipLevel: 1 };
        donateButton.SetActive(true);
        editButton.SetActive(!isBeingBuilt && Player.AlliancePermissions.canView);
        if (isBeingBuilt)
            SafeStartRoutine(ShipConstructionTimer(starbase), nameof(ShipConstructionTimer));
        InitializeDonationsPanel();
    }

    /// <summary>
    /// The selector follows a cell's transform, so it is detached and hidden before the old cells
    /// are destroyed. The null prepended to the goods becomes the Glint cell, so two donatable
    /// items give three cells. It also means index 0 exists even when the player has no ship or no
    /// goods, which the last line depends on.
    /// </summary>
    private void InitializeDonationsPanel()
    {
        (donateItemSelector.target, donateItemSelector.ShouldResize) = (null, false);
        donateItemSelector.SetActive(false);
        SharedManager.DestroyAllChildObjects(donateItemsList);
        donatableItems.Clear();
        var goods = (ShipManager.Instance.PlayerShip?.ItemsBelongingToShip ?? []).Where(item =>
            item.ItemDesign?.HasFlag(ItemDesignFlagType.AllowDonation) == true
        );
        foreach (var item in goods.Prepend(null))
        {
            var cell = Templates.Of<DonatableItem>().Create(donateItemsList);
            (cell.VwItem, cell.selectAction) = (item, SelectDonatableItem);
            donatableItems.Add(cell);
        }

        SelectDonatableItem(donatableItems[0]);
    }

    /// <summary>
    /// The slider goes to 0 before its maximum changes, so a quantity chosen for the previous cell
    /// never carries over: 50 of 100 can't remain when the new cell has 20. The texts are updated
    /// last because they read the slider and the selected cell.
    /// </summary>
    private void SelectDonatableItem(DonatableItem cell)
    {
        selectedDonationItem = cell;
        (donateQuantitySlider.Value, donateQuantitySlider.MaxValue) = (0, cell.Available);
        donateItemSelector.SetActive(true);
        donateItemSelector.Transform.Pivot = cell.Transform.Pivot;
        donateItemSelector.target = cell.Transform;
        donateItemSelector.ShouldResize = true;
        UpdateDonationsPanel();
        UpdateDonateQuantity();
    }

    /// <summary>
    /// Shows, for example, 3/20. Confirming needs both something available and a quantity of at
    /// least 1, so a zero donation can't be sent.
    /// </summary>
    private void UpdateDonateQuantity()
    {
        if (selectedDonationItem is not { } cell)
            return;
        (donateItemNameText.Text, donateItemQuantityText.Text) = (cell.Title, $"{DonateQuantity}/{cell.Available}");
        donateItemConfirmButton.Interactable = cell.Available > 0 && DonateQuantity > 0;
    }

    private void AddDonateQuantity(int step) => donateQuantitySlider.Value += step;

    /// <summary>
    /// Scene input is the opposite of the panel: opening it switches input off, closing it switches
    /// input back on. The state is read after the toggle, hence the negation.
    /// </summary>
    private void DonateButtonClicked()
    {
        Click();
        donatePanel.SetActive(!donatePanel.IsActiveSelf);
        InspectSceneController.Instance.OrNull()?.ToggleInputState(!donatePanel.IsActiveSelf);
    }

    /// <summary>
    /// The cell and quantity are captured before the request, so DonationComplete books what was
    /// sent even if the player moves the slider or selects another cell meanwhile.
    /// </summary>
    private void ConfirmDonate()
    {
        if (selectedDonationItem is not { } cell)
            return;
        var quantity = DonateQuantity;
        PleaseWait();
        if (cell.VwItem is { } item)
            AllianceManager.Instance.DonateItemsToAlliance(
                item.ItemId,
                quantity,
                error => DonationComplete(error, cell, quantity)
            );
        else
            AllianceManager.Instance.DonateGlintToAlliance(quantity, error => DonationComplete(error, cell, quantity));
    }

    /// <summary>
    /// Mirrors an accepted donation locally. Goods leave the player's stock, never below 0, and add
    /// supply to the starbase user; Glint comes off the player's balance. Selecting the cell again
    /// resets the slider and takes its availability afresh.
    /// </summary>
    private void DonationComplete(VWServerMessage? error, DonatableItem cell, int quantity)
    {
        if (!Succeeded(error))
            return;
        if (cell.VwItem is { } item)
        {
            item.Quantity = Math.Max(0, item.Quantity - quantity);
            // The value is cut to a whole number, multiplied, then divided by 100 in integers. An
            // EnhancementValue of 250 with a quantity of 3 gives 750 / 100, so 7 supply.
            targetUser?.Credits += (int)(item.ItemDesign?.EnhancementValue ?? 0) * quantity / 100;
        }
        else
            Player.Credits -= quantity;

        ShowTreasury();
        SelectDonatableItem(cell);
    }

    /// <summary>
    /// Counts down in whole seconds and ends when less than one remains, as 0.9 is cut to 0. Rush
    /// rights are read once at the start. At the end the rush buttons go first, since nothing is
    /// left to hurry, and then the player is returned to the main scene.
    /// </summary>
    private IEnumerator ShipConstructionTimer(VWShip starbase)
    {
        starbaseConstructionPanel.SetActive(true);
        starbaseConstructionRushButton.SetActive(MayRush);
        starbaseConstructionBoostButton.SetActive(MayRush && BoostGaugeUI.CanUseBoostGauge());
        // The text is written again only when the second changes, since the wait is far shorter than a second.
        for (int left, shown = -1; (left = (int)starbase.UpgradeTimeRemaining) > 0; shown = left)
        {
            if (left != shown)
                starbaseConstructionTimerText.Text = SharedManager.ConvertTimeToString(left);
            yield return Yielders.FixedStep;
        }

        starbaseConstructionRushButton.SetActive(false);
        starbaseConstructionBoostButton.SetActive(false);
        InspectSceneUIManager.Instance.OrNull()?.ReturnToMainScene();
    }

    /// <summary>
    /// The fleet pays, not the player. A cost of 120 against a reserve of 50 is refused with 70
    /// lacking. Permission is tested before the balance, so a member without it learns that and not
    /// the shortfall. A cost below 1 skips the confirmation, as there is nothing to agree to spend.
    /// </summary>
    private void RushStarbaseConstruction()
    {
        Click();
        // A missing ship or a time already past counts as 0 seconds, so the price is never worked
        // out from a negative time.
        var seconds = Math.Max(0, targetShip?.UpgradeTimeRemaining ?? 0);
        var cost = (
            GlintPrices.StationFactor * SharedManager.GetSpeedUpCostWithConstructionTime(seconds, freeTime: true)
        ).ToGlintObject();
        var lacking = cost.quantity - (Fleet?.Credits ?? 0);
        if (!MayRush)
            Refuse("Access Denied", "You don't have permission to perform this action!".Translate());
        else if (lacking > 0)
            Refuse(
                "Not enough Glint",
                string.Format(
                    CultureInfo.InvariantCulture,
                    "You require {0} more Glint in your Fleet. You may donate Glint to increase the Fleet's reserve.".Translate(),
                    lacking
                )
            );
        else if (cost.quantity < 1)
            RushShipUpgrade(cost);
        else
            AlertController.ShowOptionPanel(
                "Rush Ship Upgrade".Translate(),
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Speed up ship upgrade for {0} {1}?".Translate(),
                    cost.quantity,
                    cost.GetRewardName()
                ),
                () => RushShipUpgrade(cost),
                null
            );
    }

    /// <summary>
    /// The fleet's local balance drops only after the server agrees. On failure it is untouched,
    /// and the loading scene follows the alert.
    /// </summary>
    private void RushShipUpgrade(VWResourceGroup cost)
    {
        PleaseWait();
        ShipManager.Instance.RushShipUpgrade(
            targetShip?.ShipId ?? 0,
            error =>
            {
                if (!Succeeded(error, () => Leave(GameSceneName.LoadingScene)))
                    return;
                Fleet?.Credits -= cost.quantity;
                Leave(GameSceneName.MainScene);
            }
        );
    }
}
