/*
 * Carries a room's construction from its start to its end: an upgrade or skin change is begun,
 * then runs out, is cancelled with a refund, or is rushed. Upgrades and cancellations change the
 * ship on screen without waiting for the server, and their completion callbacks deal with a
 * refusal. Rushes for Glint or from the boost gauge work the other way round: the room is locked,
 * the request is sent, and the result is applied when the answer comes. Room.Locked ties these
 * paths together, since a locked room gets no response to taps and cannot be rushed, so each
 * callback clears it before it looks at the error.
 */
namespace Voidwright.Game;

// Upgrading a room, and cancelling or rushing its construction.
public sealed partial class MainSceneUIManager
{
    private const string RushRoomTitle = "Rush Room Construction";

    /// <summary>From the tap on the video key until the video has been asked for.</summary>
    private bool adRushing;

    public void OpenRoomProfileMenu() => ShowRoomMenu<RoomMenuPanel>(panel => panel.selectedRoomEntity = selectedRoom);

    /// <summary>Begins an upgrade, or a change of skin when the design stays, whose price the player has agreed to.</summary>
    /// <param name="error">Of the purchase of a missing resource.</param>
    public void StartRoomUpgrade(
        RoomMainEntity upgradingRoomEntity,
        Action? closeAction,
        RoomDesign upgradeRoomDesign,
        int mineralCost,
        int gasCost,
        int supplyCost,
        int glintCost,
        VWServerMessage? error,
        Skin? skin
    )
    {
        // Runs before the checks, so the calling menu closes even when the upgrade is then given
        // up.
        closeAction?.Invoke();
        if (FailedForGood(error) || upgradingRoomEntity is not { Room: { } room } view || PlayerShip is not { } ship)
            return;
        // Production is settled while the room still has its old design and status, both of which
        // are about to be replaced.
        view.SettleProduction();
        // An unchanged design id means that only the skin changes. A null skin is sent as set 0
        // and skin 0.
        if (upgradeRoomDesign.RoomDesignId == room.RoomDesignId)
            UserManager.Instance.SetSkin(
                SkinType.RoomSkin,
                room.RoomId,
                skin?.SkinSetId ?? 0,
                skin?.SkinId ?? 0,
                Answered
            );
        else
            RoomManager.Instance.UpgradeRoom(room.RoomId, upgradeRoomDesign.RoomDesignId, Answered);

        MainSceneController.selectionMenuOpened = true;
        Sounds.PlaySound("constructionComplete.ogg", view.Transform.Position, global: false);
        // The price is taken now, not in Answered.
        Spend(mineralCost, gasCost, supplyCost, glintCost);
        (room.RoomStatus, room.Locked) = (RoomStatus.Upgrading, true);
        RoomManager.Instance.ReplaceRoomNew(
            ship,
            view,
            upgradeRoomDesign,
            constructing: true,
            isMainSceneEntity: true,
            skin?.SkinId ?? 0
        );
        selectionBlocker.SetActive(false);
        view.CreateBuildSmokeParticles();
        ResourcePanel.UpdateAllResourcePanels();
        // Selects the room again after its view was rebuilt. The room is locked by now, so
        // RoomInputEvent passes over it until RoomUpgradeComplete unlocks it.
        RoomSelected(view);

        void Answered(VWServerMessage? refusal) => RoomUpgradeComplete(refusal, view);
    }

    /// <summary>
    /// Unlocking comes before the error check, because a refused upgrade would otherwise leave the
    /// room deaf to taps. The scene and the room are then tested, as either can be gone by the time
    /// the answer arrives.
    /// </summary>
    public void RoomUpgradeComplete(VWServerMessage? error, RoomMainEntity roomEntity)
    {
        roomEntity.Room?.Locked = false;
        if (FailedForGood(error) || !this.Exists() || roomEntity.Room is not { RoomDesign: { } design } room)
            return;
        ReenableRoomSelectionMenu(room.RoomId);
        NotifyWhenBuilt(room);

        // A room of one cell is done at once, so its window comes back for the next level.
        if (
            selectedRoom?.Id == room.RoomId
            && design.IsSingleGrid
            && RoomManager.Instance.GetRoomDesignOfLevelInSameTechtree(design, design.Level + 1).MinShipLevel
                <= ShipLevel
        )
            OpenRoomProfileMenu();
    }

