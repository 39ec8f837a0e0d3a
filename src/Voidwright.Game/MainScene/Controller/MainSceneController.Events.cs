/*
 * Activates the visiting ships, answers purchases and fills the equipment list, each through a
 * public entry point that other code calls on the home scene. The wired scene objects and
 * uiManager are the shared state: methods switch those objects on, lock them or hang new entries
 * under them. InitSpecialShips ends by calling ShowStarbase when the player's alliance allows it,
 * and CreateEquipmentInventory builds its list through CreateEquipment. The alarm and a completed
 * purchase go through an alert, and what follows them runs from its close action.
 */
namespace Voidwright.Game;

// What the rest of the game asks of the home scene: its visitors, the alarm, purchases and the equipment entries.
public sealed partial class MainSceneController
{
    private const int StarbaseDesignId = 77;

    [Wired]
    public SceneObject dropShip = null!;

    [Wired]
    public SceneObject cargoShip = null!;

    [Wired]
    public SceneObject adShip = null!;

    [Wired]
    public SceneObject glintShooter = null!;

    [Wired]
    private SceneObject starbase = null!;

    [Wired]
    private Template<EquipmentInventoryItem> equipmentNormalTemplate = null!;

    /// <summary>
    /// Does nothing during a station login, so the visitors and the starbase keep the state they
    /// already had. The cargo ship is not handled here; it has its own call, ShowCargoShip.
    /// </summary>
    public void InitSpecialShips()
    {
        if (UserManager.stationLogin)
            return;
        dropShip.SetActive(true);
        // The result is passed straight to SetActive, so a later call also hides the ad ship once
        // today's free glint reaches the limit.
        adShip.SetActive(
            Configuration.ShouldShowAds
                && !Configuration.isChinaBuild
                && User.ClientFreeGlintReceivedToday < Configuration.FREE_GLINT_LIMIT
        );
        glintShooter.SetActive(true);

        // A player without an alliance fails this pattern just as one whose alliance has a ship
        // user id of 0 does.
        var hasStation = AllianceManager.Instance.PlayerVwAlliance is { AllianceShipUserId: not 0 };
        // The rank test relies on the order of the enum values. An Ensign needs an existing
        // station, while a FleetAdmiral passes even when hasStation is false.
        if (
            User.AllianceMembership >= AllianceMembership.Ensign
            && (hasStation || User.AllianceMembership == AllianceMembership.FleetAdmiral)
        )
            ShowStarbase();
    }

    public void ShowCargoShip() => cargoShip.SetActive(true);

    public void UpdateDropshipSale()
    {
        // Offers are recalculated only while the ship is on screen. A missing behaviour yields an
        // empty list, and offers that no longer exist are skipped.
        if (!dropShip.Exists() || !dropShip.IsActiveInHierarchy)
            return;
        // The offers sit in the ship's hold on the HUD, not under the ship's own object.
        foreach (var offer in dropShip.GetComponent<DropShipBehavior>()?.crewSaleControllers ?? [])
            if (offer.Exists())
                offer.DetermineStartStats();
    }

    public void ToggleDropshipState(bool active)
    {
        // A visitor that is gone, or that has no CanvasGroup, is passed over by the
        // null-conditional assignment. The glint shooter is not in the list and keeps its state.
        foreach (var visitor in (SceneObject[])[dropShip, cargoShip, adShip])
            visitor.OrNull()?.GetComponent<CanvasGroup>()?.Interactable = active;
    }

    public void CheckCharacterCollections()
    {
        // FindAll builds a new list of the views that still exist, and a missing player ship gives
        // an empty one, so both steps below run without a null check.
        var crew = playerShipEntity?.characterEntities.FindAll(view => view.Exists()) ?? [];
        CollectionManager.Instance.ProcessCharacterCollections(
            crew.Where(view => view.CurrentRoom is not null),
            CollectionManager.HomeGroupKey
        );
        // Runs after the group has been processed under the same key, and covers the whole crew,
        // including those in no room, whom the step above leaves out.
        crew.ForEach(view => view.CheckCollections(CollectionManager.HomeGroupKey));
    }

    public void InitializeShipHPRepairNotification()
    {
        // Leaves both for a missing ship and for one with no repair time left. With 90 seconds
        // remaining, the notification is set for 90 seconds from now in UTC.
        if (ShipManager.Instance.PlayerShip is not { RepairSecondsRemaining: > 0 and var seconds })
            return;
        // Cancelling the same type and id first keeps a repeated call from leaving an older repair
        // time pending beside the new one.
        NotificationController.Instance.CancelNotification(NotificationType.HealShip, 0);
        NotificationController.Instance.SendNotification(
            "Ship Repaired".Translate(),
            string.Format("Capt'n {0}! Your ship is ready for battle.".Translate(), User.Name),
            Time.UtcNow.AddSeconds(seconds),
            NotificationType.HealShip,
            0
        );
    }

