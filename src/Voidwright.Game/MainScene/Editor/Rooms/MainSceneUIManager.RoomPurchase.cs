namespace Voidwright.Game;

// From the shop's buy button to a room under construction.
public sealed partial class MainSceneUIManager
{
    /// <summary>The tutorial suggests a place for its first room this many columns to the right of the bridge.</summary>
    private const int GhostColumnsFromBridge = 3;

    /// <summary>In front of everything on the ship.</summary>
    private const float WaitingRoomDepth = -5;

    public RoomDesign? purchasingRoomDesign;

    /// <summary>A bought room is waiting over the ship for a finger to pick it up.</summary>
    public bool purchasingRoomWithTouchInput;

    /// <summary>Hands the player a room to place. It is paid for when it is dropped.</summary>
    public void BuyRoom(RoomDesign roomDesign)
    {
        PlayClick();
        RunRoutine(BuyRoomWait(roomDesign));
    }

    public IEnumerator BuyRoomWait(RoomDesign roomDesign)
    {
        // The release that chose the room must not also drop it.
        while (Input.IsMouseHeld() || Input.WasMouseReleased())
            yield return null;
        if (
            ShipView is not { } ship
            || RoomManager.Instance.CreateRoomTemplate(roomDesign, PlayerShip).container is not { } picture
        )
            yield break;
        DropSelection();
        Lift(picture, EntityParts.SizeOf(roomDesign), ship.Transform.Position with { Z = 0 }, framed: true);
        selectionHighlight.RequireComponent<BoxCollider>().Center = new(0, 0, WaitingRoomDepth);
        (mouseObject, purchasingRoomDesign) = (mouseAttachment?.SceneObject, roomDesign);
        if (IsTutorialBefore(TutorialStep.WaitMineral))
            SuggestPlaceFor(picture, roomDesign);

        if (Configuration.MouseInputEnabled)
        {
            RunRoutine(BeginRoomAttachment(roomDesign, selectionHighlight));
            yield break;
        }
        purchasingRoomWithTouchInput = true;
        Scene.mouseTracker.Transform.Position = selectionHighlight.Transform.Position;
        MoveSelectionRadius();
        SetTakesPointer(selectionHighlight, true);
        ship.SetInnerLayerState(false);
    }

    public void SelectionHighlightClicked()
    {
        VWRDebug.LogWarning("SelectionHighlightClicked");
        if (!purchasingRoomWithTouchInput || purchasingRoomDesign is not { } design)
            return;
        SetTakesPointer(selectionHighlight, false);
        purchasingRoomWithTouchInput = false;
        RunRoutine(BeginRoomAttachment(design, selectionHighlight));
    }

    public IEnumerator BeginRoomAttachment(RoomDesign roomDesign, SceneObject roomHighlight) =>
        Drag(mouseObject, () => StartRoomPlacement(roomDesign, roomHighlight, moving: false));

    /// <summary>Shows a hologram of a room with its top left corner on a cell, given as column and row.</summary>
    public SceneObject? CreateGhostRoom(RoomDesign ghostRoomDesign, Vector2 gridPos)
    {
        if (
            ShipView?.gridMap.CellAt((int)gridPos.X, (int)gridPos.Y) is not { } cell
            || RoomManager.Instance.CreateRoomTemplate(ghostRoomDesign, PlayerShip, ghostRoom: true).container
                is not { } ghost
        )
            return null;
        ghost.Tag = "GhostRoom";
        Adopt(selectionGhostLayerContainer.Transform, ghost.Transform);
        selectionGhostLayerContainer.Transform.Position =
            cell.WorldPosition + (Vector3)FromFirstCellToCentre(ghostRoomDesign);
        return ghost;
    }

    /// <summary>Offers Glint for each resource that the player is short of, and then builds.</summary>
    public void ConfirmBuildRoom(RoomDesign roomDesign, ShipMainEntity playerShipEntity, Grid grid)
    {
        var (minerals, gas, supplies, glint) =
            User.UserType == UserType.Mission
                ? default
                : (roomDesign.MineralCost, roomDesign.GasCost, SupplyCostOf(roomDesign), roomDesign.GlintCost);
        Cover(
            UserManager.stationLogin
                ? [supplies.ToSuppliesObject()]
                : [supplies.ToSuppliesObject(), minerals.ToMineralObject(), gas.ToGasObject()],
            error =>
                BuildNewRoom(
                    playerShipEntity,
                    roomDesign,
                    grid.row,
                    grid.column,
                    RoomInputEvent,
                    minerals,
                    gas,
                    supplies,
                    glint,
                    new() { error = error }
                )
        );
    }

    /// <param name="serverPurchase">How the purchase of a missing resource ended, if there was one.</param>
    public void BuildNewRoom(
        ShipMainEntity shipEntity,
        RoomDesign roomDesign,
        int row,
        int column,
        RoomManager.RoomButtonClickDelegate buttonDel,
        int mineralCost,
        int gasCost,
        int supplyCost,
        int glintCost,
        ServerPurchase? serverPurchase
    )
    {
        if (FailedForGood(serverPurchase?.error) || !DemandGlint(glintCost.ToGlintObject()))
            return;
        var view = RoomManager.Instance.BuildNewRoom(
            shipEntity,
            roomDesign.RoomDesignId,
            row,
            column,
            buttonDel,
            BuildNewRoomComplete
        );
        Spend(mineralCost, gasCost, supplyCost, glintCost);
        DoBuildNewRoom(roomDesign, shipEntity.gridMap.CellAt(column, row));

        // Lifts and armour are laid one after another, until there are no more to be had.
        if (roomDesign.IsSingleGrid && MayBuyAnother(roomDesign))
            RunRoutine(BuyRoomWait(roomDesign));
        else
            RoomSelected(view);
    }

