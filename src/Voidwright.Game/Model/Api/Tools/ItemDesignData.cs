namespace Voidwright.Game;

/// <summary>A summary of what an item design gives.</summary>
public class ItemDesignData
{
    public CurrencyType Type { get; set; }
    public Rarity Rarity { get; set; } = Rarity.None;
    public ItemSubType ItemSubType { get; set; }
    public int CollectionDesignId { get; set; }
    public int Quantity { get; set; }
}
