/*
 * Follows a carried room over the grid and acts on the drop. While the room is carried, Snap finds
 * the cell under it, tests the area and tints the highlight; Drop then uses what the last Snap
 * found. An invalid drop goes back, a ship room moves or trades places, a stored room is placed or
 * replaces another, and a bought one goes on to DropBoughtRoom. Moves and swaps are made on screen
 * first and sent to the server afterwards, so a refusal ends in ReloadOnError.
 */
namespace Voidwright.Game;

// Carrying a room over the ship's grid, and what a drop does with one that the player already owns.
public sealed partial class MainSceneUIManager
{
    /// <summary>Half the diagonal of a cell, so that every point of the grid is within reach of one.</summary>
    private const float SnapRadius = 17.67767f;

    private static readonly Color ValidPlace = new(0, 1, 0);
    private static readonly Color InvalidPlace = new(1, 0, 0);
    private static readonly Color PresentPlace = Color.FromBytes(255, 255, 2);

    /// <summary>The cell under the carried room's top left corner.</summary>
    public Grid? selectedGrid;

    /// <summary>
    /// Does nothing when no object is being carried.
    /// </summary>
    public void StartRoomPlacement(RoomDesign roomDesign, SceneObject roomHighlight, bool moving)
    {
        if (mouseObject is not null)
            RunRoutine(CheckRoomPlacement(mouseObject, roomDesign, roomHighlight, moving));
    }

    /// <param name="moving">The player owns the room already, on the ship or in the inventory.</param>
    public IEnumerator CheckRoomPlacement(
        SceneObject room,
        RoomDesign roomDesign,
        SceneObject roomHighlight,
        bool moving
    )
    {
        if (ShipView is not { } ship)
            yield break;
        // Stays null for a purchase, which has no room on the ship yet. Drop recognises a purchase
        // by this.
        var view = moving ? room.GetComponent<RoomEntity>() : null;
        var isValid = false;
        string? reason = null;
        selectedGrid = null;
        // Snap and Drop share isValid, reason and selectedGrid, so Drop judges the place by the
        // last Snap and does not test it again.
        yield return WhileCarried(room, Snap, Drop);

        void Snap()
        {
            var (grid, toCentre, swaps) = (ship.gridLayer.Transform, FromFirstCellToCentre(roomDesign), false);
            // The highlight's position is the centre of the whole room. Taking off the offset
            // gives the centre of its top left cell, which is what the search needs.
            var cell = selectedGrid = GetNearestGridAtPoint(
                grid.InverseTransformPoint(roomHighlight.Transform.Position).XY - toCentre,
                ship
            );
            reason = null;
            // Without a cell the test is skipped, which leaves the place invalid, the swap icon
            // off and the reason null.
            isValid = cell is not null && !cell.IsAreaInvalid(view, roomDesign, ship, out swaps, out reason);
            if (cell is not null)
            {
                // Moves the highlight to the exact place of the cell. With no cell in reach it
                // stays where it was.
                roomHighlight.Transform.Position = grid.TransformPoint(cell.localPos + toCentre);
                MoveSelectionRadius();
            }
            mouseAttachment?.roomSwapIcon.SetActive(swaps);
            // With no cell, the nulls never equal the record's row and column, so the room does
            // not count as at home. Its own place is tinted as such before validity is considered.
            var isAtHome = view?.Room is { } record && (record.Row, record.Column) == (cell?.row, cell?.column);
            TintHighlight(
                isAtHome ? PresentPlace
                : isValid ? ValidPlace
                : InvalidPlace
            );
        }

        void Drop()
        {
            // The inventory entry is tested before the general case, because it is a RoomEntity
            // too and would otherwise be handled as a room of the ship.
            if (!isValid || selectedGrid is not { } cell)
                RejectRoomDrop(moving, reason);
            else if (view is RoomUIEntity entry)
                DropStoredRoom(entry, cell, ship);
            else if (view is not null)
                DropShipRoom(view, cell, ship);
            else
                DropBoughtRoom(roomDesign, cell, ship);
        }
    }

    /// <summary>The first active cell, column by column, whose centre is within reach of a point of the grid.</summary>
    public Grid? GetNearestGridAtPoint(Vector3 pos, ShipMainEntity shipEntity)
    {
        // The radius is 12.5 times the square root of 2, for a cell 25 wide, and follows the view
        // port's scale. Reaches overlap: a point midway between two neighbours lies 12.5 from
        // both, and the cell that comes first in the grid wins.
        var radius = SnapRadius * Scene.viewPort.Transform.LocalScale.X;
        foreach (var cell in shipEntity.gridMap.grid)
        {
            if (cell.IsActive && Vector2.Distance(cell.localPos, pos.XY) <= radius)
                return cell;
        }
        return null;
    }

