namespace Voidwright.Game;

// How an entry of the inventory bar tells a drag along its list from a drag up and out of it.
public sealed partial class MainSceneUIManager
{
    // In units of the reference screen.
    private const float INVENTORY_DRAG_THRESHOLD_X = 50;
    private const float INVENTORY_DRAG_THRESHOLD_Y = 50;
    private const float INVENTORY_DRAG_THRESHOLD_Y_EX = 150;

    /// <summary>A drag has begun on an entry and has not left the list.</summary>
    public bool beginDrag;

    /// <summary>The place in its list of the entry that was dragged last.</summary>
    public int lastSelectionInventoryIndex;

    private Vector2 initDragPos;

    /// <summary>Passes an entry's drags and scrolls on to its list, until a drag leaves the bar.</summary>
    /// <returns>True for the one event that pulls the entry out, which the caller then picks up.</returns>
    public bool PullsOutOfInventory(SceneObject entry, ScrollView scroller, PointerEventKind kind, PointerEvent pointer)
    {
        switch (kind)
        {
            case PointerEventKind.BeginDrag:
                Deselect(selectedObject);
                (initDragPos, beginDrag, lastSelectionInventoryIndex) = (
                    pointer.Position,
                    true,
                    entry.Transform.SiblingIndex
                );
                scroller.OnBeginDrag(pointer);
                break;
            case PointerEventKind.Drag when beginDrag && !HasLeftInventory(entry, scroller, pointer.Position):
                scroller.OnDrag(pointer);
                break;
            case PointerEventKind.Drag or PointerEventKind.EndDrag when beginDrag:
                beginDrag = false;
                scroller.OnEndDrag(pointer);
                return kind == PointerEventKind.Drag;
            case PointerEventKind.Scroll when !beginDrag:
                scroller.OnScroll(pointer);
                break;
        }
        return false;
    }

    private bool HasLeftInventory(SceneObject entry, ScrollView scroller, Vector2 pointer)
    {
        var unit = Screen.Size / Theme.ReferenceSize;
        var (sideways, upright) = (
            MathF.Abs(pointer.X - initDragPos.X) / unit.X,
            MathF.Abs(pointer.Y - initDragPos.Y) / unit.Y
        );
        var height = pointer.Y / unit.Y;
        if (scroller == inventoryEquipmentScroller && fullInventory.IsOn)
            return upright > INVENTORY_DRAG_THRESHOLD_Y
                || sideways < INVENTORY_DRAG_THRESHOLD_X && height > INVENTORY_DRAG_THRESHOLD_Y_EX;
        return height > INVENTORY_DRAG_THRESHOLD_Y
            && sideways < (scroller == inventoryRoomScroller ? entry.Transform.Width : INVENTORY_DRAG_THRESHOLD_X);
    }
}