    /// <summary>Carries the player off to the quiz that the server has set them.</summary>
    public void TriggerAlarm()
    {
        // Controls and camera are locked before the delay begins, so the player cannot start
        // something else while waiting for the alert.
        DisableControls();
        uiManager.DisableCameraControls();
        QuizSceneController.isReturning = false;
        RunAfter(
            3,
            () =>
                AlertController.ShowAlert(
                    "???",
                    "It all happens so fast. Alarms sound as sensors read a teleport signature in the cabin. One second, you're in your captains chair. The next, you're standing awkwardly before a cheering studio audience.".Translate(),
                    closeAction: Leave,
                    canClickExterior: false
                )
        );

        // Runs only when the alert closes, and clicks outside the alert do not close it, so the
        // scene change waits for the player's answer.
        void Leave()
        {
            AlertController.StopAlarm();
            LoadNextScene(nameof(GameSceneName.QuizScene), "In transit...".Translate());
        }
    }

    public void PurchaseCompleted(
        VWResourceGroup reward,
        string productId,
        int indexPackage,
        bool isSalePackage,
        bool subscription,
        VWPromotionDesign? promotionDesign
    )
    {
        // The cases are tried in order: subscription, then a product id containing lowercase
        // "glint", then any other pack. For glint, the inner Format inserts the reward's own
        // format string and the outer one fills in the quantity: a format string of "{0} units"
        // and a quantity of 50 give "50 units have been added to your account."
        var message =
            subscription ? "You have successfully subscribed to Monthly Membership!".Translate()
            : productId.Contains("glint")
                ? string.Format(
                    string.Format("{0} have been added to your account.".Translate(), reward.GetFormatString()),
                    reward.quantity
                )
            : string.Format(
                "You have successfully purchased {0} pack.".Translate(),
                $"<color=yellow>{promotionDesign?.Title ?? productId}</color>"
            );
        AlertController.ShowAlert(
            "Purchase Successful".Translate(),
            message,
            closeAction: subscription ? null : FlyToCounters
        );
        SoundManager.Instance.PlaySound("glint.ogg");

        void FlyToCounters()
        {
            // The rewards must fly to counters the player can see, so the map's panel and inbox
            // are used only while the galaxy map is the current state and its view exists.
            // Otherwise the home scene's own are taken.
            var (canvas, bar, inbox) =
                currentMainSceneState == MainSceneState.GalaxyMap && GalaxySceneView.Instance.OrNull() is { } map
                    ? (
                        GameController.CurrentSceneController?.GetUICanvas() ?? uiCanvas,
                        map.resourcePanel,
                        map.MessageIcon
                    )
                    : (uiCanvas, uiManager.resourcePanel, uiManager.MessageIcon);
            uiManager.CreateUINotificationForPurchasingSuccessfully(
                indexPackage,
                isSalePackage,
                canvas.Transform,
                bar.glintIcon.SceneObject,
                inbox.SceneObject
            );
        }
    }

    public void PurchaseFailed(string error)
    {
        BankMenuPanel.PurchaseFailed(null);
        BPVIPInfoPanel.PurchaseFailed();
        ResourcePanel.UpdateAllResourcePanels();
        BankPurchaseInfoPanel.PurchaseCompleted();
        BaseChannelSDK.Instance.InvokePayCallBack(false);
    }

    public void CreateEquipment(VWItem item)
    {
        // Items of another type get no entry, so the caller may pass mixed equipment.
        if (item is not VWMainItem record)
            return;
        var entry = equipmentNormalTemplate.Create(uiManager.inventoryEquipmentList.Transform);
        entry.Show(record);
        entry.ForwardPointerEvents();
        uiManager.dictEquipmentInventory.TryAdd(item.ItemId, entry);
    }

    public void CreateEquipmentInventory()
    {
        foreach (var item in MainSceneUIManager.OwnEquipment.Where(item => item.Quantity > 0))
            CreateEquipment(item);
        // Refreshed once after the loop, when the entries for the owned items are in place.
        uiManager.UpdateOrRefreshFullInventory();
    }

    /// <summary>
    /// Without a design or a mini ship picture the starbase is left as it was.
    /// </summary>
    private void ShowStarbase()
    {
        if (ShipManager.Instance.GetShipDesignById(StarbaseDesignId)?.MiniShipSprite is not { } picture)
            return;
        starbase.ShowAtOwnSize(picture);
        // The collider copies the size that the picture has just given the object, so this must
        // follow ShowAtOwnSize for the touch area to match.
        starbase.RequireComponent<BoxCollider>().Size = starbase.Transform.Size;

        // Takes 35% of the half view to the right and half of it upwards: a half view of 1000 by
        // 600 puts the station at 350, 300, on the close layer's depth.
        starbase.Transform.Position = (HalfViewOf(BackgroundLayer.Close) * new Vector2(0.35f, 0.5f)).WithZ(
            DepthOf(BackgroundLayer.Close)
        );
        SharedManager.DoFadeSprite(starbase, 1, 0.5f, zeroAlpha: true);
    }
}
