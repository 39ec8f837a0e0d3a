using Voidwright.Content;

namespace Voidwright.LocalServer;

/// <summary>One stack of items. Its quantity is the total, including those that are worn or fitted.</summary>
public sealed partial class Item
{
    public int ItemId { get; set; }
    public int ShipId { get; set; }
    public int ItemDesignId { get; set; }
    public int Quantity { get; set; }
    public EnhancementType BonusEnhancementType { get; set; }
    public double BonusEnhancementValue { get; set; }
    public bool IsNew { get; set; }
    public int SkinKey { get; set; }

    public ItemRow Design => Designs.Get<ItemRow>(ItemDesignId);

    [ServerOnly]
    public bool IsGear => Design.ItemSubType is > ItemSubType.None and <= ItemSubType.EquipmentPet;

    /// <summary>How much this item takes off a wait. One that names no time ends it.</summary>
    public TimeSpan Shortening(TimeSpan wait) =>
        Design.EnhancementValue > 0 ? TimeSpan.FromSeconds(Math.Min(Design.EnhancementValue, wait.TotalSeconds)) : wait;
}
