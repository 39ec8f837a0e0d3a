using QuillEngine;

namespace Voidwright.Game;

/// <summary>A cell of the full-screen inventory, which behaves like an entry of the bar.</summary>
public sealed class InventoryGridCellController : GridScrollCellController<VWItem>
{
    [Wired]
    public EquipmentInventoryItem equipmentItem = null!;

    public override void UpdateCell(VWItem element, int index)
    {
        base.UpdateCell(element, index);
        if (element is not VWMainItem item)
            return;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = Vector3.Zero;
        equipmentItem.Show(item);
    }

    public override void CellClicked()
    {
        base.CellClicked();
        equipmentItem.OpenItemOptionsMenu();
    }

    protected override void OnStarted() => equipmentItem.ForwardPointerEvents();

    [Template]
    private void BuildView()
    {
        equipmentItem = SceneObject.AddComponent<EquipmentInventoryItem>();
        equipmentItem.fullScreenInventory = true;
        equipmentItem.BuildView();
        // A tap on the cell is its own click, besides the one that it forwards to the home scene.
        SceneObject.RequireComponent<PointerTrigger>().Add(PointerEventKind.Click, CellClicked);
    }
}
