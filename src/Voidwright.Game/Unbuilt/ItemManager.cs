namespace Voidwright.Game;

public partial class ItemManager : DesignManager<ItemManager>
{
    public ItemDesign? GetItemDesignByID(int itemDesignId) => Unbuilt.Reached<ItemDesign?>();

    public List<ItemDesign> GetItemDesignsList() => [];

    public bool CanPurchaseItem(int itemDesignId, int maximum) => Unbuilt.Reached<bool>();

    public ItemDesign? GetHighestResearchedItemDesign(int rootItemDesignId) => Unbuilt.Reached<ItemDesign?>();

    public void FixUnsynchronizedItems(Action<VWServerMessage?, List<VWMainItem>?>? endAction) => Unbuilt.Reached();
}
