using Newtonsoft.Json;

namespace Voidwright.Game;

/// <summary>One level of the Vavuv sphere, with an upgrade and a maturity reward for each lucky element.</summary>
public sealed class VavuvSphereDesign : IActivityDesign
{
    private readonly ActivitySprite iconSprite = new();
    private readonly ActivitySprite purchaseSprite = new();

    public string? VavuvSphereDesignID;
    public string? Title;

    /// <summary>The upgrade reward text for each element: entry k-1 for element k.</summary>
    public List<string> RewardStringUpgrade = [];

    /// <summary>The maturity reward text for each element: entry k-1 for element k.</summary>
    public List<string> RewardStringMature = [];

    public string? Level;

    /// <summary>The experience needed to reach this level from the one below.</summary>
    public string? RequirementExp;

    public string? FromDate;
    public string? ToDate;
    public string? IconSpriteID;
    public string? PurchaseSpriteId;

    [JsonIgnore]
    public DateTime _fromDate => ActivityDates.Read(FromDate);

    [JsonIgnore]
    public DateTime _toDate => ActivityDates.Read(ToDate);

    [JsonIgnore]
    public SpriteDesign? IconSprite => iconSprite.For(IconSpriteID);

    [JsonIgnore]
    public SpriteDesign? PurchaseSprite => purchaseSprite.For(PurchaseSpriteId);

    [JsonIgnore]
    public IEnumerable<SpriteDesign?> ShownSprites => [IconSprite, PurchaseSprite];

    [JsonIgnore]
    public IEnumerable<VWResourceGroup> ShownRewards =>
        RewardStringUpgrade.Concat(RewardStringMature).SelectMany(text => SharedManager.ParseRewardStrings(text));

    /// <summary>The upgrade reward for an element, 1 to 5; element 0, none chosen yet, reads as the first.</summary>
    public VWResourceGroup[] UpgradeRewardsFor(int element) => RewardFor(RewardStringUpgrade, element);

    public VWResourceGroup[] MatureRewardsFor(int element) => RewardFor(RewardStringMature, element);

    private static VWResourceGroup[] RewardFor(List<string> texts, int element) =>
        SharedManager.ParseRewardStrings(texts.ElementAtOrDefault(Math.Max(0, element - 1)));
}