    /// <summary>
    /// The position is not reset on deselecting, since the room already stands in its new place.
    /// </summary>
    public void MoveRoom(RoomEntity roomEntity, Grid grid)
    {
        SetDown(roomEntity, grid, freesOldCells: true);
        DeselectRoom(selectedObject, resetRoomPos: false);
    }

    /// <summary>The first room goes to <paramref name="gridB"/>, and the second to <paramref name="gridA"/>.</summary>
    public void SwapRoom(RoomEntity roomEntityA, RoomEntity roomEntityB, Grid gridA, Grid gridB)
    {
        // Neither step frees old cells. The cells one room leaves are taken by the other, and
        // freeing them in the second step could wipe out what the first had just set.
        SetDown(roomEntityA, gridB, freesOldCells: false);
        SetDown(roomEntityB, gridA, freesOldCells: false);
        DeselectRoom(selectedObject, resetRoomPos: false);
    }

    public static void MoveRoomComplete(VWServerMessage? error) => ReloadOnError(error);

    public static void MoveRoomFromInventoryComplete(VWServerMessage? error) => ReloadOnError(error);

    /// <param name="roomEntity">The inventory's entry, which stands for <paramref name="thisVWRoom"/> among others.</param>
    public void MoveRoomFromInventory(RoomUIEntity roomEntity, Grid grid, VWRoom thisVWRoom)
    {
        PlaceStoredRoom(roomEntity, grid, thisVWRoom);
        var tutorial = TutorialManager.Instance;
        // Placing the command centre puts the tutorial back to EndPhase from that step or a later
        // one, as long as EndAITutorial has not been reached.
        if (
            FeatureManager.showAITutorial
            && thisVWRoom.RoomDesign?.RootRoomDesignId == ShipTutorialMarks.CommandCenterDesignId
            && tutorial.currentStep is >= TutorialStep.EndPhase and < TutorialStep.EndAITutorial
        )
        {
            tutorial.currentStep = TutorialStep.EndPhase;
            tutorial.StartAITutorial();
        }
    }

    /// <summary>Replaces a room of the ship by a stored one, if the ship can do without it.</summary>
    public void CheckSwapRoomFromInventory(
        RoomUIEntity inventoryRoomEntity,
        RoomMainEntity targetRoomEntity,
        Grid grid,
        VWRoom thisVWRoom
    )
    {
        // Trading a room for one of the same design would gain nothing, so the entry goes back
        // without a question.
        if (targetRoomEntity.Room is not { } target || target.RoomDesignId == thisVWRoom.RoomDesignId)
        {
            Cancel();
            return;
        }
        // Exactly one design leaves and one arrives, so the check is given both the room to be
        // removed and the design that takes its place.
        CheckRoomRemoval(targetRoomEntity, thisVWRoom.RoomDesign, Swap, Cancel);

        void Swap()
        {
            // The stored room is placed first, so it already has its new status, row and column
            // when the request is made.
            SwapRoomFromInventory(inventoryRoomEntity, targetRoomEntity, grid, thisVWRoom);
            RoomManager.Instance.SwapRoom(thisVWRoom, target, MoveRoomFromInventoryComplete);
        }

        void Cancel() => DeselectRoom(selectedObject, resetRoomPos: true);
    }

    public void SwapRoomFromInventory(
        RoomUIEntity inventoryRoomEntity,
        RoomMainEntity targetRoomEntity,
        Grid grid,
        VWRoom thisVWRoom
    )
    {
        // Read before the removal begins, while the old room's record is still at hand.
        // PlaceStoredRoom refreshes the thrusters only when the new room is an engine, so losing
        // one has to be noticed here.
        var replacesEngine = targetRoomEntity.Room?.RoomType == RoomType.Engine;
        BeginRemovingRoom(targetRoomEntity, animateRoomRemoval: false);
        PlaceStoredRoom(inventoryRoomEntity, grid, thisVWRoom);
        // The stored engine's thrusters go with it.
        if (replacesEngine)
            ShipView?.CreateOrRefreshThrusters();
    }

    /// <summary>
    /// A room of 3 columns and 2 rows gives (2, -1) half cells: one cell to the right and half a
    /// cell down. A single cell gives zero.
    /// </summary>
    private static Vector2 FromFirstCellToCentre(RoomDesign design) =>
        new Vector2(design.Columns - 1, 1 - design.Rows) * (EntityParts.Cell / 2);

