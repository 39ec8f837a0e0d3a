/*
 * Turns pointer events on rooms into selection, deselection and dragging. RoomInputEvent is the
 * handler given to the rooms when they are created, and it sends inventory entries, the selected
 * room and other unlocked rooms down separate paths. Selecting lifts a room onto the highlight
 * together with its crew and loose parts. A drag then runs DraggingRoom, which hands over to
 * StartRoomPlacement for the carrying and the drop.
 */
namespace Voidwright.Game;

// Taps and drags on the ship's rooms and on the inventory's.
public sealed partial class MainSceneUIManager
{
    public void CreateRooms(ShipEntity playerShipEntity, ShipEntity.ShipDelegate? del, bool createSmoke) =>
        RoomManager.Instance.CreateRendererRooms(
            isBattle: false,
            playerShipEntity,
            del,
            RoomInputEvent,
            inventoryRoomList,
            createSmoke,
            isMainSceneEntity: true
        );

    /// <summary>
    /// The order of the cases matters: the selected room would also match the last one, which would
    /// deselect it before a drag could begin. A locked ship room matches no case, so its events are
    /// dropped.
    /// </summary>
    public void RoomInputEvent(SceneObject room, PointerEventKind type, PointerEvent data)
    {
        if (IsIgnored(type) || IsOnlyCrewSelectable)
            return;
        switch (room.GetComponent<RoomEntity>())
        {
            case RoomUIEntity entry:
                RoomEntryInput(entry, type, data);
                break;
            case RoomMainEntity { Room.Locked: false } when room == selectedObject:
                SelectedRoomInput(room, type);
                break;
            // Touching another room in any way but scrolling ends the current selection. Only a
            // click goes on to select, and not while a bought room waits to be picked up.
            case RoomMainEntity { Room.Locked: false } view when type != PointerEventKind.Scroll:
                DeselectDelegate();
                if (type == PointerEventKind.Click && !purchasingRoomWithTouchInput && DoTapsSelect)
                    RoomSelected(view);
                break;
        }
    }

    /// <summary>Lifts a room onto the highlight, with all that is in it, and opens its menu.</summary>
    public void RoomSelected(RoomMainEntity? roomMainEntity)
    {
        // Whatever still hung on the highlight would be destroyed with the old attachment.
        DeselectDelegate();
        // A null or destroyed room thus amounts to a plain deselection.
        if (roomMainEntity.OrNull() is not { } view)
            return;
        (selectedRoom, selectedObject, view.isSelected) = (view, view.SceneObject, true);
        view.StopProgressBarRoutine(hideProgressBar: false);
        view.StopResourceGeneration();
        view.GetComponent<AnimationObjectNew>()?.StopAnimation();
        ClearMouseAttachments();
        // A lift, a crawlway or an armour plate is lifted alone: those passing through stay where they are.
        if (view.RoomDesign is not { Columns: 1, Rows: 1 })
            GatherOnto(view);
        // Comes after GatherOnto, so that what was hung on the room is lifted along with it.
        Lift(view.SceneObject, view.Transform.Size, view.Transform.Position, framed: true);
        ShowRoomSelectionMenu(view);
        if (view.RoomDesign?.RoomType == RoomType.AntiCraft)
            view.ToggleRangeMarker(true);
    }

    /// <param name="setGrid">Frees the room's cells, so that it is not in its own way.</param>
    public IEnumerator DraggingRoom(SceneObject room, bool setGrid)
    {
        if (room.GetComponent<RoomEntity>() is not { RoomDesign: { } design } view)
            yield break;
        // Clears only cells that still point to this room. With setGrid false the filter lets
        // nothing through.
        foreach (var cell in view.surroundingGrids.Where(cell => setGrid && cell.Room == view))
            cell.Room = null;
        yield return Drag(room, () => StartRoomPlacement(design, selectionHighlight, moving: true));
    }

    /// <summary>Hangs on a room the things that the ship keeps in layers of their own.</summary>
    private static void GatherOnto(RoomEntity view)
    {
        Take(view.frame);
        Take(view.resourceObject);
        foreach (var crew in view.friendlyCharactersInRoom)
        {
            // Wandering stops before the crew member changes parent, so that nobody walks off
            // while the room is carried.
            crew.StopWander();
            crew.RevertParent();
            Take(crew.SceneObject);
            Take(crew.pet);
        }

        void Take(SceneObject? part) => part.OrNull()?.Transform.SetParent(view.Transform, keepWorldPosition: true);
    }

    /// <summary>
    /// A drag needs the right to move rooms, and without it BeginDrag does nothing. EndDrag is
    /// passed over too, while other events, such as a second click, put the room back down.
    /// </summary>
    private void SelectedRoomInput(SceneObject room, PointerEventKind type)
    {
        if (type == PointerEventKind.BeginDrag && IsPermitted(rights => rights.canMoveRoom))
        {
            HideSelectionMenu();
            SetTakesPointer(room, false);
            RunRoutine(DraggingRoom(room, setGrid: true));
        }
        else if (type is not (PointerEventKind.BeginDrag or PointerEventKind.EndDrag))
        {
            Sounds.PlaySound("error.ogg", room.Transform.Position, global: false);
            Deselect(room);
        }
    }

    /// <summary>
    /// A click shows the design's details, unless a drag is under way. Other events are tested for
    /// a pull out of the list, which lifts the entry itself.
    /// </summary>
    private void RoomEntryInput(RoomUIEntity entry, PointerEventKind type, PointerEvent pointer)
    {
        if (type == PointerEventKind.Click && !beginDrag && entry.RoomDesign is { } design)
        {
            ShowMenuPanel<RoomInfoPopupPanel>(popup => popup.UpdateRoomInfo(design, null));
        }
        else if (PullsOutOfInventory(entry.SceneObject, inventoryRoomScroller, type, pointer))
        {
            Sounds.PlaySound("RoomSelection.ogg", entry.Transform.Position, global: false);
            entry.EnableStackEffect(false);
            LiftEntry(entry.SceneObject, pointer.Position, framed: true);
            // An inventory entry holds no cells of the ship, so there are none to free.
            RunRoutine(DraggingRoom(entry.SceneObject, setGrid: false));
        }
    }

    /// <summary>
    /// Undoes the lift in RoomEntryInput, including the stack effect that was turned off there.
    /// </summary>
    private void ReturnRoomEntry(RoomUIEntity entry)
    {
        ReturnEntry(entry.SceneObject, inventoryRoomList);
        entry.EnableStackEffect(true);
    }
}
