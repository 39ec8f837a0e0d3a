using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One item of the daily store, sold for Glint a few times a day.</summary>
public sealed class GlintStoreItem : ActivityRow
{
    public string? DailyShopDesignID;
    public string? Title;

    /// <summary>The price of one purchase, in Glint.</summary>
    public string? Price;

    /// <summary>What unlocks the item; empty for always.</summary>
    public string? RequirementString;
    public string? FromDate;
    public string? ToDate;

    /// <summary>Purchases left today; "0" is sold out.</summary>
    public string? Remain;
    public string? PromotionType;
    private readonly PromotionColour colour = new();

    [JsonIgnore]
    public PROMOTIONTYPE promotionType => colour.For(PromotionType);

    /// <summary>Set when the requirement is not met.</summary>
    [JsonIgnore]
    public bool _isLocked;

    [JsonIgnore]
    public List<VWRequirementSet> RequirementSets =>
        field ??= RequirementsHelper.ReadRequirementSets(RequirementString);
}
