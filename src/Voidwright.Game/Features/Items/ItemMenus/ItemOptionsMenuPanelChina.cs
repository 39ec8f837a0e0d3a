namespace Voidwright.Game;

/// <summary>
/// The item options window of the edition with the operator's activities, opened for an item that an activity
/// offers. It has the standard window's actions with this edition's rules, and books nothing against the inventory:
/// the entry it was opened from is a reward entry, not a stack of the ship's.
/// </summary>
public sealed class ItemOptionsMenuPanelChina : ItemOptionsMenuPanel
{
    public static VWResourceGroup? vwResourceItem;

    static ItemOptionsMenuPanelChina() => Runtime.Resetting += () => vwResourceItem = null;

    protected override VWMainItem? ShownItem => ItemInfoMenuPanelChina.Shown(ItemInfoMenuPanelChina.selectedItem);

    protected override bool IsChinaEdition => true;

    protected override EquipmentInventoryItem? UsedEntry => null;

    protected override bool HasEntry => vwResourceItem is not null;

    protected override ItemDesign? UsedDesign(EquipmentInventoryItem? usedItem) => vwResourceItem?.vwItem?.ItemDesign;

    protected override void ForgetShownItem() => ItemInfoMenuPanelChina.selectedItem = null;

    protected override void ForgetEntry() => vwResourceItem = null;

    [Template("ChinaResources/ItemOptionsMenuPanelWithChinaStat")]
    private void BuildChinaView() => BuildOptionsView();
}
