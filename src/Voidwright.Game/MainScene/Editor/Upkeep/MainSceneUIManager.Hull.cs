/*
 * Carries a hull change from purchase to the reload that ends it, and also handles repairs. Each
 * request to ShipManager shows the wait panel, and its completion method hides the panel before
 * looking at the error. A purchase records the upgrade on the local ship, starts the countdown and
 * schedules a notification. A rush paid with glint, or the countdown's end through
 * ShipUpgradeComplete, leads to LoadNewHull, while the boost gauge may only shorten the time and
 * leave the upgrade running.
 */
namespace Voidwright.Game;

// Buying, rushing and repairing the hull. A new hull is only ever shown by loading the game again.
public sealed partial class MainSceneUIManager
{
    private const string RushShipTitle = "Rush Ship Upgrade";

    /// <summary>The zoom at which the whole hull is seen with its countdown.</summary>
    private const float HullUpgradeScale = 1.5f;

    /// <summary>A hull of this level ends the tutorial when the next one is bought.</summary>
    private const int LastTutorialShipLevel = 3;

    /// <summary>
    /// A design of the ship's present level is a switch and goes to TransformShip; any other level
    /// goes to UpgradeShip. At ship level 5, a level 5 design is a switch and a level 6 design an
    /// upgrade. Both answers end in PurchaseShipComplete.
    /// </summary>
    public void PurchaseShip(ShipDesign shipDesign, VWResourceGroup[] cost)
    {
        ShowPleaseWait();
        if (shipDesign.ShipLevel == ShipLevel)
            ShipManager.Instance.TransformShip(shipDesign.ShipDesignId, Answered);
        else
            ShipManager.Instance.UpgradeShip(shipDesign.ShipDesignId, Answered);

        void Answered(VWServerMessage? error) => PurchaseShipComplete(error, shipDesign, cost);
    }

    public void PurchaseShipComplete(VWServerMessage? error, ShipDesign shipDesign, VWResourceGroup[] cost)
    {
        AlertController.HideWaitPanel();
        if (FailedForGood(error) || PlayerShip is not { } ship)
            return;
        // The cost is taken from the local balances only after the error check, so a refused
        // purchase leaves them untouched.
        Spend(cost);
        (ship.UpgradeShipDesignId, ship.UpgradeStartDate) = (shipDesign.ShipDesignId, SharedManager.CurrentTime());
        // The upgrade's design and start date are set on the ship before its timer is shown and
        // started.
        ShipView?.DisplayShipUpgradeTimer();
        ShipView?.StartShipUpgradeTimer();
        Scene.EnvelopCanvasOverShip(HullUpgradeScale, FadeSeconds);

        var tutorial = TutorialManager.Instance;
        // The or belongs to the pattern, not to the whole condition, so the tutorial and level
        // tests hold for both steps.
        if (
            TutorialManager.tutorialing
            && ShipLevel >= LastTutorialShipLevel
            && tutorial.currentStep is TutorialStep.ExpGoodLuck or TutorialStep.TapOption
        )
        {
            tutorial.currentStep = TutorialStep.EndPhase;
            UserManager.Instance.UpdateTutorialStep(TutorialStep.EndPhase);
            tutorial.SwitchOffTutorial();
        }
        NotifyWhenUpgraded(shipDesign, shipDesign.UpgradeTime);
        // The inventory is refreshed only if an item was part of the cost; currencies alone do not
        // change it.
        UpdateAllResourcePanels(refreshInventory: Array.Exists(cost, entry => entry.resourceType == CurrencyType.Item));
    }

