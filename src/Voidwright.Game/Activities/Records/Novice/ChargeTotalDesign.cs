using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One tier of the novice cumulative charge.</summary>
public sealed class ChargeTotalDesign : ActivityRow
{
    public string? Reg7PurchaseTotalDesignID;
    public string? PurchaseGear;

    /// <summary>The tier's order, compared as text.</summary>
    public string? GearType;
    public string? Title;

    /// <summary>1 claimable, 2 not reached, 3 claimed.</summary>
    public int state = 1;

    [JsonIgnore]
    public override IEnumerable<SpriteDesign?> ShownSprites => [IconSprite];
}
