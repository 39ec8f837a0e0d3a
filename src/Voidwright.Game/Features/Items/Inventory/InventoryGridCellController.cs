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

    /// <summary>
    /// A tap goes to the home scene first, which opens the options on the bar's entry of the item, and then to the
    /// cell's own click, which finds them open unless the home scene was not taking taps.
    /// </summary>
    protected override void OnStarted()
    {
        equipmentItem.ForwardPointerEvents();
        SceneObject.RequireComponent<PointerTrigger>().Add(PointerEventKind.Click, CellClicked);
    }

    [Template]
    private void BuildView()
    {
        equipmentItem = SceneObject.AddComponent<EquipmentInventoryItem>();
        equipmentItem.fullScreenInventory = true;
        equipmentItem.BuildView();
    }
}
