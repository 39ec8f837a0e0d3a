namespace Voidwright.Game;

public partial class ItemOptionsMenuPanel : MenuPanel
{
    public static Action? upgradeEndAction;

    public void ShowUpgradePanel() => Unbuilt.Reached();

    public void UpdateGiftButton() => Unbuilt.Reached();

    public static EquipmentInventoryItem? selectedEquipmentItem;

    public void ShowItemUseWithTarget(VWCharacter target) => Unbuilt.Reached();
}
