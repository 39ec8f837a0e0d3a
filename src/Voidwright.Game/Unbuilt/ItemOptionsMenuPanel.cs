namespace Voidwright.Game;

public partial class ItemOptionsMenuPanel : MenuPanel
{
    public void UpdateGiftButton() => Unbuilt.Reached();

    public static EquipmentInventoryItem? selectedEquipmentItem;

    public void ShowItemUseWithTarget(VWCharacter target) => Unbuilt.Reached();
}