    /// <summary>
    /// The room is kept in a local, so the answer to the question concerns this room even if the
    /// selection has changed by then.
    /// </summary>
    public void SelectionMenuRoomCancel()
    {
        if (selectedObject.OrNull() is not { } room)
            return;
        DeselectRoom(room, resetRoomPos: true);
        AlertController.ShowOptionPanel(
            "Cancel Construction".Translate(),
            "Are you sure you want to cancel the construction of this room? Only half of the construction costs will be refunded.".Translate(),
            () => CancelRoomConstruction(room),
            countdownTime: SecondThoughtSeconds
        );
    }

    public void CancelRoomConstruction(SceneObject roomObject)
    {
        // The room may have been finished while the question was open.
        if (
            roomObject.OrNull()?.GetComponent<RoomMainEntity>() is not { Room: { } room } view
            || !IsUnderConstruction(room)
        )
            return;
        // The request goes out while the room is still part of the ship. StopRoomConstruction may
        // remove it right afterwards.
        RoomManager.Instance.CancelRoomConstruction(room.RoomId, CancelRoomBuildingComplete);
        selectionBlocker.SetActive(false);
        StopRoomConstruction(view);
    }

    /// <summary>
    /// The construction has already been undone on screen, so a refusal is left to ReloadOnError
    /// instead of being rolled back here.
    /// </summary>
    public static void CancelRoomBuildingComplete(VWServerMessage? error) => ReloadOnError(error);

    /// <summary>Undoes a construction, and gives back half its minerals and gas. A change of skin is not refunded.</summary>
    public void StopRoomConstruction(RoomMainEntity roomEntity)
    {
        if (roomEntity.VWMainRoom is not { } room || PlayerShip is not { } ship)
            return;
        // Equal skin ids rule out a change of skin. The target must then be of another level, as
        // in an upgrade, or be the room's own design, as in a new building. An upgrade from level
        // 2 to a level 3 design costing 1001 minerals and 400 gas gives back 500 and 200, since
        // the division rounds down. The target is read here, before the steps below end the
        // construction.
        if (
            room.PreviousSkinId == room.CurrentSkinId
            && room.UpgradeToRoomDesign is { } target
            && (target.Level != room.Level || target.RoomDesignId == room.RoomDesignId)
        )
            Refund(ship, target.MineralCost / 2, target.GasCost / 2);

        // A room being upgraded existed before and stays on the ship. One that was being built for
        // the first time is taken away with its view.
        if (room.RoomStatus == RoomStatus.Upgrading)
        {
            roomEntity.ConstructionFinished(canceled: true);
        }
        else
        {
            // Crew can be posted to a building site, and must not vanish with it.
            foreach (var crew in roomEntity.friendlyCharactersInRoom.ToArray())
                Evict(crew);
            // Comes after the crew have been evicted. The loop walks a copy of the crew list, so
            // that Evict may change the list itself.
            ship.RemoveRoom(room);
            DestroyRoomView(roomEntity);
            UpdateShopAvailablePurchases();
        }
        // Withdraws what NotifyWhenBuilt scheduled under the same type and room id, or the player
        // would be told of a construction that was cancelled.
        NotificationController.Instance.CancelNotification(NotificationType.UpgradeRoom, room.RoomId);
        UpdateAllResourcePanels(refreshInventory: true);
    }

    /// <summary>
    /// Chooses between three ways to rush: a video, whatever RushesWithoutGlint offers, and Glint.
    /// A locked room is refused, so a second rush cannot start while one awaits its answer.
    /// </summary>
    public void SelectionMenuRush(bool adRush)
    {
        if (
            !DemandPermission(rights => rights.canSpeedUpBuild)
            || Selected<RoomMainEntity>() is not { Room: { Locked: false } room } view
        )
            return;
        adRushing = adRush;
        DeselectRoom(selectedObject, resetRoomPos: true);
        if (adRush)
        {
            RushRoomConstructionWithAds(view);
            return;
        }

        var seconds = (int)room.ConstructionTimeRemaining;
        // A true result means that the rush has been dealt with, and the Glint question below is
        // skipped. The free offer goes through the ordinary rush with its own price, the boost
        // gauge through a separate request.
        if (
            RushesWithoutGlint(
                seconds,
                free => RushRoomConstruction(view, free),
                RushRoomTitle,
                "Speed up room construction by {0}?",
                () => RushRoomBoostGaugeConstruction(view)
            )
        )
            return;
        var price = RushPrice(seconds);
        // The price is worked out once and captured, so the player pays the amount shown even if
        // construction time has run down while the question was open.
        AlertController.ShowMissingResourceOptionPanel(
            RushRoomTitle.Translate(),
            Phrase("Speed up room construction for [cost-sprite] {0} {1}?", price.quantity, price.GetRewardName()),
            leftoverCost: null,
            price,
            () => RushRoomConstruction(view, price)
        );
    }