    /// <summary>
    /// Deselecting sends the room back before FinishPlacement clears the attachment, which would
    /// destroy whatever still hung on it. An error is shown only if Snap gave a reason, so a drop
    /// away from the grid is silent.
    /// </summary>
    private void RejectRoomDrop(bool moving, string? reason)
    {
        if (!moving)
            TutorialManager.Instance.DropTutorialStep(TutorialStep.PlaceMiningRoom);
        DeselectRoom(selectedObject, resetRoomPos: true);
        FinishPlacement();
        if (!string.IsNullOrEmpty(reason))
            ShowError("Invalid Room Placement", reason);
    }

    private void FinishPlacement()
    {
        ClearMouseAttachments();
        UpdateAllResourcePanels(refreshInventory: false);
        AllowMainSceneUpdate();
    }

    private void DropShipRoom(RoomEntity view, Grid cell, ShipMainEntity ship)
    {
        if (view.Room is not { } room)
            return;
        // CellAt takes the column first, whereas MoveRoom takes the row first. The origin comes
        // from the room's record, as its cells were freed when the drag began. If the occupant has
        // no record or the origin is not found, this becomes a plain move.
        if (cell.Room is { Room: { } other } occupant && ship.gridMap.CellAt(room.Column, room.Row) is { } origin)
        {
            SwapRoom(view, occupant, origin, cell);
            RoomManager.Instance.SwapRoom(room, other, MoveRoomComplete);
        }
        else
        {
            MoveRoom(view, cell);
            RoomManager.Instance.MoveRoom(room, cell.row, cell.column, MoveRoomComplete);
        }
    }

    private void DropStoredRoom(RoomUIEntity entry, Grid cell, ShipMainEntity ship)
    {
        // An entry stands for several equal rooms, so the first stored one with the same design
        // and skin is used. If there is none, the entry returns to the list without a message.
        var stored = ship.VWShip?.Rooms.FirstOrDefault(room =>
            room.RoomStatus == RoomStatus.Inventory
            && room.RoomDesignId == entry.RoomDesign?.RoomDesignId
            && room.CurrentSkinId == entry.skinId
        );
        if (stored is null)
        {
            RejectRoomDrop(moving: true, reason: null);
        }
        else if (cell.Room is RoomMainEntity occupant)
        {
            // Sends no request here, because the replacement may still be called off. Its Swap
            // step sends it.
            CheckSwapRoomFromInventory(entry, occupant, cell, stored);
        }
        else
        {
            MoveRoomFromInventory(entry, cell, stored);
            RoomManager.Instance.MoveRoom(stored, cell.row, cell.column, MoveRoomFromInventoryComplete);
        }
    }

    private void SetDown(RoomEntity view, Grid cell, bool freesOldCells)
    {
        Sounds.PlaySound("construction.ogg", view.Transform.Position, global: false);
        RoomManager.Instance.MoveRoomToGrid(view.SceneObject, cell, ShipView, playSmokeAnim: true, freesOldCells);
    }

    private void PlaceStoredRoom(RoomUIEntity entry, Grid cell, VWRoom room)
    {
        if (ShipView is not { } ship || room.RoomDesign is not { } design)
            return;
        // The record leaves the inventory status before the entry goes back at the end. Otherwise
        // the entry would still count this room among those stored.
        Sounds.PlaySound("construction.ogg", entry.Transform.Position, global: false);
        (room.RoomStatus, room.Row, room.Column) = (RoomStatus.Normal, cell.row, cell.column);
        // Set one minute ahead of the present, before the view is created and its resources are
        // checked: a room placed at 12:00 reads 12:01.
        room.ManufactureStartDate = SharedManager.CurrentTime().AddMinutes(1);
        var view = RoomManager.Instance.CreateRoom(
            battleEntity: false,
            ship,
            room,
            design,
            RoomInputEvent,
            constructing: false,
            createSmoke: true,
            isMainSceneEntity: true
        );
        (view as RoomMainEntity)?.CheckRoomResources();
        view.CreateBuildSmokeParticles();
        // Hull rooms clear the cached hit point bonus and engines have the thrusters rebuilt, as
        // both depend on which rooms the ship has.
        if (design.RoomType == RoomType.Hull)
            ship.VWShip?.ClearBonusHpCache();
        else if (design.RoomType == RoomType.Engine)
            ship.CreateOrRefreshThrusters();

        // The entry counts its rooms again as it goes back, and removes itself if that was the last.
        DeselectRoom(entry.SceneObject, resetRoomPos: true);
        // Follows the deselection, so the entry is off the highlight before the attachment is
        // cleared.
        ClearMouseAttachments();
        UpdateAllResourcePanels(refreshItems: false, refreshCrews: false, refreshRooms: true, fullScreenInven: true);
        AllowMainSceneUpdate();
    }
}