    public void BuildNewRoomComplete(VWServerMessage? error, RoomMainEntity? roomEntity)
    {
        if (!FailedForGood(error) && roomEntity.Exists())
            ReenableRoomSelectionMenu(roomEntity.Id);
    }

    /// <summary>A station pays in supplies for a room that has no price in those.</summary>
    private static int SupplyCostOf(RoomDesign design) =>
        UserManager.stationLogin && design.SupplyCost == 0 ? design.MineralCost + design.GasCost : design.SupplyCost;

    private static bool MayBuyAnother(RoomDesign design) =>
        User.UserType == UserType.Mission
        || PlayerShip is { } ship
            && RoomManager.Instance.GetValidRoomDesignPurchaseByRootRoomDesignIdForShipLevel(design.RoomDesignId, ship)
                is { } offer
            && ship.GetTotalRoomsWithRootRoomDesignId(offer.RoomDesignId) < offer.TotalQuantity;

    private static TutorialTip? TipFor(RoomType type) =>
        type switch
        {
            RoomType.Shield => TutorialTip.Shield,
            RoomType.Missile => TutorialTip.Missile,
            RoomType.Teleport => TutorialTip.Teleport,
            RoomType.Gas => TutorialTip.Gas,
            RoomType.Command => TutorialTip.Command,
            RoomType.Research => TutorialTip.Research,
            RoomType.Wall => TutorialTip.Wall,
            RoomType.Training => TutorialTip.Gym,
            _ => null,
        };

    /// <summary>What the player sees and hears of a purchase.</summary>
    private void DoBuildNewRoom(RoomDesign design, Grid? cell)
    {
        UpdateShopAvailablePurchases();
        ResourcePanel.UpdateAllResourcePanels();
        selectionBlocker.SetActive(false);
        Sounds.PlaySound("constructionComplete.ogg", cell?.WorldPosition ?? default, global: false);
        if (TipFor(design.RoomType) is { } tip)
            TutorialManager.Instance.ShowTip(tip);
    }

    private void SuggestPlaceFor(SceneObject picture, RoomDesign design)
    {
        if (ShipView is not { } ship || SuggestedCellFor(design, ship) is not { } place)
            return;
        var ghost = CreateGhostRoom(design, new(place.column, place.row));
        picture.AddComponent(
            new TutorialObject
            {
                tutorialSteps = [TutorialStep.PlaceMiningRoom],
                des1 = ["DRAG the room onto an empty space on your ship to build it."],
                types = [TutorialType.Drag],
                references = ghost is null ? [] : [ghost],
            }
        );
    }

    /// <summary>
    /// Where the tutorial shows the first room: a few columns right of the bridge, or, where the hull does not allow it
    /// there, the nearest cell on which the room can stand.
    /// </summary>
    public static Grid? SuggestedCellFor(RoomDesign design, ShipMainEntity ship)
    {
        if (ship.VWShip?.Rooms.FirstOrDefault(room => room.RoomType == RoomType.Bridge) is not { } bridge)
            return null;
        var (column, row) = (bridge.Column + GhostColumnsFromBridge, bridge.Row);
        return ship
            .gridMap.grid.Cast<Grid>()
            .Where(cell => !cell.IsAreaInvalid(null, design, ship, out _, out _))
            .OrderBy(cell => (cell.column - column) * (cell.column - column) + (cell.row - row) * (cell.row - row))
            .FirstOrDefault();
    }

    private void DropBoughtRoom(RoomDesign design, Grid cell, ShipMainEntity ship)
    {
        DeselectRoom(selectedObject, resetRoomPos: false);
        FinishPlacement();
        if (
            PlayerShip?.TotalRoomsUnderConstruction < ResearchManager.Instance.GetMaxConstructionLimit()
            || ship.GetRoomWithShortestConstructionTime() is not { Room: { } nearlyDone } view
        )
        {
            Confirm();
            return;
        }

        var price = RushPrice(nearlyDone.ConstructionTimeRemaining);
        if (price.quantity < 1)
            Rush();
        else
            AlertController.ShowOptionPanel(
                "Construction Limit Reached".Translate(),
                Phrase(
                    "You have reached the maximum number of concurrent constructions allowed. Do you wish to spend {0} {1} to complete the construction of {2}?",
                    price.quantity,
                    price.GetRewardName(),
                    nearlyDone.RoomName
                ),
                Rush
            );

        void Confirm()
        {
            // The rush is answered by the server, by when the player may have left.
            if (ship.Exists())
                ConfirmBuildRoom(design, ship, cell);
        }

        void Rush()
        {
            if (IsUnderConstruction(nearlyDone))
                RoomManager.Instance.ConfirmNewBuildRushRoom(view, price, Confirm);
            else
                Confirm();
        }
    }
}