    /// <summary>
    /// Glint is checked first and the lock taken second. A player without enough Glint therefore
    /// leaves the room unlocked, and no request is sent.
    /// </summary>
    public void RushRoomConstruction(RoomMainEntity roomEntity, VWResourceGroup glintCost)
    {
        if (DemandGlint(glintCost) && LockForRush(roomEntity))
            RoomManager.Instance.RushRoomConstruction(
                roomEntity.Id,
                new(SceneObject, error => RushRoomConstructionComplete(error, roomEntity, glintCost))
            );
    }

    public void RushRoomConstructionComplete(
        VWServerMessage? error,
        RoomMainEntity roomEntity,
        VWResourceGroup glintCost
    )
    {
        UnlockAfterRush(roomEntity);
        if (FailedForGood(error) || roomEntity.Room is not { } room)
            return;
        // Remembers the state from before the start date is overwritten, for the check further
        // down.
        var wasUnfinished = IsUnderConstruction(room);
        // Charged once the server has accepted, even if the construction ran out by itself in the
        // meantime.
        Spend(glintCost);
        room.ConstructionStartDate = Configuration.OriginDate;
        NotificationController.Instance.CancelNotification(NotificationType.UpgradeRoom, room.RoomId);

        // Otherwise the room's own timer, or the next scene, finds the construction over.
        if (!wasUnfinished || !roomEntity.Exists())
            return;
        // The timer is stopped first, so that it cannot finish the same construction a second
        // time.
        roomEntity.StopRoomConstructionTimer();
        roomEntity.ConstructionFinished(canceled: false);
        ShowRoomRushed(roomEntity);
    }

    /// <summary>
    /// Uses the same lock as a Glint rush, but has no price to check or spend.
    /// </summary>
    public void RushRoomBoostGaugeConstruction(RoomMainEntity roomEntity)
    {
        if (LockForRush(roomEntity))
            RoomManager.Instance.RushRoomBoostGaugeConstruction(
                roomEntity.Id,
                new(SceneObject, error => RushRoomBoostGaugeComplete(error, roomEntity))
            );
    }

    /// <summary>
    /// Does not finish the room itself. If construction time is left after the boost,
    /// NotifyWhenBuilt schedules the notice for what remains.
    /// </summary>
    public void RushRoomBoostGaugeComplete(VWServerMessage? error, RoomMainEntity roomEntity)
    {
        UnlockAfterRush(roomEntity);
        if (Failed(error) || roomEntity.OrNull()?.Room is not { } room)
            return;
        ShowRoomRushed(roomEntity);
        NotifyWhenBuilt(room);
    }

    /// <summary>
    /// Only asks for the video, without locking the room or shortening its construction here.
    /// </summary>
    public void RushRoomConstructionWithAds(RoomMainEntity roomEntity)
    {
        adRushing = false;
        if (roomEntity.Room is not { } room || !IsUnderConstruction(room))
            return;
        AdManager.Instance.ShowVideoAd(RewardVideoIntention.RushRoomConstruction, room.RoomId);
        if (Scene.adShip.IsActiveSelf)
            Scene.adShip.GetComponent<AdBlimp>()?.DismissShip(false);
    }

    /// <returns>False when there is nothing left to rush.</returns>
    private static bool LockForRush(RoomMainEntity view)
    {
        if (view.Room is not { } room || !IsUnderConstruction(room))
            return false;
        // Holds from the request to the answer. UnlockAfterRush is the counterpart, and both
        // completion callbacks call it first.
        room.Locked = true;
        return true;
    }

    /// <summary>
    /// Schedules nothing when the remaining time is zero or less.
    /// </summary>
    private static void NotifyWhenBuilt(VWRoom room)
    {
        if (room.ConstructionTimeRemaining is > 0 and var seconds)
            NotifyIn(
                seconds,
                "Room Construction Complete",
                Phrase("{0} construction is now complete.", room.RoomName),
                NotificationType.UpgradeRoom,
                room.RoomId
            );
    }

    /// <summary>
    /// Must run on failure as well as success, or the room would stay locked and the wait panel
    /// open.
    /// </summary>
    private void UnlockAfterRush(RoomMainEntity view)
    {
        selectionBlocker.SetActive(false);
        AlertController.HideWaitPanel();
        view.Room?.Locked = false;
    }

    private void ShowRoomRushed(RoomMainEntity view)
    {
        Sounds.PlaySound("SpeedUp.ogg");
        view.CreateBuildSmokeParticles();
        ResourcePanel.UpdateAllResourcePanels();
        UpdateStatusPanel();
    }
}