    public void RushShipUpgradeClicked()
    {
        PlayClick();
        if (
            !DemandPermission(rights => rights is { canSpeedUpBuild: true, canUpgradeShip: true })
            || PlayerShip is not { } ship
        )
            return;
        // An already unlocked design of the present level counts as a switch, which is priced by a
        // fixed time instead of the time remaining.
        var isSwitch =
            User.HasUnlockedShipDesign(ship.UpgradeShipDesignId) && ship.UpgradeShipDesign?.ShipLevel == ShipLevel;
        // A countdown that has just run out can be negative, so -3 becomes 0 before the price is
        // worked out.
        var seconds = isSwitch ? Protocol.ShipTimers.SwitchSeconds : Math.Max(0, ship.UpgradeTimeRemaining);
        // When this returns true the rush has been dealt with without glint, and the price below
        // must not be asked for as well.
        if (
            RushesWithoutGlint(
                seconds,
                _ => RushShipUpgrade(),
                RushShipTitle,
                "Speed up ship upgrade by {0}?",
                RushShipBoostGaugeUpgrade
            )
        )
            return;
        var price = RushPrice(seconds);
        // The confirmation opens only if DemandGlint accepts the price, and the request is sent
        // only once the player confirms.
        if (DemandGlint(price))
            AlertController.ShowOptionPanel(
                RushShipTitle.Translate(),
                Phrase("Speed up ship upgrade for {0} {1}?", price.quantity, price.GetRewardName()),
                RushShipUpgrade
            );
    }

    public void RushShipUpgrade()
    {
        selectionBlocker.SetActive(false);
        ShowPleaseWait();
        ShipManager.Instance.RushShipUpgrade(PlayerShip?.ShipId ?? 0, RushShipUpgradeComplete);
    }

    public void RushShipUpgradeComplete(VWServerMessage? error)
    {
        AlertController.HideWaitPanel();
        if (FailedForGood(error))
            return;
        // The restart type is set before loading begins, because LoadNewHull leaves this scene.
        BaseChannelSDK.Instance.SetRestartType(RestartType.LevelUp);
        LoadNewHull();
    }

    public void RushShipBoostGaugeUpgrade()
    {
        selectionBlocker.SetActive(false);
        ShowPleaseWait();
        ShipManager.Instance.RushShipBoostGaugeUpgrade(PlayerShip?.ShipId ?? 0, RushShipBoostGaugeUpgradeComplete);
    }

    /// <param name="restart">No time is left, which the ship's own countdown is about to notice.</param>
    public static void RushShipBoostGaugeUpgradeComplete(VWServerMessage? error, bool restart)
    {
        AlertController.HideWaitPanel();
        // Time may be left after a gauge rush, so the notification is scheduled anew from the
        // ship's remaining time rather than the design's full upgrade time.
        if (!FailedForGood(error) && !restart && PlayerShip is { UpgradeShipDesign: { } design } ship)
            NotifyWhenUpgraded(design, ship.UpgradeTimeRemaining);
    }

    public void ShipUpgradeComplete()
    {
        TutorialManager.Instance.FadeOutTutorial();
        LoadNewHull();
    }

    public static void RepairShipClicked()
    {
        PlayClick();
        SharedManager.RepairShipRequested(RepairShipComplete);
    }

    /// <summary>
    /// The resource panels are redrawn only after success; a failed repair leaves them alone.
    /// </summary>
    public static void RepairShipComplete(VWServerMessage? error)
    {
        if (!FailedForGood(error))
            ResourcePanel.UpdateAllResourcePanels();
    }

    /// <summary>
    /// The type and the id 0 must match those in LoadNewHull, or the notification could not be
    /// cancelled there.
    /// </summary>
    private static void NotifyWhenUpgraded(ShipDesign design, double seconds) =>
        NotifyIn(
            seconds,
            "Ship Upgrade Complete",
            $"Your {design.ShipDesignName}'s upgrade has been completed!",
            NotificationType.UpgradeShip,
            0
        );

    private void LoadNewHull()
    {
        // After a rush the notification is still waiting for the old end time, and would announce
        // an upgrade the player has already seen.
        NotificationController.Instance.CancelNotification(NotificationType.UpgradeShip, 0);
        GoToScene(nameof(GameSceneName.LoadingScene));
    }
}
