/*
 * Finds item designs by id in a dictionary that starts empty.
 */
namespace Voidwright.Game;

public partial class ItemManager : DesignManager<ItemManager>
{
    internal readonly Dictionary<int, ItemDesign> itemDesignDictionary = [];

    /// <summary>
    /// Returns null for an unknown id instead of throwing, so check the result.
    /// </summary>
    public ItemDesign? GetItemDesignByID(int itemDesignId) => itemDesignDictionary.GetValueOrDefault(itemDesignId);

    /// <summary>
    /// Returns a new empty list, not null, so callers can enumerate it directly.
    /// </summary>
    public List<ItemDesign> GetItemDesignsList() => [];

    public bool CanPurchaseItem(int itemDesignId, int maximum) => Unbuilt.Reached<bool>();

    public ItemDesign? GetHighestResearchedItemDesign(int rootItemDesignId) => Unbuilt.Reached<ItemDesign?>();

    public void FixUnsynchronizedItems(Action<VWServerMessage?, List<VWMainItem>?>? endAction) => Unbuilt.Reached();
}
